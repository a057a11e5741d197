/*
 * Passes the arguments and console streams to CommandLine, with Launcher as its launch step.
 */
using LinkDuel.Desktop;

return CommandLine.Run(args, Console.Out, Console.Error, options => Launcher.Run(options, Console.Error));
