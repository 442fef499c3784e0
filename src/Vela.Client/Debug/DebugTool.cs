using System.Globalization;
using System.Reflection;
using System.Text;
using VelaFramework;

namespace Vela.Client.DebugTools;

/// <summary>
/// The in-game debug window. Minimised it is a small draggable icon with status lines; restored it fills the screen's
/// height with the tree of debug pages, and keeps touches from the game's own UI.
/// </summary>
public sealed class DebugTool : MonoSingleton<DebugTool>
{
    public const float DEFAULT_ICON_X = 10;
    public const float DEFAULT_ICON_Y = 10;
    public const float ICON_LINE_HEIGHT = 18;

    /// <summary>The window's height in GUI units; the GUI is scaled so that it fills the screen's height.</summary>
    public const float WINDOW_HEIGHT = 720;

    /// <summary>The drag handle of both faces: the top 25 units, across the whole width.</summary>
    public static readonly Rect DRAG_RECT = new(0, 0, float.MaxValue, 25);

    /// <summary>How the window is shown, as the scene sets it.</summary>
    [Stored]
    public ShowType show;

    /// <summary>When set, draws the icon's content in place of the status button.</summary>
    public Action? customDrawIconFunc;

    private const string WINDOW_TITLE = "<b>DEBUG TOOL</b>";
    private const string CUSTOM_PANEL_NAMESPACE = "CustomDebugToolPanle";
    private const string PSS_STAT = "summary.total-pss";
    private const float ICON_WIDTH = 150;
    private const float ICON_FRAME_HEIGHT = 35;
    private const float FPS_BUTTON_HEIGHT = 38;
    private const float BARE_BUTTON_HEIGHT = 20;
    private const float HANDLE_SPACE = 5;

    private static readonly GuiStyle WindowStyle = new() { Background = new Color(0.1f, 0.1f, 0.12f, 0.92f), Padding = new(4, 2) };
    private static readonly GuiStyle TitleStyle = new() { Alignment = Placement.Center, Padding = Vector2.Zero };

    private readonly FPSCounter m_FPSConter = new(1);
    private readonly StringBuilder builder = new();
    private readonly GuiStyle m_IconButtonStyle = GuiStyle.Button.Copy();

    private PlayerPrefsFloat iconX = null!;
    private PlayerPrefsFloat iconY = null!;

    // The icon's status lines, which the setting page switches.
    internal PlayerPrefsBool showFPS = null!;
    internal PlayerPrefsBool showManaged = null!;
    internal PlayerPrefsBool showNative = null!;
    internal PlayerPrefsBool showLua = null!;
    internal PlayerPrefsBool showDownload = null!;
    internal PlayerPrefsBool showPSS = null!;

    private bool m_Minimize = true;
    private UiEventSystem? m_EventSystem;
    private DebugPanelRoot m_Root = null!;
    private DebugConsolePanel m_Console = null!;
    private bool m_Inited;

    // The window being drawn, which its drag handle moves.
    private Rect m_DrawnWindow;

    public enum ShowType
    {
        /// <summary>Shown only in a development build.</summary>
        Auto = 0,
        Show = 1,
        Hide = 2,
    }

    /// <summary>Whether the window exists and is switched on. Switching it on makes it when it is missing.</summary>
    public static bool visible
    {
        get => hasInstance && instance.Enabled;
        set
        {
            if (value == visible)
            {
                return;
            }

            DebugTool tool = instance;
            tool.Enabled = value;
            tool.RefreshInteractable();
            if (!tool.m_Minimize)
            {
                (value ? (Action)tool.m_Root.OnEnter : tool.m_Root.OnLeave)();
            }
        }
    }

    /// <summary>Whether the window is shown restored.</summary>
    public static bool isOpen => visible && !instance.minimize;

    /// <summary>A development build is one compiled for debugging.</summary>
    public static bool isDevelopmentBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    public bool minimize
    {
        get => m_Minimize;
        set
        {
            if (value == m_Minimize)
            {
                return;
            }

            m_Minimize = value;
            RefreshInteractable();
            if (visible)
            {
                (value ? (Action)m_Root.OnLeave : m_Root.OnEnter)();
            }
        }
    }

    /// <summary>The icon's rectangle in GUI units. Setting it stores only the position.</summary>
    public Rect iconRect
    {
        get => new(iconX, iconY, ICON_WIDTH, iconButtonHeight + ICON_FRAME_HEIGHT);
        set
        {
            PlayerPrefsValue.BeginUpdate();
            iconX.Set(value.X);
            iconY.Set(value.Y);
            PlayerPrefsValue.EndUpdate();
        }
    }

    public float iconButtonHeight =>
        (showFPS ? FPS_BUTTON_HEIGHT : BARE_BUTTON_HEIGHT)
        + (ICON_LINE_HEIGHT * new[] { showManaged, showNative, showLua, showDownload, showPSS }.Count(line => line));

    public Rect windowRect => new(0, 0, Screen.Width / windowScale, WINDOW_HEIGHT);

    public float windowScale => Screen.Height / WINDOW_HEIGHT;

    public bool showBundleMode => false;

    /// <summary>The console page, whose counts colour the icon.</summary>
    internal DebugConsolePanel console => m_Console;

    internal DebugPanelRoot root => m_Root;

    /// <summary>Registers a page in the tree, for pages added from outside.</summary>
    public void AddPanel(string path, DebugPanel panel)
    {
        // A hidden window has not been enabled yet, and so has no pages.
        Init();
        m_Root.AddPanel(path, panel);
    }

    /// <summary>Selects the page at a path, and the groups on the way, as their toolbars do.</summary>
    /// <returns>Whether there is such a page.</returns>
    public bool SelectPanel(string path)
    {
        Init();
        return m_Root.Select(path);
    }

    /// <summary>Keeps touches from the game's UI only while the window is shown restored.</summary>
    public void RefreshInteractable()
    {
        if (!m_EventSystem.Exists())
        {
            m_EventSystem = UiEventSystem.Existing;
        }

        m_EventSystem?.Enabled = m_Minimize || !IsRunning;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (show == ShowType.Hide || (show == ShowType.Auto && !isDevelopmentBuild))
        {
            Enabled = false;
        }
    }

    protected override void OnEnable()
    {
        Init();
        m_Root.OnEnable();
        RefreshInteractable();
    }

    protected override void OnDisable()
    {
        m_Root?.OnDisable();

        // However the window went away, the game's UI takes touches again.
        RefreshInteractable();
    }

    protected override void OnFrame() => m_FPSConter.Update();

    protected override void OnGui()
    {
        float keptScale = PlacedGui.Scale;
        PlacedGui.Scale = windowScale;
        try
        {
            if (m_Minimize)
            {
                iconRect = DrawWindow(iconRect, DrawIcon);
            }
            else
            {
                // The full window always sits at the top left, whatever its handle is dragged to.
                DrawWindow(windowRect, DrawWindow);
            }
        }
        finally
        {
            PlacedGui.Scale = keptScale;
        }
    }

    private void Init()
    {
        if (m_Inited)
        {
            return;
        }

        m_Inited = true;
        minimize = true;
        iconX = new PlayerPrefsFloat("DebugWindow.iconX", DEFAULT_ICON_X);
        iconY = new PlayerPrefsFloat("DebugWindow.iconY", DEFAULT_ICON_Y);
        showFPS = new PlayerPrefsBool("DebugWindow.showFPS", true);
        showManaged = new PlayerPrefsBool("DebugWindow.showManaged");
        showNative = new PlayerPrefsBool("DebugWindow.showNative");
        showLua = new PlayerPrefsBool("DebugWindow.showLua");
        showDownload = new PlayerPrefsBool("DebugWindow.showDownload");
        showPSS = new PlayerPrefsBool("DebugWindow.showPSS");
        InitPanels();
        if (IsRectOutOfScreen(iconRect))
        {
            ResetSize();
        }
    }

    private void InitPanels()
    {
        m_Root = new DebugPanelRoot();
        m_Console = new DebugConsolePanel();
        m_Root.AddPanel("Console", m_Console);
        m_Root.AddPanel("Hierarchy", new DebugHierarchyPanel());
        m_Root.AddPanel("Infomation", new DebugPanelGroup());
        m_Root.AddPanel("Infomation/System", new DebugSystemInfomationPanel());
        m_Root.AddPanel("Infomation/Environment", new DebugEnvironmentInfomationPanel());
        m_Root.AddPanel("Infomation/Screen", new DebugScreenInfomationPanel());
        m_Root.AddPanel("Infomation/Graphics", new DebugGraphicsInfomationPanel());
        m_Root.AddPanel("Infomation/Quality", new DebugQualityInfomationPanel());
        m_Root.AddPanel("Infomation/Input", new DebugPanelGroup());
        m_Root.AddPanel("Infomation/Input/Summary", new DebugSummaryInputInfomationPanel());
        m_Root.AddPanel("Infomation/Input/Touch", new DebugTouchInputInfomationPanel());
        m_Root.AddPanel("Infomation/Input/Location", new DebugLocationInputInfomationPanel());
        m_Root.AddPanel("Infomation/Input/Acceleration", new DebugAccelerationInputInfomationPanel());
        m_Root.AddPanel("Infomation/Input/Gyroscope", new DebugGyroscopeInputInfomationPanel());
        m_Root.AddPanel("Infomation/Input/Compass", new DebugCompassInputInfomationPanel());
        m_Root.AddPanel("Infomation/Other", new DebugPanelGroup());
        m_Root.AddPanel("Infomation/Other/Scene", new DebugSceneInfomationPanel());
        m_Root.AddPanel("Infomation/Other/Path", new DebugPathInfomationPanel());
        m_Root.AddPanel("Infomation/Other/Time", new DebugTimeInfomationPanel());
        m_Root.AddPanel("Infomation/Other/Power", new DebugPowerInfomationPanel());
        m_Root.AddPanel("Profiler", new DebugPanelGroup());
        m_Root.AddPanel("Profiler/Summary", new DebugSummaryProfilerPanel());
        m_Root.AddPanel("Profiler/Memory", new DebugPanelGroup());
        m_Root.AddPanel("Profiler/Memory/All", new DebugMemoryProfilerPanel<EngineObject>("Object"));
        m_Root.AddPanel("Profiler/Memory/Texture", new DebugMemoryProfilerPanel<Texture>("Texture"));
        m_Root.AddPanel("Profiler/Memory/Mesh", new DebugMemoryProfilerPanel<Mesh>("Mesh"));
        m_Root.AddPanel("Profiler/Memory/Material", new DebugMemoryProfilerPanel<Material>("Material"));
        m_Root.AddPanel("Profiler/Memory/Shader", new DebugMemoryProfilerPanel<Shader>("Shader"));
        m_Root.AddPanel("Profiler/Memory/AnimationClip", new DebugMemoryProfilerPanel<KeyframeClip>("AnimationClip"));
        m_Root.AddPanel("Profiler/Memory/AudioClip", new DebugMemoryProfilerPanel<SoundClip>("AudioClip"));
        m_Root.AddPanel("Profiler/Memory/Font", new DebugMemoryProfilerPanel<Font>("Font"));
        m_Root.AddPanel("Profiler/Memory/GameObject", new DebugMemoryProfilerPanel<SceneObject>("GameObject"));
        m_Root.AddPanel("Profiler/Memory/Component", new DebugMemoryProfilerPanel<Component>("Component"));
        m_Root.AddPanel("Profiler/Object", new DebugObjectProfilerPanel());
        m_Root.AddPanel("Profiler/Asset", new DebugAssetPanel());
        m_Root.AddPanel("Profiler/Bundle", new DebugBundlePanel());
        m_Root.AddPanel("Profiler/LoadBundle", new DebugLoadBundlePanel());
        m_Root.AddPanel("Profiler/Download", new DebugDownloadPanel());
        m_Root.AddPanel("Profiler/Function", new DebugFunctionProfilerPanel());
        m_Root.AddPanel("Profiler/Collection", new DebugCollectionProfilerPanel());
        m_Root.AddPanel("Profiler/Counter", new DebugCounterPanel());
        m_Root.AddPanel("Setting", new DebugSettingPanel());
        foreach (DebugPanel panel in CreateCustomPanels())
        {
            m_Root.AddPanel(panel.panelName, panel);
        }
    }

    /// <summary>The extension pages: every class of the game's extension namespace, made with no arguments.</summary>
    private static IEnumerable<DebugPanel> CreateCustomPanels()
    {
        IEnumerable<Type> types = typeof(DebugTool).Assembly.GetTypes()
            .Where(type => type.Namespace == CUSTOM_PANEL_NAMESPACE && !type.IsAbstract && !type.IsNested)
            .OrderBy(type => type.FullName, StringComparer.Ordinal);
        foreach (Type type in types)
        {
            if (!type.IsSubclassOf(typeof(DebugPanel)) || type.GetConstructor(Type.EmptyTypes) is null)
            {
                Log.Error($"{type.FullName} is not a debug panel with a constructor without arguments.");
                continue;
            }

            yield return (DebugPanel)Activator.CreateInstance(type)!;
        }
    }

    private void ResetSize() => iconRect = new Rect(DEFAULT_ICON_X, DEFAULT_ICON_Y, 0, 0);

    /// <summary>Whether a rectangle in GUI units leaves the window's area.</summary>
    private bool IsRectOutOfScreen(Rect rect)
    {
        Rect window = windowRect;
        return rect.XMax > window.Width || rect.X < 0 || rect.YMax > window.Height || rect.Y < 0;
    }

    private Rect DrawWindow(Rect rect, Action<int> drawContent)
    {
        m_DrawnWindow = rect;
        AutoGui.BeginArea(rect, WindowStyle);
        AutoGui.Label(WINDOW_TITLE, DebugGui.Filler, TitleStyle);
        drawContent(0);
        AutoGui.EndGroup();
        return m_DrawnWindow;
    }

    private void DrawIcon(int id)
    {
        m_DrawnWindow = PlacedGui.DragWindow(m_DrawnWindow, DRAG_RECT);
        AutoGui.Space(HANDLE_SPACE);
        m_IconButtonStyle.TextColor = GetIconTextColor();
        if (customDrawIconFunc is not null)
        {
            customDrawIconFunc();
        }
        else if (AutoGui.Button(GetIconText(), new GuiSize(Height: iconButtonHeight, FillsWidth: true), m_IconButtonStyle))
        {
            minimize = false;
        }
    }

    private void DrawWindow(int id)
    {
        PlacedGui.DragWindow(m_DrawnWindow, DRAG_RECT);
        AutoGui.Space(HANDLE_SPACE);
        m_Root.OnGUI();
    }

    internal Color GetIconTextColor() =>
        m_Console.errorCount > 0 ? Color.Red : m_Console.warningCount > 0 ? Color.Yellow : Color.White;

    internal string GetIconText()
    {
        builder.Clear();
        if (showFPS)
        {
            AppendLine("<b>FPS:{0:D2} MIN:{1:D2}</b>", (int)MathF.Round(m_FPSConter.FPS), (int)MathF.Round(m_FPSConter.minFPS));
        }

        if (showManaged)
        {
            AppendLine("<b>Managed:{0:0.00}MB</b>", GC.GetTotalMemory(false) * (1f / DebugToolUtil.MB));
        }

        if (showNative)
        {
            AppendLine("<b>Native:{0:0.00}MB</b>", Profiler.TotalAllocatedMemory * (1f / DebugToolUtil.MB));
        }

        if (showLua)
        {
            AppendLine("<b>Lua:{0:0.00MB}</b>", DebugToolUtil.GetLuaMemoryMB());
        }

        if (showDownload)
        {
            AppendLine(
                "<b>Download\n{0}/{1}</b>",
                DebugToolUtil.GetSizeString(ResourceManager.currentDownloadSize),
                DebugToolUtil.GetSizeString(ResourceManager.totalDownloadSize));
        }

        if (showPSS)
        {
            _ = int.TryParse(DebugToolUtil.GetMemoryStat(PSS_STAT), NumberStyles.Integer, CultureInfo.InvariantCulture, out int pss);
            AppendLine("<b>PSS:{0:0.00MB}</b>", pss * (1f / 1024));
        }

        return builder.ToString();
    }

    private void AppendLine(string format, params object[] arguments)
    {
        if (builder.Length > 0)
        {
            builder.Append('\n');
        }

        builder.AppendFormat(CultureInfo.InvariantCulture, format, arguments);
    }
}
