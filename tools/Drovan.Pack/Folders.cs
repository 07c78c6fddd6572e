/*
 * Derives the tool's paths from the repository root, which is found once, when the class is first
 * used.
 */
using Drovan.Engine.Assets;

namespace Drovan.Pack;

/// <summary>Where the tool reads and writes. It only ever runs from the build output inside the repository.</summary>
internal static class Folders
{
    private static readonly string Root = FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    public static string Content => Path.Combine(Root, "artifacts", "content");

    public static string Cache => Path.Combine(Root, "artifacts", "pack", "svg");

    public static string Npm(string path) => Path.Combine(Assets, "node_modules", path);

    /// <summary>
    /// Path.Combine skips the empty part, so the built-in package lies directly in the content
    /// folder and others in "packages" below it.
    /// </summary>
    public static string PackageFile(string content, string package) =>
        Path.Combine(content, package == Catalogue.BuiltInName ? "" : "packages", package + PackageFormat.Extension);

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the program's folder until one holds the solution file; above the drive's
        // root there is no parent, so the search ends with an error.
        while (!File.Exists(Path.Combine(folder.FullName, "Drovan.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The pack tool runs inside the repository only.");
        return folder.FullName;
    }
}
