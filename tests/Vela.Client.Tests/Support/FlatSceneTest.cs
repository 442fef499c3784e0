using Vela.Client.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Support;

/// <summary>The base of tests that open a sample scene, at the size where a flat scene has a pixel to a unit.</summary>
public abstract class FlatSceneTest() : PictureTest(options => options with { ScreenSize = FlatScene.Size })
{
    protected TScene Open<TScene>() where TScene : SampleScene, new()
    {
        var scene = new TScene();
        var content = new TestContent(Folder);
        scene.WriteContent(content.Group());
        content.Mount();
        DefaultPipeline.Activate();
        scene.Build();
        return scene;
    }

    /// <summary>Steps without the cost of drawing, and then draws one frame more.</summary>
    protected void SkipSeconds(double seconds)
    {
        Camera camera = Camera.All[0];
        camera.Enabled = false;
        StepSeconds(seconds);
        camera.Enabled = true;
        Step();
    }

    /// <summary>The pixels of an area of a flat scene, given in its units.</summary>
    protected Color32[] PixelsIn(int x, int y, int width, int height) =>
    [
        .. from row in Enumerable.Range(y + (Frame.Height / 2), height)
           from column in Enumerable.Range(x + (Frame.Width / 2), width)
           select Frame[column, row],
    ];

    protected static bool IsBackdrop(Color32 pixel) => Difference(pixel, FlatScene.Backdrop) <= DefaultTolerance;

    protected static void AssertAlike(Color32[] expected, Color32[] actual, int tolerance = DefaultTolerance) =>
        Assert.Equal(0, expected.Zip(actual).Count(pair => Difference(pair.First, pair.Second) > tolerance));

    protected static T Find<T>(string path) where T : Component => SceneObject.Find(path)!.GetComponent<T>()!;
}
