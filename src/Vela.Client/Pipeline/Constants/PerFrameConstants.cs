namespace Vela.Client.Pipeline;

/// <summary>The shader globals for time, ambient light and distance fog. Globals.glsl and Fog.glsl declare them.</summary>
internal static class PerFrameConstants
{
    private static readonly int EnvironmentColorId = ShaderId.Of("_GlossyEnvironmentColor");
    private static readonly int SubtractiveShadowColorId = ShaderId.Of("_SubtractiveShadowColor");
    private static readonly int DistanceFogColorId = ShaderId.Of("_DistanceFogColor");
    private static readonly int DistanceFogParamsId = ShaderId.Of("_DistanceFogParams");
    private static readonly int TimeId = ShaderId.Of("_Time");
    private static readonly int SinTimeId = ShaderId.Of("_SinTime");
    private static readonly int CosTimeId = ShaderId.Of("_CosTime");
    private static readonly int DeltaTimeId = ShaderId.Of("_DeltaTime");
    private static readonly int TimeParametersId = ShaderId.Of("_TimeParameters");

    private static Vector4 _time;
    private static Vector4 _sinTime;
    private static Vector4 _cosTime;
    private static Vector4 _deltaTime;

    public static void Update()
    {
        Color ambient = ColorUtils.ConvertLinearToActiveColorSpace(SceneLighting.Ambient * SceneLighting.ReflectionIntensity);
        Color shadow = ColorUtils.ConvertSRGBToActiveColorSpace(SceneLighting.SubtractiveShadowColor);
        ShaderGlobals.SetVector(EnvironmentColorId, ambient.ToVector());
        ShaderGlobals.SetVector(SubtractiveShadowColorId, shadow.ToVector());
        ShaderGlobals.SetColor(DistanceFogColorId, SceneLighting.FogColor);
        ShaderGlobals.SetVector(DistanceFogParamsId, DistanceFogParams());

        float time = Clock.Time;
        _time = new Vector4(time / 20f, time, 2f * time, 3f * time);
        (_sinTime, _cosTime) = Vector4.SinCos(new Vector4(time / 8f, time / 4f, time / 2f, time));
        _deltaTime = new Vector4(Clock.DeltaTime, 1f / Clock.DeltaTime, Clock.SmoothDeltaTime, 1f / Clock.SmoothDeltaTime);
        UploadPerFrameConstants(null);
    }

    /// <summary>(x, y) such that distance · x + y is the share of fog: 0 at the start, 1 at the end; zero without fog.</summary>
    private static Vector4 DistanceFogParams()
    {
        float span = SceneLighting.FogEndDistance - SceneLighting.FogStartDistance;
        if (!SceneLighting.Fog)
        {
            return Vector4.Zero;
        }

        // Fog that starts where it ends is a wall at that distance.
        float slope = span > 0f ? 1f / span : 1e6f;
        return new Vector4(slope, -SceneLighting.FogStartDistance * slope, 0f, 0f);
    }

    /// <summary>Records the time values into a buffer, or without one sets them at once.</summary>
    public static void UploadPerFrameConstants(CommandBuffer? buffer)
    {
        Upload(buffer, TimeId, _time);
        Upload(buffer, SinTimeId, _sinTime);
        Upload(buffer, CosTimeId, _cosTime);
        Upload(buffer, DeltaTimeId, _deltaTime);
        Upload(buffer, TimeParametersId, new Vector4(_time.Y, _sinTime.W, _cosTime.W, 0f));
    }

    private static void Upload(CommandBuffer? buffer, int id, Vector4 value)
    {
        if (buffer is null)
        {
            ShaderGlobals.SetVector(id, value);
        }
        else
        {
            buffer.SetGlobalVector(id, value);
        }
    }
}
