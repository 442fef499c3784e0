/*
 * Takes the profile from the frame state, has LutBuilder fill the material, and records a blit
 * that draws the table with it. The table is static and is kept from one camera to the next, so it
 * is drawn again only when it is new or needReBuildLut is set; a changed profile alone does not
 * cause that.
 */
namespace Vela.Client.Pipeline;

/// <summary>Bakes a camera's colour grading into the one look-up table that all cameras share.</summary>
internal sealed class DrawColorAdjustPass : ScriptablePass
{
    // 32 slices of 32 × 32, side by side.
    public const int lutHeight = 32;
    public const int lutWidth = lutHeight * lutHeight;

    private static readonly int lutScaleOffsetId = ShaderId.Of("_LutScaleOffset");

    private static RenderTargetHandle internalLut;

    public override void Dispose() => internalLut.ReleaseRenderTexture();

    protected override void Excute(RenderContext context, ref ContextStatus status)
    {
        if (status.effectSetting is not { } profile)
        {
            internalLut.ReleaseRenderTexture();
            return;
        }

        bool isNew = !internalLut.rt.Exists();
        if (isNew)
        {
            internalLut = new RenderTargetHandle(RentTable());
        }

        // A new table holds no grading yet, so it is drawn even if the camera asks for no rebuild.
        if (isNew || status.needReBuildLut)
        {
            LutBuilder.BuildLut(profile);
            cmd.SetGlobalTexture(internalLut.id, internalLut.Identifier());
            Blit(internalLut.Identifier(), internalLut.Identifier(), CoreUtils.lutBuilderMat);
        }

        // Exposure stays out of the table, so changing it needs no rebuild: 0 gives a factor of 1,
        // and 1 gives 2.
        float exposure = float.Exp2(profile.exposure);
        // The size of a texel, 1/1024 by 1/32, then the index of the last slice, 31.
        cmd.SetGlobalVector(lutScaleOffsetId, new Vector4(1f / lutWidth, 1f / lutHeight, lutHeight - 1, exposure));
    }

    private static RenderTexture RentTable()
    {
        // This is the asset's format, or its stand-in on a device that cannot draw into it.
        PixelFormat wanted = KesRenderPipeline.Settings.renderTargetFormat;
        PixelFormat format = CoreUtils.SupportsRenderTextureFormat(wanted) ? wanted : CoreUtils.colorFormat;

        RenderTexture table = RenderTexture.Rent(new TargetDescriptor(lutWidth, lutHeight, format));
        table.Name = KeywordStrings._InternalLut;
        table.Filter = TextureFilter.Bilinear;
        table.Wrap = TextureWrap.Clamp;
        return table;
    }
}
