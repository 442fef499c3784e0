using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vela.Engine.Storage;

/// <summary>
/// JSON for settings records: each public field is the key of exactly its name. A missing key keeps the field's
/// default, an unknown one is ignored, and text that does not fit raises a <see cref="JsonException"/>.
/// </summary>
public static class SettingsJson
{
    private const char ByteOrderMark = '\uFEFF';

    private static readonly GeneratedFirst Types = new();

    private static readonly JsonSerializerOptions Writing = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = Types.WithAddedModifier(KeepPublicFields),
    };

    private static readonly JsonSerializerOptions WritingIndented = new(Writing) { WriteIndented = true };
    private static readonly JsonSerializerOptions Reading = new(Writing) { Converters = { new JsonStringEnumConverter() } };

    /// <summary>
    /// Adds type information made at compile time, asked before reflection. It reads and writes exactly as reflection
    /// does, but spares a record's first use the building of converters and field accessors at run time. A type read
    /// before its information was added keeps what reflection made of it. Adding the same information again changes nothing.
    /// </summary>
    /// <param name="types">A context whose source generation options include fields.</param>
    public static void AddGeneratedTypes(IJsonTypeInfoResolver types) => Types.Add(types);

    /// <summary>
    /// Does now, on any thread, what the first read of a record of the type would otherwise do wherever it falls: the
    /// JSON library's own start, and the type information of the record and of its fields.
    /// </summary>
    public static void Prepare<T>() where T : class, new()
    {
        var defaults = new T();
        ReadInto(Write(defaults), defaults);
    }

    public static T Read<T>(string json) where T : class, new()
    {
        var settings = new T();
        ReadInto(json, settings);
        return settings;
    }

    /// <summary>Overwrites the fields that the text gives a value. On an error nothing is changed.</summary>
    public static void ReadInto(string json, object target)
    {
        using var document = JsonDocument.Parse(json.TrimStart(ByteOrderMark));
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"Expected a JSON object, but found {document.RootElement.ValueKind}.");
        }

        List<(JsonPropertyInfo Field, object? Value)> changes = [];
        foreach (JsonPropertyInfo field in Reading.GetTypeInfo(target.GetType()).Properties)
        {
            if (document.RootElement.TryGetProperty(field.Name, out JsonElement value))
            {
                changes.Add((field, ReadField(field, value)));
            }
        }

        changes.ForEach(change => change.Field.Set!(target, change.Value));
    }

    /// <summary>The record's public fields; enumerations are written as numbers.</summary>
    public static string Write(object settings, bool indented = false) =>
        JsonSerializer.Serialize(settings, settings.GetType(), indented ? WritingIndented : Writing);

    private static object? ReadField(JsonPropertyInfo field, JsonElement value)
    {
        try
        {
            return value.Deserialize(field.PropertyType, Reading);
        }
        catch (JsonException failure)
        {
            throw new JsonException($"The value of \"{field.Name}\" does not fit: {failure.Message}", failure);
        }
    }

    private static void KeepPublicFields(JsonTypeInfo type)
    {
        for (int i = type.Properties.Count - 1; i >= 0; i--)
        {
            JsonPropertyInfo member = type.Properties[i];
            if (member.AttributeProvider is not FieldInfo { IsInitOnly: false })
            {
                type.Properties.RemoveAt(i);
            }
            else if (member is { IsSetNullable: false, Set: { } set })
            {
                // A null must not reach a field that its readers trust never to be null.
                member.Set = (owner, value) =>
                {
                    if (value != null)
                    {
                        set(owner, value);
                    }
                };
            }
        }
    }

    /// <summary>The added type information, newest first, and reflection for every type they do not describe.</summary>
    private sealed class GeneratedFirst : IJsonTypeInfoResolver
    {
        private readonly DefaultJsonTypeInfoResolver _reflection = new();
        private volatile IJsonTypeInfoResolver[] _generated = [];
        private readonly Lock _adding = new();

        public void Add(IJsonTypeInfoResolver types)
        {
            lock (_adding)
            {
                if (!_generated.Contains(types))
                {
                    _generated = [types, .. _generated];
                }
            }
        }

        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            foreach (IJsonTypeInfoResolver generated in _generated)
            {
                if (generated.GetTypeInfo(type, options) is { } info)
                {
                    return info;
                }
            }

            return _reflection.GetTypeInfo(type, options);
        }
    }
}
