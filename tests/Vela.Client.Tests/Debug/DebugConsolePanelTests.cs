/*
 * Tests the debug console: how it gathers log messages, filters, collapses, pages, copies and
 * saves them, and runs typed Lua. The constructor opens the restored window and keeps its console.
 * Messages come in through Log or directly through OnLog. Tests of the controls send clicks and
 * keys to fixed positions and then call Step, since the window handles input only when a frame
 * runs.
 */
using CsCheck;
using Vela.Client.DebugTools;

namespace Vela.Client.Tests.DebugTools;

public sealed class DebugConsolePanelTests : DebugGuiTest
{
    // Where the console's controls are in a window of 1280 × 720 units, from the top left.
    private static readonly Vector2 ClearAll = new(44, 80);
    private static readonly Vector2 Collapse = new(187, 80);
    private static readonly Vector2 WarningFilter = new(411, 80);
    private static readonly Vector2 FirstEntry = new(300, 112);
    private static readonly Vector2 LastPage = new(1030, 536);
    private static readonly Vector2 Copy = new(1240, 578);
    private static readonly Vector2 InputLine = new(500, 705);

    private readonly DebugConsolePanel _console;

    public DebugConsolePanelTests() => _console = OpenWindow(restored: true).console;

    /// <summary>
    /// Gives each entry of the current page as its message and repeat count, such as "loose lid
    /// x3".
    /// </summary>
    private string[] ShownMessages => [.. _console.GetPageEntries().Select(entry => $"{entry.node.message} x{entry.repeats}")];

    [Fact]
    public void AScriptsTracebackBecomesTheStackTraceThatIsCopied()
    {
        // The script error arrives as one message. The console splits it at "stack traceback:",
        // copies both parts with a blank line between them, and shows only the first two lines of
        // the message in the list.
        Log.Error("crate.lua:3: no lid\nsecond line\nthird line\nstack traceback:\n\tcrate.lua:3: in main chunk");
        Logs.ExpectError("no lid");
        Step();
        // This click selects the entry that the Copy button then takes, so a frame has to run
        // between the two clicks.
        TestInput.Click(At(FirstEntry.X, FirstEntry.Y));
        Step();
        TestInput.Click(At(Copy.X, Copy.Y));
        Step();

        Assert.Equal("crate.lua:3: no lid\nsecond line\nthird line\n\nstack traceback:\n\tcrate.lua:3: in main chunk", Clipboard.Text);
        DebugConsolePanel.Node node = _console.GetPageEntries().Single().node;
        Assert.Equal("<color=#FF0000>crate.lua:3: no lid\nsecond line</color>", DebugConsolePanel.GetLogString(node));
    }

    /// <summary>
    /// Compares the console's page with one worked out by a plain walk over all messages. Seven
    /// texts and five types over up to 400 messages make repeats frequent. The first flag turns
    /// collapsing on; the others go to Show and take effect here through CheckLogType.
    /// </summary>
    [Fact]
    public void APageHoldsWhatAWalkOfTheWholeListWouldFind() =>
        Gen.Select(Gen.Int[0, 4].Select(Gen.Int[0, 6]).Array[0, 400], Gen.Bool.Array[4], Gen.Int[0, 4]).Sample((logged, flags, page) =>
        {
            var console = new DebugConsolePanel();
            List<DebugConsolePanel.Node> nodes = [];
            foreach ((int type, int text) in logged)
            {
                console.OnLog($"message {text}", "", (LogType)type);
                nodes.Add(new DebugConsolePanel.Node((LogType)type, $"message {text}", ""));
            }

            console.Show(page, flags[0], flags[1], flags[2], flags[3]);
            int first = page * DebugConsolePanel.ONE_PAGE_COUNT;
            int last = Math.Min(first + DebugConsolePanel.ONE_PAGE_COUNT, console.count);
            List<(string, int)> expected = [];
            for (int i = 0, number = 0; i < nodes.Count && number < last; i++)
            {
                // The order of the conditions matters: number rises only for messages of a shown
                // type, but it rises for repeats too. Pages are thus cut before collapsing, so a
                // collapsed page can hold fewer entries than its size, and a message first seen on
                // an earlier page is not listed again.
                if (console.CheckLogType(nodes[i]) && ++number > first && !(flags[0] && DebugConsolePanel.Contains(nodes, nodes[i], i)))
                {
                    // The repeat count is taken over the whole list, not just over this page.
                    expected.Add(($"{nodes[i].type} {nodes[i].message}", flags[0] ? DebugConsolePanel.Count(nodes, nodes[i]) : 1));
                }
            }

            Assert.Equal(expected, console.GetPageEntries().Select(entry => ($"{entry.node.type} {entry.node.message}", entry.repeats)));
        });

    [Fact]
    public void RepeatsCollapseIntoOneEntryWithTheirCount()
    {
        Log.Info("hello");
        Log.Warning("loose lid");
        Log.Warning("loose lid");
        Log.Warning("loose lid");
        // The counters per class rise for hidden messages too, while count covers only the shown
        // ones; at the start those are errors alone, so it is 0.
        Assert.Equal((1, 3, 0, 0), (_console.infoCount, _console.warningCount, _console.errorCount, _console.count));
        Assert.Empty(ShownMessages);

        Step();
        TestInput.Click(At(WarningFilter.X, WarningFilter.Y));
        Step();
        Assert.Equal(["loose lid x3"], ShownMessages);
        // Collapsing is on from the start, so this click turns it off and the three warnings
        // appear singly.
        TestInput.Click(At(Collapse.X, Collapse.Y));
        Step();
        Assert.Equal(["loose lid x1", "loose lid x1", "loose lid x1"], ShownMessages);
    }

    /// <summary>
    /// Asserts and exceptions share the error class in all three respects: the filter, the counter
    /// and the colour. Warnings and plain messages are hidden until their filter is switched on.
    /// </summary>
    [Theory]
    [InlineData(LogType.Error, true, "#FF0000")]
    [InlineData(LogType.Assert, true, "#FF0000")]
    [InlineData(LogType.Exception, true, "#FF0000")]
    [InlineData(LogType.Warning, false, "#FFFF00")]
    [InlineData(LogType.Log, false, "#FFFFFF")]
    public void AssertsAndExceptionsAreErrors(LogType type, bool isShownByDefault, string colour)
    {
        _console.OnLog("message", "", type);
        DebugConsolePanel.Node node = new(type, "message", "");

        Assert.Equal(isShownByDefault, _console.CheckLogType(node));
        Assert.Equal(isShownByDefault ? 1 : 0, _console.errorCount);
        Assert.StartsWith($"<color={colour}>", DebugConsolePanel.GetLogString(node), StringComparison.Ordinal);
    }

    [Fact]
    public void ThePagerFollowsTheListAndClearingReturnsToTheFirstPage()
    {
        // At 100 messages a page, 250 errors fill pages 0 to 2; the last one starts at error 200
        // and holds 50.
        for (int i = 0; i < 250; i++)
        {
            _console.OnLog($"error {i}", "", LogType.Error);
        }

        Step();
        TestInput.Click(At(LastPage.X, LastPage.Y));
        Step();
        Assert.Equal(2, _console.page);
        Assert.Equal("error 200 x1", ShownMessages[0]);
        Assert.Equal(50, ShownMessages.Length);

        TestInput.Click(At(ClearAll.X, ClearAll.Y));
        Step(2);
        // Page 2 no longer exists once the list is empty, so the page number has to fall back
        // along with the counter.
        Assert.Equal((0, 0), (_console.page, _console.errorCount));
    }

    [Fact]
    public void TheSavedFileHoldsTheShownClassesMessagesOneALine()
    {
        Log.Warning("loose lid");
        _console.OnLog("no lid", "a stack", LogType.Error);
        _console.OnLog("no lid", "a stack", LogType.Error);
        Log.Info("hello");

        string path = _console.Save()!;

        Assert.StartsWith(Path.Combine(Application.PersistentDataPath, "DebugTool", "Console_"), path, StringComparison.Ordinal);
        // The warning and the plain message are hidden and therefore not saved. Both errors are
        // written although collapsing is on, and their stacks are left out.
        Assert.Equal("no lid\nno lid\n", File.ReadAllText(path));
        // ReadAllText would silently drop a byte order mark, so the first byte is checked
        // separately to show that the file has none.
        Assert.Equal((byte)'n', File.ReadAllBytes(path)[0]);
    }

    [Fact]
    public void MessagesFromOtherThreadsAreAllCaught()
    {
        // Four workers log 500 warnings each while this thread goes on running frames. No Step
        // follows the loop, so the count must already be complete when the last worker ends.
        Task[] writers = [.. Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
        {
            for (int i = 0; i < 500; i++)
            {
                Log.Warning("from a worker");
            }
        }))];
        while (!writers.All(writer => writer.IsCompleted))
        {
            Step();
        }

        Assert.Equal(2000, _console.warningCount);
    }

    [Fact]
    public void ReturnsReleaseRunsTheInputAndTakesItsKeyboardOrElseGivesItTheKeyboard()
    {
        Step();
        // With no control focused, this Return gives the input line the keyboard, so the text
        // typed next lands there.
        TestInput.Tap(Key.Enter);
        InputQueue.TypeText("crate = 5");
        Step();
        Assert.Equal(DebugConsolePanel.INPUT_NAME, PlacedGui.FocusedControlName);

        // The press puts a line feed in and the release runs the text; a held Return repeats the press.
        InputQueue.PressKey(Key.Enter);
        InputQueue.PressKey(Key.Enter);
        Step();
        Assert.Equal("crate = 5\n\n", _console.input);
        InputQueue.ReleaseKey(Key.Enter);
        Step();
        Assert.Equal((5L, ""), (LuaScript.Get<long>("return crate"), _console.input));
        Assert.Null(PlacedGui.FocusedControlName);

        // What runs is what was typed, without the line feed that the press put in before the caret.
        TestInput.Click(At(InputLine.X, InputLine.Y));
        InputQueue.TypeText("crate = 17");
        // Left puts the caret before the 7, so the press makes the text "crate = 1", a line feed
        // and "7". Getting 17 shows that the line feed was removed where it stood, not merely
        // trimmed from the end.
        TestInput.Tap(Key.Left, Key.Enter);
        Step();
        Assert.Equal((17L, ""), (LuaScript.Get<long>("return crate"), _console.input));
    }

    [Fact]
    public void AFailingScriptIsLoggedAndKeepsItsTextWithoutReturnsLineFeed()
    {
        Step();
        TestInput.Click(At(InputLine.X, InputLine.Y));
        InputQueue.TypeText("error('no crate')");
        TestInput.Tap(Key.Enter);
        Step(2);
        Logs.ExpectError("no crate");
        // After a failure the text stays for correction, unlike after a successful run, but the
        // keyboard is released in both cases.
        Assert.Equal((1, "error('no crate')"), (_console.errorCount, _console.input));
        Assert.Null(PlacedGui.FocusedControlName);

        TestInput.Click(At(InputLine.X, InputLine.Y));
        // The line needs a click to regain the keyboard. End and two backspaces remove the closing
        // quote and bracket, and the typed text then turns "no crate" into "no crated".
        TestInput.Tap(Key.End, Key.Backspace, Key.Backspace);
        InputQueue.TypeText("d')");
        TestInput.Tap(Key.Enter);
        Step(2);
        Logs.ExpectError("no crated");
        Assert.Equal((2, "error('no crated')"), (_console.errorCount, _console.input));
    }
}
