/*
 * Runs the herd scene and checks its swaying tails in two ways: by bone positions together with
 * the pixels drawn there, and by clicking the on-screen switch that changes how the tails are
 * simulated. The constructor builds the scene, and a first step comes before the chains or the
 * switch are examined. The colour tests at the end compare channels by ratio, so that shading
 * matters less.
 */
using Vela.Client.Models;
using Vela.Client.Tests.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Models.Sway;

public sealed class SwaySceneTests : PipelineTest
{
    public SwaySceneTests()
    {
        var scene = new SwayScene();
        var content = new TestContent(Folder);
        scene.WriteContent(content.Group());
        content.Mount();
        scene.Build();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tails_are_drawn_where_they_trail_behind_the_running_herd(bool useJob)
    {
        TestSway herd = SceneObject.Find("Herd")!.GetComponent<TestSway>()!;
        Step();
        Assert.Equal(6, herd.m_Sways.Count);
        Assert.All(herd.m_Sways, sway => Assert.Same(sway.SceneObject, sway.colliders.Single()!.SceneObject));
        herd.m_Sways.ForEach(sway => sway.useJob = useJob);

        Step(12);
        Transform critter = herd.m_Sways[0].Transform;
        // The third bone is 1.6 of the first's unit from the second, and each is 0.9 the size of its parent.
        Vector3 bone = critter.Find("Tail0/Tail1/Tail2")!.Position;
        // The rest point is at z 0.25 + 0.128 + 0.1152 = 0.4932 in the critter's own space.
        Vector3 rest = critter.TransformPoint(new Vector3(0, 0.25f, 0.25f + (1.6f * 0.08f * (1 + 0.9f))));
        Assert.True(Vector3.Distance(bone, rest) > 0.05f, $"The tail bends: its third bone is at {bone}, not {rest}.");
        Assert.True(IsTail(PixelAt(bone)), $"The third bone is drawn at {bone}: {PixelAt(bone)}.");
        // Tail colour here would mean that the mesh was drawn in its rest pose although the bones
        // have moved.
        Assert.False(IsTail(PixelAt(rest)), "Nothing of the tail is left where it would rest.");
    }

    [Fact]
    public void The_use_job_switch_is_a_whole_button_that_shows_its_state_and_moves_every_tail()
    {
        TestSway herd = SceneObject.Find("Herd")!.GetComponent<TestSway>()!;
        Step();
        // Opposite corners of the 100 by 100 switch, away from its label in the middle.
        Assert.All([PixelNearTopLeft(8, 8), PixelNearTopLeft(92, 92)], pixel => Assert.True(IsLit(pixel), $"Lit while on: {pixel}."));

        // Clicks count y from the bottom, so this hits the switch near its lower right corner,
        // clear of the label.
        TestInput.Click(new Vector2(92, Screen.Height - 92));
        Step();

        Assert.All(herd.m_Sways, sway => Assert.False(sway.useJob));
        Assert.All([PixelNearTopLeft(8, 8), PixelNearTopLeft(92, 92)], pixel => Assert.True(IsDarkGrey(pixel), $"A plain button while off: {pixel}."));
    }

    private static bool IsLit(Color32 pixel) => pixel.B > 150 && pixel.B > pixel.R * 2;

    private static bool IsDarkGrey(Color32 pixel) => pixel.B < 120 && pixel.B < pixel.R * 1.5f;

    /// <summary>
    /// Row 0 of the frame is the bottom one, so a distance from the top has to be turned round.
    /// </summary>
    private Color32 PixelNearTopLeft(int x, int yFromTop) => Frame[x, Screen.Height - 1 - yFromTop];

    private static bool IsTail(Color32 pixel) => pixel.B > 60 && pixel.B > pixel.R * 1.5f;
}
