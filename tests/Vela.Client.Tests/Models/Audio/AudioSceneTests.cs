/*
 * Runs the audio sample scene and follows its three lanes, knocks, chimes and music, by their
 * levels and by the bar drawn for the music. Every test starts from a freshly built scene, so the
 * seconds it steps add up to a time on the scene's own schedule.
 */
using Vela.Client.Tests.Pipeline;
using Vela.Client.Tests.Support;
using Vela.Sample.Scenes;

namespace Vela.Client.Tests.Models.Audio;

public sealed class AudioSceneTests : PipelineTest
{
    private readonly AudioScene _scene = new();

    public AudioSceneTests()
    {
        var content = new TestContent(Folder);
        _scene.WriteContent(content.Group());
        content.Mount();
        _scene.Build();
    }

    private AudioScene.Lane Knocks => _scene.Lanes[0];

    private AudioScene.Lane Chimes => _scene.Lanes[1];

    private AudioScene.Lane Music => _scene.Lanes[2];

    [Fact]
    public void Music_fades_in_and_out_and_its_bar_follows()
    {
        // One second into the music the level is near a half, so the bar covers the point at 0.4
        // of its height but not the one at 0.7.
        StepSeconds(1);
        Assert.InRange(Music.Level, 0.35f, 0.65f);
        Assert.True(IsBlue(PixelAt(BarPoint(Music, 0.4f))), "The bar stands half high.");
        Assert.False(IsBlue(PixelAt(BarPoint(Music, 0.7f))));

        StepSeconds(3);
        Assert.Equal(1, Music.Level, 0.01f);
        Assert.True(IsBlue(PixelAt(BarPoint(Music, 0.9f))), "The bar stands full height.");

        // At five seconds the music turns, and fades out over two.
        StepSeconds(2);
        Assert.InRange(Music.Level, 0.35f, 0.65f);
        StepSeconds(1.2);
        Assert.Equal(0, Music.Level);
        Assert.False(IsBlue(PixelAt(BarPoint(Music, 0.2f))), "The music has stopped.");
    }

    [Fact]
    public void A_chime_waits_fades_in_and_follows_its_group_volume()
    {
        // The checks fall at 0.3, 0.7 and 1.1 seconds: still waiting, part way through the fade,
        // and at the full 0.8. Halving the group's volume then gives 0.4.
        StepSeconds(0.3);
        Assert.Equal(0, Chimes.Level);
        StepSeconds(0.4);
        Assert.InRange(Chimes.Level, 0.2f, 0.6f);
        StepSeconds(0.4);
        Assert.Equal(0.8f, Chimes.Level, 0.01f);

        Chimes.Group.volumn = 0.5f;
        Step();
        Assert.Equal(0.4f, Chimes.Level, 0.01f);
    }

    [Fact]
    public void Knocks_end_by_themselves_and_reuse_one_source()
    {
        // By 3.1 seconds knocks have been played before, yet the pedestal holds a single source,
        // so later knocks took over the earlier one's. At 3.4 the current knock has run out
        // without a stop.
        StepSeconds(3.1);
        Assert.Single(Knocks.Pedestal.GetComponents<SoundSource>());
        Assert.Equal(1, Knocks.Level);
        StepSeconds(0.3);
        Assert.Equal(0, Knocks.Level);
    }

    /// <summary>A point up the middle of a lane's bar, as a share of its full height.</summary>
    private static Vector3 BarPoint(AudioScene.Lane lane, float share) =>
        lane.Pedestal.Transform.Position + new Vector3(0, 0.2f + (share * AudioScene.BarHeight), 0);

    /// <summary>
    /// Blue must also lead red by more than 40, so that a bright grey or white pixel does not pass
    /// for the bar.
    /// </summary>
    private static bool IsBlue(Color32 pixel) => pixel.B > 120 && pixel.B > pixel.R + 40;
}
