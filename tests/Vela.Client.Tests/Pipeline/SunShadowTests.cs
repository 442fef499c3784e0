/*
 * Checks the main light's shadows on a scene of pillars, mostly by asking whether points on the
 * ground are dark. The constructor sets the shadow map's size and distance before building the
 * scene, and a test then changes settings or the sun and steps. The cascade count is read when a
 * pipeline is made, so it has to be set before the first Step or after a new activation. The last
 * tests call DrawMainLightPass directly and draw nothing.
 */
using Vela.Client.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Pipeline;

public sealed class SunShadowTests : PipelineTest
{
    // The nearest pillar stands at x = -2 and is 3 high; the sun shines along +x from 45 degrees.
    private static readonly Vector3 InShadow = Vector3.Zero;
    /// <summary>
    /// This point lies in a gap between the pillars' shadows, which fall at z = 0 and z = 6.
    /// </summary>
    private static readonly Vector3 InSun = new(0, 0, 3);

    private readonly SunShadowsScene _scene = new();

    public SunShadowTests()
    {
        Settings.MainLightShadowReslution = ShadowResolution._1024;
        Settings.shadowDistance = 25;
        _scene.Build();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ShadowsTouchTheirBasesEndAtTheShadowDistanceAndShowNoAcne(int cascades)
    {
        Settings.cascadesCount = cascades;
        Step();

        // The point at -1.3 is close to the pillar's foot, where too large a bias would let light
        // in.
        Assert.All(
            [new Vector3(-1.3f, 0, 0), InShadow, new Vector3(0, 0, 6), new Vector3(0, 0, 12)],
            point => Assert.True(IsShaded(point)));
        // One point is on the sunny side of the pillar. The other is past the end of its shadow,
        // which at 45 degrees is about as long as the pillar is high, 3 units from x = -2.
        Assert.All([new Vector3(-3.2f, 0, 0), new Vector3(2.2f, 0, 0)], point => Assert.False(IsShaded(point)));
        Assert.True(IsShaded(new Vector3(2, 0, -2)), "The tower is out of view, and still casts.");
        // With a shadow distance of 25, this stretch of ground has to be free of shade.
        Assert.DoesNotContain(Line(new Vector3(0.5f, 0, 23), new Vector3(0.5f, 0, 50)), IsShaded);

        Color32 open = PixelAt(new Vector3(7.5f, 0, 3));
        // A surface that shadows itself shows as dark stripes, so a hundred points on open ground
        // must match one reading within 8 levels.
        Assert.All(Line(new Vector3(7.5f, 0, 1), new Vector3(7.5f, 0, 30)), point => AssertPixel(point, open, 8));
    }

    [Fact]
    public void ShadowsTurnWithTheSunAndFollowItsStrength()
    {
        // The sun now shines along -x, so the shadow moves from the origin to the other side of
        // the pillar.
        _scene.Sun.Transform.EulerAngles = new Vector3(45, -90, 0);
        Step();
        Assert.False(IsShaded(InShadow));
        Assert.True(IsShaded(new Vector3(-4.5f, 0, 0)));

        _scene.Sun.ShadowStrength = 0;
        Step();
        Assert.False(IsShaded(new Vector3(-4.5f, 0, 0)));
    }

    [Fact]
    public void EdgesAreSofterWithTheSoftSwitchAndSharperNearbyWithTwoCascades()
    {
        Settings.softShadow = false;
        int hard = HalfShadePixels();
        Settings.softShadow = true;
        int soft = HalfShadePixels();

        // A pipeline has already been made, so the cascade count needs a new activation to be
        // read. The case with one cascade gets one too, so that both start alike.
        KesRenderPipelineAsset split = DefaultPipeline.Activate();
        (split.MainLightShadowReslution, split.shadowDistance) = (ShadowResolution._1024, 60);
        int oneCascade = HalfShadePixels();
        split = DefaultPipeline.Activate();
        (split.MainLightShadowReslution, split.shadowDistance, split.cascadesCount) = (ShadowResolution._1024, 60, 2);

        Assert.True(soft > hard * 1.3, $"{soft} against {hard}");
        // Two cascades give the near ground more texels and so narrower edges: at most 70 percent
        // of the half-shaded pixels, but not none.
        Assert.InRange(HalfShadePixels(), 1, oneCascade * 0.7);
    }

    [Fact]
    public void ACameraCanSwitchShadowsOffForItselfAlone()
    {
        Camera other = new SceneObject("Monitor").AddComponent<Camera>();
        // The second camera takes over the first one's place and view, so the two pictures differ
        // only by the switch.
        other.Transform.SetParent(_scene.Camera.Transform, keepWorldPlacement: false);
        other.TargetTexture = new RenderTexture(320, 180);
        _scene.Camera.GetComponent<CameraPostProcess>()!.disableShadowMap = true;
        Step(2);

        Vector3 place = other.WorldToScreen(InShadow);
        Assert.False(IsShaded(InShadow));
        Assert.InRange(other.TargetTexture.ToPicture()[(int)place.X, (int)place.Y].R, 40, 100);
    }

    [Fact]
    public void AMeshRecordedAtTheShadowPointCastsButIsNotSeen()
    {
        // The cube hangs at (-2, 2, 3). Light falling at 45 degrees along +x carries its shadow 2
        // across and 2 down, to InSun.
        Vector3 hovering = InSun + new Vector3(-2, 2, 0);
        Step();
        Color32 before = PixelAt(hovering);
        CommandBuffer? commands = CameraCommandBufferEvent.AddCommandBuffer("Ghost", CommandBufferEventType.MainShadow)!;
        commands.DrawMesh(
            Shapes.Cube(), Matrix4.Translate(hovering), new Material(Shader.Require("Kes/Standard/SimplePBR")), pass: 1);
        Step();
        // This buffer was not made with DrawAt, so the base class does not know it and the test
        // must remove it itself.
        CameraCommandBufferEvent.RemoveCommandBuffer(ref commands, CommandBufferEventType.MainShadow);

        Assert.True(IsShaded(InSun));
        AssertPixel(hovering, before);
    }

    [Fact]
    public void ACascadeCountOutOfRangeIsLoggedOnce()
    {
        // No frame has run yet, so the pipeline is made with this count; the two further frames
        // must not repeat the message.
        Settings.cascadesCount = 5;
        Step(3);

        Assert.Contains("cascadesCount", Assert.Single(Logs.TakeErrors()));
    }

    [Fact]
    public void TheMainLightIsTheSunElseTheFirstBrightestDirectionalLight()
    {
        static VisibleLight Make(LightKind kind, float intensity)
        {
            Light light = new SceneObject().AddComponent<Light>();
            light.Intensity = intensity;
            return new VisibleLight { Kind = kind, Light = light };
        }

        VisibleLight[] lights =
        [
            Make(LightKind.Point, 9), Make(LightKind.Directional, 0),
            Make(LightKind.Directional, 2), Make(LightKind.Directional, 2),
        ];
        // The only directional light here has no intensity, so it is passed over and the result is
        // 0, the index of the point light.
        Assert.Equal(0, DrawMainLightPass.FindMainLightIndex(lights.AsSpan(0, 2)));
        // Two lights share the intensity 2, and the first of them wins.
        Assert.Equal(2, DrawMainLightPass.FindMainLightIndex(lights));
        SceneLighting.Sun = lights[1].Light;
        // The appointed sun wins even with an intensity of 0.
        Assert.Equal(1, DrawMainLightPass.FindMainLightIndex(lights));
    }

    [Fact]
    public void TheBiasIsMeasuredInTexels()
    {
        Settings.shadowDepthBias = 1;
        Vector4 bias = DrawMainLightPass.GetShadowBias(Matrix4.Orthographic(-50, 50, -50, 50, 0, 1), 1024);

        // A width of 100 over 1024 texels makes a texel 0.09765625 wide, and the expected depth
        // bias is -2.5 of them.
        Near.Equal(new Vector2(-0.244140625f, 0), bias.AsVector2(), 1e-6f);
    }

    /// <summary>
    /// Dividing by 99 puts the first of the 100 points on one end and the last on the other.
    /// </summary>
    private static IEnumerable<Vector3> Line(Vector3 from, Vector3 to) =>
        Enumerable.Range(0, 100).Select(step => Vector3.Lerp(from, to, step / 99f));

    private bool IsShaded(Vector3 point) => PixelAt(point).G < 120;

    /// <summary>The pixels between light and shade across the tower's shadow.</summary>
    private int HalfShadePixels()
    {
        Step();
        return Enumerable.Range(120, 80).Sum(x => Enumerable.Range(0, 35).Count(y => Frame[x, y].G is > 80 and < 172));
    }
}
