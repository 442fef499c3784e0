/*
 * Lets strings of beads fall over a ball and a bar and compares where they settle with the exact
 * shapes of the two colliders. The constructor prepares and builds the scene; the test switches
 * the chains to one way of simulating, runs three seconds and measures each bead's gap to both
 * surfaces. At the end it reads one pixel, to show that the drawn string is where the simulated
 * one is.
 */
using Vela.Client.Models;
using Vela.Client.Tests.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;
using static Vela.Sample.Scenes.SwayCollidersScene;

namespace Vela.Client.Tests.Models.Sway;

public sealed class SwayCollidersSceneTests : PipelineTest
{
    // The solver settles a bead near, not exactly at, a collider's surface.
    private const float Slack = 0.012f;

    private readonly TestSway _grid;

    public SwayCollidersSceneTests()
    {
        var scene = new SwayCollidersScene();
        var content = new TestContent(Folder);
        scene.WriteContent(content.Group());
        content.Mount();
        scene.Build();
        _grid = SceneObject.Find("Grid")!.GetComponent<TestSway>()!;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Strings_drape_over_the_ball_and_the_bar_without_sinking_into_them(bool useJob)
    {
        Step();
        Assert.Equal(Columns * Rows, _grid.m_Sways.Count);
        _grid.m_Sways.ForEach(sway => sway.useJob = useJob);
        StepSeconds(3);

        foreach (SwayCore sway in _grid.m_Sways)
        {
            Transform post = sway.Transform;
            Vector3 ball = post.TransformPoint(BallCenter);
            // BarLength includes the rounded ends, so the segment that the bar's radius is
            // measured from ends one radius short of each tip.
            Vector3 barStart = post.TransformPoint(BarCenter - new Vector3((BarLength / 2) - BarRadius, 0, 0));
            Vector3 barEnd = post.TransformPoint(BarCenter + new Vector3((BarLength / 2) - BarRadius, 0, 0));
            Vector3[] beads = [.. Enumerable.Range(0, Beads).Select(i => Bead(post, i).Position)];

            // A gap runs from surface to surface: 0 when the bead just touches, negative by the
            // depth to which it has sunk.
            float[] fromBall = [.. beads.Select(bead => Vector3.Distance(bead, ball) - BallRadius - BeadRadius)];
            float[] fromBar = [.. beads.Select(bead => DistanceToSegment(bead, barStart, barEnd) - BarRadius - BeadRadius)];
            Assert.All(fromBall, gap => Assert.True(gap > -Slack, $"A bead sank {-gap} into the ball."));
            Assert.All(fromBar, gap => Assert.True(gap > -Slack, $"A bead sank {-gap} into the bar."));
            // At least one bead must touch the ball; otherwise a string that missed it altogether
            // would pass the checks above.
            Assert.Contains(fromBall, gap => gap < Slack);
            Assert.True(beads[^1].Y < post.TransformPoint(StringTop).Y - 0.3f, $"The string has fallen: {beads[^1]} from {post.TransformPoint(StringTop)}; {string.Join(", ", beads)}");
        }

        // The post nearest the camera, which no other hides.
        Vector3 camera = Camera.Main!.Transform.Position;
        Vector3 end = _grid.m_Sways.Select(sway => Bead(sway.Transform, Beads - 1).Position).MinBy(bead => Vector3.Distance(bead, camera));
        Assert.True(IsBead(PixelAt(end)), $"The string's end is drawn where it hangs: {PixelAt(end)}.");
    }

    /// <summary>
    /// Each bead is the child of the one before, so index 2 is found at "Bead0/Bead1/Bead2".
    /// </summary>
    private static Transform Bead(Transform post, int index) =>
        post.Find(string.Join('/', Enumerable.Range(0, index + 1).Select(i => "Bead" + i)))!;

    /// <summary>
    /// Projects the point onto the line and clamps the fraction to 0 to 1, so a point beyond an end
    /// is measured from that end. The two ends must differ, as the squared length is a divisor.
    /// </summary>
    private static float DistanceToSegment(Vector3 point, Vector3 start, Vector3 end)
    {
        Vector3 along = end - start;
        float t = Math.Clamp(Vector3.Dot(point - start, along) / along.LengthSquared(), 0, 1);
        return Vector3.Distance(point, start + (along * t));
    }

    private static bool IsBead(Color32 pixel) => pixel.R > 60 && pixel.R > pixel.G * 1.6f;
}
