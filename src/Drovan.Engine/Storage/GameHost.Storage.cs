/*
 * Reaches the Preferences through the host's generic State method.
 */
using Drovan.Engine.Storage;

namespace Drovan.Engine.Scenes;

public sealed partial class GameHost
{
    public Preferences Preferences => State<Preferences>();
}
