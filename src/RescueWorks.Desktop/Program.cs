/*
 * Runs the launcher with console writers that are flushed on disposal.
 */
using RescueWorks.Desktop.App;

using var output = ConsoleStreams.Out();
using var errors = ConsoleStreams.Error();
return Launcher.Run(args, output, errors);
