/*
 * Sets up the command line and plays the sample game when no subcommand is chosen.
 */
using System.CommandLine;
using Vela.Cli;
using Vela.Sample.Game;
using Vela.Sample.Scenes;
using Vela.Sample.Servers;

StartUpTimes.Begin();
var usual = new GameServerOptions();
var villagers = new Option<ushort?>("--villagers")
{
    Description = $"How many villagers stroll about; {usual.Villagers} by default.",
    HelpName = "N",
};
var root = new RootCommand("Vela's sample game.") { SceneCommand.Create(), villagers };
var window = new WindowOptions(root);
root.SetAction(parsed =>
{
    // Playing blocks until it returns its exit code, and only then are the game's servers
    // disposed. Without the option, the usual number of villagers applies.
    using var game = new SampleGame(usual with { Villagers = parsed.GetValue(villagers) ?? usual.Villagers });
    return PlayCommand.Play(window.Read(parsed, game.InstallPath, game.DataPath));
});

return CommandRunner.Run(root, args);
