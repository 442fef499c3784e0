using System.CommandLine;
using Vela.Cli;
using Vela.Engine.Runtime;

StartUpTimes.Begin();
var root = new RootCommand("Vela, the client of an online role-playing game.")
{
    PlayCommand.Create(),
    PackCommand.Create(),
    ServeCommand.Create(),
    ReferenceCommand.Create(),
};

return CommandRunner.Run(root, args);
