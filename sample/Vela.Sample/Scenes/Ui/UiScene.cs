namespace Vela.Sample.Scenes;

/// <summary>A scene that is one canvas of 640 × 360 units, drawn by a UI camera.</summary>
public abstract class UiScene : SampleScene
{
    public UiRect Root { get; private set; } = null!;

    /// <summary>The line at the bottom, which says what the player last did.</summary>
    public UiText Status { get; private set; } = null!;

    public sealed override void Build()
    {
        Camera camera = Props.Camera("UICamera", Vector3.Zero);
        (camera.IsOrthographic, camera.BackgroundColor) = (true, new Color32(28, 32, 44));
        Canvas canvas = Widgets.Canvas(camera);
        canvas.ReferenceSize = new Vector2(640, 360);
        Root = canvas.UiRect;
        Status = Widgets.Text(Root, "", 14);
        Status.UiRect.Place(Placement.BottomLeft, 20, 22, 600, 20);
        Status.Color = Color.Yellow;
        Fill();
    }

    protected abstract void Fill();

    /// <summary>Places a rectangle by the distance of its top left from the canvas's.</summary>
    protected static T At<T>(T widget, float x, float y, float width, float height)
        where T : UiBehaviour
    {
        widget.UiRect.Place(Placement.TopLeft, x, -y, width, height);
        return widget;
    }
}
