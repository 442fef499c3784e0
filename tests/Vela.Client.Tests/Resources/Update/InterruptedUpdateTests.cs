using VelaFramework;
using Message = VelaFramework.HotUpdateManager.Message;
using StoreState = System.Collections.Generic.SortedDictionary<string, byte[]>;

namespace Vela.Client.Tests.Resources;

/// <summary>An update that is cut off anywhere leaves one whole version, and the next update finishes it.</summary>
public sealed class InterruptedUpdateTests : UpdateTest
{
    /// <summary>The waits from 0.1 s, doubling, up to 30 s.</summary>
    private const int BackOffSteps = 10;

    private static readonly string[] Paths = ["a", "b", "c"];

    private readonly Dictionary<uint, string?[]> _versions = [];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_process_is_killed_before_each_write_in_turn(bool hasStore)
    {
        Prepare(hasStore);
        // No write is buffered, so the disk at this moment is what a killed process leaves behind.
        List<StoreState> leftBehind = [];
        UpdateWatchingWrites(_ => leftBehind.Add(ReadStore()));

        HashSet<uint> played = [];
        foreach (StoreState state in leftBehind)
        {
            Restore(state);
            played.Add(AssertWholeVersion());
            AssertNextUpdateCompletes();
        }

        Assert.Equal([hasStore ? 2u : 1u, 3u], played.Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_disk_refuses_every_write_from_each_in_turn_until_it_mends(bool restartsBeforeItMends)
    {
        Prepare(hasStore: true);
        StoreState before = ReadStore();
        int writes = 0;
        UpdateWatchingWrites(_ => writes++);

        for (int refused = 0; refused < writes; refused++)
        {
            Restore(before);
            int seen = 0;
            bool full = true;
            Action<string> refuse = _ =>
            {
                if (full && seen++ >= refused)
                {
                    throw new IOException("The disk is full.");
                }
            };
            StoreWrites.Pending += refuse;
            try
            {
                List<Message> messages = StartUpdate();
                StepSecondsBetweenAnswers(120, 0.25);

                // The download and the records both wait for the disk, with the old version in play. Only a clean-up that
                // cannot remove a stale file lets the update end, on the new version; the next update removes it.
                int transfers = Group.hotUpdateManager!.downloadTask?.batchCount ?? 1;
                Assert.InRange(Logs.TakeWarnings().Length + Logs.TakeErrors().Length, 0, BackOffSteps * transfers);
                uint version = AssertWholeVersion();
                Assert.Equal(HasEnded(messages) ? (Message.Finish, 3u) : (messages[^1], 2u), (messages[^1], version));
                if (restartsBeforeItMends)
                {
                    // A start that cannot finish the renaming of the records may name the old version and serve the new.
                    StartProgram();
                    string?[] played = [.. Paths.Select(Read)];
                    Assert.Contains(_versions.Values, version => version.SequenceEqual(played));
                }

                full = false;
                if (!restartsBeforeItMends && !HasEnded(messages))
                {
                    StepSecondsBetweenAnswers(DownloadBackOff.LongestWaitSeconds, 0.25);
                    StepUntil(() => HasEnded(messages), "the update");
                    Assert.Equal(Message.Finish, messages[^1]);
                }
            }
            finally
            {
                StoreWrites.Pending -= refuse;
            }

            Logs.TakeErrors();
            AssertNextUpdateCompletes();
        }
    }

    private void Prepare(bool hasStore)
    {
        (_versions[1], _versions[2], _versions[3]) = (["a1", "b1", null], ["a2", "b2", null], ["a3", "b1", "c3"]);
        Install(("a", "a1"), ("b", "b1"));
        Publish(("a", "a2"), ("b", "b2"));
        if (hasStore)
        {
            Update();
        }

        Publish(("a", "a3"), ("b", "b1"), ("c", "c3"));
    }

    private Message UpdateWatchingWrites(Action<string> onWrite)
    {
        StoreWrites.Pending += onWrite;
        try
        {
            return Update()[^1];
        }
        finally
        {
            StoreWrites.Pending -= onWrite;
        }
    }

    private void Restore(StoreState state)
    {
        DirectoryEx.CreateNew(Store);
        foreach ((string path, byte[] bytes) in state)
        {
            FileEx.WriteAllBytes($"{Store}/{path}", bytes);
        }

        StartProgram();
    }

    private uint AssertWholeVersion()
    {
        uint version = Math.Max(Group.hotUpdateManager!.localVersion, Group.hotUpdateManager.installVersion);
        Assert.Equal(_versions[version], Paths.Select(Read));
        return version;
    }

    private void AssertNextUpdateCompletes()
    {
        Assert.NotEqual(Message.CheckVersionFailed, Update()[^1]);
        StartProgram();
        Assert.Equal(3u, AssertWholeVersion());
        Assert.Equal(StoreHolding("a", "c"), ReadStore().Keys);
    }
}
