/*
 * Checks the picture of a field of instanced crates: which ones show before and after a half turn
 * of the camera, and that disabling the drawer removes them. The constructor stops the scene's own
 * turning, so the view changes only when the test turns it. A separate test covers BatchRender,
 * which must not run when added.
 */
using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Environment.Instancing;

public sealed class InstancedFieldSceneTests : PipelineTest
{
    private readonly InstancedFieldScene _scene = new();

    public InstancedFieldSceneTests()
    {
        _scene.Build();
        _scene.Turning.Enabled = false;
    }

    [Fact]
    public void CratesAheadShowAndThoseBehindShowOnceTheCameraTurns()
    {
        Vector3 ahead = InstancedFieldScene.PlaceOf(30, 33);
        Vector3 behind = InstancedFieldScene.PlaceOf(30, 28);
        Step();
        Assert.True(IsCrate(PixelAt(ahead)), $"{PixelAt(ahead)}");
        Assert.False(IsCrate(PixelAt(new Vector3(1.5f, 0, 6))));

        _scene.Camera.Transform.Rotation = Rotations.AboutAxis(Vector3.UnitY, 180) * _scene.Camera.Transform.Rotation;
        Step();
        Assert.True(IsCrate(PixelAt(behind)), $"{PixelAt(behind)}");

        _scene.Drawer.Enabled = false;
        Step();
        Assert.False(IsCrate(PixelAt(behind)));
        Assert.Equal(0, CountPixels(IsCrate));
    }

    [Fact]
    public void TheBatchSceneRendererStaysOff() =>
        Assert.False(new SceneObject("Batch render").AddComponent<BatchRender>().IsRunning);

    /// <summary>
    /// Red must also be no weaker than green, or green pixels with little blue would count as
    /// crates.
    /// </summary>
    private static bool IsCrate(Color32 pixel) => pixel.R > pixel.B + 25 && pixel.R >= pixel.G;
}
