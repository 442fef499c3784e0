using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Vela.Lua;

namespace Vela.Packer;

/// <summary>
/// Refuses scripts that do not compile and JSON that does not parse, which would otherwise fail on the players' side,
/// after the update.
/// </summary>
internal sealed partial class SourceCheck : IDisposable
{
    private const string ScriptExtension = ".lua";
    private const string JsonExtension = ".json";

    // Compiling runs nothing, so a machine without the game's classes will do.
    private readonly LuaMachine _compiler = new(new LuaCatalog());

    public void Dispose() => _compiler.Dispose();

    /// <exception cref="PackException">A script or a JSON file of the group is faulty.</exception>
    public void Check(SourceGroup group)
    {
        foreach (SourceFile file in group.PlainFiles.Concat(group.Assets))
        {
            if (file.Path.EndsWith(ScriptExtension, StringComparison.Ordinal))
            {
                CheckScript(file);
            }
            else if (file.Path.EndsWith(JsonExtension, StringComparison.Ordinal))
            {
                CheckJson(file);
            }
        }
    }

    [GeneratedRegex(@"^[^\n]*?:(\d+): ([^\n]*)")]
    private static partial Regex LuaError();

    private void CheckScript(SourceFile file)
    {
        try
        {
            _ = _compiler.Compile(Encoding.UTF8.GetString(file.ReadBytes()), file.Path);
        }
        catch (LuaException error)
        {
            Match place = LuaError().Match(error.Message);
            string reason = place.Success ? $"line {place.Groups[1].Value}: {place.Groups[2].Value}" : error.Message.Split('\n')[0];
            throw new PackException(file.FullPath, reason, error);
        }
    }

    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsMemory(Encoding.UTF8.Preamble.Length) : bytes;

    private static void CheckJson(SourceFile file)
    {
        try
        {
            using var document = JsonDocument.Parse(WithoutByteOrderMark(file.ReadBytes()));
        }
        catch (JsonException error)
        {
            string reason = error.Message.Split([" Path: ", " LineNumber: "], StringSplitOptions.None)[0];
            string line = error.LineNumber is { } number ? $"line {number + 1}: " : "";
            throw new PackException(file.FullPath, line + reason, error);
        }
    }
}
