/*
 * Chooses a command by the shape of the arguments: pack gathers the catalogue and writes it, sheet
 * passes a package's path to ContactSheet. The exit code is 0 for success, 1 for reported mistakes
 * and 2 for arguments that match neither.
 */
using Drovan.Pack;

try
{
    switch (args)
    {
        case ["pack"]:
            Console.WriteLine(new Packer(Folders.Content, new SvgCache(Folders.Cache)).Pack(Catalogue.Discover()));
            return 0;
        case ["sheet", var package, var atlas, var file, .. var prefixes]:
            ContactSheet.Write(Folders.PackageFile(Folders.Content, package), atlas, prefixes, file);
            return 0;
        default:
            Console.Error.WriteLine($"""
                Usage:
                  pack                                      pack everything (the build does this)
                  sheet PACKAGE ATLAS OUT.png [PREFIX...]   draw an atlas; the built-in package is "{Catalogue.BuiltInName}"
                """);
            return 2;
    }
}
catch (Exception failure) when (failure is ContentException or AggregateException)
{
    // MSBuild shows lines of this form as build errors.
    var mistakes = failure is AggregateException many ? many.Flatten().InnerExceptions : [failure];
    // Parallel encoding can fail in several entries at once. A ContentException prints only its
    // message, other errors their full text.
    foreach (var mistake in mistakes)
        Console.Error.WriteLine($"Drovan.Pack : error : {(mistake is ContentException ? mistake.Message : mistake)}");
    return 1;
}
