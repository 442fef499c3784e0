using System.CommandLine;
using System.CommandLine.Parsing;

namespace Vela.Cli;

/// <summary>Runs a command line, and answers a wrong one with a single line.</summary>
public static class CommandRunner
{
    private const int UsageError = 2;

    /// <summary>
    /// Adds the command that the first argument names, or else all of them. Building a command costs milliseconds on the
    /// way to the window, and the others take no part in the parse of one command's line, its help or its errors.
    /// </summary>
    /// <param name="commands">
    /// Each command's name, and what builds it under that name. An array: enumerating tuples through an interface would be
    /// compiled at run time, on the way to the window.
    /// </param>
    public static void AddNeeded(RootCommand root, string[] arguments, (string Name, Func<Command> Create)[] commands)
    {
        bool namesOne = arguments is [var first, ..] && commands.Any(command => command.Name == first);
        foreach ((string name, Func<Command> create) in commands)
        {
            if (!namesOne || name == arguments[0])
            {
                Command command = create();
                root.Subcommands.Add(command.Name == name
                    ? command
                    : throw new ArgumentException($"The command listed as '{name}' is named '{command.Name}'.", nameof(commands)));
            }
        }
    }

    /// <returns>The exit code of the process.</returns>
    public static int Run(RootCommand root, string[] arguments)
    {
        ParseResult parsed = root.Parse(arguments);
        if (parsed.Errors.Count == 0)
        {
            // The host answers Ctrl+C and the termination signal itself.
            return parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
        }

        // An unknown option upsets whatever follows it, so it is the error worth reporting.
        Token? unknown = parsed.Tokens.FirstOrDefault(
            token => token.Type == TokenType.Argument && token.Value.StartsWith("--", StringComparison.Ordinal));
        string problem = unknown is null ? parsed.Errors[0].Message : $"Unknown option '{unknown.Value}'.";
        Console.Error.WriteLine($"{problem} Add --help to see the usage.");
        return UsageError;
    }
}
