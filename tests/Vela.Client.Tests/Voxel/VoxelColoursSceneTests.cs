using Vela.Client.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Voxel;

public sealed class VoxelColoursSceneTests() : PictureTest(options => options with { ScreenSize = new Int2(640, 360) })
{
    /// <summary>
    /// A voxel of the block, and the face of it to look at. Quads merge across colours, and the low corner's limits cut
    /// the bottom and the left side into quads of z 1 to 2, 3 to 6 and 7 to 10: the voxels at z = 3 and 6 lie where a
    /// quad crosses from one octant into the next, so a face shown the wrong way round shows them in the wrong colour.
    /// </summary>
    public static TheoryData<bool, int, int, int, string> Faces => new()
    {
        { false, 2, 8, 2, "up" }, { false, 9, 8, 2, "up" }, { false, 2, 8, 9, "up" },
        { false, 2, 7, 1, "back" }, { false, 9, 2, 1, "back" },
        { false, 1, 7, 3, "left" }, { false, 1, 2, 6, "left" },
        { true, 9, 1, 3, "down" }, { true, 2, 1, 6, "down" }, { true, 9, 1, 9, "down" },
        { true, 2, 2, 10, "front" }, { true, 9, 2, 10, "front" }, { true, 2, 7, 10, "front" },
        { true, 1, 2, 6, "left" }, { true, 1, 7, 6, "left" },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void EveryFaceShowsTheColourOfTheVoxelUnderIt(bool turned, int x, int y, int z, string face)
    {
        var scene = new VoxelColoursScene();
        DefaultPipeline.Activate();
        scene.Build();
        Draw();

        Vector3 local = face switch
        {
            "up" => new Vector3(x + 0.5f, y + 1, z + 0.5f),
            "down" => new Vector3(x + 0.5f, y, z + 0.5f),
            "front" => new Vector3(x + 0.5f, y + 0.5f, z + 1),
            "back" => new Vector3(x + 0.5f, y + 0.5f, z),
            _ => new Vector3(x, y + 0.5f, z + 0.5f),
        };
        Color32 pixel = PixelAt((turned ? scene.Turned : scene.Upright).Transform.TransformPoint(local));

        Assert.True(OctantShown(pixel) == VoxelColoursScene.OctantOf(x, y, z), $"The {face} face of ({x}, {y}, {z}) shows {pixel}.");
    }

    /// <summary>The octant that a pixel's colour stands for: each channel near the strongest one is one bit.</summary>
    private static int OctantShown(Color32 pixel)
    {
        int strongest = Math.Max(pixel.R, Math.Max(pixel.G, pixel.B));
        return (pixel.R > strongest / 2 ? 1 : 0) | (pixel.G > strongest / 2 ? 2 : 0) | (pixel.B > strongest / 2 ? 4 : 0);
    }
}
