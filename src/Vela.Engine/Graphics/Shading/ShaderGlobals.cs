using System.Runtime.InteropServices;

namespace Vela.Engine.Graphics;

/// <summary>The values and keywords that hold for all shaders. They last across cameras and frames.</summary>
public static class ShaderGlobals
{
    private static readonly List<int> Keywords = [];

    static ShaderGlobals() => EngineSession.Ended += Reset;

    internal static ShaderValues Values { get; } = new();

    public static void SetFloat(int id, float value) => Values.SetFloat(id, value);

    public static void SetVector(int id, Vector4 value) => Values.SetVector(id, value);

    /// <summary>Sets an sRGB colour, which shaders see linear.</summary>
    public static void SetColor(int id, Color color) => Values.SetColor(id, color);

    public static void SetMatrix(int id, Matrix4 matrix) => Values.SetMatrix(id, matrix);

    /// <summary>Sets a <c>vec4</c> array, which <see cref="GetNumbers"/> reads back.</summary>
    public static void SetVectorArray(int id, ReadOnlySpan<Vector4> values) =>
        Values.SetArray(id, MemoryMarshal.Cast<Vector4, float>(values));

    public static void SetTexture(int id, Texture? texture) => Values.SetTexture(id, texture);

    public static float GetFloat(int id) => Values.GetVector(id).X;

    public static Vector4 GetVector(int id) => Values.GetVector(id);

    /// <summary>
    /// The numbers of a value as shaders see them, until it is next set: this is how to read a matrix or an array.
    /// </summary>
    public static ReadOnlySpan<float> GetNumbers(int id) => Values.IndexOf(id) is >= 0 and var index ? Values[index].Numbers : [];

    /// <summary>The texture that shaders sample: null once it has been destroyed or released.</summary>
    public static Texture? GetTexture(int id) => Values.IndexOf(id) is >= 0 and var index ? Values[index].LiveTexture : null;

    public static void SetKeyword(string keyword, bool isEnabled) => SetKeyword(ShaderId.Of(keyword), isEnabled);

    public static bool IsKeywordEnabled(string keyword) => IsKeywordEnabled(ShaderId.Of(keyword));

    internal static bool IsKeywordEnabled(int id) => CollectionsMarshal.AsSpan(Keywords).Contains(id);

    internal static void SetKeyword(int id, bool isEnabled)
    {
        Keywords.Remove(id);
        if (isEnabled)
        {
            Keywords.Add(id);
        }
    }

    private static void Reset()
    {
        Values.Clear();
        Keywords.Clear();
    }
}
