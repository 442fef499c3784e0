/*
 * Makes one-texel textures on first request and caches them for later ones. A cached texture that
 * is no longer alive is replaced on the next request, so callers should ask again rather than hold
 * on to one.
 */
namespace Vela.Engine.Graphics;

/// <summary>The one-texel textures that stand in for missing ones.</summary>
internal static class NeutralTextures
{
    /// <summary>
    /// Indexed by the enum's numeric value, so the values of NeutralTexture must run from 0 without
    /// gaps.
    /// </summary>
    private static readonly Texture?[] Colors = new Texture?[Enum.GetValues<NeutralTexture>().Length];
    private static RenderTexture? _emptyShadowMap;

    /// <summary>A shadow map at the far depth, in which everything is lit.</summary>
    public static RenderTexture EmptyShadowMap =>
        _emptyShadowMap is { IsAlive: true }
            ? _emptyShadowMap
            : _emptyShadowMap = new RenderTexture(1, 1, format: PixelFormat.ShadowMap)
            {
                Name = "Empty shadow map",
                HideFlags = HideFlags.HiddenAndNotSaved,
            };

    public static Texture Get(NeutralTexture kind) =>
        Colors[(int)kind] is { IsAlive: true } texture ? texture : Colors[(int)kind] = Create(kind);

    private static Texture Create(NeutralTexture kind)
    {
        // Not sRGB, so that sampling yields 0.5 as stored, which a flat normal needs. No Apply is
        // required: a new texture uploads when first sampled.
        var texture = new Texture(1, 1, isSrgb: false) { Name = kind.ToString(), HideFlags = HideFlags.HiddenAndNotSaved };
        texture.SetPixel(0, 0, kind switch
        {
            NeutralTexture.White => new Color(1, 1, 1, 1),
            NeutralTexture.Black => new Color(0, 0, 0, 1),
            NeutralTexture.Grey => new Color(0.5f, 0.5f, 0.5f, 1),
            NeutralTexture.Normal => new Color(0.5f, 0.5f, 1, 1),
            _ => default,
        });
        return texture;
    }
}
