using System.CommandLine;
using Vela.Cli;
using Vela.Sample.Scenes;

var root = new RootCommand("Vela's sample game.") { SceneCommand.Create() };
return CommandRunner.Run(root, args);
