namespace Drovan.Client.Shell;

internal interface ICrossSceneData
{
    bool HasData();

    void ResetData();

    void PushData(object data);

    object? PopData();
}

/// <summary>A box for one object, which one scene hands to a later one.</summary>
internal sealed class CrossSceneData : ICrossSceneData
{
    private object? data;

    public bool HasData() => data is not null;

    public void ResetData() => data = null;

    public void PushData(object data) => this.data = data;

    public object? PopData()
    {
        var content = data;
        ResetData();
        return content;
    }
}
