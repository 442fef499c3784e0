using System.Text.Json;

namespace Vela.Client.App;

/// <summary>
/// The version description of a desktop start: a JSON record of texts. Their names are a matter between the update
/// server and the scripts, which read them as fields.
/// </summary>
public sealed class GameInfo
{
    private readonly Dictionary<string, string?> _fields;

    private GameInfo(Dictionary<string, string?> fields) => _fields = fields;

    /// <summary>Null for a field that the record lacks.</summary>
    public string? this[string name] => _fields.GetValueOrDefault(name);

    /// <exception cref="JsonException">The text is not a record of texts.</exception>
    internal static GameInfo Parse(string json) =>
        new(JsonSerializer.Deserialize<Dictionary<string, string?>>(json) ?? throw new JsonException("The record is null."));
}
