/*
 * Exposes the game's localizer, which the host keeps as state.
 */
using Drovan.Engine.Localization;

namespace Drovan.Engine.Scenes;

public sealed partial class GameHost
{
    public Localizer Localizer => State<Localizer>();
}
