namespace Vela.Client.Pipeline;

public enum MixedLightingSetup
{
    None,
    ShadowMask,
    Subtractive,
}

/// <summary>Records the shader globals for a camera's main light, its other lights and the main light's shadows.</summary>
internal sealed class LightConstants
{
    public const int MaxVisibleLights = 32;
    public const int MaxCascades = 4;

    /// <summary>A light starts to fade at 80 % of its range; this is that fraction squared.</summary>
    private const float FadeStartSquared = 0.64f;

    /// <summary>The inner cone of a spot that has no light object, as a fraction of the outer one's width.</summary>
    private const float DefaultInnerCone = 46f / 64f;

    /// <summary>How far ahead of the camera the shadow-fade centre lies, as a fraction of the shadow distance.</summary>
    private const float FadeCenterDistance = 0.26666f;

    private static readonly int MainPositionId = ShaderId.Of("_MainLightPosition");
    private static readonly int MainColorId = ShaderId.Of("_MainLightColor");
    private static readonly int CountId = ShaderId.Of("_AdditionalLightsCount");
    private static readonly int PositionsId = ShaderId.Of("_AdditionalLightsPosition");
    private static readonly int ColorsId = ShaderId.Of("_AdditionalLightsColor");
    private static readonly int AttenuationsId = ShaderId.Of("_AdditionalLightsAttenuation");
    private static readonly int SpotDirectionsId = ShaderId.Of("_AdditionalLightsSpotDir");
    private static readonly int OcclusionProbesId = ShaderId.Of("_AdditionalLightsOcclusionProbes");
    private static readonly int WorldToShadowId = ShaderId.Of("_MainLightWorldToShadow");
    private static readonly int ShadowParamsId = ShaderId.Of("_MainLightShadowParams");
    private static readonly int ShadowmapSizeId = ShaderId.Of("_MainLightShadowmapSize");
    private static readonly int SphereRadiiId = ShaderId.Of("_CascadeShadowSplitSphereRadii");
    private static readonly int FadeCenterId = ShaderId.Of("_ShadowFadeCenter");
    private static readonly int[] SphereIds = Numbered("_CascadeShadowSplitSpheres");
    private static readonly int[] OffsetIds = Numbered("_MainLightShadowOffset");
    private static readonly Vector2[] SoftOffsets = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f)];

    /// <summary>One matrix for each cascade, and a last one for whatever lies in none.</summary>
    public readonly Matrix4[] worldToShadow = new Matrix4[MaxCascades + 1];

    private readonly Vector4[] _positions = new Vector4[MaxVisibleLights];
    private readonly Vector4[] _colors = new Vector4[MaxVisibleLights];
    private readonly Vector4[] _attenuations = new Vector4[MaxVisibleLights];
    private readonly Vector4[] _spotDirections = new Vector4[MaxVisibleLights];
    private readonly Vector4[] _occlusionProbes = new Vector4[MaxVisibleLights];
    private MixedLightingSetup _mixedLighting;

    public bool softShadow { get; set; } = true;

    /// <summary>(1 / width, 1 / height, width, height) of the shadow map.</summary>
    public Vector4 shadowmapSize { get; set; }

    /// <summary>Towards the last main light that was directional.</summary>
    public Vector4 lightDirection { get; private set; }

    public void SetupMainLight(CommandBuffer cmd, in ContextStatus status)
    {
        ReadOnlySpan<VisibleLight> lights = status.cullingResults.VisibleLights;
        if (lights.IsEmpty)
        {
            return;
        }

        ref readonly VisibleLight main = ref lights[status.mainLightIndex];
        if (main.Kind == LightKind.Directional)
        {
            lightDirection = PositionOf(main);
        }

        var shadowParam = new Vector4(main.Light?.ShadowStrength ?? 0f, softShadow ? 1f : 0f, 0f, 0f);
        cmd.SetGlobalVector(KeywordIds._LightDirectionId, lightDirection);
        cmd.SetGlobalVector(MainPositionId, PositionOf(main));
        cmd.SetGlobalVector(MainColorId, main.FinalColor.ToVector());
        cmd.SetGlobalVector(ShadowParamsId, shadowParam);

        bool usesShadowMask = main.Light is { CastsShadows: true, Baking: { IsMixed: true, UsesShadowMask: true } };
        _mixedLighting = usesShadowMask ? MixedLightingSetup.ShadowMask : MixedLightingSetup.None;
        CoreUtils.SetKeyword(cmd, KeywordStrings.MixedLightingShadowmask, usesShadowMask);
        CoreUtils.SetKeyword(cmd, KeywordStrings.ShadowMask, usesShadowMask);
    }

    public void SetupAdditionalLight(
        CommandBuffer cmd, ref ContextStatus status, bool shadeAdditionalLightsPerVertex, int MaxPerObjectAdditionalLightsCount)
    {
        bool hasLights = SetupPerObjectLightIndices(ref status) > 0;
        if (hasLights)
        {
            FillSlots(status.cullingResults.VisibleLights, status.mainLightIndex);
            cmd.SetGlobalVectorArray(PositionsId, _positions);
            cmd.SetGlobalVectorArray(ColorsId, _colors);
            cmd.SetGlobalVectorArray(AttenuationsId, _attenuations);
            cmd.SetGlobalVectorArray(SpotDirectionsId, _spotDirections);
            cmd.SetGlobalVectorArray(OcclusionProbesId, _occlusionProbes);
        }

        // Despite its name this is the limit for one object, whose own list says which lights reach it.
        cmd.SetGlobalVector(CountId, new Vector4(hasLights ? MaxPerObjectAdditionalLightsCount : 0f, 0f, 0f, 0f));
        CoreUtils.SetKeyword(cmd, KeywordStrings.AdditionalLightsVertex, hasLights && shadeAdditionalLightsPerVertex);
        CoreUtils.SetKeyword(cmd, KeywordStrings.AdditionalLightsPixel, hasLights && !shadeAdditionalLightsPerVertex);
    }

    /// <param name="cmd">The buffer to record into.</param>
    /// <param name="splitData">Four entries, one for each possible cascade.</param>
    /// <param name="camera">The camera being drawn.</param>
    public void SetupShadow(CommandBuffer cmd, ReadOnlySpan<ShadowSplit> splitData, Camera camera)
    {
        Vector4 radii = default;
        for (int i = 0; i < MaxCascades; i++)
        {
            cmd.SetGlobalVector(SphereIds[i], splitData[i].Sphere);
            radii[i] = splitData[i].Sphere.W;
        }

        cmd.SetGlobalVector(SphereRadiiId, radii * radii);
        cmd.SetGlobalMatrixArray(WorldToShadowId, worldToShadow);
        cmd.SetGlobalVector(ShadowmapSizeId, shadowmapSize);
        for (int i = 0; softShadow && i < SoftOffsets.Length; i++)
        {
            cmd.SetGlobalVector(OffsetIds[i], new Vector4(SoftOffsets[i] * shadowmapSize.AsVector2(), 0f, 0f));
        }

        if (_mixedLighting == MixedLightingSetup.ShadowMask)
        {
            float distance = KesRenderPipeline.Settings.shadowDistance;
            Vector3 ahead = (camera.Transform.Forward with { Y = 0f }).Normalized() * FadeCenterDistance * distance;
            cmd.SetGlobalVector(FadeCenterId, new Vector4(camera.Transform.Position + ahead, 5f / distance));
        }

        CoreUtils.SetKeyword(cmd, KeywordStrings.MainLightShadows, true);
        CoreUtils.SetKeyword(cmd, KeywordStrings.MainLightShadowCascades, true);
        CoreUtils.SetKeyword(cmd, KeywordStrings.SoftShadows, softShadow);
    }

    private static int[] Numbered(string prefix) => [.. Enumerable.Range(0, 4).Select(index => ShaderId.Of($"{prefix}{index}"))];

    /// <summary>Points the index map at the slots, which leave the main light out, and counts the other lights.</summary>
    private static int SetupPerObjectLightIndices(ref ContextStatus status)
    {
        Span<int> map = status.cullingResults.LightIndexMap;
        int visible = status.cullingResults.VisibleLights.Length;
        int main = 0;
        int additional = 0;
        for (int i = 0; i < visible && additional < MaxVisibleLights; i++)
        {
            if (i == status.mainLightIndex)
            {
                map[i] = -1;
                main++;
            }
            else
            {
                map[i] -= main;
                additional++;
            }
        }

        map[(main + additional)..].Fill(-1);
        return status.additionalLightsCount = additional;
    }

    /// <summary>The direction towards a directional light, with w = 0, or the position of any other, with w = 1.</summary>
    private static Vector4 PositionOf(in VisibleLight light) =>
        light.Kind == LightKind.Directional ? new Vector4(-light.Forward, 0f) : new Vector4(light.Position, 1f);

    /// <summary>In xy the fade over the squared distance, in zw the fade over the cosine of the angle from a spot's axis.</summary>
    private static Vector4 AttenuationOf(in VisibleLight light)
    {
        var attenuation = new Vector4(0f, 1f, 0f, 1f);
        if (light.Kind != LightKind.Directional)
        {
            attenuation.X = 1f / MathF.Max(0.0001f, light.Range * light.Range);
            attenuation.Y = 1f / (1f - FadeStartSquared);
        }

        if (light.Kind == LightKind.Spot)
        {
            const float HalfInRadians = Scalar.DegreesToRadians / 2f;
            float outer = light.SpotAngle * HalfInRadians;
            float inner = light.Light?.InnerSpotAngle * HalfInRadians ?? MathF.Atan(MathF.Tan(outer) * DefaultInnerCone);
            attenuation.Z = 1f / MathF.Max(0.001f, MathF.Cos(inner) - MathF.Cos(outer));
            attenuation.W = -MathF.Cos(outer) * attenuation.Z;
        }

        return attenuation;
    }

    private void FillSlots(ReadOnlySpan<VisibleLight> lights, int mainLightIndex)
    {
        int slot = 0;
        for (int i = 0; i < Math.Min(lights.Length, MaxVisibleLights); i++)
        {
            if (i == mainLightIndex)
            {
                ClearSlot(slot);
            }
            else
            {
                FillSlot(slot++, lights[i]);
            }
        }
    }

    private void ClearSlot(int slot)
    {
        _positions[slot] = Vector4.UnitZ;
        _colors[slot] = Vector4.UnitW;
        _attenuations[slot] = new Vector4(0f, 1f, 0f, 1f);
        _spotDirections[slot] = Vector4.UnitZ;
        _occlusionProbes[slot] = new Vector4(-1f, 1f, -1f, -1f);
    }

    private void FillSlot(int slot, in VisibleLight light)
    {
        int channel = light.Light?.Baking.OcclusionChannel ?? -1;
        _positions[slot] = PositionOf(light);
        _colors[slot] = light.FinalColor.ToVector();
        _attenuations[slot] = AttenuationOf(light);
        _spotDirections[slot] = light.Kind == LightKind.Spot ? new Vector4(-light.Forward, 0f) : Vector4.UnitZ;
        _occlusionProbes[slot] = channel == -1 ? new Vector4(0f, 1f, -1f, -1f) : new Vector4(channel, 0f, -1f, -1f);
    }
}
