using System.CommandLine;
using System.CommandLine.Parsing;

namespace Vela.Cli;

/// <summary>Runs a command line, and answers a wrong one with a single line.</summary>
public static class CommandRunner
{
    private const int UsageError = 2;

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
