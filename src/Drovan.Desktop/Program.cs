using Drovan.Desktop;

try
{
    return CommandLine.Run(args, Console.Out, Console.Error, DesktopGame.Play);
}
catch (LaunchException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
