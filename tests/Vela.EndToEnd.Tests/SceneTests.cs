/*
 * Runs the sample program once for each scene, in a process of its own and for 30 frames, and
 * requires exit code 0 and a picture with more than one colour.
 */
using Vela.Sample.Scenes;

namespace Vela.EndToEnd.Tests;

public sealed class SceneTests
{
    [Fact]
    public void EverySceneOpensAndDrawsSomethingWithoutAnError()
    {
        using var folder = new TempFolder();
        Parallel.ForEach(SampleScene.All(), new ParallelOptions { MaxDegreeOfParallelism = 4 }, scene =>
        {
            string shot = folder.PathOf($"{scene.Name}.png");
            string[] options = ["--headless", "--size", "640x360", "--frames", "30", "--screenshot", shot];
            RunningProgram.Run([.. RunningProgram.Sample, "scene", scene.Name, .. options]);

            // The lowest rows hold the help line, which is all that the input scene shows.
            Picture frame = Picture.Decode(File.ReadAllBytes(shot))!;
            // Rows are stored from the bottom up, so skipping 640 * 40 pixels leaves out the
            // lowest 40 rows.
            int colors = frame.Pixels[(frame.Width * 40)..].ToArray().Distinct().Count();
            Assert.True(colors > 1 || scene is InputScene, $"The scene {scene.Name} is blank.");
        });
    }
}
