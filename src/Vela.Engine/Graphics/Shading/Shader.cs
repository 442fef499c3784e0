namespace Vela.Engine.Graphics;

/// <summary>A shader file: its properties, its queue and its passes. docs/shaders.md describes the format.</summary>
public sealed class Shader : GraphicsResource
{
    private const string ErrorName = "Vela/Error";

    private readonly ShaderDefinition _definition;
    private bool _hasReportedFailure;

    /// <exception cref="ShaderException">The text is malformed. Its GLSL is not looked at until a variant is needed.</exception>
    public Shader(string source)
        : this(source, ShaderParser.Parse(source))
    {
    }

    private Shader(string source, ShaderDefinition definition)
    {
        _definition = definition;
        Source = source;
        Name = definition.Name;
        Passes = Array.ConvertAll(definition.Passes, pass => new ShaderPass(this, pass));
    }

    /// <summary>Draws magenta. It stands in for a shader that is missing or does not compile.</summary>
    public static Shader Error => Find(ErrorName)!;

    public string Source { get; }

    /// <summary>Whether it ships inside the program, so that stored data refers to it by name.</summary>
    public bool IsBuiltIn { get; internal init; }

    public int Queue => _definition.Queue;

    public IReadOnlyList<ShaderProperty> Properties => _definition.Properties;

    internal ShaderPass[] Passes { get; }

    internal bool IsErrorShader => IsBuiltIn && _definition.Name == ErrorName;

    /// <summary>The built-in shader of that name. Shaders from archives are not searched.</summary>
    public static Shader? Find(string? name) => name is null ? null : ShaderLibrary.Find(name);

    /// <summary>Like <see cref="Find"/>, but a missing shader is logged and replaced by <see cref="Error"/>.</summary>
    public static Shader Require(string name)
    {
        if (Find(name) is { } shader)
        {
            return shader;
        }

        Log.Error($"Shader \"{name}\" does not exist.");
        return Error;
    }

    /// <summary>Checks a shader file without creating anything, on any thread, and gives its name.</summary>
    /// <exception cref="ShaderException">The text is malformed.</exception>
    public static string Validate(string source) => ShaderParser.Parse(source).Name;

    public ShaderProperty? FindProperty(int id)
    {
        foreach (ShaderProperty property in _definition.Properties)
        {
            if (property.Id == id)
            {
                return property;
            }
        }

        return null;
    }

    public bool HasPass(PassTag tag)
    {
        foreach (ShaderPass pass in Passes)
        {
            if (pass.Tag == tag)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Compiles now what a draw with these keywords would compile on first use. Without a device it does nothing.
    /// </summary>
    public void WarmUp(IEnumerable<string> keywords)
    {
        if (Rendering.Device is not { } device)
        {
            return;
        }

        List<int> ids = [.. keywords.Select(ShaderId.Of)];
        foreach (ShaderPass pass in Passes)
        {
            pass.GetVariant(device, pass.KeyFor(ids, withGlobals: false));
        }
    }

    internal void ReportFailure(string reason)
    {
        if (!_hasReportedFailure)
        {
            _hasReportedFailure = true;
            Log.Error($"Shader \"{Name}\" cannot be used: {reason}");
        }
    }

    private protected override void ReleaseStorage()
    {
        foreach (ShaderPass pass in Passes)
        {
            pass.ReleaseVariants();
        }
    }
}
