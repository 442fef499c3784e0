/*
 * Plays the sample game on a virtual screen by sending it clicks and keys, and follows it through
 * the lines it prints. The screen is shared by the tests of the class, while the temporary folder
 * belongs to one test. LogIn must follow Start, because it finds the window that Click, WaitToSee
 * and Close then address. WaitFor looks only past the last line it matched, so waits must stand in
 * the order in which the game prints.
 */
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
    /// <summary>
    /// Empty until LogIn has found the window, and set again at each login.
    /// </summary>
    private string _window = "";

    private string[] StoredFiles =>
        Directory.GetFiles(_folder.Create("data"), new string('?', 32), SearchOption.AllDirectories);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void APlayerUpdatesLogsInWalksFightsChatsAndOutlastsAnOutage()
    {
        // Without strollers nobody gets in the way of a click, or of the view.
        screen.AddKeys("你好");
        using RunningProgram game = Start("--villagers", "0");
        LogIn(game);

        Click(CentreX - CellWidth, CentreY);
        game.WaitFor("You are at 27, 35");
        // The view follows the player, so cells are counted from the new place: x is 320 + 3 * 36
        // = 428. The click lands 15 pixels above the level of the feet.
        Click(CentreX + 3 * CellWidth, CentreY - 15);
        game.WaitFor("You hit Sam");

        Say("*Hello* :) <3");
        game.WaitFor("You said: *Hello* :) <3");
        Say("/outage");
        game.WaitFor("The server is gone");
        // Nothing is typed after the outage, so the game has to return to the island by itself.
        game.WaitFor("Entered the island as Ada");

        screen.Do("key F5");
        LogIn(game);
        Say("你好");
        game.WaitFor("You said: 你好");

        WaitToSee(game, "the map", SKRectI.Create(0, 0, 640, 360), Palette.Grass, pixels: 20_000);
        WaitToSee(game, "the character", SKRectI.Create(CentreX - 10, CentreY - 24, 20, 24), Palette.Blue, pixels: 10);
        WaitToSee(game, "its title", SKRectI.Create(CentreX - 25, CentreY - 66, 50, 28), Palette.Gold, pixels: 5);
        Close(game);
    }

    [Fact]
    public void AnUpdateThatWasKilledIsFinishedByTheNextStartAndThenNothingIsDownloaded()
    {
        using (RunningProgram killed = Start())
        {
            killed.WaitUntil(() => StoredFiles.Length >= 3, "the first downloads");
            killed.Kill();
            // 137 is 128 + 9, the exit code of a process ended by SIGKILL.
            killed.AssertExit(137);
        }

        int filesWhenKilled = StoredFiles.Length;
        Play();
        // Sorting by path keeps the times comparable between runs. Equal lists later mean that no
        // file was added or written again.
        DateTime[] written = [.. StoredFiles.Order().Select(File.GetLastWriteTimeUtc)];
        // More files after the second start prove that the kill came in the middle of the update.
        Assert.True(written.Length > filesWhenKilled, "The update was over before it was killed.");

        Play();
        Assert.Equal(written, StoredFiles.Order().Select(File.GetLastWriteTimeUtc));

        void Play()
        {
            using RunningProgram game = Start();
            LogIn(game);
            Close(game);
        }
    }

    /// <summary>
    /// Each start within a test uses the same data folder, which is how a later run finds what an
    /// earlier one stored.
    /// </summary>
    private RunningProgram Start(params string[] options) =>
        new([.. screen.Environment, .. RunningProgram.Sample, "--size", "640x360", "--data", _folder.Create("data"), .. options]);

    private void LogIn(RunningProgram game)
    {
        game.WaitFor(NewsOfVersion2);
        // The search by process id works because env replaces itself with the program and keeps
        // its id.
        _window = screen.Do($"search --sync --onlyvisible --pid {game.Id}")[0];
        screen.Do($"windowfocus --sync {_window}");
        screen.Type("Ada");
        Click(CentreX, 270);
        game.WaitFor("Entered the island as Ada");
        game.WaitFor("The map is ready");
    }

    private void Click(int x, int y) => screen.Do($"mousemove --window {_window} {x} {y} click 1");

    private void Say(string line) => screen.Type($"\r{line}\r");

    /// <summary>
    /// The picture can lag behind the printed lines, so the pixels are counted again until enough
    /// match.
    /// </summary>
    private void WaitToSee(RunningProgram game, string what, SKRectI area, SKColor color, int pixels) =>
        game.WaitUntil(() => screen.CountPixels(_window, area, color) >= pixels, what);

    private void Close(RunningProgram game)
    {
        screen.AskToClose(_window);
        game.AssertExit(0);
        Assert.DoesNotContain(game.Output, line => line.StartsWith("error:", StringComparison.Ordinal));
    }
}
