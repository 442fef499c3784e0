namespace Vela.Engine.Graphics;

/// <summary>Shader values for one renderer or one draw. They take precedence over the material's.</summary>
public sealed class PropertyBlock
{
    public bool IsEmpty => Values.Count == 0;

    internal ShaderValues Values { get; } = new();

    public void Clear() => Values.Clear();

    public void CopyFrom(PropertyBlock source) => Values.CopyFrom(source.Values);

    public void SetFloat(int id, float value) => Values.SetFloat(id, value);

    public void SetFloat(string name, float value) => SetFloat(ShaderId.Of(name), value);

    public void SetVector(int id, Vector4 value) => Values.SetVector(id, value);

    public void SetVector(string name, Vector4 value) => SetVector(ShaderId.Of(name), value);

    /// <summary>Sets an sRGB colour, which shaders see linear.</summary>
    public void SetColor(int id, Color color) => Values.SetColor(id, color);

    public void SetColor(string name, Color color) => SetColor(ShaderId.Of(name), color);

    /// <summary>Sets a uniform array of floats, such as one value for each instance of an instanced draw.</summary>
    public void SetFloatArray(int id, ReadOnlySpan<float> values) => Values.SetArray(id, values);

    public void SetFloatArray(string name, ReadOnlySpan<float> values) => SetFloatArray(ShaderId.Of(name), values);

    public void SetTexture(int id, Texture? texture) => Values.SetTexture(id, texture);

    public void SetTexture(string name, Texture? texture) => SetTexture(ShaderId.Of(name), texture);

    public float GetFloat(int id) => Values.GetVector(id).X;

    public Vector4 GetVector(int id) => Values.GetVector(id);

    public Color GetColor(int id) => Color.FromVector(Values.GetVector(id));

    public Texture? GetTexture(int id) => Values.GetTexture(id);
}
