namespace VelaFramework;

/// <summary>
/// Animates rain ripples with a compute kernel every frame and gives every shader the result as "_RippleTexture",
/// with the keyword "RAIN_ON" on. The kernel is expected to cover the 256 × 256 texture in groups of 16 × 16 pixels.
/// On a device without compute code it switches its object off instead.
/// </summary>
public sealed class ComputeShaderRain : Behaviour
{
    public const string RainKeyword = "RAIN_ON";
    public const string TextureName = "Rain Ripple Texture";
    public const int TextureSide = 256;

    private const int Kernel = 0;
    private const int GroupsPerSide = 16;

    private static readonly int RippleTextureId = ShaderId.Of("_RippleTexture");

    /// <summary>Kernel 0 reads the ripple source as "Main" and writes "Result".</summary>
    [Stored] public ComputeShader? ctShader;

    [Stored] public Texture? rippleTex;

    [Stored] public float intensity = 1;

    [Stored] public float speed = 1;

    /// <summary>The animated ripples, owned from the start until destruction.</summary>
    public RenderTexture? rt;

    /// <summary>Runs the kernel once and publishes what it wrote. Without a kernel or before the start it does nothing.</summary>
    public void UpdateRipple()
    {
        if (rt is null || ctShader.OrNull() is not { } shader)
        {
            return;
        }

        shader.SetTexture(Kernel, "Main", rippleTex.OrNull());
        shader.SetTexture(Kernel, "Result", rt);
        shader.SetFloat("_RainIntensity", intensity);
        shader.SetFloat("_RippleAnimSpeed", speed);
        shader.Dispatch(Kernel, GroupsPerSide, GroupsPerSide, 1);
        ShaderGlobals.SetTexture(RippleTextureId, rt);
    }

    /// <summary>
    /// Switches the rain off for every shader, also for other rain components that still run, and gives the texture
    /// back.
    /// </summary>
    public void Dispose()
    {
        ShaderGlobals.SetKeyword(RainKeyword, false);
        if (rt is not null)
        {
            rt.ReturnToPool();
            rt = null;
        }
    }

    protected override void OnFirstFrame()
    {
        if (!ComputeShader.IsSupported)
        {
            SceneObject.IsActive = false;
            return;
        }

        rt = RenderTexture.Rent(new TargetDescriptor(TextureSide, TextureSide, PixelFormat.Rgba8, IsSrgb: false));
        (rt.Name, rt.Wrap) = (TextureName, TextureWrap.Repeat);
        ShaderGlobals.SetKeyword(RainKeyword, true);
    }

    protected override void OnLateFrame() => UpdateRipple();

    protected override void OnDestroy() => Dispose();
}
