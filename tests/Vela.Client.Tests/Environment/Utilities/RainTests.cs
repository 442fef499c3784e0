/*
 * Checks the compute-shader rain on a rendered sample scene, through the dispatch counter, the
 * globals it shares with other shaders and the blue pixels of the picture. The constructor builds
 * the scene, but a test has to call Step before there is a picture or a ripple texture to examine.
 * A second class uses the plain engine base to cover a device without compute support.
 */
using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Scenery.Utilities;

public sealed class RainTests : PipelineTest
{
    private readonly RainScene _scene = new();

    public RainTests() => _scene.Build();

    private ComputeShaderRain Rain => _scene.Rain!;

    /// <summary>
    /// The limit has to stay above the blue of the bare ground, since two tests expect a count of
    /// exactly zero.
    /// </summary>
    private int RipplePixels => CountPixels(pixel => pixel.B > 185);

    [Fact]
    public void EachFrameOneDispatchDrawsRingsThatEveryShaderSeesUntilTheRainIsDestroyed()
    {
        Step(2);
        // The counter keeps running, so the frames already stepped are subtracted.
        long dispatches = Counters.Dispatches;
        Step(3);
        Assert.Equal(3, Counters.Dispatches - dispatches);

        RenderTexture ripples = Rain.rt!;
        Assert.Equal(
            (ComputeShaderRain.TextureName, ComputeShaderRain.TextureSide, false, TextureWrap.Repeat),
            (ripples.Name, ripples.Width, ripples.IsSrgb, ripples.Wrap));
        Assert.Same(ripples, ShaderGlobals.GetTexture(ShaderId.Of("_RippleTexture")));
        Assert.True(ShaderGlobals.IsKeywordEnabled(ComputeShaderRain.RainKeyword));
        Assert.True(RipplePixels > 300, $"{RipplePixels} ripple pixels");

        // The picture is from the last rendered frame, so a further Step is needed before the
        // ripples can be gone from it.
        Rain.SceneObject.Destroy();
        Step();
        Assert.Null(Rain.rt);
        Assert.False(ShaderGlobals.IsKeywordEnabled(ComputeShaderRain.RainKeyword));
        Assert.Equal(0, RipplePixels);
    }

    [Fact]
    public void WithoutIntensityTheKernelLeavesTheGroundBare()
    {
        Rain.intensity = 0;
        Step(3);
        Assert.Equal(0, RipplePixels);
    }

    [Fact]
    public void AKernelCannotWriteAnSrgbTextureOrUseAKernelBeyondTheFirst()
    {
        // Switched off, the component does not dispatch the kernel itself while the test binds its
        // own texture.
        Rain.Enabled = false;
        ComputeShader kernel = Rain.ctShader!;
        var srgb = new RenderTexture(16, 16);
        kernel.SetTexture(0, "Result", srgb);
        // Binding the texture is accepted; the refusal comes at the dispatch.
        Assert.Contains("linear", Assert.Throws<InvalidOperationException>(() => kernel.Dispatch(0, 1, 1, 1)).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => kernel.Dispatch(1, 1, 1, 1));
    }
}

public sealed class RainWithoutComputeTests : EngineTest
{
    [Fact]
    public void WithoutComputeTheRainSwitchesItsObjectOffAndTouchesNothing()
    {
        ComputeShaderRain rain = new SceneObject("Rain").AddComponent<ComputeShaderRain>();
        // With a shader assigned, the missing compute support is what is left to switch the rain
        // off.
        rain.ctShader = new ComputeShader("Rain", "void main() {}");
        Step(2);

        Assert.False(rain.SceneObject.IsActive);
        Assert.Null(rain.rt);
        Assert.False(ShaderGlobals.IsKeywordEnabled(ComputeShaderRain.RainKeyword));
        Assert.Null(ShaderGlobals.GetTexture(ShaderId.Of("_RippleTexture")));
    }
}
