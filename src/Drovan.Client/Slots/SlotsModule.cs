/*
 * Registers the lobby and one scene for each venue in SlotVenues.All; each builder captures its
 * own venue and lays it out when invoked.
 */
using Drovan.Rules.Slots;

namespace Drovan.Client.Slots;

/// <summary>The slots lobby and a scene for each venue.</summary>
internal sealed class SlotsModule : CoreModule
{
    public override void LoadContent(SceneManager scenes, TemplateLibrary templates)
    {
        scenes.Register(SceneController.SLOTS_SCENE_NAME, SlotsHomeLayout.Build);
        foreach (var venue in SlotVenues.All)
            scenes.Register(SceneController.SlotsVenueScene(venue.Name), () => SlotsVenueLayout.Build(venue));
    }
}
