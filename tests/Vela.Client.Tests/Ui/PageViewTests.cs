/*
 * Checks a horizontal view that comes to rest on whole pages. Create builds the view with a
 * toggle, Swipe drags it from the centre of the screen, and AssertRestsOn waits for the glide to
 * end before it compares the page and the content's position. A positive distance drags to the
 * left, towards later pages.
 */
using Vela.Client.Ui;

namespace Vela.Client.Tests.Ui;

public sealed class PageViewTests : EngineTest
{
    private const float PageWidth = 100;

    private PageView _pages = null!;

    [Fact]
    public void AShortDragSpringsBackAndALongOneTurnsOnePage()
    {
        Create(pageCount: 5);
        // The limit lies between 15 and 25. A drag of 350 still turns only one page, and -300 on
        // the first page leads nowhere.
        foreach ((float drag, int page) in new[] { (15f, 0), (-300, 0), (25, 1), (350, 2), (-15, 2), (-350, 1) })
        {
            Swipe(drag);
            AssertRestsOn(page);
        }

        Assert.Equal(["0", "0", "1", "2", "2", "22", "1"], Logs.TakeInformation());
    }

    [Theory]
    [InlineData(5, 4)]
    [InlineData(4, 3)]
    public void TheFifthToggleGlidesToTheLastPageAndSwipingStillWorks(int pageCount, int lastPage)
    {
        Create(pageCount);
        _pages.toggle5!.IsOn = true;
        StepSeconds(0.3);
        // Halfway through the glide the position must lie between the ends, which rules out a
        // jump.
        Assert.InRange(_pages.pageView.HorizontalPosition, 0.3f, 0.7f);
        AssertRestsOn(lastPage);

        Swipe(50);
        AssertRestsOn(lastPage);
        Swipe(-50);
        AssertRestsOn(lastPage - 1);
    }

    private static void Swipe(float distance) => TestInput.Drag(new Vector2(160, 90), new Vector2(160 - distance, 90));

    private void Create(int pageCount)
    {
        UiRect root = Widgets.Canvas().UiRect;
        UiToggle toggle = Widgets.Toggle(root, "last");
        ScrollArea area = Widgets.ScrollArea(root);
        (area.ScrollsHorizontally, area.ScrollsVertically) = (true, false);
        area.Content!.Place(Placement.TopLeft, 0, 0, PageWidth * pageCount, 100);
        _pages = area.SceneObject.AddComponent<PageView>();
        (_pages.pageView, _pages.PageCount, _pages.toggle5) = (area, pageCount, toggle);
        Step();
    }

    private void AssertRestsOn(int page)
    {
        StepSeconds(0.6);
        Assert.Equal(page, _pages.currentPage);
        Assert.Equal(-PageWidth * page, _pages.pageView.Content!.AnchoredPosition.X, 2);
    }
}
