/*
 * Drives the input scene with xdotool and judges it by the lines it prints, its exit code and its
 * pixels. xunit builds the class anew for each test case, so each gets a fresh program, while the
 * virtual screen is shared. The constructor must find and focus the window before a test sends
 * keys. Most steps go through Expect, which acts and then waits for the printed answer.
 */
using SkiaSharp;

namespace Vela.EndToEnd.Tests;

/// <summary>The input scene in a real window, worked from outside.</summary>
public sealed class WindowTests : IClassFixture<VirtualScreen>, IDisposable
{
    private readonly TempFolder _data = new();
    private readonly VirtualScreen _screen;
    private readonly RunningProgram _program;
    private readonly string _window;

    public WindowTests(VirtualScreen screen)
    {
        _screen = screen;
        string[] arguments = ["scene", "input", "--size", "320x200", "--data", _data.Root];
        _program = new RunningProgram([.. screen.Environment, .. RunningProgram.Sample, .. arguments]);
        _program.WaitFor("Size 320x200");
        _window = screen.Do($"search --sync --onlyvisible --pid {_program.Id}")[0];
        // Keys go to the window that has the focus, and the screen starts no window manager that
        // would give it.
        screen.Do($"windowfocus --sync {_window}");
    }

    public void Dispose()
    {
        _program.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void KeysTextMouseClipboardAndSizeReachTheEngine()
    {
        Expect("key a", "KeyDown A", "Text a", "KeyUp A");
        // The engine counts y from the bottom: in a window 200 high, pixel row 50 becomes 199 - 50
        // = 149.
        Expect($"mousemove --window {_window} 30 50", "MouseMove to 30,149");
        // Ten rows up on the screen is +10 for the engine, from 149 to 159.
        Expect($"mousemove --window {_window} 35 40", "MouseMove to 35,159 by 5,10");
        Expect("click 3", "MouseDown Right at 35,159", "MouseUp Right");
        Expect("click 4", "Wheel 0,1");
        Expect("key F2", "Copied");
        Expect("key F3", "Pasted: Vela 帆");
        Expect($"windowsize {_window} 400 300", "Size 400x300");

        // Only a locked cursor can move farther than the screen is wide.
        Expect("key F1", "Cursor locked: True");
        Expect("mousemove_relative 900 0", "by 900,0");

        Expect("key Escape", "Quitting", "Disabled", "Destroyed");
        _program.AssertExit(0);
    }

    [Fact]
    public void ThePictureFillsAWindowThatHasGrown()
    {
        var background = new SKColor(26, 51, 77);
        _screen.Do($"windowmove --sync {_window} 0 0");
        // The strip ends at the window's right edge, 320; the later one ends at 600, which only a
        // picture of the new size can fill. An area of 10 by 10 must match in full, hence 100
        // pixels.
        WaitForBackground(SKRectI.Create(310, 0, 10, 10));

        Expect($"windowsize {_window} 600 500", "Size 600x500");

        WaitForBackground(SKRectI.Create(590, 0, 10, 10));

        void WaitForBackground(SKRectI corner) =>
            _program.WaitUntil(() => _screen.CountPixels(_window, corner, background) == 100, "the picture in the corner");
    }

    [Fact]
    public void LosingTheFocusReleasesTheKeysAndAWindowThatIsPutAwayPauses()
    {
        // Depth 0 holds only the root window, so focusing it takes the focus from the program
        // without a second window.
        string desktop = _screen.Do("search --maxdepth 0 --name ^")[0];
        Expect("keydown w", "KeyDown W");
        Expect($"windowfocus {desktop}", "Focus False", "KeyUp W");
        // The program has already been told of a release, but the screen still holds the key down,
        // and later tests use the same screen.
        _screen.Do("keyup w");
        Expect($"windowfocus {_window}", "Focus True");

        // This is what a window manager does to minimise a window.
        Expect($"windowunmap {_window}", "Paused True");
        Expect($"windowmap {_window}", "Paused False");
    }

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public void ASignalTakesTheOrderlyWayOut(string signal)
    {
        _program.Signal(signal);

        _program.AssertExit(0);
        // The last three lines are compared, so nothing may be printed after "Destroyed".
        Assert.Equal(["Quitting", "Disabled", "Destroyed"], _program.Output[^3..]);
    }

    [Fact]
    public void ClosingTheWindowTakesTheOrderlyWayOut()
    {
        _screen.AskToClose(_window);

        _program.AssertExit(0);
        Assert.Equal(["Quitting", "Disabled", "Destroyed"], _program.Output[^3..]);
    }

    private void Expect(string action, params string[] lines)
    {
        _screen.Do(action);
        Array.ForEach(lines, _program.WaitFor);
    }
}
