/*
 * Checks which byte ranges a download asks for, how it recovers from faults, and how tasks share
 * the limits on running work. The constructor installs files that its update leaves unfetched,
 * then forgets the requests so far, so that a test sees only its own. A test spoils answers
 * through Http.Intercept or prepares files on disk, starts tasks, steps the program and compares
 * the requested spans. File n takes bytes n * 100 to n * 100 + 99 of the package.
 */
using VelaFramework;

namespace Vela.Client.Tests.Resources;

/// <summary>Downloads of "music/0" to "music/39", which lie side by side, 100 bytes each.</summary>
public sealed class DownloadTests : UpdateTest
{
    private const int FileCount = 40;
    private const int FileSize = 100;

    public DownloadTests()
    {
        Install([.. Enumerable.Range(0, FileCount).Select(number => (PathOf(number), TextOf(number)))]);
        Update();
        Http.ForgetRequests();
    }

    private string[] Spans => [.. Ranges.Select(range => range.Split(' ')[1])];

    [Theory]
    [InlineData("drop", "150-299")]
    [InlineData("short success", "150-299")]
    [InlineData("error status", "0-299")]
    [InlineData("wrong range", "0-299")]
    [InlineData("corrupt", "100-299")]
    public void A_failed_request_is_followed_by_one_from_the_first_missing_byte(string fault, string resumed)
    {
        // A cut answer keeps its 150 good bytes, while a wrong status or range rules out the whole
        // body, so the retry starts at 0. The corrupt case zeroes byte 150, which lies in file 1,
        // so file 0 is kept and the retry starts at 100.
        FailFirstRequest(answer => fault switch
        {
            "drop" => answer with { DropAfter = 150 },
            "short success" => answer with { Length = 150 },
            "error status" => answer.WithBody(_ => new byte[300]) with { Status = 500 },
            "wrong range" => answer with { Headers = ["Content-Range: bytes 7-306/4000"] },
            _ => answer.WithBody(body => [.. body[..150], 0, .. body[151..]]),
        });
        DownloadTask task = Download([2, 0, 1]);
        int reported = 0;
        task.onDownload += bytes => reported += bytes;

        AssertCompletes(task, 0, 1, 2);

        Assert.Equal(["0-299", resumed], Spans);
        // The reports must add up to the 300 bytes needed, even where a part is fetched twice.
        Assert.Equal(300, reported);
        Assert.Equal(fault == "corrupt" ? 1 : 0, Logs.TakeErrors().Length);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stall_or_a_pause_costs_no_attempt(bool pause)
    {
        FailFirstRequest(answer => answer with { StallAfter = 150 });
        // One attempt is allowed, so a second request can only follow if the first was not
        // counted.
        DownloadTask task = Download([0, 1, 2], retryCount: 1);
        StepUntil(() => task.currentSize == 150);

        task.isPaused = pause;
        StepSeconds(pause ? 30 : 9, 0.25);
        Assert.Single(Spans);
        task.isPaused = false;
        // A stall is borne for 9 s and given up by 10.5 s; the paused task needs no further time.
        StepSeconds(pause ? 0 : 1.5, 0.25);

        AssertCompletes(task, 0, 1, 2);
        Assert.Equal(["0-299", "150-299"], Spans);
    }

    [Theory]
    [InlineData("error status", "HTTP/1.1 500")]
    [InlineData("wrong range", "is not bytes 100-199")]
    [InlineData("corrupt", "File hash error:music/01,")]
    public void A_lasting_fault_uses_up_the_attempts_and_stores_nothing(string fault, string error)
    {
        Http.Intercept = (_, answer) => fault switch
        {
            "corrupt" => answer.WithBody(body => new byte[body.Length]),
            "wrong range" => answer with { Headers = ["Content-Range: bytes 100-198/4000"] },
            _ => Answer.Of(new byte[4000], 500),
        };
        DownloadTask task = Download([1], retryCount: 3);

        StepUntil(() => task.isDone);

        Assert.Contains(error, task.error);
        // Three attempts give three requests, and the bytes of a failed one are neither counted
        // nor left on disk.
        Assert.Equal((3, 0, false), (Spans.Length, task.currentSize, File.Exists(StoredPath(PathOf(1)))));
        Logs.TakeErrors();
    }

    [Fact]
    public void A_whole_package_in_answer_to_a_range_gives_the_range()
    {
        Http.Intercept = (request, _) => Answer.Of(File.ReadAllBytes(Folder.PathOf("published/server" + request.Path)));
        FileEx.WriteAllText(StoredPath(PathOf(3)), TextOf(3)[..50]);

        AssertCompletes(Download([0, 1, 3, 4, 9], retryCount: 1), 0, 1, 3, 4, 9);

        // File 3 has 50 bytes on disk, so its span begins at 350 and runs on through file 4.
        Assert.Equal(["0-199", "350-499", "900-999"], Spans.Order());
        Assert.Empty(Logs.TakeWarnings());
    }

    [Fact]
    public void Short_files_resume_and_over_long_ones_start_again()
    {
        // The index is the file number and the value its bytes on disk; the extra "!" below makes
        // 101 possible.
        int[] onDisk = [50, 0, 30, 101, 0, 100, 0];
        foreach ((int number, int size) in onDisk.Index())
        {
            FileEx.WriteAllText(StoredPath(PathOf(number)), (TextOf(number) + "!")[..size]);
        }

        DownloadTask task = Download(Enumerable.Range(0, onDisk.Length));
        // 50 + 30 + 100 = 180: the file with 101 bytes is over-long and counts as nothing.
        Assert.Equal((180, 700), (task.currentSize, task.totalSize));

        AssertCompletes(task, [.. Enumerable.Range(0, onDisk.Length)]);
        // File 5 is whole and splits the spans, while file 3 is fetched from its start within
        // 230-499. The order is that of text, not of numbers.
        Assert.Equal(["230-499", "50-199", "600-699"], Spans.Order());
        Assert.True(Download([0, 1]).isDone);
    }

    [Fact]
    public void Files_that_another_client_writes_or_removes_meanwhile_are_taken_as_they_are()
    {
        FileEx.WriteAllText(StoredPath(PathOf(0)), TextOf(0)[..50]);
        DownloadTask task = Download([0, 1, 2]);
        File.Delete(StoredPath(PathOf(0)));
        FileEx.WriteAllText(StoredPath(PathOf(1)), TextOf(1)[..30]);
        FileEx.WriteAllText(StoredPath(PathOf(2)), TextOf(2));
        // Set after the write, which itself changes the time; finding this time at the end shows
        // that the file was not written again.
        File.SetLastWriteTimeUtc(StoredPath(PathOf(2)), DateTime.UnixEpoch);

        AssertCompletes(task, 0, 1, 2);

        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(StoredPath(PathOf(2))));
    }

    [Fact]
    public void At_most_eight_transfers_run_even_after_a_pause()
    {
        Http.Intercept = (_, answer) => answer with { StallAfter = 10 };
        // Even numbers only, so no two files touch and 20 separate spans remain.
        int[] apart = [.. Enumerable.Range(0, FileCount / 2).Select(number => number * 2)];
        DownloadTask task = Download(apart);
        // Eight transfers stalled at 10 bytes each make 80; the eight that follow the pause bring
        // the sum to 160.
        StepUntil(() => task.currentSize >= 80);
        task.isPaused = true;
        Step(2);
        task.isPaused = false;
        StepUntil(() => task.currentSize >= 160);
        Step(10);

        Assert.Equal((20, 8, 16), (task.batchCount, HttpDownloadTask2.s_Downloading, Spans.Length));
        Http.ReleaseStalled();
        AssertCompletes(task, apart);
    }

    [Fact]
    public void Tasks_start_by_priority_up_to_the_limit_and_background_work_only_when_idle()
    {
        Http.Intercept = (_, answer) => answer with { StallAfter = 10 };
        int[] priorities = [-1, -1, 0, 0, 0, 0, 5];
        DownloadTask[] tasks = [.. priorities.Select((priority, number) => Download([number], priority))];

        Step(3);
        // Four tasks may run: task 6 gets a place by its priority 5, then 2, 3 and 4 by age, while
        // 5 waits and the two at -1 stay behind.
        Assert.Equal([2, 3, 4, 6], Started());
        Array.ForEach(tasks[2..], task => task.Dispose());
        Step(3);
        // With the others gone, one background task starts and the second waits; the task of
        // priority 0 below does not wait for it.
        Assert.Equal((true, false, "disposed"), (tasks[0].isStarted, tasks[1].isStarted, tasks[2].error));

        DownloadTask urgent = Download([9]);
        Step();
        Assert.True(urgent.isStarted);

        IEnumerable<int> Started() => Enumerable.Range(0, tasks.Length).Where(number => tasks[number].isStarted);
    }

    [Fact]
    public void Tasks_share_a_file_and_one_whose_files_came_meanwhile_asks_for_nothing()
    {
        // Asked for first but at priority -1, so file 1 is on disk before its turn comes and it
        // sends no request.
        DownloadTask late = Download([1], priority: -1);
        DownloadTask first = Download([0, 1]);
        DownloadTask second = Download([1, 2]);

        AssertCompletes(first, 0, 1);
        AssertCompletes(second, 1, 2);
        AssertCompletes(late, 1);

        Assert.Equal(["0-199", "100-299"], Spans.Order());
    }

    private static string PathOf(int number) => $"music/{number:00}";

    /// <summary>
    /// Each four digits give the file and the position, as in 07000701 for file 7, so bytes stored
    /// at a wrong offset show up.
    /// </summary>
    private static string TextOf(int number) => string.Concat(Enumerable.Range(0, FileSize / 4).Select(i => $"{number:00}{i:00}"));

    private static DownloadTask Download(IEnumerable<int> numbers, int priority = 0, int retryCount = 0) =>
        Group.downloadManager.Download(numbers.Select(number => Row(PathOf(number))), priority, retryCount);

    /// <summary>
    /// The request being answered is already in Http.Requests, so the count is 1 for the first one
    /// since ForgetRequests.
    /// </summary>
    private void FailFirstRequest(Func<Answer, Answer> spoil) =>
        Http.Intercept = (_, answer) => Http.Requests.Length == 1 ? spoil(answer) : answer;

    private void AssertCompletes(DownloadTask task, params int[] numbers)
    {
        StepUntil(() => task.isDone, "the download");
        Assert.Equal((null, task.totalSize), (task.error, task.currentSize));
        Assert.Equal(numbers.Select(TextOf), numbers.Select(number => Read(PathOf(number))));
    }
}
