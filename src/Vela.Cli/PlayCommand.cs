using System.CommandLine;
using Vela.Client.App;
using Vela.Desktop;
using VelaFramework;

namespace Vela.Cli;

/// <summary>The command that plays installed data.</summary>
public static class PlayCommand
{
    public static Command Create()
    {
        var install = new Argument<string>("INSTALL") { Description = "The folder of installed data that 'pack' wrote." };
        install.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: var folder }] && !IsInstall(folder))
            {
                result.AddError($"'{folder}' is not an install folder. Make one with 'pack CONTENT OUT' and play OUT/install.");
            }
        });

        var command = new Command("play", "Play installed data.") { install };
        var window = new WindowOptions(command);
        command.SetAction(parsed => Play(window.Read(parsed, Path.GetFullPath(parsed.GetRequiredValue(install)))));
        return command;
    }

    /// <summary>Plays the installed data that the options name.</summary>
    /// <returns>The exit code of the process.</returns>
    public static int Play(HostOptions options)
    {
        FirstScene.Prepare();
        return DesktopHost.Run(options, FirstScene.Open);
    }

    // Only the built-in resources can give the folder of the groups another name.
    private static bool IsInstall(string folder) =>
        Directory.Exists(folder)
        && (File.Exists(Path.Combine(folder, BuiltInResources.FileName))
            || Directory.Exists(Path.Combine(folder, new ResourceSettings().rootDirectory)));
}
