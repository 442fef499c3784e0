/*
 * Chooses the main light, hands light data to the shaders and, when both the pipeline and the
 * camera allow shadows, renders each cascade into its own tile of a shared map. The constructor
 * fixes the cascade count, light limit and map size, so later changes to those settings need a new
 * pass. Excute finds the light, sets up the constants and rents the map if there is none, then
 * RenderMainLightShadow calls RenderCascade for each tile. The matrices and splits collect in
 * lightConstants and splitData, and SetupShadow takes them after the last cascade.
 */
namespace Vela.Client.Pipeline;

/// <summary>
/// Picks a camera's main light, publishes its lights, and draws the main light's cascades side by side in one map.
/// </summary>
internal sealed class DrawMainLightPass : ScriptablePass
{
    private const int MaxCascades = LightConstants.MaxCascades;
    private const int MaxLightsPerObject = 4;

    /// <summary>The reach of the soft filter in texels, negative because the bias moves casters away from the light.</summary>
    private const float BiasFactor = -2.5f;

    private static readonly int ShadowDistanceId = ShaderId.Of("_ShadowDistance");

    private readonly int cascadeCount;
    private readonly int maxPerObjectAdditionalLightsCount;
    private readonly bool shadeAdditionalLightsPerVertex;
    private readonly LightConstants lightConstants = new();
    private readonly int shadowResolution;
    private readonly ShadowSplit[] splitData = new ShadowSplit[MaxCascades];
    private readonly bool usePointFiltering = Rendering.DeviceInfo.NeedsPointFilteredShadows;
    private RenderTargetHandle mainLightShadowmap;

    public DrawMainLightPass()
    {
        // A count of 0 would make TileSize divide by zero, and one above the maximum would run
        // past the end of splitData.
        cascadeCount = Settings.cascadesCount is >= 1 and <= MaxCascades
            ? Settings.cascadesCount
            : throw new InvalidOperationException($"cascadesCount must be 1 to {MaxCascades}, not {Settings.cascadesCount}.");
        maxPerObjectAdditionalLightsCount = Settings.additionalLightsRenderingMode == LightRenderingMode.Disabled
            ? 0
            : Math.Min(Settings.additionalLightsPerObjectLimit, MaxLightsPerObject);
        shadeAdditionalLightsPerVertex = Settings.additionalLightsRenderingMode == LightRenderingMode.PerVertex;
        shadowResolution = (int)Settings.MainLightShadowReslution;

        ShaderGlobals.SetKeyword(KeywordStrings.MainLightShadows, Settings.mainLightShadowEnable);
        ShaderGlobals.SetKeyword(KeywordStrings.MainLightShadowCascades, Settings.mainLightShadowEnable);
        ShaderGlobals.SetKeyword(KeywordStrings.SoftShadows, Settings.mainLightShadowEnable && Settings.softShadow);
    }

    private static KesRenderPipelineAsset Settings => KesRenderPipeline.Settings;

    /// <summary>
    /// A 4096 map with 2 cascades has tiles of 2048, so it is rented as 4096 by 2048. With 3
    /// cascades the division rounds down to 1365, which leaves one column unused.
    /// </summary>
    private int TileSize => shadowResolution / cascadeCount;

    /// <summary>The scene's sun, else the first of the brightest directional lights, else light 0, whatever that is.</summary>
    public static int FindMainLightIndex(ReadOnlySpan<VisibleLight> lights)
    {
        // Stays 0 when nothing qualifies, even for an empty list, so a caller must check that
        // there are lights before indexing with the result.
        int brightest = 0;
        float greatestIntensity = 0;
        for (int index = 0; index < lights.Length; index++)
        {
            if (lights[index].Light is not { } light)
            {
                continue;
            }

            if (light == SceneLighting.Sun)
            {
                return index;
            }

            // The strict comparison keeps the earlier of two equals: directional intensities 1, 2,
            // 2 give index 1.
            if (lights[index].Kind == LightKind.Directional && light.Intensity > greatestIntensity)
            {
                (brightest, greatestIntensity) = (index, light.Intensity);
            }
        }

        return brightest;
    }

    /// <summary>The depth bias and the normal bias in world units, in x and y.</summary>
    public static Vector4 GetShadowBias(in Matrix4 projection, int tileSize)
    {
        // In an orthographic projection this element is 2 / width, so dividing 2 by it restores
        // the width in world units. A width of 20 over 2048 texels gives about 0.0098 per texel,
        // and the factor makes that about -0.024, which scales both stored biases.
        float texelSize = 2 / projection[0, 0] / tileSize;
        return new Vector4(Settings.shadowDepthBias, Settings.shadowNormalBias, 0, 0) * (texelSize * BiasFactor);
    }

    protected override void Excute(RenderContext context, ref ContextStatus status)
    {
        lightConstants.softShadow = Settings.softShadow;
        // Must precede the light setup and the cascades, which get the index through the status.
        renderer.mainLightIndex = status.mainLightIndex = FindMainLightIndex(status.cullingResults.VisibleLights);
        lightConstants.SetupMainLight(cmd, status);
        lightConstants.SetupAdditionalLight(cmd, ref status, shadeAdditionalLightsPerVertex, maxPerObjectAdditionalLightsCount);
        // The light constants are set by now, so a camera without shadows still has its lights.
        if (!Settings.mainLightShadowEnable || !status.enableShadowMap)
        {
            CoreUtils.SetKeyword(cmd, KeywordStrings.MainLightShadows, false);
            CoreUtils.SetKeyword(cmd, KeywordStrings.MainLightShadowCascades, false);
            CoreUtils.SetKeyword(cmd, KeywordStrings.SoftShadows, false);
            return;
        }

        if (!mainLightShadowmap.isActive)
        {
            TextureFilter filter = usePointFiltering ? TextureFilter.Point : TextureFilter.Bilinear;
            mainLightShadowmap = ShadowMaps.Rent(KeywordStrings._MainLightShadowmapTexture, shadowResolution, TileSize, filter);
        }

        cmd.EnableDepthComparison(mainLightShadowmap.Identifier());
        // The clear comes before the check for visible lights, so a view without lights publishes
        // an empty map and not the previous shadows.
        SetRenderTarget(
            mainLightShadowmap.Identifier(), LoadAction.DoNotCare, StoreAction.Store, clearDepth: true, clearColor: true);
        RenderMainLightShadow(context, ref status);
        cmd.SetGlobalTexture(mainLightShadowmap.id, mainLightShadowmap.Identifier());
    }

    public override void Dispose() => mainLightShadowmap.ReleaseRenderTexture();

    private void RenderMainLightShadow(RenderContext context, ref ContextStatus status)
    {
        if (status.cullingResults.VisibleLights.IsEmpty)
        {
            return;
        }

        lightConstants.shadowmapSize = ShadowMaps.SizeVector(shadowResolution, TileSize);
        for (int index = 0; index < cascadeCount; index++)
        {
            RenderCascade(context, status.cullingResults, status.mainLightIndex, index);
        }

        // Slots past the last cascade are overwritten so that no other matrix stays in them. With
        // 2 cascades, filling starts at slot 2.
        Matrix4 noShadow = Matrix4.Zero;
        noShadow[2, 2] = Rendering.DeviceInfo.UsesReversedDepth ? 1 : 0;
        lightConstants.worldToShadow.AsSpan(cascadeCount).Fill(noShadow);
        lightConstants.SetupShadow(cmd, splitData, renderer.camera);
        cmd.SetGlobalFloat(ShadowDistanceId, status.cullingParameters.ShadowDistance);
    }

    private void RenderCascade(RenderContext context, CullingResults culled, int lightIndex, int index)
    {
        VisibleLight light = culled.VisibleLights[lightIndex];
        // With the default settings of 0.15 and 60, the first of several cascades ends 9 units
        // away.
        var ratios = new Vector3(Settings.MainLightShadowDistance, 1, 0);
        float nearOffset = light.Light?.ShadowNearOffset ?? 0;
        bool fits = culled.TryFitCascade(
            lightIndex, index, cascadeCount, ratios, shadowResolution, nearOffset, out ShadowCascade cascade);
        // Stored even if the cascade is then skipped, because SetupShadow is given the whole
        // array.
        splitData[index] = cascade.Split;
        if (!fits || !culled.HasShadowCasters(lightIndex))
        {
            return;
        }

        cmd.SetGlobalVector(KeywordIds._ShadowBiasId, GetShadowBias(cascade.Projection, TileSize));
        cmd.SetGlobalVector(KeywordIds._LightDirectionId, new Vector4(-light.Forward, 0));
        ShadowMaps.ConfineToTile(cmd, index, TileSize);
        CoreUtils.SetViewProjectionMatrices(cmd, cascade.View, cascade.Projection, flipY: false, setInverseMatrices: false);
        // The casters are drawn by the context directly, so the bias, direction, tile and matrices
        // have to be committed before that call.
        Commit();

        context.DrawShadowCasters(culled, lightIndex, cascade.Split);
        // The scissor is still on, which keeps the hooked buffers' drawing inside this tile.
        CameraCommandBufferEvent.ExecuteCommandBuffers(renderer, CommandBufferEventType.MainShadow);
        cmd.DisableScissor();

        // Squeezes the x coordinate from the whole map into this cascade's tile. For tile 1 of 2
        // in a 4096 map, scale and offset are both 0.5, so x = 0.5 lands at 0.75. The y coordinate
        // stays as it is, since the map is one tile high.
        Matrix4 intoTile = Matrix4.Identity;
        intoTile[0, 0] = (float)TileSize / shadowResolution;
        intoTile[0, 3] = (float)(index * TileSize) / shadowResolution;
        lightConstants.worldToShadow[index] =
            intoTile * CoreUtils.GetAdjustedMatrice(cascade.Projection, cascade.View, flipY: false);
    }
}
