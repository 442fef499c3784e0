/*
 * Drives a ToonManager through engine frames of fixed length and checks what it publishes as
 * shader globals. Create sets the manager's fields while its object is inactive and then activates
 * it, so the enabling code already sees them. From there a test moves _player, calls Step and
 * reads the globals back. PlayerEffect and Trail read those globals afresh on every access, so a
 * value needed for a later comparison must be stored before the next Step.
 */
using Vela.Client.Scenery;

namespace Vela.Client.Tests.Scenery;

public sealed class ToonManagerTests : EngineTest
{
    /// <summary>
    /// Fifty frames make a second, and an interval of 0.05 s falls between two frames: it runs out
    /// on the third, at 0.06 s.
    /// </summary>
    private const double Frame = 0.02;

    private readonly Transform _player = new SceneObject("Player").Transform;

    private static Vector4 PlayerEffect => ShaderGlobals.GetVector(ShaderId.Of("_PlayerEffect"));

    /// <summary>
    /// The global is one flat run of numbers; every four of them form one sample, with the newest
    /// at index 0.
    /// </summary>
    private static Vector4[] Trail => [.. ShaderGlobals.GetNumbers(ShaderId.Of("_PlayerTrail")).ToArray().Chunk(4).Select(n => new Vector4(n))];

    /// <summary>
    /// At 0.004 a frame the player is 0.012 from the last sample on frame 3 and again on frame 6,
    /// the first distances above 0.01.
    /// </summary>
    [Fact]
    public void APlayerIsSampledOnlyOnceItHasMovedMoreThanAHundredthAtTheTimeSinceTheSceneOpened()
    {
        // Ten frames pass before the scene opens, so the engine's clock and the scene's differ and
        // the W check below can tell them apart.
        Step(10, Frame);
        Scene.Open("Field", [], additive: true);
        Create();
        var sampledOn = new List<int>();
        for (int frame = 1; frame <= 6; frame++)
        {
            _player.Position += new Vector3(0.004f, 0, 0);
            Vector4 before = PlayerEffect;
            Step(1, Frame);
            if (PlayerEffect != before)
            {
                sampledOn.Add(frame);
            }
        }

        Assert.Equal([3, 6], sampledOn);
        Assert.Equal(0.024f, PlayerEffect.X, 5);
        // W counts from the opening of the scene: 6 × 0.02 = 0.12, without the ten earlier frames.
        Assert.Equal(6 * Frame, PlayerEffect.W, 4);
        Assert.Equal(PlayerEffect, Trail[0]);
    }

    [Fact]
    public void TheTrailShiftsWhenItsTimerRunsOutAndAStillPlayerFillsItWithOneSample()
    {
        Create(manager => manager.updateInterval = 0.05f);
        var shiftedOn = new List<int>();
        for (int frame = 1; frame <= 60; frame++)
        {
            _player.Position += new Vector3(1, 0, 0);
            Step(1, Frame);
            // The player moves a whole unit every frame, so the second sample equals its present
            // position just on the frame of a shift.
            if (Trail[1].X == _player.Position.X)
            {
                shiftedOn.Add(frame);
            }
        }

        // The first shift comes about a second after the start, and then every third frame, not every 0.05 s.
        Assert.InRange(shiftedOn[0], 49, 51);
        // Gaps of exactly three show that the timer starts afresh at each shift; carrying the
        // spare 0.01 s over would mix in gaps of two.
        Assert.All(shiftedOn.Zip(shiftedOn.Skip(1)), pair => Assert.Equal(3, pair.Second - pair.First));

        // Fifteen frames without movement give five more shifts, enough to push the moving samples
        // out.
        Step(15, Frame);
        Assert.All(Trail, sample => Assert.Equal(Trail[0], sample));
    }

    [Fact]
    public void WithoutAPlayerTheTrailKeepsWhatTheEnableWroteAndTheMainCameraIsAskedForDepth()
    {
        Camera camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        ToonManager manager = Create(m => (m.playerPos, m._AmbientIntensity) = (null, 0.7f));
        // Sixty frames are 1.2 s, past the moment when a manager with a player first shifts its
        // trail.
        Step(60, Frame);

        Assert.Same(manager, ToonManager.Instance);
        Assert.Equal(DepthTextureMode.Depth, camera.DepthTextureMode);
        Assert.Equal(0.7f, ShaderGlobals.GetFloat(ShaderId.Of("_AmbientIntensity")));
        Assert.Equal(Vector4.Zero, PlayerEffect);
        Assert.All(Trail, sample => Assert.Equal(Vector4.Zero, sample));

        // Disabling does not clear the static instance.
        manager.Enabled = false;
        Assert.Same(manager, ToonManager.Instance);
    }

    [Fact]
    public void EnablingWritesTheSceneAndCharacterAmbientAndBothHeightFogsEachToItsOwnGlobal()
    {
        // No frame is stepped in this test, so the values must be written by the activation inside
        // Create.
        Color lit = new(0.9f, 0.8f, 0.7f, 1), dark = new(0.1f, 0.2f, 0.3f, 1), fog = new(0.4f, 0.5f, 0.6f, 1);
        Create(m =>
        {
            (m._SceneLightSideAmbientColor, m._CharacterLightSideAmbientColor, m._CharacterDarkSideAmbientColor) = (lit, lit, dark);
            (m._CharacterHeightFogColor, m._SceneHightFogColor) = (fog, dark);
            (m._CharacterHeightFogThreshold, m._CharacterHeightFogFearther, m._CharacterHeightFogIntensity) = (1, 2, 3);
            (m._SceneHeightFogThreshold, m._SceneHeightFogFearther, m._SceneHeightFogIntensity) = (4, 5, 6);
        });

        (string Name, float Value)[] floats =
        [
            ("_CharacterHeightFogThreshold", 1), ("_CharacterHeightFogFearther", 2), ("_CharacterHeightFogIntensity", 3),
            ("_SceneHeightFogThreshold", 4), ("_SceneHeightFogFearther", 5), ("_SceneHeightFogIntensity", 6),
        ];
        Assert.All(floats, global => Assert.Equal(global.Value, ShaderGlobals.GetFloat(ShaderId.Of(global.Name))));
        (string Name, Color Value)[] colors =
        [
            ("_SceneLightSideAmbientColor", lit), ("_CharacterLightSideAmbientColor", lit), ("_CharacterDarkSideAmbientColor", dark),
            ("_CharacterHeightFogColor", fog), ("_SceneHightFogColor", dark),
        ];
        Assert.All(colors, global => Assert.Equal(global.Value, Color.FromVector(ShaderGlobals.GetVector(ShaderId.Of(global.Name)))));
        Assert.True(ShaderGlobals.IsKeywordEnabled(LitShaderGlobals.SceneAmbientKeyword));
    }

    /// <summary>
    /// The change runs after playerPos is set, so a test can also take the player away again.
    /// </summary>
    private ToonManager Create(Action<ToonManager>? change = null)
    {
        // On an active object the component would be enabled inside AddComponent, before its
        // fields are set.
        var holder = new SceneObject("Toon lighting") { IsActive = false };
        ToonManager manager = holder.AddComponent<ToonManager>();
        manager.playerPos = _player;
        change?.Invoke(manager);
        holder.IsActive = true;
        return manager;
    }
}
