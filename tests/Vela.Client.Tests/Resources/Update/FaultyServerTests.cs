using VelaFramework;
using static VelaFramework.HotUpdateManager.Message;

namespace Vela.Client.Tests.Resources;

/// <summary>
/// An update from a server that fails in one way keeps the old version whole, waits ever longer between its attempts
/// and says so in a few lines; once the server mends, it finishes.
/// </summary>
public sealed class FaultyServerTests : UpdateTest
{
    /// <summary>The waits from 0.1 s, doubling, up to 30 s.</summary>
    private const int BackOffSteps = 10;

    private const double SecondsPerFrame = 0.25;

    private static readonly string[] Paths = ["a", "b", "required/c"];

    private readonly FaultSwitch _faults;

    public FaultyServerTests()
    {
        _faults = new FaultSwitch(Http, Folder.PathOf("published/server"), Time);
        Install([.. Paths.Zip(Version(1))]);
        Update();
        Publish([.. Paths.Zip(Version(2))]);
        Http.ForgetRequests();
    }

    public static TheoryData<ServerFault, bool> Faults()
    {
        TheoryData<ServerFault, bool> cases = [];
        foreach (ServerFault fault in Enum.GetValues<ServerFault>().Except([ServerFault.IgnoresRanges]))
        {
            cases.Add(fault, true);
            cases.Add(fault, false);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void An_update_backs_off_from_a_failing_server_and_finishes_once_it_mends(ServerFault fault, bool mendsWhileRunning)
    {
        _faults.Fault = fault;
        List<HotUpdateManager.Message> messages = StartUpdate();
        StepUntil(() => messages.Contains(DownloadStart), "the download");
        Pass(fault, 180);
        string[] linesBackingOff = TakeLogLines();
        Dictionary<string, int> requestsBefore = CountRequestsByFile();
        Pass(fault, 60);

        int transfers = Group.hotUpdateManager!.downloadTask!.batchCount;
        Assert.InRange(linesBackingOff.Length, 1, BackOffSteps * transfers);
        Assert.All(linesBackingOff, line => Assert.Contains("url:http", line, StringComparison.Ordinal));
        Assert.Empty(TakeLogLines());
        Assert.All(CountRequestsByFile(), file => Assert.InRange(file.Value - requestsBefore.GetValueOrDefault(file.Key), 0, 20));
        Assert.Equal(DownloadStart, messages[^1]);
        Assert.Equal(Version(1), Paths.Select(Read));

        if (!mendsWhileRunning)
        {
            StartProgram();
            Assert.Equal(Version(1), Paths.Select(Read));
        }

        _faults.Fault = null;
        if (mendsWhileRunning)
        {
            // Past the speed check of what still trickles, and the longest wait.
            Pass(fault, 10.5);
            StepSecondsBetweenAnswers(DownloadBackOff.LongestWaitSeconds, SecondsPerFrame);
            StepUntil(() => HasEnded(messages), "the update");
        }
        else
        {
            messages = Update();
        }

        Assert.Equal(Finish, messages[^1]);
        AssertUpdatedForGood();
    }

    [Fact]
    public void A_server_that_ignores_ranges_serves_an_update()
    {
        _faults.Fault = ServerFault.IgnoresRanges;

        Assert.Equal(Finish, Update()[^1]);

        Assert.Equal(2, Ranges.Length);
        Assert.Empty(TakeLogLines());
        AssertUpdatedForGood();
    }

    /// <summary>Files large enough that a trickle does not bring them in the time that a test looks at it.</summary>
    private static string[] Version(int number) =>
        [.. Paths.Select(path => string.Concat(Enumerable.Repeat($"{path[^1]}{number}", 500)))];

    private void AssertUpdatedForGood()
    {
        Assert.Equal(Version(2), Paths.Select(Read));
        StartProgram();
        Assert.Equal(Version(2), Paths.Select(Read));
        Assert.Equal(NoUpdateRequired, Update()[^1]);
    }

    /// <summary>
    /// A stall never sends a byte, so the clock must not wait for one. A trickle begins each answer at once and then goes
    /// by the program's clock, so that every attempt stores a few bytes more before the speed check ends it, however slow
    /// the machine. The other faults answer at once and must not be taken for stalls.
    /// </summary>
    private void Pass(ServerFault fault, double seconds)
    {
        switch (fault)
        {
            case ServerFault.Stalls:
                StepSeconds(seconds, SecondsPerFrame);
                break;
            case ServerFault.Trickle:
                StepSecondsAfterFirstBytes(seconds, SecondsPerFrame);
                break;
            default:
                StepSecondsBetweenAnswers(seconds, SecondsPerFrame);
                break;
        }
    }

    private Dictionary<string, int> CountRequestsByFile() => Http.Requests
        .Where(request => request.Range is not null)
        .CountBy(request => request.Path)
        .ToDictionary();

    private string[] TakeLogLines() => [.. Logs.TakeWarnings(), .. Logs.TakeErrors()];
}
