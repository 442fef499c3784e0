/*
 * Turns the "pack" command line into a PackOptions, hands that to ContentPacker.Pack and prints
 * what came back. Create declares the arguments and options, and its action calls Run, whose
 * result is the exit code. Progress goes to standard error and the final report to standard
 * output, so the report can be redirected without the progress lines in it.
 */
using System.CommandLine;
using System.Globalization;
using Vela.Packer;

namespace Vela.Cli;

/// <summary>The "pack" command.</summary>
internal static class PackCommand
{
    /// <summary>
    /// The return moves to the first column before the escape sequence clears to the end of the
    /// line. In the other order, only what is right of the cursor would go.
    /// </summary>
    private const string EraseLine = "\r\e[K";
    /// <summary>
    /// A double, so that the division in Describe keeps its fraction: 1,572,864 bytes give 1.50,
    /// where whole numbers would give 1.
    /// </summary>
    private const double BytesPerMebibyte = 1 << 20;

    public static Command Create()
    {
        Argument<string> content = Folder("CONTENT", "The content folder, which holds groups/ and builtin/.");
        Argument<string> output = Folder("OUT", "Gets install/ and server/.");
        // Nullable, so that a missing option reaches the packer as null and not as a version 0.
        // ParseCount refuses 0 itself.
        var version = new Option<uint?>("--version")
        {
            Description = "The resource version. By default the next one, if anything changed.",
            HelpName = "N",
            CustomParser = result => OptionValues.ParseCount<uint>(result, "--version"),
        };
        var url = new Option<string?>("--url")
        {
            Description = "The address at which OUT/server will be served.",
            HelpName = "BASE",
        };

        var key = new Option<string>("--key")
        {
            Description = "The key that signs the update server's lists. It is made if the file does not exist.",
            HelpName = "FILE",
            DefaultValueFactory = _ => DefaultKeyFile,
        };

        var command = new Command("pack", "Make the installed data, and add a version to the update server's tree.")
        {
            content, output, version, url, key,
        };
        command.SetAction(parsed => Run(new PackOptions(parsed.GetRequiredValue(content), parsed.GetRequiredValue(output))
        {
            Version = parsed.GetValue(version),
            Url = parsed.GetValue(url),
            KeyFile = parsed.GetRequiredValue(key),
        }));
        return command;
    }

    /// <summary>In the user's configuration folder, where it outlives any output folder and is never published.</summary>
    private static string DefaultKeyFile => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "vela",
        "update-key.pem");

    /// <summary>
    /// An empty path, such as an unset shell variable in quotes gives, is refused while parsing, so
    /// Run never sees it.
    /// </summary>
    private static Argument<string> Folder(string name, string description) => new(name)
    {
        Description = description,
        CustomParser = result => result.Tokens[0].Value is { Length: > 0 } path
            ? path
            : OptionValues.Refuse<string>(result, $"{name} takes the path of a folder"),
    };

    private static int Run(PackOptions options)
    {
        // Only the failures named in the filter become a one-line message and exit code 1. Other
        // exceptions pass through with their stack trace.
        try
        {
            // A redirected error stream gets no progress, since erase sequences would only litter
            // a log.
            Report(Console.IsErrorRedirected ? ContentPacker.Pack(options) : PackWithProgress(options));
            return 0;
        }
        catch (Exception error) when (error is PackException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static PackResult PackWithProgress(PackOptions options)
    {
        try
        {
            return ContentPacker.Pack(options with { Progress = ShowProgress });
        }
        finally
        {
            // Runs after a failure too, and before the catch block in Run prints, so the error
            // message starts on an empty line.
            Console.Error.Write(EraseLine);
        }
    }

    private static void ShowProgress(PackProgress progress)
    {
        string line = $"[{progress.Current}/{progress.Total}] {progress.File}";
        // A line that wraps cannot be erased.
        int room = Console.WindowWidth > 1 ? Console.WindowWidth - 1 : line.Length;
        // In a window 80 wide at most 79 characters are written. A reported width of 0 or 1 leaves
        // the line whole.
        Console.Error.Write(EraseLine + line[..Math.Min(line.Length, room)]);
    }

    private static void Report(PackResult result)
    {
        foreach (PackedGroupSummary group in result.Groups)
        {
            string added = Describe(group.NewFileCount, group.NewBytes);
            Console.WriteLine($"{group.Name}: {Describe(group.FileCount, group.Bytes)}; new on the server: {added}");
        }

        Console.WriteLine($"Version {result.Version} is in {result.InstallDirectory} and {result.ServerDirectory}.");
        // Without a key in the result, nothing is said of a publication.
        if (result.Key is { } key)
        {
            string made = key.IsNew ? " It was made now: keep it safe and private, and sign every later version with it." : "";
            Console.WriteLine($"Publication {result.Publication} is signed with the key {key.Id} in {key.FilePath}.{made}");
        }
    }

    /// <summary>
    /// One file of 1,572,864 bytes reads "1 file, 1.50 MiB", with a point in every culture.
    /// </summary>
    private static string Describe(int files, long bytes) =>
        string.Create(CultureInfo.InvariantCulture, $"{files} {(files == 1 ? "file" : "files")}, {bytes / BytesPerMebibyte:F2} MiB");
}
