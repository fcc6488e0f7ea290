/*
 * Runs the time service until it is shut down, passing on the command-line arguments.
 */
using TinyTrials.TimeService;

return TimeServer.RunStandalone(args);
