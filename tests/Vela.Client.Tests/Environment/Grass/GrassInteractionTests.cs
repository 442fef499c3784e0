/*
 * Drives a GrassGenerator with keys, the mouse and direct fire calls, then reads the outcome from
 * its material, its fields and the shader globals. The constructor sets up the generator on an
 * inactive holder, calls Init with the player and activates the holder last, so each test begins
 * with a running component. A test then moves the player or queues input, runs frames with Step
 * and asserts. Where a test must show that a global was not written, it first puts a marker there,
 * such as -1 or a zero vector, because a rewrite of the same value would otherwise go unnoticed.
 */
using Vela.Client.Tests.Pipeline;
using VelaFramework;

namespace Vela.Client.Tests.Environment.Grass;

public sealed class GrassInteractionTests : PipelineTest
{
    private static readonly int FireTimeId = ShaderId.Of("_FireTime");
    private static readonly int FireTextureId = ShaderId.Of("_fireGrassTexture");
    private static readonly int PlayerPositionId = ShaderId.Of("_PlayerPosition");
    private static readonly int FirePositionId = ShaderId.Of("_FirePosition");

    /// <summary>
    /// Starts inactive so that the material, both textures and the player are in place before the
    /// component first becomes active.
    /// </summary>
    private readonly SceneObject _holder = new("Grass") { IsActive = false };
    private readonly GrassGenerator _grass;
    private readonly Transform _player = new SceneObject("Player").Transform;

    public GrassInteractionTests()
    {
        _grass = _holder.AddComponent<GrassGenerator>();
        _grass.InteractiveGrassMat = new Material(Shader.Require(GrassGenerator.InteractionShaderName));
        _grass.InteractiveGrassTexture = new RenderTexture(16, 16, isSrgb: false) { Name = "Pressed" };
        _grass.fireGrassTexture = new RenderTexture(16, 16, isSrgb: false) { Name = "Burnt" };
        _grass.Init(_player);
        _holder.IsActive = true;
    }

    /// <summary>
    /// The angle 1.5707964 is a quarter turn in radians. In the last row the period is pressed
    /// before the comma, yet the comma's shape is the one left on the material, so the key pressed
    /// first does not win.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Comma }, 2f, 0f, 0f)]
    [InlineData(new[] { Key.Period }, 2f, 1.5707964f, 0f)]
    [InlineData(new[] { Key.Slash }, 1f, 0f, 4f)]
    [InlineData(new[] { Key.Period, Key.Comma }, 2f, 0f, 0f)]
    public void TheFirstDebugKeyDownRunsItsSkillWithItsShape(Key[] keys, float range, float angle, float length)
    {
        // All keys are queued before the single Step, so the generator meets them together in one
        // frame.
        foreach (Key key in keys)
        {
            InputQueue.PressKey(key);
        }

        Step();
        Material material = _grass.InteractiveGrassMat!;
        Assert.Equal(range, material.GetFloat("_SkillRange"), 5);
        Assert.Equal(angle, material.GetFloat("_SkillAngle"), 5);
        Assert.Equal(length, material.GetFloat("_SkillLength"), 5);
    }

    [Theory]
    [InlineData(Key.Comma, 32, ParticleShapeKind.Cone, 360f, 0f, 2f, 2f, 2f)]
    [InlineData(Key.Period, 16, ParticleShapeKind.Cone, 180f, 0f, 2f, 2f, 2f)]
    [InlineData(Key.Slash, 24, ParticleShapeKind.Box, 90f, 3f, 2f, 6f, 0.01f)]
    public void EachSkillShapesTheBurstOnThePlayerAndEmitsItsCount(
        Key key, int count, ParticleShapeKind kind, float arc, float ahead, float scaleX, float scaleY, float scaleZ)
    {
        // The holder is switched off while skillGrassFX is set, so the generator takes up the
        // burst when it is activated again.
        _holder.IsActive = false;
        // Speed 0 and lifetime 10 keep the particles alive through the step, so the count equals
        // what was emitted. The arc starts at 90: both cone rows must change it, while the box row
        // expects it untouched.
        ParticleSystem burst = new SceneObject("Skill burst").AddComponent<ParticleSystem>();
        (burst.Speed, burst.Lifetime, burst.Shape.Arc) = (new ParticleRange(0), new ParticleRange(10), 90);
        _grass.skillGrassFX = burst.Transform;
        _holder.IsActive = true;
        _player.Position = new Vector3(5, 0, 1);
        // A moved and turned player makes the position and rotation checks below meaningful, as a
        // burst left at the origin would fail them.
        _player.EulerAngles = new Vector3(0, 90, 0);

        InputQueue.PressKey(key);
        Step();

        Assert.Same(burst, _grass.GrassFX);
        Assert.Equal(count, burst.ParticleCount);
        Assert.Equal((kind, arc), (burst.Shape.Kind, burst.Shape.Arc));
        // The offset ahead stays on the local Z axis although the player is turned by 90 degrees,
        // since the burst's own transform carries the rotation.
        Assert.Equal((new Vector3(0, 0, ahead), new Vector3(scaleX, scaleY, scaleZ)), (burst.Shape.Position, burst.Shape.Scale));
        Assert.Equal(_player.Position, burst.Transform.Position);
        Assert.Equal(_player.Rotation, burst.Transform.Rotation);
    }

    /// <summary>
    /// Covers the whole path from mouse to shader global: the held button, the ray through the
    /// screen's middle, the hit on the ground and the published fire position.
    /// </summary>
    [Fact]
    public void HoldingTheLeftButtonOverTheGroundSetsTheGrassAlightThere()
    {
        var ground = new SceneObject("Ground") { Layer = Layers.Find("Ground") };
        ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        // The box is 1 high, so a centre at -0.5 puts its top at height 0, where the fire is
        // expected.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        // The body puts the camera behind itself, so the middle of the screen looks at its feet.
        var eye = new SceneObject("Eye") { Tag = Camera.MainTag };
        eye.AddComponent<Camera>();
        eye.Transform.LookAt(-Vector3.UnitY, Vector3.UnitZ);
        var walker = new SceneObject("Walker") { Transform = { Position = new Vector3(3, 0, 0) } };
        walker.AddComponent<CharacterMotor>();
        walker.AddComponent<MainPlayerMoveTest>().isGUIShow = false;
        // One frame runs before the click so that the body has already placed the camera when the
        // mouse ray is cast.
        Step();

        InputQueue.MoveMouse(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        InputQueue.PressMouse();
        Step();

        Vector4 fire = ShaderGlobals.GetVector(FirePositionId);
        Near.Equal(new Vector3(3, 0, 0), new Vector3(fire.X, fire.Y, fire.Z), tolerance: 0.1f);
    }

    [Fact]
    public void EveryFrameFlipsTheInteractionPairButAStandingPlayerIsNotPublishedAgain()
    {
        _player.Position = new Vector3(1, 0, 2);
        Step();
        bool direction = _grass.mCpt;
        // Wipes the published position. It must still be zero after two more frames, which shows
        // that an unmoved player is not written again.
        ShaderGlobals.SetVector(PlayerPositionId, Vector4.Zero);
        Step();
        Assert.NotEqual(direction, _grass.mCpt);
        Step();
        Assert.Equal(direction, _grass.mCpt);
        Assert.Equal(Vector4.Zero, ShaderGlobals.GetVector(PlayerPositionId));
        Assert.Equal("Grass_Interactive", _grass.mTmpRT!.Name);
        Assert.Equal("mTmpRTFire", _grass.mTmpRTFire!.Name);
    }

    /// <summary>
    /// The two refused calls fail for different reasons: 34.2 is too far with the fire on, and 1 is
    /// near enough with the fire off. A point at exactly fireRange is accepted, so the limit is
    /// inclusive.
    /// </summary>
    [Fact]
    public void AFirePointOutOfRangeOrWithTheFireOffChangesNothing()
    {
        bool direction = _grass.isCptFire;
        _grass.FireEffectMainPlaterMove(new Vector3(34.2f, 0, 0));
        _grass.isFireOpen = false;
        _grass.FireEffectMainPlaterMove(new Vector3(1, 0, 0));
        Assert.Equal((Vector3.Zero, direction), (_grass._LastFirePosition, _grass.isCptFire));

        _grass.isFireOpen = true;
        _grass.FireEffectMainPlaterMove(new Vector3(_grass.fireRange, 0, 0));
        Assert.Equal(new Vector3(_grass.fireRange, 0, 0), _grass._LastFirePosition);
    }

    [Fact]
    public void TheSamePointAgainKeepsTheFireTimeButStillFlipsThePairAndNamesTheTextureWritten()
    {
        ShaderGlobals.SetFloat(FireTimeId, -1);
        _grass.FireEffectMainPlaterMove(new Vector3(2, 0, 0));
        float lit = ShaderGlobals.GetFloat(FireTimeId);
        Assert.NotEqual(-1, lit);

        // The array is built before the loop runs, so it holds the flag and its opposite as they
        // stood at the start. That matches the two calls because each one flips isCptFire.
        foreach (bool intoFireTexture in new[] { _grass.isCptFire, !_grass.isCptFire })
        {
            ShaderGlobals.SetFloat(FireTimeId, -2);
            _grass.FireEffectMainPlaterMove(new Vector3(2, 0, 0));
            Assert.Equal(-2, ShaderGlobals.GetFloat(FireTimeId));
            Assert.Same(intoFireTexture ? _grass.fireGrassTexture : _grass.mTmpRTFire, ShaderGlobals.GetTexture(FireTextureId));
        }
    }

    [Fact]
    public void AShiftOfTheFloatingOriginMovesNeitherThePlayerNorTheFireInTheGlobals()
    {
        var shift = new Vector3(10.5f, 0, -3.25f);
        _player.Position = new Vector3(1, 0, 2);
        WorldBasePositionManager.AddObject(_player);
        Step();
        _grass.FireEffectMainPlaterMove(new Vector3(4, 0, 2));
        ShaderGlobals.SetFloat(FireTimeId, -1);

        WorldBasePositionManager.basePosition = shift;
        Step();
        // Three ahead of the player is the same spot as (4, 0, 2) before the shift. The globals
        // must therefore keep their old values, and the fire time keeps its marker because the
        // point counts as unchanged.
        _grass.FireEffectMainPlaterMove(_player.Position + new Vector3(3, 0, 0));
        Near.Equal(new Vector3(1, 0, 2), ShaderGlobals.GetVector(PlayerPositionId).AsVector3());
        Near.Equal(new Vector3(4, 0, 2), ShaderGlobals.GetVector(FirePositionId).AsVector3());
        Assert.Equal(-1, ShaderGlobals.GetFloat(FireTimeId));
    }

    /// <summary>
    /// A missing player stops both the fire call and the per-frame flip, so neither the last fire
    /// position nor mCpt changes.
    /// </summary>
    [Fact]
    public void WithoutAPlayerNothingBurnsAndDisablingReleasesTheTwins()
    {
        _grass.PlayerPos = null;
        bool direction = _grass.mCpt;
        _grass.FireEffectMainPlaterMove(Vector3.One);
        Step();
        Assert.Equal((Vector3.Zero, direction), (_grass._LastFirePosition, _grass.mCpt));

        _grass.Enabled = false;
        Assert.Null(_grass.mTmpRT);
        Assert.Null(_grass.mTmpRTFire);
    }
}
