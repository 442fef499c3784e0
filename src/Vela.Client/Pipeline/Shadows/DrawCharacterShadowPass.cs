/*
 * Renders opaque casters through the current caster's orthographic box into one square map, and
 * publishes the map, its size and the world-to-map matrix as shader globals. CharacterShadowCaster
 * puts itself into the static field, which Excute reads each time. The map is rented when first
 * needed, kept between executions, and given back once the caster is gone or the pass is disposed.
 */
namespace Vela.Client.Pipeline;

/// <summary>Draws what the camera sees into the characters' shadow map, through the box of the current caster.</summary>
internal sealed class DrawCharacterShadowPass : ScriptablePass
{
    /// <summary>The caster that made itself current last. Only its destruction or another caster ends that.</summary>
    public static CharacterShadowCaster? caster;

    private readonly PassTag[] shaderTagIds = [new(KeywordStrings.CharacterShadowCaster), new(KeywordStrings.ShadowCaster)];
    private readonly SortCriteria sortingCriteria = SortCriteria.None;
    private readonly int worldToCharacterLightId = ShaderId.Of(KeywordStrings._WorldToCharacterLight);
    private readonly int characterShadowMapSizeId = ShaderId.Of(KeywordStrings._CharacterShadowMapSize);
    private RenderTargetHandle characterShadowmap;
    private int shadowResolution;

    protected override void Excute(RenderContext context, ref ContextStatus status)
    {
        if (caster is not { IsAlive: true })
        {
            characterShadowmap.ReleaseRenderTexture();
            return;
        }

        if (!characterShadowmap.isActive)
        {
            CreateMap();
        }

        TargetId map = characterShadowmap.Identifier();
        cmd.EnableDepthComparison(map);
        cmd.SetGlobalTexture(characterShadowmap.id, map);

        (Matrix4 view, Matrix4 projection) = (caster.GetViewMatrice(), caster.GetProjMatrice());
        CoreUtils.SetViewProjectionMatrices(cmd, view, projection, flipY: false, setInverseMatrices: false);
        cmd.SetGlobalMatrix(worldToCharacterLightId, CoreUtils.GetAdjustedMatrice(projection, view, flipY: false));
        SetRenderTarget(map, LoadAction.DoNotCare, StoreAction.Store, clearDepth: true, clearColor: true);
        ShadowMaps.ConfineToTile(cmd, tile: 0, shadowResolution);
        // The draw below goes straight to the context and not through the command buffer, so the
        // target, matrices and scissor recorded above have to be committed first.
        Commit();

        DrawSettings settings = CreateDrawingSetting(shaderTagIds, sortingCriteria, PerObjectData.None);
        context.DrawRenderers(status.cullingResults, settings, new DrawFilter(QueueRange.Opaque, renderer.camera.CullingMask));
        cmd.DisableScissor();
    }

    public override void Dispose() => characterShadowmap.ReleaseRenderTexture();

    private void CreateMap()
    {
        // Read only when a map is rented, so a changed setting waits until the map has been
        // released. The field keeps the viewport and scissor matched to the map in use.
        shadowResolution = (int)KesRenderPipeline.Settings.CharacterShadowReslution;
        characterShadowmap =
            ShadowMaps.Rent(KeywordStrings._CharacterShadowMap, shadowResolution, shadowResolution, TextureFilter.Point);
        ShaderGlobals.SetVector(characterShadowMapSizeId, ShadowMaps.SizeVector(shadowResolution, shadowResolution));
    }
}
