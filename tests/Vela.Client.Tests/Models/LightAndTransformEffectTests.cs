/*
 * Steps light and transform players through short lives and compares what they write with values
 * worked out by hand. Each test fills in the players' fields while the object is inactive, then
 * activates it, which starts the play. Time moves only through Step, in frames of 0.125 s, so four
 * frames are half of a 1 s life. Deactivating the object ends the play and puts the start values
 * back.
 */
using Vela.Client.Models;

namespace Vela.Client.Tests.Models;

/// <summary>Players set up while their object is inactive, as a template would hold them.</summary>
public sealed class LightAndTransformEffectTests : EngineTest
{
    private const float Frame = 0.125f;

    private readonly SceneObject _holder = new("Effect") { IsActive = false };

    [Fact]
    public void ALightKeepsItsEndValuesAfterALifeAndTakesItsStartValuesWhenDisabled()
    {
        Light light = _holder.AddComponent<Light>();
        CustomPlayLight player = _holder.AddComponent<CustomPlayLight>();
        (player.m_light, player.m_Delay, player.m_Looping) = (light, 0.25f, false);
        (player.isOpenIntensity, player.initIntensity, player.valuesIntensity) = (true, 1, Curve.Linear(0, 0, 1, 2));
        // A value the player would not write itself, so the test can tell whether the delay leaves
        // the light alone.
        light.Intensity = 9;
        _holder.IsActive = true;

        Step(1, Frame);
        Assert.Equal(9, light.Intensity);
        // The second frame brings the time to 0.25 s, the whole delay, so the light takes its
        // start value: 1 + 0.
        Step(1, Frame);
        Assert.Equal(1, light.Intensity);
        // Half a second into the life the curve from 0 to 2 gives 1, and 1 + 1 = 2.
        Step(4, Frame);
        Assert.Equal(2, light.Intensity, 4);
        // These five frames pass the end of the life. The last value, 1 + 2 = 3, stays on the
        // light although the player no longer runs.
        Step(5, Frame);
        Assert.Equal(3, light.Intensity);
        Assert.False(player.isRun);

        _holder.IsActive = false;
        Assert.Equal(1, light.Intensity);
    }

    [Fact]
    public void ALoopingLightFollowsTheRunningTimeIntoItsLaterLives()
    {
        Light light = _holder.AddComponent<Light>();
        CustomPlayLight player = _holder.AddComponent<CustomPlayLight>();
        player.m_light = light;
        Curve pulse = Curve.Linear(0, 0, 1, 4);
        // Without the loop the pulse would hold 4 once the running time passes 1 s, and the later
        // lives would look alike.
        pulse.WrapAfter = CurveWrap.Loop;
        (player.isOpenRange, player.initRange, player.valuesRange) = (true, 2, pulse);
        (player.isOpenColor, player.initColor) = (true, new Color(1, 0.5f, 0.5f));
        player.valuesColor = new Gradient(new GradientKey(0, Color.White), new GradientKey(1, Color.Blue));
        _holder.IsActive = true;

        Step(2, Frame);
        Assert.Equal(3, light.Range, 4);
        // At 0.25 s the gradient from white to blue gives (0.75, 0.75, 1), which is multiplied by
        // the start colour, channel by channel.
        Assert.Equal(new Color(0.75f, 0.375f, 0.5f), light.Color);
        // Off the beat, so that no life ends exactly on a frame, which would start the running time again.
        Step(1, Frame / 2);
        Step(9, Frame);
        // The steps add up to 1.4375 s, but the running time is expected to be one 0.125 s frame
        // less.
        Assert.Equal(1.3125f, player.allTime);
        Assert.Equal(2 + pulse.Evaluate(0.3125f), light.Range, 4);
        // The gradient does not repeat: past its last key it holds blue, and (0, 0, 1) times (1,
        // 0.5, 0.5) leaves (0, 0, 0.5).
        Assert.Equal(new Color(0, 0, 0.5f), light.Color);
    }

    [Fact]
    public void ATransformAddsPositionsMultipliesScalesAndDrawsNewOffsetsEveryPlay()
    {
        CustomPlayTransform player = _holder.AddComponent<CustomPlayTransform>();
        (player.isOpenPosition, player.initPosition, player.randomPositionY) = (true, new Vector3(1, 2, 3), new Vector2(0, 1));
        player.valuesPositionX = Curve.Linear(0, 0, 1, 4);
        (player.isOpenScale, player.initScale, player.randomScaleZ) = (true, new Vector3(2, 2, 2), new Vector2(1, 1));
        player.valuesScaleY = Curve.Linear(0, 1, 1, 3);
        (player.isOpenRotation, player.initRotation, player.randomRotationY) = (true, new Vector3(0, 0, 10), new Vector2(20, 20));
        player.valuesRotationX = Curve.Linear(0, 0, 1, 90);

        var heights = new List<float>();
        for (int play = 0; play < 3; play++)
        {
            _holder.IsActive = true;
            Step(4, Frame);
            heights.Add(player.randomPosition.Y);
            // Halfway through, X is 1 + 2 from its curve, Y is 2 plus the offset drawn for this
            // play, and Z has neither.
            Near.Equal(new Vector3(3, 2 + player.randomPosition.Y, 3), _holder.Transform.LocalPosition);
            // Y is 2 times the curve's 2. Z is 2 plus the drawn offset, which the equal bounds fix
            // at 1.
            Near.Equal(new Vector3(2, 4, 3), _holder.Transform.LocalScale);
            // The start angles and the drawn offset are added first, giving (0, 20, 10). The
            // curve's 45 degrees then turn the object about its own X axis, so swapping the
            // factors would give another rotation.
            Quaternion expected = Rotations.FromEuler(0, 20, 10) * Rotations.FromEuler(45, 0, 0);
            // Two axes pin down a rotation, and comparing them avoids the two opposite quaternions
            // that describe the same turn.
            Near.Equal(expected.Rotate(Vector3.UnitZ), _holder.Transform.Forward);
            Near.Equal(expected.Rotate(Vector3.UnitY), _holder.Transform.Up);
            _holder.IsActive = false;
            // Disabling takes the curve's part away but keeps the drawn offset, which is replaced
            // only by the next play.
            Near.Equal(new Vector3(1, 2 + player.randomPosition.Y, 3), _holder.Transform.LocalPosition);
        }

        Assert.All(heights, height => Assert.InRange(height, 0, 1));
        Assert.Equal(3, heights.Distinct().Count());
    }

    [Fact]
    public void NextToABillboardTheRotationRollsItAndEndingRewindsItsClock()
    {
        MeshRenderer.Create("Quad", Shapes.Quad(), new Material(Shader.Require("Kes/Standard/Unlit"))).Transform.SetParent(_holder.Transform);
        SceneObject quad = _holder.Transform.GetChild(0).SceneObject;
        CustomPlayEffects billboard = quad.AddComponent<CustomPlayEffects>();
        (billboard.m_RendererMode, billboard.m_LifeTime) = (CustomPlayEffects.RendererMode.Billboard, 4);
        CustomPlayTransform roll = quad.AddComponent<CustomPlayTransform>();
        (roll.isOpenRotation, roll.initRotation, roll.m_Looping) = (true, new Vector3(0, 0, 20), false);
        (roll.valuesRotationZ, roll.valuesRotationY) = (Curve.Linear(0, 0, 1, -40), Curve.Linear(0, 90, 1, 90));
        new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        _holder.IsActive = true;

        Step(4, Frame);
        // The roll is 20 - 20 = 0 at half its life. The Y curve's constant 90 must not show,
        // because the billboard decides the facing.
        Assert.Equal(0, billboard.billboardRotation, 3);

        // The billboard turned before the roll was written, so its roll shows a frame later.
        Step(1, 0);
        Near.Equal(Vector3.UnitX, quad.Transform.Right);
        Assert.Equal(0.5f, billboard.nowTime);

        Step(4, Frame);
        // At the end of the roll's life the angle is 20 - 40 = -20, expected as 340.
        Assert.Equal(340, billboard.billboardRotation, 3);
        // The billboard's own life is 4 s, so this zero comes from the roll's end and not from its
        // own loop.
        Assert.Equal(0, billboard.nowTime);

        billboard.m_RendererMode = CustomPlayEffects.RendererMode.StretchedBillboard;
        roll.AgainPlay();
        Step(4, Frame);
        // Half a life after the replay an ordinary billboard would be back at 0. A stretched one
        // gets no roll, so the old 340 remains.
        Assert.Equal(340, billboard.billboardRotation, 3);
        _holder.Destroy();
        Step();
    }

    [Fact]
    public void PlayersWithoutALightARendererOrALifeSaySoAndPlaySafely()
    {
        _holder.AddComponent<CustomPlayLight>().isOpenColor = true;
        _holder.AddComponent<CustomPlayEffects>().allFloat.Add(new() { name = "_Glow", isOpen = true });
        var lamp = new SceneObject("Lamp") { IsActive = false };
        Light light = lamp.AddComponent<Light>();
        CustomPlayLight lifeless = lamp.AddComponent<CustomPlayLight>();
        (lifeless.m_light, lifeless.m_LifeTime, lifeless.m_Looping) = (light, 0, false);
        (lifeless.isOpenIntensity, lifeless.initIntensity, lifeless.valuesIntensity) = (true, 1, Curve.Linear(0, 0, 1, 2));
        // The right-hand assignment runs first, so the lamp starts before the holder. The order of
        // the expected warnings depends on it.
        _holder.IsActive = lamp.IsActive = true;
        // Forty frames show that each warning is given once and not on every frame.
        Step(40, Frame);
        Assert.Equal(3, light.Intensity);
        _holder.Destroy();
        Step();

        Assert.Equal(
            [
                "The effect \"Lamp\" has a life of 0 s, so it shows the end of its life at once.",
                "The light effect \"Effect\" has no light to play on.", "The effect \"Effect\" has no renderer to play on.",
            ],
            Logs.TakeWarnings());
    }
}
