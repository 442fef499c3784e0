namespace Vela.Engine.Ui;

/// <summary>A component that knows what size would suit its rectangle.</summary>
public interface IPreferredSize
{
    float PreferredWidth { get; }

    float PreferredHeight { get; }
}

/// <summary>
/// Sizes or places rectangles while it runs, and leaves them as they are when it stops. It is asked in every frame,
/// so it cannot miss a change, and it touches only the rectangles that are out of place.
/// </summary>
public abstract class LayoutController : UiBehaviour
{
    /// <returns>Whether any rectangle changed.</returns>
    internal abstract bool Apply();

    protected override void OnEnable() => UiFrame.Layouts.Add(this);

    protected override void OnDisable() => UiFrame.Layouts.Remove(this);
}

public static class UiLayout
{
    // Nested controllers feed each other. This bounds those that never agree.
    private const int MostRounds = 8;

    /// <summary>Lays out a rectangle and all below it at once, rather than late in the frame.</summary>
    public static void RebuildNow(UiRect rect)
    {
        using var borrowed = ScratchList<LayoutController>.Borrow(out List<LayoutController> controllers);
        rect.SceneObject.GetComponentsInChildren(controllers);
        Settle(controllers);
    }

    internal static void Settle(List<LayoutController> controllers)
    {
        bool hasChanged = true;
        for (int round = 0; hasChanged && round < MostRounds; round++)
        {
            hasChanged = false;
            for (int i = 0; i < controllers.Count; i++)
            {
                hasChanged |= controllers[i].IsRunning && controllers[i].Apply();
            }
        }
    }
}
