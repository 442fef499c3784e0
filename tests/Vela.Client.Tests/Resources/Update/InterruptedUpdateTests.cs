using VelaFramework;
using Message = VelaFramework.HotUpdateManager.Message;
using StoreState = System.Collections.Generic.SortedDictionary<string, byte[]>;

namespace Vela.Client.Tests.Resources;

/// <summary>An update that is cut off anywhere leaves one whole version, and the next update finishes it.</summary>
public sealed class InterruptedUpdateTests : UpdateTest
{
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
    public void The_disk_refuses_each_write_in_turn(bool restartsAfterwards)
    {
        Prepare(hasStore: true);
        StoreState before = ReadStore();
        for (int refused = 0, writes = 1; refused < writes; refused++)
        {
            Restore(before);
            writes = 0;
            Message outcome = UpdateWatchingWrites(_ =>
            {
                if (writes++ >= refused)
                {
                    throw new IOException("The disk is full.");
                }
            });
            Logs.TakeErrors();

            Assert.Equal(outcome == Message.Finish ? 3u : 2u, AssertWholeVersion());
            if (restartsAfterwards)
            {
                StartProgram();
                AssertWholeVersion();
            }

            AssertNextUpdateCompletes();
            // A refusal ends the update early; without one there may be more writes to come.
            writes += outcome == Message.Finish ? 0 : 1;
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
