using System.Globalization;

namespace Vela.Client.DebugTools;

/// <summary>A page of the debug window. It is drawn afresh in every GUI pass and keeps only the user's choices.</summary>
public abstract class DebugPanel
{
    public const float TITLE_WIDTH = 240;
    public const float BUTTON_WIDTH = 100;
    public const float BUTTON_HEIGHT = 24;

    private const float PAGE_LABEL_WIDTH = 80;
    private const string DEBUG_DIR_NAME = "/DebugTool/";

    /// <summary>The name in the parent's toolbar.</summary>
    public string panelName = "";

    /// <summary>Where the pages write their dumps, with a trailing "/". The folder is made when it is missing.</summary>
    public static string debugDir
    {
        get
        {
            string dir = Application.PersistentDataPath + DEBUG_DIR_NAME;
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    public virtual void OnEnable()
    {
    }

    public virtual void OnDisable()
    {
    }

    public virtual void OnEnter()
    {
    }

    public virtual void OnLeave()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void OnGUI()
    {
    }

    public static void DrawItem(string title, string content, float titleWidth)
    {
        AutoGui.BeginRow();
        AutoGui.Label(title, new GuiSize(titleWidth));
        AutoGui.Label(content, DebugGui.Filler);
        AutoGui.EndGroup();
    }

    public static void DrawItem(string title, string content) => DrawItem(title, content, TITLE_WIDTH);

    public static void DrawItem(string title, int content) =>
        DrawItem(title, content.ToString(CultureInfo.InvariantCulture), TITLE_WIDTH);

    /// <returns>Whether the button was pressed in this pass.</returns>
    public static bool DrawItemButton(string title, string content, string button, float titleWidth, float buttonWidth)
    {
        AutoGui.BeginRow();
        AutoGui.Label(title, new GuiSize(titleWidth));
        AutoGui.Label(content, DebugGui.Filler);
        bool pressed = AutoGui.Button(button, new GuiSize(buttonWidth));
        AutoGui.EndGroup();
        return pressed;
    }

    public static bool DrawItemButton(string title, string content, string button) =>
        DrawItemButton(title, content, button, TITLE_WIDTH, BUTTON_WIDTH);

    /// <returns>The value, flipped in the pass in which its button is pressed. Callers store it back.</returns>
    public static bool DrawToggle(string title, bool value)
    {
        AutoGui.BeginRow();
        AutoGui.Label(title, new GuiSize(TITLE_WIDTH));
        bool pressed = AutoGui.Button(value ? "True" : "False", new GuiSize(BUTTON_WIDTH));
        AutoGui.EndGroup();
        return pressed ? !value : value;
    }

    /// <summary>A slider with a field beside it: a whole number typed into the field wins over the slider.</summary>
    public static int IntSlider(string title, int value, int minValue, int maxValue)
    {
        AutoGui.BeginRow();
        AutoGui.Label(title, new GuiSize(TITLE_WIDTH));
        int slid = (int)Math.Round(AutoGui.Slider(value, minValue, maxValue, DebugGui.Filler), MidpointRounding.ToEven);
        string text = AutoGui.TextField(slid.ToString(CultureInfo.InvariantCulture), new GuiSize(BUTTON_WIDTH));
        AutoGui.EndGroup();
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typed) ? typed : slid;
    }

    /// <summary>The pager row.</summary>
    /// <param name="page">The 0-based page shown until now; one beyond the last is pulled back to it.</param>
    /// <param name="total">The entries in all pages.</param>
    /// <param name="onePage">The entries to a page, above 0.</param>
    /// <returns>The page to show.</returns>
    public static int DrawPage(int page, int total, int onePage)
    {
        var buttonSize = new GuiSize(Height: BUTTON_HEIGHT, FillsWidth: true);
        AutoGui.BeginRow(DebugGui.Filler);
        int working = AutoGui.Button("<<", buttonSize) ? 0 : page;
        bool previous = AutoGui.Button("<", buttonSize);
        int pages = Math.Max(((total - 1) / onePage) + 1, 1);
        int current = Math.Clamp(previous && working > 0 ? working - 1 : working, 0, pages - 1);
        AutoGui.Label(
            string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current + 1, pages),
            new GuiSize(PAGE_LABEL_WIDTH, BUTTON_HEIGHT),
            DebugGui.CentredLabel);
        bool next = AutoGui.Button(">", buttonSize);
        bool last = AutoGui.Button(">>", buttonSize);
        AutoGui.EndGroup();
        return last ? pages - 1 : next && current < pages - 1 ? current + 1 : current;
    }
}
