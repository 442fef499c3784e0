using System.CommandLine;
using Vela.Cli;
using Vela.Sample.Game;
using Vela.Sample.Scenes;
using Vela.Sample.Servers;

var root = new RootCommand("Vela's sample game.") { SceneCommand.Create() };
var window = new WindowOptions(root);
root.SetAction(parsed =>
{
    using var game = new SampleGame(new GameServerOptions());
    return PlayCommand.Play(window.Read(parsed, game.InstallPath, game.DataPath));
});

return CommandRunner.Run(root, args);
