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
            RunningProgram.Run([.. RunningProgram.Sample, "scene", scene.Name, "--headless", "--size", "640x360", "--frames", "30", "--screenshot", shot]);

            // The lowest rows hold the help line, which every scene has.
            Picture frame = Picture.Decode(File.ReadAllBytes(shot))!;
            Assert.True(frame.Pixels[(frame.Width * 40)..].ToArray().Distinct().Count() > 1, $"The scene {scene.Name} is blank.");
        });
    }
}
