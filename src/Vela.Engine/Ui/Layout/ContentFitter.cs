namespace Vela.Engine.Ui;

/// <summary>Gives its rectangle the size that the text, image or grid on its object prefers; of several, the largest.</summary>
public sealed class ContentFitter : LayoutController
{
    [field: Stored]
    public bool FitsWidth { get; set; }

    [field: Stored]
    public bool FitsHeight { get; set; } = true;

    internal override bool Apply()
    {
        Vector2 before = UiRect.SizeDelta;

        // The width goes first, as the height of a wrapped text depends on it.
        if (FitsWidth)
        {
            Fit(axis: 0, static source => source.PreferredWidth);
        }

        if (FitsHeight)
        {
            Fit(axis: 1, static source => source.PreferredHeight);
        }

        return IsRunning && UiRect.SizeDelta != before;
    }

    private void Fit(int axis, Func<IPreferredSize, float> measure)
    {
        using var borrowed = ScratchList<IPreferredSize>.Borrow(out List<IPreferredSize> sources);
        SceneObject.GetComponents(sources);
        float length = 0;
        foreach (IPreferredSize source in sources)
        {
            length = source is Behaviour { IsRunning: false } ? length : Math.Max(length, measure(source));
        }

        Vector2 delta = UiRect.SizeDelta;
        if (!Scalar.IsNear(UiRect.Size[axis], length))
        {
            delta[axis] += length - UiRect.Size[axis];
            UiRect.SizeDelta = delta;
        }
    }
}
