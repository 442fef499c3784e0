/*
 * Hands CommandRunner four command names with their factories, and returns its result as the exit
 * code of the process.
 */
using System.CommandLine;
using Vela.Cli;
using Vela.Engine.Runtime;

StartUpTimes.Begin();
var root = new RootCommand("Vela, the client of an online role-playing game.");
CommandRunner.AddNeeded(root, args, [
    ("play", PlayCommand.Create),
    ("pack", PackCommand.Create),
    ("serve", ServeCommand.Create),
    ("reference", ReferenceCommand.Create),
]);

return CommandRunner.Run(root, args);
