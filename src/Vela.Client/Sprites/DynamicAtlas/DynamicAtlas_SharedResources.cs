namespace VelaFramework.DynamicAtlas;

/// <summary>Copies textures into rectangles of an atlas, and clears them again.</summary>
internal sealed class DynamicAtlas_SharedResources
{
    private static readonly int blit_property_key = ShaderId.Of("_ImageMVP");

    private readonly Texture alpha4x4 = new(4, 4, PixelFormat.Alpha8);
    private readonly Material blit_worker = new(Shader.Require("DynamicAtlas/Blit"));

    public DynamicAtlas_SharedResources() => alpha4x4.Apply(keepReadable: false);

    /// <summary>Writes the whole source over an area of the destination, given in pixels from its bottom left.</summary>
    public void texture_blit(Texture src, RenderTexture dst, Rect area)
    {
        Vector2 toClip = new Vector2(2) / new Vector2(dst.Width, dst.Height);
        Matrix4 placement = Matrix4.Translate(new Vector3((area.Min * toClip) - Vector2.One, -1))
            * Matrix4.Scale(new Vector3(area.Size * toClip, 0));
        blit_worker.SetMatrix(blit_property_key, Rendering.ToDeviceProjection(placement));
        Rendering.Blit(src, dst, blit_worker);
    }

    public void Clear(RenderTexture dst, Rect area) => texture_blit(alpha4x4, dst, area);

    public void Destroy()
    {
        alpha4x4.DestroyNow();
        blit_worker.DestroyNow();
    }
}
