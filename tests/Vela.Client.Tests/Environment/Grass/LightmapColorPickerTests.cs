/*
 * Checks when a LightmapColorPicker captures the ground, which centre and scale it publishes to
 * the shader globals, and which camera it follows. Each test places the main camera, attaches a
 * picker to the capture camera through Picker and steps frames. The capture camera's Enabled flag
 * then tells whether a capture is under way.
 */
using VelaFramework;

namespace Vela.Client.Tests.Environment.Grass;

public sealed class LightmapColorPickerTests : EngineTest
{
    private static readonly int LmCamPosId = ShaderId.Of("_LmCamPos");

    private readonly Camera _main;
    private readonly Camera _capture;

    public LightmapColorPickerTests()
    {
        _main = new SceneObject("Main") { Tag = Camera.MainTag }.AddComponent<Camera>();
        _capture = new SceneObject("Capture").AddComponent<Camera>();
        _capture.IsOrthographic = true;
        // Shader globals outlive a single test, so the centre is cleared to keep an earlier one
        // from passing for a fresh result.
        ShaderGlobals.SetVector(LmCamPosId, Vector4.Zero);
    }

    [Fact]
    public void AHighMainCameraIsCapturedOnTheFirstFrameAndTheCameraIsOffAgainTheNext()
    {
        _main.Transform.Position = new Vector3(3, 30, 4);
        LightmapColorPicker picker = Picker();
        Step();

        Assert.True(_capture.Enabled);
        Assert.Equal(new Vector4(3, 30, 4, 0), ShaderGlobals.GetVector(LmCamPosId));
        Assert.Equal(new Vector3(3, 40, 4), picker.Transform.Position);
        Step();
        Assert.False(_capture.Enabled);

        // A move of 36 along Z is far enough to start a second capture.
        _main.Transform.Position = new Vector3(3, 30, 40);
        Step();
        Assert.True(_capture.Enabled);
        Assert.Equal(new Vector4(3, 30, 40, 0), ShaderGlobals.GetVector(LmCamPosId));
    }

    [Fact]
    public void AMainCameraThatStaysNearIsNeverCapturedAgainAndForcingNearTheOriginChangesNothing()
    {
        _main.Transform.Position = new Vector3(5, 2, 5);
        LightmapColorPicker picker = Picker();
        Step(3);
        // Even a forced refresh starts no capture here, so the capture camera is never switched
        // off and still reads as enabled.
        picker.ForceRefresh();
        Step(3);

        // Where the camera hovers since it started: published, although no capture followed.
        Assert.True(_capture.Enabled);
        Assert.Equal(new Vector4(5, 2, 5, 0), ShaderGlobals.GetVector(LmCamPosId));
        Assert.Equal(new Vector3(5, 7, 5), picker.Transform.Position);
        Assert.Equal(2 * LightmapColorPicker.DefaultDistance, ShaderGlobals.GetFloat(ShaderId.Of("_LmScale")));
    }

    [Fact]
    public void AGlobalViewCapturesAWideSquare()
    {
        Picker(globalView: true);
        Step();

        Assert.Equal(1500, ShaderGlobals.GetFloat(ShaderId.Of("_LmScale")));
        // The orthographic size is half the view's height, so 750 covers the published side of
        // 1500.
        Assert.Equal(750, _capture.OrthographicSize);
    }

    [Fact]
    public void LosingTheFollowedCameraFallsBackToTheMainOne()
    {
        var special = new SceneObject("Special").Transform;
        LightmapColorPicker picker = Picker();
        Step();
        picker.Init(special);
        Assert.Same(special, picker.mMainCam);
        // True means that the given transform is not the one being followed.
        Assert.True(picker.IsMainCamNeedInit(_main.Transform));
        Assert.False(picker.IsMainCamNeedInit(special));

        special.SceneObject.Destroy();
        Step(2);
        Assert.Same(_main.Transform, picker.mMainCam);
    }

    private LightmapColorPicker Picker(bool globalView = false)
    {
        // GlobalView is set while the object is inactive, so the picker already knows it when it
        // starts.
        _capture.SceneObject.IsActive = false;
        LightmapColorPicker picker = _capture.SceneObject.AddComponent<LightmapColorPicker>();
        picker.GlobalView = globalView;
        _capture.SceneObject.IsActive = true;
        return picker;
    }
}
