/*
 * Searches canvases and their items from last to first, so that later entries win, and converts
 * the screen point into each canvas's local space. The first item that covers the point and that
 * no filter refuses is the hit; a refused item lets the search go on to what lies beneath.
 */
namespace Vela.Engine.Ui;

/// <summary>Finds the topmost graphic at a screen point, among those drawn in the last frame.</summary>
internal static class UiRaycaster
{
    public static SceneObject? Cast(Vector2 screenPoint, out Camera? camera)
    {
        for (int i = UiFrame.Canvases.Count - 1; i >= 0; i--)
        {
            Canvas canvas = UiFrame.Canvases[i];
            camera = canvas.EventCamera;
            if (Cast(canvas, screenPoint, camera) is { } hit)
            {
                return hit;
            }
        }

        // Without this, a miss would report the camera of the last canvas tried.
        camera = null;
        return null;
    }

    private static SceneObject? Cast(Canvas canvas, Vector2 screenPoint, Camera? camera)
    {
        // A null camera passes the first test, while one that is not running rules its canvas out.
        if (camera is { IsRunning: false } || !canvas.UiRect.TryScreenToLocal(screenPoint, camera, out Vector2 point))
        {
            return null;
        }

        ReadOnlySpan<CanvasItem> items = canvas.Items;
        for (int i = items.Length - 1; i >= 0; i--)
        {
            if (items[i].Covers(point) && PassesFilters(items[i].Graphic.Transform, screenPoint, camera))
            {
                return items[i].Graphic.SceneObject;
            }
        }

        return null;
    }

    private static bool PassesFilters(Transform start, Vector2 screenPoint, Camera? camera)
    {
        using var borrowed = ScratchList<IRaycastFilter>.Borrow(out List<IRaycastFilter> filters);
        for (Transform? node = start; node is not null; node = node.Parent)
        {
            node.SceneObject.GetComponents(filters);
            foreach (IRaycastFilter filter in filters)
            {
                // One refusal, from the graphic's object or any ancestor, is enough; filters that
                // are not running have no say.
                if (filter is Behaviour { IsRunning: true } && !filter.IsRaycastLocationValid(screenPoint, camera))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
