/*
 * Runs whole sample scenes in a 1280 by 720 window, works them by keys and clicks, and checks
 * titles by their state and by the pixels drawn. Open must come first in a test, as it mounts the
 * content and builds the scene.
 */
using Vela.Client.Hud;
using Vela.Client.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Hud;

public sealed class HudSceneTests() : PictureTest(options => options with { ScreenSize = new Int2(1280, 720) })
{
    /// <summary>Where the stress scene's controls are, from the top left.</summary>
    private const int StopX = 55, StopY = 110, CloneHudY = 255, ClearY = 310;

    private static HUDTitleInfo.HUDTitleRender Titles => HUDTitleInfo.HUDTitleRender.Instance;

    [Fact]
    public void TheCrowdHasItsTitlesUnderBothCameras()
    {
        Open(new HudCrowdScene());
        Step(8);
        AssertThirdVillagerHasARedBar();

        TestInput.Tap(Key.P, Key.F);
        Step(2);
        Assert.False(Camera.Main!.IsOrthographic);
        AssertThirdVillagerHasARedBar();
    }

    [Fact]
    public void TheStressSceneClonesAThousandTitlesStopsAndClearsThem()
    {
        Open(new TopLogoScene());
        Step();
        Click(y: CloneHudY);
        Step(3, secondsEach: 0.15);
        HUDTitleInfo last = Titles.GetTitle(1000)!;
        Assert.Equal(1, Titles.m_cmdBuffer.Count);
        // More vertices than 16-bit indices can reach, all in one mesh.
        Assert.True(last.Quads[0].hudMesh!.m_Mesh!.VertexCount > ushort.MaxValue);
        Vector3 before = last.m_vPos;

        Click(x: StopX, y: StopY);
        // Arguments are evaluated from left to right, so this compares the old position with the
        // new one and keeps the new one for the next check.
        Assert.NotEqual(before, before = last.m_vPos);
        Step(1, secondsEach: 0.15);
        Assert.Equal(before, last.m_vPos);
        Assert.True(CountPixels(IsLetter) > 20_000);

        Click(y: ClearY);
        StepSeconds(2.1, secondsEach: 0.3);
        Assert.Equal(0, CountPixels(IsLetter));

        static bool IsLetter(Color32 pixel) => pixel is { R: > 240, G: > 225, B: > 200 and < 230 };
    }

    protected override void OnEngineStopped()
    {
        // The manager is reached through a static instance, so the scene's table is taken out
        // before the engine's stop is completed.
        UISpriteGifManager.Instance.SetSpriteCfgConfig(null);
        base.OnEngineStopped();
    }

    private void Open(SampleScene scene)
    {
        var content = new TestContent(Folder);
        // Content must be written before it is mounted, and mounted before Build can load it.
        scene.WriteContent(content.Group());
        content.Mount();
        DefaultPipeline.Activate();
        scene.Build();
    }

    private void Click(int y, int x = 75)
    {
        // Callers count y from the top but input counts from the bottom: 255 becomes 720 - 255 =
        // 465.
        TestInput.Click(new Vector2(x, Screen.Height - y));
        Step(1, secondsEach: 0.15);
    }

    private void AssertThirdVillagerHasARedBar()
    {
        // Read anew on each call, since the change of camera may move the title on the screen.
        Vector2 anchor = Titles.GetTitle(3)!.m_vScreenPos;
        AssertPixel((int)anchor.X, (int)anchor.Y + 2, new Color32(0xD9, 0x57, 0x4A), tolerance: 8);
    }
}
