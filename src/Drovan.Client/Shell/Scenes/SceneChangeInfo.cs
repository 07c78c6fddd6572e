namespace Drovan.Client.Shell;

internal interface ISceneChangeInfo
{
    /// <summary>The scene being entered; once it is loaded, the current one.</summary>
    string NextScene { get; }

    string LastScene { get; }

    void UpdateNextScene(string sceneName);
}

/// <summary>Where the game is going and where it came from.</summary>
internal sealed class SceneChangeInfo : ISceneChangeInfo
{
    public string NextScene { get; private set; } = SceneController.PRELOAD_SCENE_NAME;

    public string LastScene { get; private set; } = SceneController.PRELOAD_SCENE_NAME;

    public void UpdateNextScene(string sceneName) => (LastScene, NextScene) = (NextScene, sceneName);
}
