namespace Drovan.Client.Kernel;

/// <summary>The assets that are installed with the game.</summary>
internal static class MyResources
{
    /// <summary>None when there is no such asset of that type.</summary>
    public static T? Load<T>(string name) where T : class => GameHost.Current.Resources.Load<T>(name);
}
