/*
 * Draws a cloud shadow mask into a temporary one-channel target, then uses it to shade the
 * camera's picture. Excute records the cloud settings and the corner rays as globals before the
 * mask is drawn, because both reach the shader that way. The mask is then bound as a global
 * texture for the apply pass. The target is held in a field so that FrameCleanup can release it
 * after Excute has returned.
 */
namespace Vela.Client.Pipeline;

/// <summary>Lays drifting cloud shadows over the opaque scene, placed by the camera's depth copy.</summary>
internal sealed class CloudShadowPass : ScriptablePass
{
    private const int MaskPass = 0;
    private const int ApplyPass = 1;

    private static readonly int RaysId = ShaderId.Of("_FrustumCornersRay");
    private static readonly int FactorId = ShaderId.Of("_CloudFactor");
    private static readonly int CloudsId = ShaderId.Of("_CloudTex");
    private static readonly int MaskId = ShaderId.Of("_CloudShadowTex");
    private static readonly int ColorId = ShaderId.Of("_ShadowColor");
    private static readonly int IntensityId = ShaderId.Of("_CloudShadowIntensity");

    private RenderTargetHandle cloudShadowTarget;

    protected override void Excute(RenderContext context, ref ContextStatus status)
    {
        // The pattern also fails on a null profile, so a camera without effects leaves here before
        // a target is requested.
        if (status.effectSetting is not { cloudShadowEnable: true } profile)
        {
            return;
        }

        TargetDescriptor descriptor = status.EffectTarget(PixelFormat.R8, profile.cloudShadowDownSample);
        cloudShadowTarget = new RenderTargetHandle("cloudShadowRt");
        cloudShadowTarget.GetTemporaryRT(cmd, descriptor, TextureFilter.Bilinear);

        Vector2 tiling = profile.cloudShadowUVTiling;
        SetFrustumCornersRay(renderer.camera);
        cmd.SetGlobalTexture(CloudsId, profile.cloudShadowTex);
        cmd.SetGlobalFloat(IntensityId, profile.cloudShadowIntensity);
        cmd.SetGlobalColor(ColorId, profile.cloudShadowColor);
        // The scroll offset grows with time: at speed 0.1 it is 3 after 30 seconds. The tiling
        // follows in y and z.
        cmd.SetGlobalVector(FactorId, new Vector4(Clock.Time * profile.cloudShadowUVSpeed, tiling.X, tiling.Y));
        Blit(renderer.colorTarget.Identifier(), cloudShadowTarget.Identifier(), CoreUtils.cloudShaodwMat, MaskPass);

        // This has to follow the mask's blit and precede the apply pass, which reads the mask by
        // this name.
        cmd.SetGlobalTexture(MaskId, cloudShadowTarget.Identifier());
        Commit();
        renderer.FullScreenBlit(status, CoreUtils.cloudShaodwMat, ApplyPass);
    }

    protected override void FrameCleanup() => cloudShadowTarget.ReleaseTemporaryRT(cmd);

    /// <summary>Each row leads from the camera to a corner of the view at depth 1, anticlockwise from the bottom left.</summary>
    private void SetFrustumCornersRay(Camera camera)
    {
        // Half the view's height at distance 1: a field of view of 60 degrees gives tan 30° =
        // 0.577. At 16:9 the half width below is then 1.026.
        float halfHeight = MathF.Tan(camera.FieldOfView * Scalar.DegreesToRadians / 2f);
        // Forward has length 1, so a ray multiplied by a pixel's depth along the view gives its
        // offset from the camera. The w of 0 marks a direction, not a point.
        var centre = new Vector4(camera.Transform.Forward, 0f);
        var toRight = new Vector4(camera.Transform.Right * halfHeight * camera.Aspect, 0f);
        var toTop = new Vector4(camera.Transform.Up * halfHeight, 0f);
        Matrix4 rays = Matrix4.FromColumns(
            centre - toRight - toTop, centre + toRight - toTop, centre + toRight + toTop, centre - toRight + toTop);
        // The corners went in as columns. Transposing turns them into the rows that the summary
        // describes.
        cmd.SetGlobalMatrix(RaysId, rays.Transposed);
    }
}
