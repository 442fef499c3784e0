/*
 * Drives a walking character through CharacterScene and checks its path, facing, animation frames,
 * drawn pixels and clean-up. The constructor opens the scene and switches the camera off; the
 * mirroring test turns it on again because it compares pixels. The tests steer the player through
 * Moveing, mPaths and setAction, step time forward, and then read the body's current sprite name,
 * which tells the action and the frame shown.
 */
using Vela.Client.App;
using Vela.Client.Sprites;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Sprites;

public sealed class CharacterTests : FlatSceneTest
{
    private readonly CSPlayer _player;
    private readonly Camera _camera;

    public CharacterTests()
    {
        _player = Open<CharacterScene>().Player;
        _camera = Camera.All[0];
        _camera.Enabled = false;
    }

    private CSSpriteAnimation Body => _player.Model!.Parts[(int)AnimationType.Body];

    [Fact]
    public void ItWalksTheRingFacingEachWayWithItsWeaponInStepAndEndsStanding()
    {
        List<CSDirection> facings = [];
        HashSet<string> frames = [];
        int steps = 0;
        StepSeconds(0.02, 0.01);
        for (; _player.Moveing; steps++)
        {
            Step(1, 0.01);
            facings.Add(_player.Model!.Direction);
            // The last character of the sprite name is the frame digit, so the set counts the
            // different frames shown, eight by the end of the walk.
            frames.Add(Body.Sprite.SpriteName[^1..]);
            Assert.Equal(Body.Sprite.SpriteName, Find<CSSprite>("Weapon/UV").SpriteName);
        }

        // Keeps a facing only where it differs from the one before, so 2, 2, 3, 3, 4 becomes 2, 3,
        // 4. The expected list is one full turn that starts at 2 and passes from 7 to 0.
        Assert.Equal([2, 3, 4, 5, 6, 7, 0, 1], facings.Where((way, i) => i == 0 || way != facings[i - 1]).Select(way => (int)way));
        // 16 times 0.26 seconds makes 4.16 seconds, or about 416 steps of 0.01; the tolerance of
        // 0.015 allows 24 steps either way.
        Assert.Equal(0.26, steps * 0.01 / 16, 0.015);
        Assert.Equal((8, "stand_1_0", 4, 2), (frames.Count, Body.Sprite.SpriteName, _player.GridX, _player.GridY));
        Near.Equal(CharacterScene.CentreOf(new Int2(4, 2)), _player.CacheTransform!.Position, tolerance: 2);
    }

    [Fact]
    public void FacingLeftMirrorsTheBodyButNeitherTheShadowsSlantNorTheName()
    {
        _player.Moveing = false;
        Step();
        (_camera.Enabled, _camera.OrthographicSize) = (true, FlatScene.Size.Y / 2f);
        _camera.Transform.Position = _player.CacheTransform!.Position + new Vector3(0, 100, 100);
        // Sets up one pose and returns the pixels of a rectangle measured from the middle of the
        // view. A step of 0.001 seconds draws the pose while the animation hardly moves, so that
        // two looks can be compared.
        Color32[] Look(CSDirection direction, bool withShadow, int x, int y, int width, int height)
        {
            Body.ShowShadow(withShadow);
            _player.SetDirection(direction);
            _player.setAction(CSMotion.Stand);
            Step(1, 0.001);
            return PixelsIn(x, y, width, height);
        }

        // The feet are 100 pixels below the middle, and the name just above the head.
        Color32[] right = Look(CSDirection.Right, withShadow: false, -56, -120, 112, 86);
        Color32[] left = Look(CSDirection.Left, withShadow: false, -56, -120, 112, 86);
        Assert.Contains(right, pixel => !IsBackdrop(pixel));
        // The rectangle runs from -56 to 56, so mirroring maps it onto itself: reversing the rows
        // of 112 pixels of the right-facing picture must give the left-facing one.
        AssertAlike([.. right.Chunk(112).SelectMany(row => row.Reverse())], left);
        Color32[] name = Look(CSDirection.Right, false, -60, -30, 120, 36);
        Assert.Contains(name, pixel => !IsBackdrop(pixel));
        AssertAlike(name, Look(CSDirection.Left, false, -60, -30, 120, 36));
        Assert.True(PixelsIn(-60, 6, 120, 120).All(IsBackdrop), "Nothing floats higher above the head.");

        var halfShade = new Color32(68, 92, 80);
        foreach (CSDirection direction in (CSDirection[])[CSDirection.Right, CSDirection.Left])
        {
            // The shadow falls at x 30 to 60 for both directions. The opposite strip, -60 to -30,
            // is read from the same frame and must stay free of it.
            Assert.Contains(Look(direction, withShadow: true, 30, -100, 30, 40), pixel => Difference(pixel, halfShade) < 5);
            Assert.DoesNotContain(PixelsIn(-60, -100, 30, 40), pixel => Difference(pixel, halfShade) < 5);
        }
    }

    [Fact]
    public void AThousandCellsLeaveNothingBehindAndNeitherDoesTheCharacter()
    {
        // Walking for a second first lets the character create the materials and meshes it needs,
        // so the counts taken next are a steady state to compare with.
        StepSeconds(1);
        (int, int) counts = (ObjectRegistry.Count<Material>(), ObjectRegistry.Count<Mesh>());
        _player.mAdjustStepTime = 0.01f;
        for (int cell = 0; cell < 1000; cell++)
        {
            // The cells alternate between (4, 3) and (5, 3), which adds a thousand moves without
            // leaving the map.
            _player.mPaths.Add(new Int2(4 + (cell % 2), 3));
        }

        Step(1100);
        Assert.False(_player.Moveing);
        Assert.Equal(counts, (ObjectRegistry.Count<Material>(), ObjectRegistry.Count<Mesh>()));

        // Fetched before the scene object is destroyed, so that IsAlive can still be asked
        // afterwards.
        Material[] materials = [Body.Sprite.MainMaterial!, Body.ShadowData!.ShadowSprite.MainMaterial!];
        _player.CacheTransform!.SceneObject.DestroyNow();
        DisposeAfterDestroy.UpdateAll();
        Assert.DoesNotContain(materials, material => material.IsAlive);
    }

    [Fact]
    public void AnAttackPlaysOnceAndDeathHoldsItsLastFrameOfTheLoadedSheet()
    {
        _player.Moveing = false;
        float start = Clock.Time;
        List<float> finishes = [];
        Body.FrameAni.onFinish = () => finishes.Add(Clock.Time - start);

        _player.setAction(CSMotion.Attack);
        StepSeconds(1, 0.01);
        Assert.Equal(0.53, Assert.Single(finishes), 0.02);
        Assert.Equal(("attack_0_0", false), (Body.Sprite.SpriteName, Body.Run));

        _player.setAction(CSMotion.Dead);
        StepSeconds(1);
        // Death does not switch to pictures of its own here: the name still begins with "attack",
        // and frame 4 is held.
        Assert.Equal("attack_0_4", Body.Sprite.SpriteName);
    }

    [Fact]
    public void TheLastFrameStopTypeShowsOnlyTheLastFrame()
    {
        _player.Moveing = false;
        Step();

        _player.setAction(CSMotion.Attack, stopType: EActionStopFrameType.LastFrame);
        // Checked before any step: setAction alone already shows frame 7 and reports the end of
        // the action, while Run turns false only once time has passed.
        Assert.Equal(("attack_0_7", true), (Body.Sprite.SpriteName, Body.EndOfAction("attack", CSMotion.Attack)));
        StepSeconds(0.15);
        Assert.Equal(("attack_0_7", false), (Body.Sprite.SpriteName, Body.Run));
    }

    [Fact]
    public void StoppedTimeHaltsTheWalkButNotTheLegs()
    {
        StepSeconds(0.4);
        Clock.TimeScale = 0;
        (Vector3 position, string frame) = (_player.CacheTransform!.Position, Body.Sprite.SpriteName);
        StepSeconds(0.3);
        // With TimeScale at 0 the position stays but the frame changes, so the walk follows scaled
        // time and the animation does not.
        Assert.Equal(position, _player.CacheTransform.Position);
        Assert.NotEqual(frame, Body.Sprite.SpriteName);
    }

    [Fact]
    public void DuringAWaitTheEndOfThePathDoesNotStandItUp()
    {
        (StartGame.mWaitTime, StartGame.mBeginWaitTime) = (2, Clock.Time);
        _player.mPaths.RemoveRange(2);
        // The shortened path ends within 1.5 seconds, inside the wait of 2, so the run action is
        // kept. After 2.5 seconds the wait is over, mWaitTime is back at 0 and the character
        // stands.
        StepSeconds(1.5);
        Assert.Equal((false, CSMotion.run), (_player.Moveing, _player.Model!.Action));
        StepSeconds(1);
        Assert.Equal((0, CSMotion.Stand), (StartGame.mWaitTime, _player.Model.Action));
    }

    [Fact]
    public void AMissingSheetDrawsNothing()
    {
        ((FighterObject)_player.eObject).clothId = 7;
        StepSeconds(0.5);
        Logs.TakeErrors();
        // The vertices must be an empty array and not null, because Assert.Empty also fails on
        // null.
        Assert.Empty(Find<CSSprite>("Body/UV").GetMeshVertices()!);
    }
}
