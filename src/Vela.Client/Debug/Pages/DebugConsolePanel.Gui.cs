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
        GuiStyle style = node == m_SelectNode ? SelectedEntryStyle : EntryStyle;
        if (AutoGui.Button(GetLogString(node), DebugGui.Filler, style))
        {
            m_SelectNode = node;
        }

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
                    Clipboard.Text = $"{selected.message}\n\n{selected.stackTrace}";
                }

                AutoGui.EndGroup();
                AutoGui.Label(selected.stackTrace);
            }
        }

        AutoGui.EndGroup();
    }

    /// <summary>
    /// The line of Lua. Return runs it while it has the keyboard, and gives it the keyboard when nothing else has it.
    /// </summary>
    private void DrawInput()
    {
        GuiEvent input = GuiEvent.Current;
        bool isReturn = input.Kind == GuiEventKind.KeyDown && input.Key is Key.Enter or Key.KeypadEnter;
        bool wasFocused = PlacedGui.FocusedControlName == INPUT_NAME;
        bool isEntered = false;
        AutoGui.BeginRow(DebugGui.Filler);
        PlacedGui.SetNextControlName(INPUT_NAME);
        m_Input = AutoGui.TextField(m_Input, DebugGui.Filler);
        isEntered |= AutoGui.Button("Enter", new GuiSize(BUTTON_WIDTH));
        AutoGui.EndGroup();
        if (isReturn && wasFocused)
        {
            // The field gives up the keyboard by itself on Return.
            isEntered = true;
        }
        else if (isReturn && PlacedGui.FocusedControlName is null && input.Kind == GuiEventKind.KeyDown)
        {
            PlacedGui.FocusControl(INPUT_NAME);
            input.Use();
        }

        if (isEntered)
        {
            RunInput();
        }
    }

    /// <summary>Runs the line; a script's error goes to the log, and the line keeps its text.</summary>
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
