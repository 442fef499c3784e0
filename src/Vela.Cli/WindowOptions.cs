/*
 * Holds the window's options for one command and turns their parsed values into HostOptions. The
 * constructor adds the options to the command, and Read later looks values up by the same option
 * objects, so it needs a parse result of that command. Wrong words and numbers are refused during
 * parsing, which lets Read convert without checks of its own.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Vela.Desktop;

namespace Vela.Cli;

/// <summary>The options of every command that opens the window.</summary>
public sealed class WindowOptions
{
    private const int LongestSide = 16384;

    /// <summary>
    /// Read only for fallback values and help texts. Read builds a new EngineOptions for each call,
    /// so this shared one stays as it is.
    /// </summary>
    private static readonly EngineOptions Defaults = new();

    /// <summary>The words of --network, and the kind of network each names.</summary>
    /// <remarks>Not a dictionary: copying its keys is compiled at run time, on the way to the window.</remarks>
    private static readonly (string Word, Reachability Kind)[] Networks =
    [
        ("lan", Reachability.LocalNetwork),
        ("carrier", Reachability.Carrier),
        ("none", Reachability.None),
    ];

    /// <summary>
    /// Null when the option is absent, which makes Read fall back to the default size.
    /// </summary>
    private readonly Option<Int2?> _size = new("--size")
    {
        Description = $"The window's size in pixels; {Defaults.ScreenSize.X}x{Defaults.ScreenSize.Y} by default.",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    private readonly Option<bool> _headless = new("--headless") { Description = "Draw without a screen." };

    private readonly Option<bool> _verbose = new("--verbose")
    {
        Description = "Also print the engine's information lines, and where in the program an error was raised.",
    };

    /// <summary>
    /// Null means that no limit was given. ParseCount refuses 0, so a limit is at least 1.
    /// </summary>
    private readonly Option<int?> _frames = new("--frames")
    {
        Description = "Stop after this many frames, with exit code 1 if an error was logged.",
        HelpName = "N",
        CustomParser = result => OptionValues.ParseCount<int>(result, "--frames"),
    };

    /// <summary>
    /// A FileInfo resolves a relative path against the current folder when it is made, so Read
    /// passes on a full path.
    /// </summary>
    private readonly Option<FileInfo> _screenshot = new("--screenshot")
    {
        Description = "Save the last frame as a PNG file.",
        HelpName = "FILE",
    };

    private readonly Option<DirectoryInfo> _data = new("--data")
    {
        Description = "The folder for downloads and preferences; by default in your own data folder.",
        HelpName = "DIR",
    };

    /// <summary>
    /// The first word is the default, so scripts see Android unless told otherwise, even on a
    /// Windows computer.
    /// </summary>
    private readonly Option<string> _platform = Choice("--platform", "The platform that scripts see.", "Android", "Windows");

    /// <summary>
    /// The words come from Networks, so a new entry there is accepted, shown in the help and
    /// understood by NetworkNamed without further change. Its first entry is the default.
    /// </summary>
    private readonly Option<string> _network = Choice(
        "--network", "The kind of network that scripts see.", Array.ConvertAll(Networks, network => network.Word));

    /// <summary>Adds the options to a command.</summary>
    public WindowOptions(Command command)
    {
        // An option missing from this list would not be recognised on the command line, though
        // Read would still ask for it.
        foreach (Option option in new Option[] { _size, _headless, _verbose, _frames, _screenshot, _data, _platform, _network })
        {
            command.Options.Add(option);
        }
    }

    /// <param name="parsed">The command line.</param>
    /// <param name="installedDataPath">The installed data; without it, the program's own folder.</param>
    /// <param name="defaultDataPath">The data folder when --data names none; without it, the user's own.</param>
    public HostOptions Read(ParseResult parsed, string? installedDataPath = null, string? defaultDataPath = null) => new()
    {
        Headless = parsed.GetValue(_headless),
        Verbose = parsed.GetValue(_verbose),
        Frames = parsed.GetValue(_frames),
        ScreenshotPath = parsed.GetValue(_screenshot)?.FullName,
        Engine = new EngineOptions
        {
            InstalledDataPath = installedDataPath ?? Defaults.InstalledDataPath,
            PersistentDataPath = parsed.GetValue(_data)?.FullName ?? defaultDataPath ?? Defaults.PersistentDataPath,
            PlatformName = parsed.GetRequiredValue(_platform),
            Reachability = NetworkNamed(parsed.GetRequiredValue(_network)),
            ScreenSize = parsed.GetValue(_size) ?? Defaults.ScreenSize,
        },
    };

    /// <summary>An option that takes one of some words, the first by default.</summary>
    private static Option<string> Choice(string name, string description, params string[] words) => new(name)
    {
        Description = description,
        HelpName = string.Join('|', words),
        DefaultValueFactory = _ => words[0],
        CustomParser = result => words.Contains(result.Tokens[0].Value)
            ? result.Tokens[0].Value
            : OptionValues.Refuse<string>(result, $"{name} takes {string.Join(" or ", words)}"),
    };

    /// <summary>
    /// First throws when nothing matches, but Choice lets through only words from Networks,
    /// compared with case.
    /// </summary>
    private static Reachability NetworkNamed(string word) => Networks.First(network => network.Word == word).Kind;

    /// <summary>
    /// "1280x720" splits into two texts that parse to 1280 and 720, and the pattern takes exactly
    /// two sides within the limit. A side that ParsePositive rejects is null and matches no range,
    /// so "0x720", "1280x", "1280x720x2" and "16385x720" all end in the refusal.
    /// </summary>
    private static Int2? ParseSize(ArgumentResult result) =>
        result.Tokens[0].Value.Split('x').Select(OptionValues.ParsePositive<int>).ToArray()
            is [<= LongestSide and int width, <= LongestSide and int height]
            ? new Int2(width, height)
            : OptionValues.Refuse<Int2?>(result, $"--size takes two sides of 1 to {LongestSide} pixels, such as 1280x720");
}
