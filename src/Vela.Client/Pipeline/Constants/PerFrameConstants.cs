namespace Vela.Client.Pipeline;

/// <summary>The shader globals for time and ambient light. Globals.glsl declares them.</summary>
internal static class PerFrameConstants
{
    private static readonly int EnvironmentColorId = ShaderId.Of("_GlossyEnvironmentColor");
    private static readonly int SubtractiveShadowColorId = ShaderId.Of("_SubtractiveShadowColor");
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

        float time = Clock.Time;
        _time = new Vector4(time / 20f, time, 2f * time, 3f * time);
        (_sinTime, _cosTime) = Vector4.SinCos(new Vector4(time / 8f, time / 4f, time / 2f, time));
        _deltaTime = new Vector4(Clock.DeltaTime, 1f / Clock.DeltaTime, Clock.SmoothDeltaTime, 1f / Clock.SmoothDeltaTime);
        UploadPerFrameConstants(null);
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
