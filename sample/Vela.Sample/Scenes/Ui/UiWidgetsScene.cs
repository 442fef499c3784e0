/*
 * Lays out a sample of interactive widgets in three groups: simple controls on the left, two long
 * lists, and a row of swipeable pages. Fill calls one helper per group, and AddList serves both
 * the vertical and the horizontal list. The controls and list rows report what was chosen through
 * the shared Status text.
 */
using Vela.Client.Ui;

namespace Vela.Sample.Scenes;

public sealed class UiWidgetsScene : UiScene
{
    private const int Rows = 10_000;
    private const int Pages = 5;

    private static readonly Vector2 PageSize = new(220, 130);

    public override string Name => "ui-widgets";

    public override string Help => "Controls for the mouse or arrows and Enter, a list of 10,000 rows, and pages to swipe.";

    public UiButton Button { get; private set; } = null!;

    public UiDropdown Dropdown { get; private set; } = null!;

    protected override void Fill()
    {
        AddControls();
        // Across its scrolling direction each list is 16 larger than its rows (170 against 154
        // here, 70 against 54 below), matching 8 on either side.
        AddList(ScrollType.Vertical, new Rect(210, 30, 170, 280), new Vector2(154, 30));
        AddList(ScrollType.Horizontal, new Rect(400, 240, 220, 70), new Vector2(90, 54));
        AddPages();
    }

    private void AddControls()
    {
        // Made before the button because the button's callback captures it; the fill starts at 0.3
        // and gains 0.1 per click.
        UiImage bar = At(Widgets.Image(Root, "Bar"), 20, 76, 170, 8);
        (bar.Mode, bar.FillAmount, bar.Color) = (ImageMode.Filled, 0.3f, Color.Green);
        Button = At(Widgets.Button(Root, "Fill the bar", () => bar.FillAmount += 0.1f), 20, 30, 170, 36);
        Button.Clicked.Add(() => Status.Text = "Button clicked");
        Button.Select();

        UiToggle toggle = At(Widgets.Toggle(Root, "Music 音乐", isOn: true), 20, 96, 170, 30);
        toggle.ValueChanged.Add(isOn => Status.Text = isOn ? "Music on" : "Music off");

        string[] servers = ["North", "South", "East", "West", "Harbour", "Summit", "Valley", "Forest"];
        Dropdown = At(Widgets.Dropdown(Root, servers), 20, 136, 170, 28);
        // The index is looked up in the same array that filled the dropdown, so the options must
        // keep the array's order.
        Dropdown.ValueChanged.Add(index => Status.Text = $"Server {servers[index]}");
    }

    private void AddList(ScrollType direction, Rect place, Vector2 rowSize)
    {
        UiButton template = Widgets.Button(Root, "");
        template.UiRect.Size = rowSize;
        // Hidden, so that the pattern for the rows does not itself appear on the screen.
        template.SceneObject.IsActive = false;

        ScrollArea area = At(Widgets.ScrollArea(Root), place.X, place.Y, place.Width, place.Height);
        area.Content!.Stretch();
        InfiniteScrollView list = area.SceneObject.AddComponent<InfiniteScrollView>();
        list.scrollType = direction;
        list.funSetData = (number, row) => row.GetComponentInChildren<UiText>()!.Text = $"Row {number}";
        // The handler reads the row's label at the moment of the click instead of capturing a
        // number, so it reports whatever funSetData last wrote there.
        list.getData = rows => rows.ForEach(row =>
            row.GetComponent<UiButton>()!.Clicked.Add(() => Status.Text = row.GetComponentInChildren<UiText>()!.Text));
        list.SetStyle(8, 8, 8, 8, 4);
        list.OnCreate(Rows, template.SceneObject);
    }

    private void AddPages()
    {
        ScrollArea area = At(Widgets.ScrollArea(Root, "Pages"), 400, 30, PageSize.X, PageSize.Y);
        (area.ScrollsHorizontally, area.ScrollsVertically) = (true, false);
        // Five pages of 220 make the content 1100 wide, in a window that shows one page.
        area.Content!.Place(Placement.TopLeft, 0, 0, PageSize.X * Pages, PageSize.Y);
        area.Content.SceneObject.AddComponent<GridLayout>().CellSize = PageSize;
        for (int page = 0; page < Pages; page++)
        {
            UiImage sheet = Widgets.Image(area.Content);
            // The float divisor avoids integer division: pages 0 to 4 give 0, 0.25, 0.5, 0.75 and
            // 1. With a single page it would divide zero by zero.
            sheet.Color = Color.Lerp(new Color32(40, 120, 110), new Color32(150, 60, 110), page / (Pages - 1f));
            Widgets.Text(sheet.UiRect, $"Page {page + 1}", 28).Alignment = Placement.Center;
        }

        PageView pages = area.SceneObject.AddComponent<PageView>();
        (pages.pageView, pages.PageCount) = (area, Pages);
        pages.toggle5 = At(Widgets.Toggle(Root, "Go to the last page"), 400, 170, 220, 30);
    }
}
