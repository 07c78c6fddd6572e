namespace Drovan.Client.Shell;

/// <summary>Shows its object while a text input is empty, faintly once the input has the focus.</summary>
internal sealed class PlaceholderView : Component
{
    private const float FocusedAlpha = 0.35f;

    public TextInput label = null!;

    protected override void OnFixedStep() =>
        SceneObject.Get<Element>()?.Alpha = label.Value.Length > 0 ? 0 : label.IsFocused ? FocusedAlpha : 1;
}

/// <summary>Types the space that a web page keeps from a text input.</summary>
internal sealed class PreventSpaceButtonView : View
{
    public TextInput input = null!;

    private string text = "";

    [Inject] public IPlatformInfo platform { get; set; } = null!;

    protected override void OnStart() => text = input.Value;

    protected override void OnEnable() => Host.Input.KeyPressed += OnKey;

    protected override void OnDisable() => Host.Input.KeyPressed -= OnKey;

    private void OnKey(Key key)
    {
        if (!platform.IsWebPlayer())
            return;
        if (input.Value != text)
            text = input.Value;
        else if (key == Key.Space)
            input.Value = text.Insert(input.CursorPosition, " ").Replace("  ", " ", StringComparison.Ordinal).Replace("  ", " ", StringComparison.Ordinal);
    }
}
