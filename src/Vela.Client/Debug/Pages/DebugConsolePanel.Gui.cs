/*
 * Draws the console's page on each GUI pass and turns its controls into state. OnGUI goes from the
 * tool row to the list and log switches, then the selected message and the Lua input. It holds the
 * lock on m_Nodes that OnLog also takes, so other threads' messages wait until the pass ends. The
 * tool row sets the filters that count and GetPageEntries read, and a pressed entry becomes the
 * node that DrawDetail shows.
 */
using System.Globalization;
using Vela.Lua;
using VelaFramework;

namespace Vela.Client.DebugTools;

/// <summary>The console's page.</summary>
public sealed partial class DebugConsolePanel
{
    private const string LOG_SWITCH_TITLE = "<b>Log Switch</b>";

    private static readonly GuiSize ToolSize = new(Height: ROW_HEIGHT);
    private static readonly GuiStyle EntryStyle = new() { Padding = new Vector2(4, 2) };
    /// <summary>
    /// Must stay below EntryStyle: static fields are initialised in textual order, and above it
    /// this would be built from null.
    /// </summary>
    private static readonly GuiStyle SelectedEntryStyle = DebugGui.WithBackground(EntryStyle, new Color(0.5f, 0.5f, 0.5f, 1));

    public override void OnGUI()
    {
        lock (m_Nodes)
        {
            DrawToolRow();
            AutoGui.BeginRow(new GuiSize(FillsWidth: true, FillsHeight: true));
            DrawList();
            DrawLogSwitches();
            AutoGui.EndGroup();
            DrawDetail();
            DrawInput();
        }
    }

    private void DrawToolRow()
    {
        AutoGui.BeginRow();
        if (AutoGui.Button("Clear All", ToolSize))
        {
            Clear();
        }

        if (AutoGui.Button("Save", ToolSize))
        {
            Save();
        }

        // The toggles come before the list, so a changed filter already applies to the entries
        // drawn in this pass.
        m_Collapse = AutoGui.ToggleButton(m_Collapse, "Collapse", ToolSize);
        m_InfoFilter = AutoGui.ToggleButton(m_InfoFilter, Label("Info Filter({0})", infoCount), ToolSize);
        m_WarningFilter = AutoGui.ToggleButton(m_WarningFilter, Label("Warning Filter({0})", warningCount), ToolSize);
        m_ErrorFilter = AutoGui.ToggleButton(m_ErrorFilter, Label("Error Filter({0})", errorCount), ToolSize);
        AutoGui.EndGroup();
    }

    private void DrawList()
    {
        AutoGui.BeginColumn(DebugGui.Filler, GuiStyle.Box);
        m_LogScrollView.Begin();
        try
        {
            DrawEntries();
        }
        finally
        {
            m_LogScrollView.End();
        }

        // Pages number the filtered entries before collapsing, as GetPageEntries does: 250 of them
        // fill pages 0 to 2, the last from 200 to 249. A page chosen here is drawn on the next
        // pass.
        m_Page = DrawPage(m_Page, count, ONE_PAGE_COUNT);
        AutoGui.EndGroup();
    }

    private void DrawEntries()
    {
        foreach ((Node node, int repeats) in GetPageEntries())
        {
            DrawEntry(node, repeats);
        }
    }

    private void DrawEntry(Node node, int repeats)
    {
        AutoGui.BeginRow(DebugGui.Filler);
        // Compares references, not Node.Equals, so only the pressed entry is marked and not its
        // equal repeats.
        GuiStyle style = node == m_SelectNode ? SelectedEntryStyle : EntryStyle;
        if (AutoGui.Button(GetLogString(node), DebugGui.Filler, style))
        {
            m_SelectNode = node;
        }

        // GetPageEntries gives 1 for each entry when collapse is off, so the number appears only
        // beside collapsed repeats.
        if (repeats >= 2)
        {
            AutoGui.Label(repeats.ToString(CultureInfo.InvariantCulture), style: GuiStyle.Box);
        }

        AutoGui.EndGroup();
    }

    private void DrawLogSwitches()
    {
        AutoGui.BeginColumn(new GuiSize(SWITCH_COLUMN_WIDTH), GuiStyle.Box);
        AutoGui.Label(LOG_SWITCH_TITLE, DebugGui.Filler, DebugGui.CentredLabel);
        using (m_LogSwitchScrollView.Scope())
        {
            foreach (LogSwitch logSwitch in DebugSwitch<LogSwitch>.instances)
            {
                logSwitch.isOn = AutoGui.ToggleButton(logSwitch.isOn, logSwitch.name, new GuiSize(Height: ROW_HEIGHT, FillsWidth: true));
            }
        }

        AutoGui.EndGroup();
    }

    private void DrawDetail()
    {
        AutoGui.BeginColumn(DebugGui.Filler, GuiStyle.Box);
        using (m_StackScrollView.Scope())
        {
            if (m_SelectNode is { } selected)
            {
                AutoGui.BeginRow();
                AutoGui.Label(GetLogString(selected), DebugGui.Filler);
                if (AutoGui.Button("COPY", new GuiSize(COPY_WIDTH, ROW_HEIGHT)))
                {
                    // Copies the whole message, whereas the label above shows its first two lines
                    // at most.
                    Clipboard.Text = $"{selected.message}\n\n{selected.stackTrace}";
                }

                AutoGui.EndGroup();
                AutoGui.Label(selected.stackTrace);
            }
        }

        AutoGui.EndGroup();
    }

    /// <summary>
    /// The Lua to run. Return runs it, on its release, while it has the keyboard, and gives it the keyboard otherwise.
    /// </summary>
    private void DrawInput()
    {
        GuiEvent input = GuiEvent.Current;
        // Key, kind, focus and text are read before the controls are drawn, so the tests below see
        // the state from before this event was handled.
        GuiEventKind kind = input.Kind;
        bool isReturn = input.Key is Key.Enter or Key.KeypadEnter;
        bool isFocused = PlacedGui.FocusedControlName == INPUT_NAME;
        string typed = m_Input;
        AutoGui.BeginRow(DebugGui.Filler);
        // Names the control drawn next, so nothing may come between this and the text area.
        PlacedGui.SetNextControlName(INPUT_NAME);
        m_Input = AutoGui.TextArea(m_Input, DebugGui.Filler);
        bool isEntered = AutoGui.Button("Enter", new GuiSize(BUTTON_WIDTH));
        AutoGui.EndGroup();
        if (isReturn && isFocused && kind == GuiEventKind.KeyDown)
        {
            KeepReturnsLineFeed(typed);
        }
        else if (isReturn && kind == GuiEventKind.KeyUp)
        {
            if (isFocused)
            {
                TakeOutReturnsLineFeed();
                PlacedGui.ClearFocus();
                isEntered = true;
            }
            else
            {
                PlacedGui.FocusControl(INPUT_NAME);
            }

            input.Use();
        }

        // Runs after the row is closed, so a script that throws leaves no group open.
        if (isEntered)
        {
            RunInput();
        }
    }

    /// <summary>
    /// Notes the input as it was before Return's press put its line feed in, or before the first of them when a held
    /// Return repeats the press. The release runs the input without them, and a failed run leaves it so.
    /// </summary>
    private void KeepReturnsLineFeed(string typed)
    {
        // From "a", the press notes "a" and "a\n". A repeat finds "a\n" as typed, so it keeps "a"
        // and notes "a\n\n", and the release restores "a". Had "b" been typed in between, the text
        // would not match and the note would start afresh from "a\nb".
        string before = m_BeforeReturn is { } held && held.withLineFeeds == typed ? held.typed : typed;
        m_BeforeReturn = (before, m_Input);
    }

    private void TakeOutReturnsLineFeed()
    {
        // Text typed while Return was held stays, line feeds and all.
        if (m_BeforeReturn is { } held && held.withLineFeeds == m_Input)
        {
            m_Input = held.typed;
        }

        // Dropped even when the text did not match, so that a later press is not taken for a
        // repeat of this one.
        m_BeforeReturn = null;
    }

    /// <summary>Runs the input; a script's error goes to the log, and the input keeps its text.</summary>
    private void RunInput()
    {
        try
        {
            Enter();
        }
        catch (LuaException error)
        {
            Log.Error(error.Message);
        }
    }

    private static string Label(string format, int number) => string.Format(CultureInfo.InvariantCulture, format, number);
}
