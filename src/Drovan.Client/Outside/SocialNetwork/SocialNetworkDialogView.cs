namespace Drovan.Client.Outside;

/// <summary>The stand-in's question, with a button for each way that a call to a real network can end.</summary>
internal sealed class SocialNetworkDialogView : View
{
    public Label question = null!;

    private SocialResult success = new();
    private Action<SocialResult>? callback;

    public void Ask(string text, SocialResult success, Action<SocialResult> callback)
    {
        question.Text = text;
        this.success = success;
        this.callback = callback;
    }

    public void Accept() => End(success);

    public void Cancel() => End(new SocialResult(Cancelled: true));

    public void Fail() => End(new SocialResult(Error: "The social network stand-in was told to fail."));

    private void End(SocialResult result)
    {
        SceneObject.Destroy();
        callback?.Invoke(result);
    }
}
