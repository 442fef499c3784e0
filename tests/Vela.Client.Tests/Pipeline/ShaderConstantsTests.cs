/*
 * Checks global shader values by reading them back from ShaderGlobals after a frame, instead of
 * looking at pixels. AssertGlobal does the reading and compares whole vectors. The last test needs
 * no frame: it counts the commands that a RenderTargetHandle records.
 */
using System.Runtime.InteropServices;
using Vela.Client.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Pipeline;

/// <summary>The globals that content's own shaders rely on, and that no picture of ours would miss.</summary>
public sealed class ShaderConstantsTests : PipelineTest
{
    private readonly Camera _camera = Props.Camera("Camera", new Vector3(0, 0, -6));

    /// <summary>
    /// The first two values are 1 - far / near and far / near: with 0.5 and 100 that is -199 and
    /// 200. A near plane of 0 cannot be divided by and has to give 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -199f, 200f)]
    [InlineData(0f, 1f, 0f)]
    public void TheCameraIsDescribed(float near, float x, float y)
    {
        (_camera.IsOrthographic, _camera.OrthographicSize, _camera.Near, _camera.Far) = (true, 9, near, 100);
        Settings.renderScale = 0.5f;
        Step();

        AssertGlobal("_ZBufferParams", new Vector4(x, y, x / 100, y / 100));
        // Half of the 320 by 180 screen is 160 by 90; the last two values are one plus the size of
        // a pixel.
        AssertGlobal("_ScaledScreenParams", new Vector4(160, 90, 1 + 1 / 160f, 1 + 1 / 90f));
        AssertGlobal("_OrthographicParams", new Vector4(16, 9, 0, 1));
        // Index 3 is the matrix's translation: a camera at z = -6 moves the world by +6.
        AssertGlobal("_WorldToCamera", new Vector4(0, 0, 6, 1), index: 3);
        AssertGlobal("_TimeParameters", new Vector4(Clock.Time, MathF.Sin(Clock.Time), MathF.Cos(Clock.Time), 0));
    }

    [Fact]
    public void OtherLightsFillTheSlotsAroundTheMainLight()
    {
        new SceneObject("Sun").AddComponent<Light>().Kind = LightKind.Directional;
        Light spot = new SceneObject("Spot") { Transform = { Position = Vector3.UnitY } }.AddComponent<Light>();
        (spot.Kind, spot.SpotAngle, spot.InnerSpotAngle) = (LightKind.Spot, 120, 0);
        spot.Baking = new LightBaking(IsMixed: true, UsesShadowMask: true, OcclusionChannel: 2);
        Step();

        // Directions point towards the light and have w = 0, while the spot's position below has w
        // = 1.
        AssertGlobal("_MainLightPosition", -Vector4.UnitZ);
        // There is one additional light, so the 4 is not a count of visible lights.
        AssertGlobal("_AdditionalLightsCount", new Vector4(4, 0, 0, 0));
        // The spot must take slot 0 although the sun is visible too.
        AssertGlobal("_AdditionalLightsPosition", new Vector4(0, 1, 0, 1));
        // The last two values describe the cone: 1 / (cos 0 - cos 60°) is 2, and -cos 60° times 2
        // is -1.
        AssertGlobal("_AdditionalLightsAttenuation", new Vector4(0.01f, 1 / 0.36f, 2, -1));
        AssertGlobal("_AdditionalLightsOcclusionProbes", new Vector4(2, 0, -1, -1));
    }

    [Fact]
    public void AHandleRequestsAndReleasesItsTargetOnce()
    {
        var buffer = new CommandBuffer();
        var handle = new RenderTargetHandle("Target");
        for (int twice = 0; twice < 2; twice++)
        {
            handle.GetTemporaryRT(buffer, new TargetDescriptor(4, 4), TextureFilter.Point);
            handle.GetTemporaryRT(buffer, new TargetDescriptor(4, 4), TextureFilter.Point);
            handle.ReleaseTemporaryRT(buffer);
            handle.ReleaseTemporaryRT(buffer);
        }

        // A repeated request or release records nothing, so a round adds two commands and not
        // four. The second round shows that a released handle can be used again.
        Assert.Equal(4, buffer.Count);
    }

    private static void AssertGlobal(string name, Vector4 expected, int index = 0)
    {
        // The globals are plain floats; the cast groups them by four, so index counts vectors and
        // not numbers.
        Vector4 actual = MemoryMarshal.Cast<float, Vector4>(ShaderGlobals.GetNumbers(ShaderId.Of(name)))[index];
        Assert.True(Vector4.Distance(expected, actual) < 1e-4f, $"{name} is {actual}, not {expected}.");
    }
}
