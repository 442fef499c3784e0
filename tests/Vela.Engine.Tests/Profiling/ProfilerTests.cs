/*
 * Checks the samples the profiler takes of each frame and the binary log it writes of them. Packer
 * supplies a known load, one Crate sample a frame with a Lid sample for each pass of its loop. A
 * frame is complete once the next one begins, so after Step(2) LastFrame holds the first of the
 * two, and the tests step once more than the frames they want to read.
 */
namespace Vela.Engine.Tests.Profiling;

public sealed class ProfilerTests : EngineTest
{
    private static readonly ProfilerMarker CrateMarker = new("Crate");
    private static readonly ProfilerMarker LidMarker = new("Lid");

    [Fact]
    public void SamplesNestInsideTheFramesStages()
    {
        new SceneObject("Crate").AddComponent<Packer>();
        Profiler.Enabled = true;
        Step(2);

        string[] shape = [.. Profiler.LastFrame.Select(sample => $"{sample.Depth}:{sample.Name}")];
        Assert.Equal("0:Frame", shape[0]);
        Assert.Contains("1:Input", shape);
        Assert.Contains("1:Render", shape);
        Assert.Contains("1:Present", shape);
        int update = Array.IndexOf(shape, "1:Update");
        // The crate is the first thing sampled inside Update, and its two lids follow one level
        // deeper, because samples are listed in the order they begin.
        Assert.Equal(["2:Crate", "3:Lid", "3:Lid"], shape[(update + 1)..(update + 4)]);
        Assert.All(Profiler.LastFrame, sample => Assert.InRange(sample.Duration, 0, long.MaxValue));

        ProfilerSample frame = Profiler.LastFrame[0];
        // The frame's own sample must span the start of all the others.
        Assert.All(Profiler.LastFrame, sample => Assert.InRange(sample.Start, frame.Start, frame.Start + frame.Duration));
    }

    [Fact]
    public void ASampleCountsWhatItsWorkAllocatesWithItsChildrenButNotWhatTheProfilerTakes()
    {
        Packer packer = new SceneObject("Crate").AddComponent<Packer>();
        packer.LidBytes = 1000;
        Profiler.Enabled = true;
        Step(2);

        // The first frame of so many samples makes the profiler's own list grow, inside the crate's sample.
        packer.Lids = 1000;
        // LastFrame is now the first frame with 1000 lids, the very one in which the profiler's
        // list grew.
        Step(2);

        ProfilerSample crate = Profiler.LastFrame.Single(sample => sample.Name == "Crate");
        ProfilerSample[] lids = [.. Profiler.LastFrame.Where(sample => sample.Name == "Lid")];
        Assert.Equal(1000, lids.Length);
        Assert.Equal(0, lids[0].AllocatedBytes);
        // The array's header comes on top of its 1000 bytes, hence the margin.
        Assert.InRange(lids[1].AllocatedBytes, 1000, 1100);
        // Equality shows both rules at once: the crate includes its child's bytes, and the growth
        // of the list is left out.
        Assert.Equal(lids[1].AllocatedBytes, crate.AllocatedBytes);
        Assert.InRange(Profiler.LastFrame[0].AllocatedBytes, crate.AllocatedBytes, long.MaxValue);
    }

    [Fact]
    public void ADisabledProfilerTakesNothing()
    {
        new SceneObject("Crate").AddComponent<Packer>();
        Step(2);
        // Nothing here switches the profiler on, so the markers run without leaving samples.
        Assert.Empty(Profiler.LastFrame);
        Assert.Equal("Crate", CrateMarker.Name);
    }

    [Fact]
    public void OnlyEveryNthFrameIsDrawn()
    {
        Profiler.Enabled = true;
        Application.TargetFrameRate = 60;
        Application.RenderFrameInterval = 3;
        // One frame in three is drawn, and 60 / 3 = 20.
        Assert.Equal(20, Application.EffectiveRenderFrameRate);

        List<bool> drawn = [];
        for (int i = 0; i < 6; i++)
        {
            Step();
            drawn.Add(FrameLoop.IsRenderFrame);
        }

        // The sixth frame was drawn but is still open; one more step ends it, so that LastFrame
        // shows its Render sample.
        Step();
        Assert.Equal([false, false, true, false, false, true], drawn);
        Assert.Contains(Profiler.LastFrame, sample => sample.Name == "Render");
        Assert.Throws<ArgumentOutOfRangeException>(() => Application.RenderFrameInterval = 0);
    }

    [Fact]
    public void TheBinaryLogHoldsEachFrameThatEndsWhileItIsOnAndANewFileStartsAfresh()
    {
        new SceneObject("Crate").AddComponent<Packer>();
        string first = Path.Combine(Folder.Create("logs"), "first.raw");
        string second = Folder.PathOf("logs/second.raw");
        (Profiler.Enabled, Profiler.LogFile, Profiler.BinaryLogEnabled) = (true, first, true);
        // Four steps end three frames, as the fourth is still open when the log is switched off.
        Step(4);
        Profiler.BinaryLogEnabled = false;
        // These frames pass with the log off and must not turn up in the first file.
        Step(2);

        IReadOnlyList<ProfilerLogFrame> frames = ProfilerLog.Read(first);
        Assert.Equal(3, frames.Count);
        Assert.All(frames, frame => Assert.Equal(["Crate", "Lid", "Lid"], frame.Samples.Select(sample => sample.Name).Where(name => name is "Crate" or "Lid")));
        // Frame numbers two apart across three entries mean that no frame was left out between
        // them.
        Assert.Equal(frames[0].Frame + 2, frames[2].Frame);

        (Profiler.LogFile, Profiler.BinaryLogEnabled) = (second, true);
        Step(2);
        // Taking the file name away ends the log while BinaryLogEnabled is still on.
        Profiler.LogFile = "";
        // Two steps give two frames here, because the frame left open from before the log was
        // switched on ends at the first of them and is counted.
        Assert.Equal(2, ProfilerLog.Read(second).Count);
        Assert.Equal(3, ProfilerLog.Read(first).Count);
    }

    [Fact]
    public void ALogThatIsNotOneIsRefused()
    {
        string path = Path.Combine(Folder.Create("logs"), "other.raw");
        File.WriteAllBytes(path, [1, 2, 3, 4, 5, 6, 7, 8]);
        Assert.Throws<InvalidDataException>(() => ProfilerLog.Read(path));

        // This file opens with the letters VPRF and is refused all the same, so a right beginning
        // is not enough for the reader.
        File.WriteAllBytes(path, [(byte)'V', (byte)'P', (byte)'R', (byte)'F', 1, 0, 1, 0, 0, 0, 0, 0, 0, 0, (byte)'F', 1, 0, 0, 0, 0, 0, 0, 0, 255, 255, 255, 127]);
        Assert.Throws<InvalidDataException>(() => ProfilerLog.Read(path));
    }

    private sealed class Packer : Behaviour
    {
        public int Lids { get; set; } = 2;

        /// <summary>What the second lid allocates.</summary>
        public int LidBytes { get; set; }

        /// <summary>
        /// Keeping the array in a static lets it outlive the method, so the allocation cannot be
        /// optimised away.
        /// </summary>
        public static byte[]? Packed { get; private set; }

        protected override void OnFrame()
        {
            // Disposal ends a sample. Each lid ends with its pass of the loop and the crate at the
            // end of the method, which is what nests the lids inside it.
            using var crate = CrateMarker.Auto();
            for (int i = 0; i < Lids; i++)
            {
                using var lid = LidMarker.Auto();
                // Just the second lid allocates, which leaves the first as a sample that must
                // count zero bytes.
                if (i == 1 && LidBytes > 0)
                {
                    Packed = new byte[LidBytes];
                }
            }
        }
    }
}
