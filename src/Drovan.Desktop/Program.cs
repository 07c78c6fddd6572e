/*
 * Runs the program through the command line, whose result becomes the exit code.
 */
using Drovan.Desktop;
using Drovan.Desktop.Windowing;

return CommandLine.Run(args, Console.Out, Console.Error, DesktopGame.Play, RefusalBox.Show);
