/*
 * Measures the time and allocation of frames with walking characters, and of frames with labels
 * and damage numbers. Each part builds a Stage of its own, which packs a sample scene, activates
 * the pipeline and builds the scene. Stage.Measure then runs the given work before every frame
 * step and gives the mean. Both parts first measure once and ignore the result, so that first-time
 * work stays out of the figures.
 */
using System.Diagnostics;
using Vela.Client.Pipeline;
using Vela.Client.Sprites;
using Vela.Packer;
using Vela.Sample.Art;
using Vela.Sample.Scenes;
using Vela.Testing;
using VelaFramework;

namespace Vela.Benchmarks.Sprites;

/// <summary>What crowds of characters, labels and damage numbers cost a frame.</summary>
internal sealed class SpriteCrowdReport : IReport
{
    private const int Characters = 200;
    private const int Labels = 300;
    private const int LabelsChanged = 30;
    private const int Frames = 120;

    public void Run(TextWriter output)
    {
        MeasureCharacters(output);
        MeasureLabels(output);
    }

    private static void MeasureCharacters(TextWriter output)
    {
        using var stage = new Stage(new CharacterScene());
        CSPlayer[] crowd = [.. Enumerable.Range(0, Characters).Select(i => CharacterScene.CreatePlayer($"Walker {i}"))];
        void Walk()
        {
            foreach (CSPlayer player in crowd)
            {
                // A player who has arrived is sent off again, so the crowd keeps walking however
                // many frames are measured.
                if (!player.Moveing)
                {
                    CharacterScene.WalkRing(player);
                }

                player.Update();
            }
        }

        stage.Measure(Walk);
        // Taken after the warm-up and again at the end. Equal counts show that the measured frames
        // added no materials, meshes or loads on balance.
        string counts = Counts();

        // Drawing takes far longer than the uploads and wobbles, so compare each frame with a frozen one straight after it.
        double withUploads = Enumerable.Range(0, Frames)
            .Select(_ => stage.Measure(Walk, frames: 1).Milliseconds - stage.Measure(() => { }, frames: 1).Milliseconds)
            .Order().Skip(Frames / 10).SkipLast(Frames / 10).Average();
        // The comparison above needs drawn frames; from here on the camera is off, so the figures
        // leave out its drawing.
        Camera.All[0].Enabled = false;
        Cost walking = stage.Measure(Walk);
        // Advances only the models, without moving the players, to separate frame steps from
        // walking.
        Cost cycling = stage.Measure(() => Array.ForEach(crowd, static player => player.Model!.Update()));

        output.WriteLine($"{Characters} walking characters, steps and quad rebuilds: {walking}");
        // This is the mean of the middle 96 of 120 differences: the 12 smallest and the 12 largest
        // are left out, so single hitches do not count.
        output.WriteLine($"  with uploads (a drawn frame less a frozen one): {withUploads:F2} ms");
        output.WriteLine($"  frame steps alone: {cycling}");
        output.WriteLine($"  materials, meshes and loads: {counts}, later {Counts()}");
    }

    private static void MeasureLabels(TextWriter output)
    {
        using var stage = new Stage(new DamageNumberScene());
        // Removes what the scene built under this name, so that it does not add to the cost of the
        // labels and numbers created below.
        SceneObject.Find("Battle")!.DestroyNow();
        Camera.All[0].Enabled = false;
        string[] texts = ["Twelve chars", "twelve CHARS"];
        CSLabel[] labels = [.. Enumerable.Range(0, Labels).Select(_ => new SceneObject().AddComponent<CSLabel>())];
        foreach (CSLabel label in labels)
        {
            (label.font, label.text) = (Font.Default, texts[0]);
            ResourceManager.Instantiate(DamageNumberScene.Template)!.GetComponent<CSSpriteDamageLabel>()!
                .StartPlay(0, "-1234", Vector3.Zero, offsetTime: float.MinValue);
        }

        // Lives outside Change, so the count runs on from frame to frame and from the warm-up into
        // the measurement.
        int changes = 0;
        void Change()
        {
            for (int i = 0; i < LabelsChanged; i++, changes++)
            {
                // The labels take turns, 30 a frame, and the text switches after each full round
                // of 300. Change 299 gives label 299 the first text, and change 300 gives label 0
                // the second. The first round sets the text that the labels already have, but it
                // falls in the warm-up, so every measured change is a real one.
                labels[changes % Labels].text = texts[changes / Labels % 2];
            }
        }

        stage.Measure(Change);
        output.WriteLine($"{Labels} labels, {LabelsChanged} changed a frame, and {Labels} damage numbers: {stage.Measure(Change)}");
    }

    private static string Counts()
    {
        ResourceManager.GetAssetTaskCount(out _, out int loads);
        return $"{ObjectRegistry.Count<Material>()}/{ObjectRegistry.Count<Mesh>()}/{loads}";
    }

    private readonly record struct Cost(double Milliseconds, long Bytes)
    {
        public override string ToString() => $"{Milliseconds:F2} ms and {Bytes} bytes a frame";
    }

    private sealed class Stage : PictureTest
    {
        public Stage(SampleScene scene)
        {
            // The order matters: content is written, then packed, then added as a group, and only
            // then does the scene build from it.
            scene.WriteContent(new ContentFolder(Folder.Create("content/groups/game")));
            ContentPacker.Pack(new PackOptions(Folder.PathOf("content"), Folder.Root));
            ResourceManager.AddGroup("game");
            DefaultPipeline.Activate();
            scene.Build();
        }

        /// <summary>The mean over some frames, each with the given work before it.</summary>
        public Cost Measure(Action work, int frames = Frames)
        {
            long start = Stopwatch.GetTimestamp();
            // Counts this thread's allocations only; what worker threads allocate does not show.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < frames; frame++)
            {
                work();
                Step();
            }

            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            // The integer division rounds down, so fewer bytes in total than there are frames
            // print as 0.
            return new Cost(Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames, bytes / frames);
        }
    }
}
