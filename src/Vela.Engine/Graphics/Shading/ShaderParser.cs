using System.Globalization;
using System.Text;

namespace Vela.Engine.Graphics;

/// <summary>Reads the shader file format that docs/shaders.md describes.</summary>
internal sealed class ShaderParser
{
    /// <summary>A variant's key has a bit for each keyword and one for skinning.</summary>
    public const int MaxKeywords = 31;

    private readonly List<ShaderProperty> _properties = [];
    private readonly List<PassDefinition> _passes = [];
    /// <summary>
    /// The open run of code lines, not yet part of _pass.
    /// </summary>
    private readonly StringBuilder _code = new();
    private string? _name;
    private int _queue = RenderQueue.Opaque;
    private PassDefinition? _header;
    private PassDefinition _pass = new();
    private Section _section;
    private int _line;

    private enum Section
    {
        Shared,
        Vertex,
        Fragment,
    }

    /// <exception cref="ShaderException">The text is malformed.</exception>
    public static ShaderDefinition Parse(string text) => new ShaderParser().Read(text);

    private ShaderDefinition Read(string text)
    {
        // Line endings are unified first so that "\r\n" counts as one line and _line matches the
        // file.
        foreach (string line in text.TrimStart('\uFEFF').ReplaceLineEndings("\n").Split('\n'))
        {
            _line++;
            if (line.AsSpan().TrimStart().StartsWith('@'))
            {
                string[] words = line.Split("//")[0].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
                // Must come before the directive is read, since that may switch the section or
                // pass to which the gathered code belongs.
                EndCode();
                ReadDirective(words[0], words[1..]);
            }
            else
            {
                AppendCode(line);
            }
        }

        EndCode();
        if (_name is null || _header is null)
        {
            throw Malformed("a shader needs a @shader line and at least one @pass");
        }

        return new ShaderDefinition(_name, _queue, [.. _properties], [.. _passes, _pass]);
    }

    private void AppendCode(string line)
    {
        // The compiler's messages then count lines as the file does.
        if (_code.Length == 0)
        {
            _code.Append(CultureInfo.InvariantCulture, $"#line {_line}\n");
        }

        _code.Append(line).Append('\n');
        if (ShaderIncludes.IsInclude(line, out _))
        {
            EndCode();
        }
    }

    /// <summary>
    /// Appends to what the section already holds, so a pass's shared code follows the header's. An
    /// empty run changes nothing.
    /// </summary>
    private void EndCode()
    {
        _pass = _section switch
        {
            Section.Vertex => _pass with { VertexCode = _pass.VertexCode + _code },
            Section.Fragment => _pass with { FragmentCode = _pass.FragmentCode + _code },
            _ => _pass with { SharedCode = _pass.SharedCode + _code },
        };
        _code.Clear();
    }

    private void ReadDirective(string directive, string[] words)
    {
        switch (directive)
        {
            case "@shader":
                _name = string.Join(' ', words).Trim('"') is { Length: > 0 } name ? name : throw Malformed("the name is empty");
                break;
            case "@queue":
                _queue = ReadQueue(Single(words));
                break;
            case "@float" or "@vector" or "@color" or "@texture":
                _properties.Add(ReadProperty(Named<PropertyKind>(directive[1..]), words));
                break;
            case "@pass":
                StartPass();
                break;
            case "@vertex" or "@fragment":
                _section = Named<Section>(directive[1..]);
                break;
            case "@tag":
                _pass = _pass with { Tag = new PassTag(Single(words).Trim('"')) };
                break;
            case "@keywords":
                // Union drops duplicates and keeps the order, and a keyword's index is its bit in
                // a variant's key. With A B in the header and B C in the pass, the result is A B
                // C, on bits 0, 1 and 2.
                int[] keywords = [.. _pass.Keywords.Union(words.Select(ShaderId.Of))];
                _pass =
                    _pass with { Keywords = keywords.Length <= MaxKeywords ? keywords : throw Malformed("too many keywords") };
                break;
            case "@blend":
                ReadBlend(words);
                break;
            default:
                _pass = _pass with { State = ReadState(directive, words, _pass.State) };
                break;
        }
    }

    private void StartPass()
    {
        if (_header is null)
        {
            _header = _pass;
        }
        else
        {
            _passes.Add(_pass);
        }

        // Sharing the record is sound because directives replace _pass by a changed copy and leave
        // the header as it was.
        _pass = _header;
        _section = Section.Shared;
    }

    private RenderState ReadState(string directive, string[] words, RenderState state) => directive switch
    {
        "@depthtest" => state with { DepthTest = Named<DepthTest>(Single(words)) },
        "@depthwrite" => state with { WritesDepth = Switch(words) },
        "@colorwrite" => state with { WritesColor = Switch(words) },
        "@cull" => state with { Culling = Named<FaceCulling>(Single(words)) },
        "@depthoffset" => state with { DepthOffset = Numbers(words, 2).AsVector2() },
        "@fullscreen" => state with { DepthTest = DepthTest.Always, WritesDepth = false, Culling = FaceCulling.Off },
        _ => throw Malformed($"unknown directive {directive}"),
    };

    /// <summary>
    /// The order is source, destination, source alpha, destination alpha, as ShaderPass.StateFor
    /// expects. Two factors serve colour and alpha alike.
    /// </summary>
    private void ReadBlend(string[] words)
    {
        string[] factors = words switch
        {
            ["Off"] => ["One", "Zero", "One", "Zero"],
            [_, _] => [.. words, .. words],
            [_, _, _, _] => words,
            _ => throw Malformed("@blend takes Off, two factors or four"),
        };
        // A word in brackets names a material float. "[_Src] Zero" gives the id of _Src, 0, the
        // same id, 0; ids are never 0, so 0 can mark a fixed factor.
        int[] properties = Array.ConvertAll(factors, word => word is ['[', .. var name, ']'] ? ShaderId.Of(name) : 0);
        // A factor from the material gets only a placeholder here, which StateFor replaces at draw
        // time.
        BlendFactor Factor(int index) => properties[index] == 0 ? Named<BlendFactor>(factors[index]) : default;

        _pass = _pass with
        {
            State = _pass.State with { Blend = new BlendState(Factor(0), Factor(1), Factor(2), Factor(3)) },
            BlendProperties = properties.Any(id => id != 0) ? properties : null,
        };
    }

    /// <summary>
    /// Properties belong to the whole shader, wherever they are declared, so a name may occur once
    /// in the text.
    /// </summary>
    private ShaderProperty ReadProperty(PropertyKind kind, string[] words)
    {
        if (words is not [var name, .. var values] || _properties.Exists(property => property.Name == name))
        {
            throw Malformed("a property needs a name of its own");
        }

        return kind == PropertyKind.Texture
            ? new ShaderProperty(name, kind, default, Named<NeutralTexture>(Single(values)))
            : new ShaderProperty(name, kind, Numbers(values, kind == PropertyKind.Float ? 1 : 4), default);
    }

    /// <summary>
    /// Accepts a queue's name in its exact case, or a whole number within QueueRange.All.
    /// </summary>
    private int ReadQueue(string word) => word switch
    {
        nameof(RenderQueue.Background) => RenderQueue.Background,
        nameof(RenderQueue.Opaque) => RenderQueue.Opaque,
        nameof(RenderQueue.Cutout) => RenderQueue.Cutout,
        nameof(RenderQueue.Transparent) => RenderQueue.Transparent,
        nameof(RenderQueue.Overlay) => RenderQueue.Overlay,
        _ when int.TryParse(word, CultureInfo.InvariantCulture, out int queue) && QueueRange.All.Contains(queue) => queue,
        _ => throw Malformed($"{word} is not a render queue"),
    };

    /// <summary>
    /// Components beyond count stay 0, so a float sits in X. The invariant culture makes "0.5" read
    /// alike on every system.
    /// </summary>
    private Vector4 Numbers(string[] words, int count)
    {
        if (words.Length != count)
        {
            throw Malformed($"expected {count} number(s)");
        }

        Vector4 numbers = default;
        for (int index = 0; index < count; index++)
        {
            bool isNumber = float.TryParse(words[index], NumberStyles.Float, CultureInfo.InvariantCulture, out float number);
            numbers[index] = isNumber ? number : throw Malformed($"{words[index]} is not a number");
        }

        return numbers;
    }

    private bool Switch(string[] words) => Single(words) switch
    {
        "On" => true,
        "Off" => false,
        var other => throw Malformed($"expected On or Off, not {other}"),
    };

    /// <summary>
    /// TryParse also accepts bare numbers, so IsDefined is needed to refuse one that has no member.
    /// </summary>
    private T Named<T>(string word)
        where T : struct, Enum =>
        Enum.TryParse(word, ignoreCase: true, out T value) && Enum.IsDefined(value)
            ? value
            : throw Malformed($"{word} is not one of {string.Join(", ", Enum.GetNames<T>())}");

    private string Single(string[] words) => words is [var word] ? word : throw Malformed("expected exactly one value");

    private ShaderException Malformed(string problem) => new($"Shader \"{_name}\", line {_line}: {problem}.");
}
