namespace Vela.Client.Pipeline;

/// <summary>What the main light's shadow map and the characters' have in common.</summary>
internal static class ShadowMaps
{
    private const int DepthBits = 16;

    /// <summary>
    /// The texels round a tile that are never written, so that filtering reads lit there and not the next tile.
    /// </summary>
    private const int Border = 4;

    public static RenderTargetHandle Rent(string name, int width, int height, TextureFilter filter)
    {
        RenderTexture map = RenderTexture.Rent(new TargetDescriptor(width, height, CoreUtils.shadowFormat, DepthBits));
        map.Name = name;
        map.Filter = filter;
        map.Wrap = TextureWrap.Clamp;
        return new RenderTargetHandle(map);
    }

    public static Vector4 SizeVector(int width, int height) => new(1f / width, 1f / height, width, height);

    /// <summary>Records the viewport and the scissor of a square tile. Tiles lie side by side.</summary>
    public static void ConfineToTile(CommandBuffer commands, int tile, int side)
    {
        commands.SetViewport(new Rect(tile * side, 0, side, side));
        commands.EnableScissor(new Rect((tile * side) + Border, Border, side - (2 * Border), side - (2 * Border)));
    }
}
