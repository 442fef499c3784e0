using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vela.Packer;

/// <summary>Reads the packer's own JSON files into records, with errors that name the file and the line.</summary>
internal static class JsonFile
{
    /// <summary>For files that only the packer reads, where an unknown key is a typing mistake.</summary>
    private static readonly JsonSerializerOptions Strict = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>For writing the client's records, whose public fields are their keys.</summary>
    public static readonly JsonSerializerOptions Fields = new() { IncludeFields = true, WriteIndented = true, NewLine = "\n" };

    /// <summary>A missing or empty file gives the defaults.</summary>
    public static T ReadStrictly<T>(string path)
        where T : new() => Read(path, text => JsonSerializer.Deserialize<T>(text, Strict));

    /// <summary>Uses the client's own reader, so that a file which would stop the game stops the packer first.</summary>
    public static T ReadAsClient<T>(string path)
        where T : class, new() => Read(path, SettingsJson.Read<T>);

    private static T Read<T>(string path, Func<string, T?> parse)
        where T : new()
    {
        try
        {
            string text = File.Exists(path) ? File.ReadAllText(path) : "";
            return text.Length == 0 ? new T() : parse(text) ?? new T();
        }
        catch (JsonException error)
        {
            string reason = error.Message.Split([" Path: ", " LineNumber: "], StringSplitOptions.None)[0];
            string line = error.LineNumber is { } number ? $"line {number + 1}: " : "";
            string place = error.Path is { } key ? $"at {key}: " : "";
            throw new PackException(path, line + place + reason, error);
        }
    }
}
