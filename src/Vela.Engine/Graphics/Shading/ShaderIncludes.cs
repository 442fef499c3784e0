/*
 * Flattens shader source by walking it line by line and recursing into included text, while the
 * same line test also tells ShaderParser where an include stands.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.RegularExpressions;

namespace Vela.Engine.Graphics;

/// <summary>Replaces include lines by the built-in files they name, each file once.</summary>
internal static partial class ShaderIncludes
{
    public static bool IsInclude(string line, [NotNullWhen(true)] out string? fileName)
    {
        Match match = IncludeLine().Match(line);
        fileName = match.Success ? match.Groups[1].Value : null;
        return match.Success;
    }

    /// <exception cref="ShaderException">An included file does not exist.</exception>
    public static string Expand(string code)
    {
        var expanded = new StringBuilder();
        Append(code, expanded, []);
        return expanded.ToString();
    }

    /// <summary>
    /// The set is shared by the whole recursion and takes a name before that file's text is walked.
    /// Files that include each other therefore end: the second mention is dropped without a line in
    /// its place.
    /// </summary>
    private static void Append(string code, StringBuilder expanded, HashSet<string> included)
    {
        foreach (string line in code.Split('\n'))
        {
            if (!IsInclude(line, out string? fileName))
            {
                expanded.Append(line).Append('\n');
            }
            else if (included.Add(fileName))
            {
                string text = ShaderLibrary.FindInclude(fileName) ?? throw new ShaderException($"no include file \"{fileName}\"");
                Append(text, expanded, included);
            }
        }
    }

    /// <summary>
    /// Group 1 is the file name. The trailing \s* also accepts a carriage return, which splitting
    /// at '\n' leaves behind.
    /// </summary>
    [GeneratedRegex("""^\s*#include\s+"([^"]+)"\s*(//.*)?$""")]
    private static partial Regex IncludeLine();
}
