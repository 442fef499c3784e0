/*
 * Estimates how much each point is closed in by nearby geometry, blurs the result and darkens the
 * picture with it. The profile picks one of two methods, hemisphere sampling or a horizon search,
 * each with its own material and constants. Both run through DrawOcclusion, Blur and Apply, and
 * both must end with the blurred result in aoTarget, which Apply reads. The spare target is
 * released within the same draw, while aoTarget lasts until FrameCleanup.
 */
using System.Runtime.InteropServices;

namespace Vela.Client.Pipeline;

/// <summary>Darkens creases and corners, from the camera's depth copy.</summary>
internal sealed class SSAOPass : ScriptablePass
{
    private const int OcclusionPass = 0;
    private const int BlurPass = 1;
    private const int ApplyPass = 2;

    private static readonly int NoiseId = ShaderId.Of("_NoiseTex");
    private static readonly int WidthId = ShaderId.Of("Width");
    private static readonly int HeightId = ShaderId.Of("Height");
    private static readonly int InverseProjectionId = ShaderId.Of("_InverseProjectionMatrix");
    private static readonly int KernelId = ShaderId.Of("_SampleKernelArray");
    private static readonly int KernelCountId = ShaderId.Of("_SampleKernelCount");
    private static readonly int KernelRadiusId = ShaderId.Of("_SampleKeneralRadius");
    private static readonly int ScreenToViewId = ShaderId.Of("_ScreenToView");
    private static readonly int RadiusId = ShaderId.Of("_Radius");
    private static readonly int MaxRadiusId = ShaderId.Of("_MaxRadiusPixels");
    private static readonly int AngleBiasId = ShaderId.Of("_AngleBias");
    private static readonly int IntensityId = ShaderId.Of("_AOIntensity");
    private static readonly int BlurRadiusId = ShaderId.Of("_BlurRadius");
    private static readonly int OcclusionId = ShaderId.Of("_AOTex");

    /// <summary>
    /// Kept from frame to frame, since new random points each time would make the shading flicker.
    /// </summary>
    private readonly List<Vector4> sampleKernel = [];

    /// <summary>The finished occlusion, which later passes may read until the picture is finished.</summary>
    private RenderTargetHandle aoTarget;

    protected override void Excute(RenderContext context, ref ContextStatus status)
    {
        // A null profile or another type matches no case, and then nothing is drawn.
        switch (status.effectSetting)
        {
            case { ssaoType: SSAOType.Hemisphere } profile:
                DrawHemisphere(status, profile);
                break;
            case { ssaoType: SSAOType.HBAO } profile:
                DrawHorizon(status, profile);
                break;
        }
    }

    protected override void FrameCleanup() => aoTarget.ReleaseTemporaryRT(cmd);

    /// <summary>
    /// The tangent of half the vertical angle: 1 for a field of view of 90 degrees, 0.577 for 60.
    /// </summary>
    private static float HalfHeightAtUnitDepth(Camera camera) => MathF.Tan(camera.FieldOfView * Scalar.DegreesToRadians / 2f);

    private static void SetScreenToView(Camera camera, Material material)
    {
        // With a field of view of 90 degrees at 1920 × 1080 this is 1 × 1920 / 1080 = 1.78.
        float halfWidth = HalfHeightAtUnitDepth(camera) * camera.PixelWidth / camera.PixelHeight;
        material.SetVector(ScreenToViewId, new Vector4(2f, -2f, -1f, 1f) * halfWidth);
    }

    private void DrawHemisphere(in ContextStatus status, KesPipelineEffectProfile profile)
    {
        TargetDescriptor descriptor = status.EffectTarget(PixelFormat.R8, profile.ssaoDownSample);
        GenerateSampleKernel(profile.ssaoSampleKernelCount);
        cmd.SetGlobalTexture(NoiseId, profile.ssaoNosie);
        // The size is that of the reduced target, not the camera's, so it has to come from the
        // descriptor.
        cmd.SetGlobalFloat(WidthId, descriptor.Width);
        cmd.SetGlobalFloat(HeightId, descriptor.Height);
        cmd.SetGlobalMatrix(InverseProjectionId, renderer.camera.ProjectionMatrix.Inverse);
        // AsSpan exposes the list's own storage without a copy, so the list must not grow or
        // shrink while the span is in use.
        cmd.SetGlobalVectorArray(KernelId, CollectionsMarshal.AsSpan(sampleKernel));
        cmd.SetGlobalFloat(KernelCountId, sampleKernel.Count);
        cmd.SetGlobalFloat(KernelRadiusId, profile.ssaoSampleKernelRadius);

        Material material = CoreUtils.ssaoMat;
        RenderTargetHandle spare = DrawOcclusion(descriptor, material);
        // The blur is split in two, first across into the spare and then down and back. The second
        // step also returns the result to aoTarget, so no swap is needed here.
        Blur(aoTarget, spare, material, new Vector2(profile.ssaoBlurRadius, 0f));
        Blur(spare, aoTarget, material, new Vector2(0f, profile.ssaoBlurRadius));
        Apply(status, material, profile.ssaoOnlyShowAO);
        spare.ReleaseTemporaryRT(cmd);
    }

    private void DrawHorizon(in ContextStatus status, KesPipelineEffectProfile profile)
    {
        Camera camera = renderer.camera;
        float radius = profile.hbaoRadius;
        // How many pixels one unit covers at distance 1: 1080 / (2 × 1) = 540 for a field of view
        // of 90 degrees at height 1080.
        float pixelsPerUnit = camera.PixelHeight / (2f * HalfHeightAtUnitDepth(camera));
        // Radius 0.5 at 540 pixels per unit gives x = 67.5 and y = −4. A squared distance times y
        // reaches −1 exactly at the radius, which spares the shader a division.
        cmd.SetGlobalVector(RadiusId, new Vector4(radius * pixelsPerUnit / 4f, -1f / (radius * radius), 0f, 0f));
        cmd.SetGlobalFloat(AngleBiasId, profile.hbaoBias);
        cmd.SetGlobalFloat(IntensityId, profile.hbaoIntensity);
        cmd.SetGlobalFloat(MaxRadiusId, profile.hbaoMaxRadiusPixels);

        Material material = CoreUtils.hbaoMat;
        SetScreenToView(camera, material);
        RenderTargetHandle spare = DrawOcclusion(status.EffectTarget(PixelFormat.R8, profile.hbaoDownSample), material);
        // A single blur over both axes leaves the result in the spare, so the handles are swapped.
        // Apply and FrameCleanup then find the blurred target in aoTarget, and the raw one is
        // released below as the spare.
        Blur(aoTarget, spare, material, new Vector2(profile.ssaoBlurRadius));
        (aoTarget, spare) = (spare, aoTarget);
        Apply(status, material, profile.ssaoOnlyShowAO);
        spare.ReleaseTemporaryRT(cmd);
    }

    /// <summary>Random points above a surface, more of them near it than far.</summary>
    private void GenerateSampleKernel(int count)
    {
        // The points depend on nothing but the count, so they are drawn again only when it
        // changes.
        if (sampleKernel.Count == count)
        {
            return;
        }

        sampleKernel.Clear();
        for (int i = 0; i < count; i++)
        {
            // The z range starts at 0 and not at −1, which keeps the points on one side of the
            // surface.
            var point = new Vector4(RandomRange.Between(-1f, 1f), RandomRange.Between(-1f, 1f), RandomRange.Between(0f, 1f), 1f);
            float progress = (float)i / count;
            // The square crowds the points towards the centre. With 64 points, the factor is 0.01
            // for the first, 0.2575 for number 32 and 0.969 for the last.
            sampleKernel.Add(point.Normalized() * (0.01f + 0.99f * progress * progress));
        }
    }

    /// <summary>Draws the raw occlusion into <see cref="aoTarget"/>, and returns a second target to blur it with.</summary>
    private RenderTargetHandle DrawOcclusion(in TargetDescriptor descriptor, Material material)
    {
        // The handle is made afresh because the horizon method's swap leaves the spare's name in
        // this field. Kept for the next draw, that name would make the raw and the spare target
        // one and the same.
        aoTarget = new RenderTargetHandle("ssaoRt");
        aoTarget.GetTemporaryRT(cmd, descriptor, TextureFilter.Bilinear);
        Blit(renderer.colorTarget.Identifier(), aoTarget.Identifier(), material, OcclusionPass);

        var spare = new RenderTargetHandle("ssaoTempRt");
        spare.GetTemporaryRT(cmd, descriptor, TextureFilter.Bilinear);
        return spare;
    }

    private void Blur(RenderTargetHandle source, RenderTargetHandle destination, Material material, Vector2 radius)
    {
        // Recorded just before its blit, so that two blurs in a row can each have their own
        // radius.
        cmd.SetGlobalVector(BlurRadiusId, new Vector4(radius, 0f, 0f));
        Blit(source.Identifier(), destination.Identifier(), material, BlurPass);
    }

    private void Apply(in ContextStatus status, Material material, bool showAlone)
    {
        // Bound after the blur, when aoTarget is final. Binding it earlier could leave the raw
        // target bound after a swap.
        cmd.SetGlobalTexture(OcclusionId, aoTarget.Identifier());
        Commit();
        if (showAlone)
        {
            // A plain copy replaces the picture with the occlusion itself, which helps when tuning
            // the settings.
            Blit(aoTarget.Identifier(), renderer.colorTarget.Identifier());
        }
        else
        {
            renderer.FullScreenBlit(status, material, ApplyPass);
        }
    }
}
