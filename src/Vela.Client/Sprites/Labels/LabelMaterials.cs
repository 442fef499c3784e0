/*
 * Makes and caches copies of a font's material, so that its labels can share them. Get returns the
 * cached copy while it is alive and the font still has the same material, and otherwise replaces
 * it; labels holding the old copy get the new one with their next fill. UpdateTexelSize must run
 * again when the font's texture changes size, since a cache hit skips it.
 */
using VelaFramework;

namespace Vela.Client.Sprites;

/// <summary>The label materials: for each font one for shader-outlined labels, and one for all others.</summary>
internal static class LabelMaterials
{
    private const string OutlineShader = "VelaFramework/HudText";
    private const string PlainShader = "Unlit/Text";

    private static readonly int _CustomTexelSize = ShaderId.Of("_CustomTexelSize");
    private static readonly Dictionary<Font, FontMatInfo> fontOriginMat = [];
    private static readonly Dictionary<Font, FontMatInfo> fontOriginMat2 = [];

    /// <param name="hasOutline">Chooses the shader, but only for the label that the material is made for.</param>
    public static Material Get(Font font, bool hasOutline, bool isShaderOutline)
    {
        Dictionary<Font, FontMatInfo> cache = hasOutline && isShaderOutline ? fontOriginMat2 : fontOriginMat;
        if (cache.TryGetValue(font, out FontMatInfo entry) && entry.originMat == font.Material && entry.useMat.IsAlive)
        {
            return entry.useMat;
        }

        // A miss leaves entry at its default, with a null useMat. A stale copy is destroyed here,
        // before the cache loses its reference to it.
        entry.useMat?.DestroyNow();
        DropDestroyedFonts(cache);
        var material = new Material(font.Material)
        {
            HideFlags = HideFlags.NotSaved,
            Shader = ShaderEx.Find(hasOutline ? OutlineShader : PlainShader) ?? Shader.Error,
        };
        cache[font] = new FontMatInfo(font.Material, material);
        // Must follow the cache write, because it looks the material up in fontOriginMat2.
        UpdateTexelSize(font);
        return material;
    }

    public static void UpdateTexelSize(Font font)
    {
        if (fontOriginMat2.GetValueOrDefault(font).useMat.OrNull() is { } material && font.Material.MainTexture is { } texture)
        {
            (float width, float height) = (texture.Width, texture.Height);
            // A texture of 512 by 256 gives (1/512, 1/256, 512, 256).
            material.SetVector(_CustomTexelSize, new Vector4(1 / width, 1 / height, width, height));
        }
    }

    public static void DestroyAll()
    {
        foreach (FontMatInfo entry in fontOriginMat.Values.Concat(fontOriginMat2.Values))
        {
            entry.useMat.DestroyNow();
        }

        fontOriginMat.Clear();
        fontOriginMat2.Clear();
    }

    private static void DropDestroyedFonts(Dictionary<Font, FontMatInfo> cache)
    {
        foreach ((Font font, FontMatInfo entry) in cache)
        {
            if (!font.IsAlive)
            {
                entry.useMat.DestroyNow();
                // Dictionary allows Remove during its own enumeration, whereas adding a key would
                // make the loop throw.
                cache.Remove(font);
            }
        }
    }

    /// <summary>A label material, and the font material that it was copied from.</summary>
    private readonly record struct FontMatInfo(Material originMat, Material useMat);
}
