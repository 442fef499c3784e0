/*
 * Checks the lens flare by drawing the scene with and without it and treating the difference as
 * the flare's own light. DrawWithoutFlare switches the flare's renderer off and does not switch it
 * on again, so the picture with the flare has to be drawn first. The last test reads the generated
 * mesh directly instead of comparing pictures.
 */
using Vela.Client.Pipeline;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Pipeline;

public sealed class LensFlareTests : PipelineTest
{
    private readonly LensFlareScene _scene = new();

    public LensFlareTests()
    {
        Settings.MainLightShadowReslution = ShadowResolution._256;
        _scene.Build();
    }

    private LensFlare Flare => _scene.Sun.GetComponent<LensFlare>()!;

    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    public void ElementsLieOnTheLineFromTheSunThroughTheCentreAndTakeItsColour(float turn)
    {
        _scene.Camera.Transform.EulerAngles += new Vector3(0, turn, 0);
        _scene.Sun.Color = Color.Red;
        Picture with = Draw();
        Vector2 centre = _scene.Camera.PixelRect.Center;
        // The ray runs from the centre of the screen to the sun, so 1 along it is the sun itself
        // and -0.5 lies on the far side of the centre.
        Vector2 ray = _scene.Camera.WorldToScreen(Flare.Transform.Position).AsVector2() - centre;
        Picture without = DrawWithoutFlare();

        (int Red, int Blue) Added(Vector2 place) =>
            (with[(int)place.X, (int)place.Y].R - without[(int)place.X, (int)place.Y].R,
                with[(int)place.X, (int)place.Y].B - without[(int)place.X, (int)place.Y].B);

        Assert.All([1, 0.4f, -0.5f], along => Assert.True(Added(centre + (ray * along)) is { Red: > 25, Blue: < 4 }));
        // The mirrored point is as far from the centre but off the line, so nothing may be added
        // there.
        Assert.Equal((0, 0), Added(centre + new Vector2(-ray.X, ray.Y)));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 180)]
    public void TheFlareVanishesBehindAWallAndBehindTheCamera(bool hasWall, float turn)
    {
        _scene.Wall.IsActive = hasWall;
        _scene.Camera.Transform.EulerAngles += new Vector3(0, turn, 0);

        // Arguments are evaluated from left to right, so the flare is still on in the first
        // picture.
        Assert.Equal(0, CountDifferences(Draw(), DrawWithoutFlare()));
    }

    /// <summary>
    /// At 12 the wall stands behind the flare and at 5 in front of it. In the last row the wall is
    /// out of the way again, but the fade from 8 to 9 ends before the flare's distance.
    /// </summary>
    [Theory]
    [InlineData(12, 50, true)]
    [InlineData(5, 50, false)]
    [InlineData(12, 9, false)]
    public void ALampsFlareShowsBeforeAWallButNotBehindItNorBeyondItsFade(float wallDistance, float fadeEnd, bool shows)
    {
        _scene.Wall.IsActive = true;
        _scene.Wall.Transform.Position = new Vector3(wallDistance / 2, 7, wallDistance);
        Flare.m_Mat!.SetFloat("_IsSun", 0);
        (Flare.FarFadeStartDistance, Flare.FarFadeEndDistance) = (fadeEnd - 1, fadeEnd);

        Assert.Equal(shows, CountDifferences(Draw(), DrawWithoutFlare()) > 0);
    }

    [Fact]
    public void TheMeshFollowsTheListAndCarriesEachElementsValues()
    {
        Step();
        Flare.Flares =
            [new() { uvIndex = 3, Rotation = -30, RayPosition = 2 }, new() { AutoRotate = true, MultiplyByLightColor = false }];
        Step();

        Mesh mesh = Flare.m_MeshFilter!.SharedMesh!;
        Assert.Equal("LensFlare (Sun)", mesh.Name);
        // Four vertices make up an element, so 0 to 3 belong to the first and 7 is the last of the
        // second. Index 3 picks the quarter of the texture from 0.5 to 1 both ways.
        Assert.Equal([new(0.5f, 1), new(1, 1), new(1, 0.5f), new(0.5f, 0.5f)], mesh.GetUvs(0)[..4].ToArray());
        // The second channel holds ray position and rotation: -30 arrives as 30, and -1 marks an
        // element that turns by itself.
        Assert.Equal((new Vector2(2, 30), new Vector2(0, -1)), (mesh.GetUvs(1)[0], mesh.GetUvs(1)[7]));
        Assert.Equal((_scene.Sun.Color, Color.White), (mesh.Colors[0], mesh.Colors[7]));
    }

    private Picture DrawWithoutFlare()
    {
        Flare.m_MeshRenderer!.Enabled = false;
        return Draw();
    }
}
