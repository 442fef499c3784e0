using System.Globalization;
using System.Text.Json;

namespace Vela.Packer.Import;

/// <summary>A value in a JSON source file that knows where it stands, so that whatever is wrong with it can name the place.</summary>
internal sealed class SourceValue(JsonElement json, string file, string place = "")
{
    private static readonly JsonDocumentOptions Syntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        MaxDepth = 200,
    };

    /// <summary>The way here from the top of the file, such as "children[2].components.UiText".</summary>
    public string Place => place;

    public JsonValueKind Kind => json.ValueKind;

    /// <summary>The member of an object; null when it is absent.</summary>
    public SourceValue? this[string key] =>
        Expect(JsonValueKind.Object, "an object").TryGetProperty(key, out JsonElement member) ? Member(key, member) : null;

    public static SourceValue Parse(string text, string file)
    {
        try
        {
            return new SourceValue(JsonElement.Parse(text, Syntax), file);
        }
        catch (JsonException error)
        {
            string line = error.LineNumber is { } number ? $"line {number + 1}: " : "";
            throw new PackException(file, line + error.Message.Split(" LineNumber:")[0]);
        }
    }

    public PackException Error(string message) => new(file, place.Length == 0 ? message : $"{place}: {message}");

    public SourceValue Required(string key) => this[key] ?? throw Error($"\"{key}\" is missing.");

    public IEnumerable<(string Key, SourceValue Value)> Members() =>
        Expect(JsonValueKind.Object, "an object").EnumerateObject().Select(member => (member.Name, Member(member.Name, member.Value)));

    public SourceValue[] Items() =>
    [
        .. Expect(JsonValueKind.Array, "a list").EnumerateArray()
            .Select((item, index) => new SourceValue(item, file, $"{place}[{index}]")),
    ];

    /// <summary>Refuses any other member, since that is most likely a misspelt one.</summary>
    public SourceValue WithOnly(params string[] keys)
    {
        foreach ((string key, SourceValue value) in Members())
        {
            if (!keys.Contains(key))
            {
                throw value.Error($"unknown key; expected one of {string.Join(", ", keys)}.");
            }
        }

        return this;
    }

    public string AsText() => Expect(JsonValueKind.String, "a text").GetString()!;

    public bool AsBool() => Kind == JsonValueKind.True || Expect(JsonValueKind.False, "true or false").GetBoolean();

    public T AsNumber<T>()
        where T : INumberBase<T>
    {
        string digits = Expect(JsonValueKind.Number, "a number").GetRawText();
        return T.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out T? number) && T.IsFinite(number)
            ? number
            : throw Error($"{digits} is out of range or not whole, for a field of type {typeof(T).Name}.");
    }

    public T AsEnum<T>()
        where T : struct, Enum => (T)AsEnum(typeof(T));

    /// <summary>A name in any letter case, several for flags ("A, B"), or a number.</summary>
    public object AsEnum(Type type) =>
        Kind is JsonValueKind.String or JsonValueKind.Number
        && Enum.TryParse(type, json.ToString(), ignoreCase: true, out object? value)
            ? value
            : throw Error($"expected one of {string.Join(", ", Enum.GetNames(type))}.");

    public float[] AsFloats(int count) => Items() is { } items && items.Length == count
        ? [.. items.Select(item => item.AsNumber<float>())]
        : throw Error($"expected {count} numbers.");

    public Vector2 AsVector2() => new(AsFloats(2));

    public Vector4 AsVector4() => new(AsFloats(4));

    /// <summary>"#RRGGBB", "#RRGGBBAA", or three or four numbers from 0 to 1.</summary>
    public Color AsColor()
    {
        if (Kind == JsonValueKind.Array)
        {
            float[] parts = Items().Length == 3 ? [.. AsFloats(3), 1] : AsFloats(4);
            return new Color(parts[0], parts[1], parts[2], parts[3]);
        }

        if (Kind == JsonValueKind.String && AsText() is ['#', .. { Length: 6 or 8 } digits] && digits.All(char.IsAsciiHexDigit))
        {
            byte[] parts = Convert.FromHexString(digits.PadRight(8, 'F'));
            return new Color32(parts[0], parts[1], parts[2], parts[3]);
        }

        throw Error("expected a colour: \"#RRGGBB\", \"#RRGGBBAA\" or a list of numbers.");
    }

    /// <summary>"path", "path#name" for one of a file's several assets, "#name" for one of this file, or "builtin:name".</summary>
    public AssetLink AsLink(Type type) => AsText().Split('#', 2) switch
    {
        [var path, var name] => new AssetLink(path, type, name, place),
        _ => new AssetLink(AsText(), type, null, place),
    };

    private SourceValue Member(string key, JsonElement member) => new(member, file, place.Length == 0 ? key : $"{place}.{key}");

    private JsonElement Expect(JsonValueKind kind, string what) => Kind == kind ? json : throw Error($"expected {what}.");
}
