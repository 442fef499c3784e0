namespace Vela.Engine.Graphics;

/// <summary>One baked lightmap of a scene.</summary>
/// <param name="Color">The baked light.</param>
/// <param name="ShadowMask">What each mixed light's shadow lets through, one light to a channel; null without one.</param>
public sealed record LightmapData(Texture? Color, Texture? ShadowMask);
