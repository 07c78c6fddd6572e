using Drovan.Engine.Assets;

namespace Drovan.Engine.Scenes;

public sealed partial class GameHost
{
    /// <summary>The assets that are installed with the program.</summary>
    public AssetPackage Resources => field ??= AssetPackage.Open(Path.Combine(AppContext.BaseDirectory, "content", "resources.data"));

    /// <summary>The assets that are downloaded when first needed.</summary>
    public PackageCache Packages => State<PackageCache>();
}
