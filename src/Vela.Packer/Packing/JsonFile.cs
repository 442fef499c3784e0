using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vela.Packer;

/// <summary>Reads the packer's own JSON files into records, with errors that name the file and the line.</summary>
internal static class JsonFile
{
    /// <summary>For files that only the packer reads, where an unknown key is a typing mistake.</summary>
    public static readonly JsonSerializerOptions Strict = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>For the client's records, whose public fields are their keys.</summary>
    public static readonly JsonSerializerOptions Fields = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        NewLine = "\n",
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>A missing or blank file gives the defaults.</summary>
    public static T Read<T>(string path, JsonSerializerOptions options)
        where T : new()
    {
        try
        {
            string text = File.Exists(path) ? File.ReadAllText(path) : "";
            return string.IsNullOrWhiteSpace(text) ? new T() : JsonSerializer.Deserialize<T>(text, options) ?? new T();
        }
        catch (JsonException error)
        {
            string reason = error.Message.Split([" Path: ", " LineNumber: "], StringSplitOptions.None)[0];
            throw new PackException(path, $"line {error.LineNumber + 1}, at {error.Path}: {reason}", error);
        }
    }
}
