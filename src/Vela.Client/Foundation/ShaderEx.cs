using System.Collections;
using Vela.Lua;

namespace VelaFramework;

/// <summary>Makes the shaders of an archive findable by name, and compiles their variants ahead of the first draw.</summary>
[LuaBound]
public static class ShaderEx
{
    private static readonly Dictionary<string, Shader> m_Shaders = [];

    public static void Init(AssetArchive bundle)
    {
        WarmUp(bundle);
        RegistShaders(bundle);
    }

    public static void WarmUp(AssetArchive bundle) =>
        Array.ForEach(bundle.LoadAll<ShaderVariantCollection>(), static variants => variants.WarmUp());

    /// <summary>Registers every shader of the archive. They stay alive when the archive is unloaded.</summary>
    public static void RegistShaders(AssetArchive bundle)
    {
        foreach (Shader shader in bundle.LoadAll<Shader>())
        {
            bundle.Spare(shader);
            m_Shaders[shader.Name] = shader;
        }
    }

    /// <summary><see cref="Init"/> as a routine, which reports its progress from 0 to 1.</summary>
    public static IEnumerator InitAsync(AssetArchive bundle, Action<float>? onProgress = null)
    {
        onProgress?.Invoke(0);
        yield return WramUpAsync(bundle, onProgress);
        RegistShaders(bundle);
        onProgress?.Invoke(1);
    }

    /// <summary>Warms up one variant collection a frame. Its progress stops one step short of 1.</summary>
    public static IEnumerator WramUpAsync(AssetArchive bundle, Action<float>? onProgress = null)
    {
        ShaderVariantCollection[] collections = bundle.LoadAll<ShaderVariantCollection>();
        for (int i = 0; i < collections.Length; i++)
        {
            collections[i].WarmUp();
            onProgress?.Invoke((i + 1f) / (collections.Length + 1));
            yield return null;
        }
    }

    /// <summary>The built-in shader of that name, or else the registered one.</summary>
    public static Shader? Find(string? name) =>
        name == null ? null : Shader.Find(name) ?? m_Shaders.GetValueOrDefault(name).OrNull();

    /// <summary>Every texture property of the engine is two-dimensional.</summary>
    public static bool IsTexutre2DProperty(Shader shader, int propertyIndex) =>
        shader.Properties[propertyIndex].Kind == PropertyKind.Texture;

    public static void SetShaderKeyworkdEnable(string keyword, bool enabled) => ShaderGlobals.SetKeyword(keyword, enabled);
}
