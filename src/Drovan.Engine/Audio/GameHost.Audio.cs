/*
 * Reaches the mixer through the host's State lookup by type.
 */
using Drovan.Engine.Audio;

namespace Drovan.Engine.Scenes;

public sealed partial class GameHost
{
    public Mixer Audio => State<Mixer>();
}
