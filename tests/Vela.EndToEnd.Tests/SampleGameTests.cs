using SkiaSharp;
using Vela.Sample.Art;

namespace Vela.EndToEnd.Tests;

/// <summary>The sample game in a real window, with its real servers, worked with the mouse and the keys.</summary>
public sealed class SampleGameTests(VirtualScreen screen) : IClassFixture<VirtualScreen>, IDisposable
{
    private const string NewsOfVersion2 = "New in version 2";

    // At this size the map is drawn at half scale, with the player's feet in the middle of the window.
    private const int CentreX = 320, CentreY = 180, CellWidth = 36;

    private readonly TempFolder _folder = new();
    private string _window = "";

    private string[] StoredFiles => Directory.GetFiles(_folder.Create("data"), new string('?', 32), SearchOption.AllDirectories);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void APlayerUpdatesLogsInWalksFightsChatsAndOutlastsAnOutage()
    {
        using RunningProgram game = Start();
        LogIn(game);

        Click(CentreX - CellWidth, CentreY);
        game.WaitFor("You are at 27, 35");
        Click(CentreX + 3 * CellWidth, CentreY - 15);
        game.WaitFor("You hit Sam");

        Say("*Hello* :) <3");
        game.WaitFor("You said: *Hello* :) <3");
        Say("/outage");
        game.WaitFor("The server is gone");
        game.WaitFor("Entered the island as Ada");

        screen.Do("key F5");
        LogIn(game);
        Say("你好");
        game.WaitFor("You said: 你好");
        Click(CentreX - CellWidth, CentreY);
        game.WaitFor("You are at 27, 35");
        Close(game);

        Picture frame = Picture.Decode(File.ReadAllBytes(_folder.PathOf("frame.png")))!;
        Assert.True(Count(frame, new Rect(0, 0, 640, 360), Palette.Grass) > 20_000, "There is no map.");
        Assert.True(Count(frame, new Rect(CentreX - 10, CentreY, 20, 24), Palette.Blue) > 10, "There is no character.");
        Assert.True(Count(frame, new Rect(CentreX - 25, CentreY + 36, 50, 30), Palette.Ink, tolerance: 40) > 10, "There is no title.");
    }

    [Fact]
    public void AnUpdateThatWasKilledIsFinishedByTheNextStartAndThenNothingIsDownloaded()
    {
        int filesWhenKilled;
        using (RunningProgram killed = Start())
        {
            Assert.True(SpinWait.SpinUntil(() => (filesWhenKilled = StoredFiles.Length) >= 3, TimeSpan.FromSeconds(90)), $"{killed}");
            killed.Signal("KILL");
            killed.AssertExit(137);
            Assert.DoesNotContain(killed.Output, line => line.Contains(NewsOfVersion2, StringComparison.Ordinal));
            filesWhenKilled = StoredFiles.Length;
        }

        Play();
        DateTime[] written = [.. StoredFiles.Order().Select(File.GetLastWriteTimeUtc)];
        Assert.True(written.Length > filesWhenKilled);

        Play();
        Assert.Equal(written, StoredFiles.Order().Select(File.GetLastWriteTimeUtc));

        void Play()
        {
            using RunningProgram game = Start();
            LogIn(game);
            Close(game);
        }
    }

    private static int Count(Picture frame, Rect area, SKColor color, int tolerance = 14) => Enumerable
        .Range(0, (int)(area.Width * area.Height))
        .Select(i => frame[(int)(area.X + i % area.Width), (int)(area.Y + i / area.Width)])
        .Count(pixel => Math.Abs(pixel.R - color.Red) + Math.Abs(pixel.G - color.Green) + Math.Abs(pixel.B - color.Blue) <= 3 * tolerance);

    private RunningProgram Start() => new(
    [
        .. screen.Environment, .. RunningProgram.Sample,
        "--size", "640x360", "--data", _folder.Create("data"), "--screenshot", _folder.PathOf("frame.png"),
    ]);

    private void LogIn(RunningProgram game)
    {
        game.WaitFor(NewsOfVersion2);
        _window = screen.Do($"search --sync --onlyvisible --pid {game.Id}")[0];
        screen.Do($"windowfocus --sync {_window}");
        screen.Do("type Ada");
        Click(CentreX, 270);
        game.WaitFor("Entered the island as Ada");
        game.WaitFor("The map is ready");
    }

    private void Click(int x, int y) => screen.Do($"mousemove --window {_window} {x} {y} click 1");

    /// <summary>A character that the keyboard lacks is typed by remapping a key for a moment, which takes a pause to be seen.</summary>
    private void Say(string line) =>
        RunningProgram.Run([.. screen.Environment, "LC_ALL=C.UTF-8", "xdotool", "type", "--delay", line.All(char.IsAscii) ? "12" : "600", $"\r{line}\r"]);

    private void Close(RunningProgram game)
    {
        screen.AskToClose(_window);
        game.AssertExit(0);
        Assert.DoesNotContain(game.Output, line => line.StartsWith("error:", StringComparison.Ordinal));
    }
}
