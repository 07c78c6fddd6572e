namespace Drovan.Client.Minislots;

/// <summary>The mini slot machine, which the scenes that open it load with <see cref="MiniSlotsContextLoader"/>.</summary>
internal sealed class MiniSlotsModule : CoreModule
{
    public override void LoadContent(SceneManager scenes, TemplateLibrary templates) =>
        templates.Register(MiniSlotsButtonView.RESOURCE_NAME, MiniSlotsLayout.Build);
}
