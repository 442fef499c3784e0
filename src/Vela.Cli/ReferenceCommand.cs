/*
 * Declares a command with one required folder, and has ScriptReference write the reference under
 * it when the command is invoked.
 */
using System.CommandLine;
using Vela.Client.App;

namespace Vela.Cli;

/// <summary>The "reference" command, which writes the script reference again after the code changed.</summary>
internal static class ReferenceCommand
{
    public static Command Create()
    {
        var root = new Argument<string>("ROOT") { Description = "The repository's root folder." };
        var command = new Command("reference", $"Write the script reference and the editor's definitions in ROOT/{ScriptReference.Folder}.")
        {
            root,
        };
        command.SetAction(parsed =>
        {
            // The line below is printed only once this returns, so an exception here leaves no
            // false word of success.
            ScriptReference.Write(parsed.GetRequiredValue(root));
            Console.WriteLine($"Wrote {ScriptReference.Folder}.");
        });
        return command;
    }
}
