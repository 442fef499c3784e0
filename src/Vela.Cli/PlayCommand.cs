using System.CommandLine;
using Vela.Client.App;
using Vela.Desktop;

namespace Vela.Cli;

/// <summary>The command that plays installed data.</summary>
public static class PlayCommand
{
    public static Command Create()
    {
        var install = new Argument<string>("INSTALL") { Description = "The folder of installed data that 'pack' wrote." };
        install.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: var folder }] && !Directory.Exists(folder))
            {
                result.AddError($"There is no install folder '{folder}'. Make one with 'pack CONTENT OUT' and play OUT/install.");
            }
        });

        var command = new Command("play", "Play installed data.") { install };
        var window = new WindowOptions(command);
        command.SetAction(parsed => Play(window.Read(parsed, Path.GetFullPath(parsed.GetRequiredValue(install)))));
        return command;
    }

    /// <summary>Plays the installed data that the options name.</summary>
    /// <returns>The exit code of the process.</returns>
    public static int Play(HostOptions options) => DesktopHost.Run(options, FirstScene.Open);
}
