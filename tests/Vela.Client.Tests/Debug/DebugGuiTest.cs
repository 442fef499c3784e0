using Vela.Client.DebugTools;

namespace Vela.Client.Tests.DebugTools;

/// <summary>The base of the debug window's tests: a screen of 1280 × 720, where one GUI unit is one pixel.</summary>
public abstract class DebugGuiTest(int width = 1280, int height = 720, IPhoneHost? host = null, IWindow? window = null)
    : PictureTest(options => options with
    {
        ScreenSize = new Int2(width, height),
        PhoneHost = host ?? options.PhoneHost,
        Window = window ?? options.Window,
    })
{
    private Page? _page;

    /// <summary>What a behaviour's GUI callback describes, in every pass.</summary>
    protected Action Describe
    {
        set => (_page ??= new SceneObject("Page").AddComponent<Page>()).Describe = value;
    }

    /// <summary>Where the restored window's content begins, and its width, in a screen of 1280 units.</summary>
    protected const float WindowLeft = 4;
    protected const float WindowWidth = 1272;

    /// <summary>A screen point from a position in GUI units, from the top left.</summary>
    protected static Vector2 At(float x, float yFromTop) => new(x, Screen.Height - yFromTop);

    /// <summary>The middles of a toolbar's entries, which share what their texts leave of its width.</summary>
    protected static float[] ToolbarCentres(string[] names, float left, float width)
    {
        const float Gap = 4;
        float[] widths = [.. names.Select(name => GuiStyle.Button.Measure(name).X)];
        float extra = (width - widths.Sum() - (Gap * (names.Length - 1))) / names.Length;
        float x = left;
        return [.. widths.Select(each => (x += each + extra + Gap) - Gap - ((each + extra) / 2))];
    }

    /// <summary>Presses the entry of that name in the toolbar of a group, the root's by default.</summary>
    /// <param name="depth">How many toolbars are above the group's, each 34 units high.</param>
    protected void ChoosePage(string name, string group = "", int depth = 0)
    {
        string[] names = DebugTool.instance.root.GetPanel<DebugPanelGroup>(group)!.toolbarNames;
        float x = ToolbarCentres(names, WindowLeft, WindowWidth)[Array.IndexOf(names, $"<b>{name}</b>")];
        TestInput.Click(At(x, 45 + (34 * depth)));
        Step();
    }

    /// <summary>The debug window, switched on, with its console selected.</summary>
    protected static DebugTool OpenWindow(bool restored)
    {
        DebugTool.visible = true;
        DebugTool.instance.minimize = !restored;
        return DebugTool.instance;
    }

    private sealed class Page : Behaviour
    {
        public Action? Describe { get; set; }

        protected override void OnGui() => Describe?.Invoke();
    }
}

/// <summary>A page that tells which of its calls arrived.</summary>
internal sealed class RecordingPanel(List<string> calls) : DebugPanel
{
    public override void OnEnter() => calls.Add($"enter {panelName}");

    public override void OnLeave() => calls.Add($"leave {panelName}");

    public override void Update() => calls.Add($"update {panelName}");

    public override void OnGUI() => AutoGui.Label(panelName);
}
