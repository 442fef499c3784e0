using System.Collections;
using System.Globalization;
using Vela.Lua;

namespace Vela.Client.Ui;

/// <summary>
/// Makes a horizontal scroll area snap to whole pages: a drag moves one page at most, and the view glides into place.
/// It must come after the scroll area on their object, so that it sees each drag once the area has moved.
/// </summary>
[LuaBound]
public sealed class PageView : Behaviour, IOnDrag, IOnEndDrag
{
    private const float SnapSeconds = 0.2f;
    private const float JumpSeconds = 0.5f;
    private const int FifthPage = 4;
    private const float StartExceedPercent = 5;

    [Stored]
    public ScrollArea pageView = null!;

    public int currentPage;

    /// <summary>The scroll position of <see cref="currentPage"/>.</summary>
    public float percentValue;

    /// <summary>A drag turns the page when it is longer than the page divided by this.</summary>
    public float exceedPercent;

    [Stored]
    public int PageCount = 4;

    /// <summary>Kept for the scripts; not consulted.</summary>
    [Stored]
    public int scrollType;

    [Stored]
    public UiToggle? toggle1;

    [Stored]
    public UiToggle? toggle2;

    [Stored]
    public UiToggle? toggle3;

    [Stored]
    public UiToggle? toggle4;

    /// <summary>The only toggle that is listened to: it sends the view to the fifth page.</summary>
    [Stored]
    public UiToggle? toggle5;

    private Routine? m_Coroutine;

    /// <summary>Whether the view is still gliding after a drag.</summary>
    public bool IsSnapping => m_Coroutine is not null;

    public float GetIndexPercentValue(int page) => (float)page / Math.Max(PageCount - 1, 1);

    public float GetNextPercentValue() => GetIndexPercentValue(currentPage + 1 < PageCount ? currentPage + 1 : currentPage);

    public float GetLastPercentValue() => GetIndexPercentValue(Math.Max(currentPage - 1, 0));

    public float GetPercentValue() => Math.Min(GetIndexPercentValue(currentPage), 1);

    public void OnDrag(PointerEvent eventData)
    {
        if (pageView.HorizontalPosition > GetNextPercentValue())
        {
            pageView.HorizontalPosition = GetNextPercentValue();
        }
        else if (pageView.HorizontalPosition < GetLastPercentValue())
        {
            pageView.HorizontalPosition = GetLastPercentValue();
        }
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        float position = pageView.HorizontalPosition;
        float current = GetPercentValue();

        // On the last page the threshold is the page itself, and rounding alone could carry the position past it.
        if (currentPage + 1 < PageCount
            && Math.Abs(position) > percentValue
            && position > current + ((GetNextPercentValue() - current) / exceedPercent))
        {
            currentPage++;
        }
        else if (Math.Abs(position) < percentValue && position < current - ((current - GetLastPercentValue()) / exceedPercent))
        {
            Log.Info("22");
            currentPage--;
        }

        percentValue = GetPercentValue();
        m_Coroutine = StartRoutine(smoothGo(position, percentValue, SnapSeconds));
    }

    /// <summary>Glides from the first scroll position to the second in <paramref name="delay"/> seconds.</summary>
    public IEnumerator smoothGo(float horizontalNormalizedPosition, float percentValue, float delay)
    {
        yield return Wait.EndOfFrame;
        for (float elapsed = Clock.DeltaTime; elapsed < delay; elapsed += Clock.DeltaTime)
        {
            pageView.HorizontalPosition = float.Lerp(horizontalNormalizedPosition, percentValue, elapsed / delay);
            yield return Wait.EndOfFrame;
        }

        pageView.HorizontalPosition = percentValue;
        m_Coroutine = null;
        Log.Info(currentPage.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnFirstFrame()
    {
        currentPage = 0;
        percentValue = 0;
        exceedPercent = StartExceedPercent;
        pageView.HorizontalPosition = 0;
        toggle5?.ValueChanged.Add(OnFifthToggle);
    }

    private void OnFifthToggle(bool isOn)
    {
        if (isOn && IsAlive && SceneObject.IsActiveInHierarchy)
        {
            currentPage = Math.Clamp(PageCount - 1, 0, FifthPage);
            percentValue = GetPercentValue();
            StartRoutine(smoothGo(pageView.HorizontalPosition, percentValue, JumpSeconds));
        }
    }
}
