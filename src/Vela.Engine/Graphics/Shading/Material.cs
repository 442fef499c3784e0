namespace Vela.Engine.Graphics;

/// <summary>A shader with values for its properties, keywords and a render queue.</summary>
public sealed class Material : EngineObject
{
    /// <summary>Set as <see cref="Queue"/>, it makes the material follow its shader's queue again.</summary>
    public const int QueueOfShader = -1;

    private static readonly Dictionary<int, int> ScaleOffsetIds = [];

    private Shader? _shader;
    private int _queue = QueueOfShader;

    /// <summary>Without a shader the material draws magenta.</summary>
    public Material(Shader? shader)
    {
        _shader = shader;
        Name = Shader.Name;
    }

    public Material(Material source)
    {
        Name = source.Name;
        _shader = source._shader;
        CopyPropertiesFrom(source);
    }

    /// <summary>Changing the shader keeps the values that were set.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public Shader Shader
    {
        get => _shader is { IsAlive: true } ? _shader : Shader.Error;
        set => _shader = value;
    }

    public int Queue
    {
        get => _queue < 0 ? Shader.Queue : _queue;
        set => _queue = Math.Clamp(value, QueueOfShader, RenderQueue.Last);
    }

    /// <summary>The property "_Color".</summary>
    public Color Color
    {
        get => GetColor(ShaderId.Color);
        set => SetColor(ShaderId.Color, value);
    }

    /// <summary>The property "_MainTex".</summary>
    public Texture? MainTexture
    {
        get => GetTexture(ShaderId.MainTexture);
        set => SetTexture(ShaderId.MainTexture, value);
    }

    /// <summary>Whether instanced draws may use the material. Copies take it over.</summary>
    public bool EnableInstancing { get; set; }

    /// <summary>The enabled keywords, as a new array.</summary>
    public string[] Keywords => [.. KeywordIds.Select(ShaderId.NameOf)];

    internal ShaderValues Values { get; } = new();

    internal List<int> KeywordIds { get; } = [];

    /// <summary>The renderer that made this material for itself, and destroys it with itself.</summary>
    internal Renderer? Owner { get; init; }

    /// <summary>Takes over the values, the keywords and the queue, but not the shader.</summary>
    public void CopyPropertiesFrom(Material source)
    {
        if (source != this)
        {
            _queue = source._queue;
            EnableInstancing = source.EnableInstancing;
            Values.CopyFrom(source.Values);
            KeywordIds.Clear();
            KeywordIds.AddRange(source.KeywordIds);
        }
    }

    public bool HasProperty(int id) => Shader.FindProperty(id) is not null;

    public bool HasProperty(string name) => HasProperty(ShaderId.Of(name));

    public void SetFloat(int id, float value) => Values.SetFloat(id, value);

    public void SetFloat(string name, float value) => SetFloat(ShaderId.Of(name), value);

    public float GetFloat(int id) => GetVector(id).X;

    public float GetFloat(string name) => GetFloat(ShaderId.Of(name));

    public void SetVector(int id, Vector4 value) => Values.SetVector(id, value);

    public void SetVector(string name, Vector4 value) => SetVector(ShaderId.Of(name), value);

    public Vector4 GetVector(int id) =>
        Values.IndexOf(id) is >= 0 and var index ? Values[index].Given : Shader.FindProperty(id)?.DefaultValue ?? default;

    public Vector4 GetVector(string name) => GetVector(ShaderId.Of(name));

    /// <summary>Sets an sRGB colour, which shaders see linear.</summary>
    public void SetColor(int id, Color color) => Values.SetColor(id, color);

    public void SetColor(string name, Color color) => SetColor(ShaderId.Of(name), color);

    public Color GetColor(int id) => Color.FromVector(GetVector(id));

    public Color GetColor(string name) => GetColor(ShaderId.Of(name));

    public void SetMatrix(int id, Matrix4 matrix) => Values.SetMatrix(id, matrix);

    public void SetMatrix(string name, Matrix4 matrix) => SetMatrix(ShaderId.Of(name), matrix);

    public void SetTexture(int id, Texture? texture) => Values.SetTexture(id, texture);

    public void SetTexture(string name, Texture? texture) => SetTexture(ShaderId.Of(name), texture);

    public Texture? GetTexture(int id) => Values.GetTexture(id);

    /// <summary>Has the storage block of that name read the buffer.</summary>
    public void SetBuffer(int id, ComputeBuffer? buffer) => Values.SetBuffer(id, buffer);

    public void SetBuffer(string name, ComputeBuffer? buffer) => SetBuffer(ShaderId.Of(name), buffer);

    public ComputeBuffer? GetBuffer(int id) => Values.GetBuffer(id);

    public ComputeBuffer? GetBuffer(string name) => GetBuffer(ShaderId.Of(name));

    public Texture? GetTexture(string name) => GetTexture(ShaderId.Of(name));

    public Vector2 GetTextureScale(int id) => GetScaleOffset(id).AsVector2();

    public Vector2 GetTextureOffset(int id) => new(GetScaleOffset(id).Z, GetScaleOffset(id).W);

    public void SetTextureScale(int id, Vector2 scale) =>
        SetVector(ScaleOffsetId(id), GetScaleOffset(id) with { X = scale.X, Y = scale.Y });

    public void SetTextureScale(string name, Vector2 scale) => SetTextureScale(ShaderId.Of(name), scale);

    public void SetTextureOffset(int id, Vector2 offset) =>
        SetVector(ScaleOffsetId(id), GetScaleOffset(id) with { Z = offset.X, W = offset.Y });

    public void SetTextureOffset(string name, Vector2 offset) => SetTextureOffset(ShaderId.Of(name), offset);

    public void SetKeyword(string keyword, bool isEnabled)
    {
        int id = ShaderId.Of(keyword);
        if (!isEnabled)
        {
            KeywordIds.Remove(id);
        }
        else if (!KeywordIds.Contains(id))
        {
            KeywordIds.Add(id);
        }
    }

    public bool IsKeywordEnabled(string keyword) => KeywordIds.Contains(ShaderId.Of(keyword));

    public void ClearKeywords() => KeywordIds.Clear();

    /// <summary>The passes to draw with. The first draw without a shader is logged.</summary>
    internal ShaderPass[] PassesForDrawing()
    {
        if (_shader is not { IsAlive: true })
        {
            Log.Error($"Material \"{Name}\" has no shader{(_shader is null ? "" : $": \"{_shader.Name}\" was destroyed")}.");
            _shader = Shader.Error;
        }

        return _shader.Passes;
    }

    private static int ScaleOffsetId(int textureId) =>
        ScaleOffsetIds.TryGetValue(textureId, out int id)
            ? id
            : ScaleOffsetIds[textureId] = ShaderId.Of(ShaderId.NameOf(textureId) + ShaderProperty.ScaleOffsetSuffix);

    private Vector4 GetScaleOffset(int textureId) =>
        Values.IndexOf(ScaleOffsetId(textureId)) is >= 0 and var index ? Values[index].Given : ShaderProperty.PlainScaleOffset;
}
