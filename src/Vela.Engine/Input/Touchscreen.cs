/*
 * Keeps a list of touches that BeginFrame ages and Apply then updates, so BeginFrame has to come
 * before the frame's events. Events of one finger are folded into one entry that gathers its
 * movement. A finished entry stays readable until the next BeginFrame removes it.
 */
namespace Vela.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger in this frame, in screen pixels from the bottom left.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta);

/// <summary>The fingers on the screen. Every touch is seen to begin in one frame and to end in a later one.</summary>
public static class Touchscreen
{
    private static readonly List<Touch> Current = [];

    public static int TouchCount => Current.Count;

    public static Touch GetTouch(int index) => Current[index];

    internal static void BeginFrame()
    {
        // Finished touches go first, since the loop below would turn them into Stationary ones
        // that stay listed.
        Current.RemoveAll(static touch => IsOver(touch.Phase));
        for (int i = 0; i < Current.Count; i++)
        {
            Current[i] = Current[i] with { Phase = TouchPhase.Stationary, Delta = default };
        }
    }

    internal static void Apply(in InputEvent input)
    {
        if (input.Kind != InputEventKind.Touch)
        {
            return;
        }

        int index = IndexOfFinger(input.FingerId);
        if (index < 0)
        {
            if (input.Phase == TouchPhase.Began)
            {
                Current.Add(new Touch(input.FingerId, TouchPhase.Began, input.Position, default));
            }

            return;
        }

        Touch touch = Current[index];
        bool isNew = touch.Phase == TouchPhase.Began;
        if (isNew && IsOver(input.Phase))
        {
            // The end goes back to the queue, because applying it now would overwrite Began within
            // the same frame.
            InputQueue.Touch(input.FingerId, input.Phase, input.Position);
            return;
        }

        // Adds up over a frame's events: with x going from 10 to 14 to 19, Delta.X is 4, then 4 +
        // 19 − 14 = 9.
        Vector2 delta = touch.Delta + input.Position - touch.Position;
        Current[index] = new Touch(touch.FingerId, isNew ? TouchPhase.Began : input.Phase, input.Position, delta);
    }

    internal static void Reset() => Current.Clear();

    private static bool IsOver(TouchPhase phase) => phase is TouchPhase.Ended or TouchPhase.Canceled;

    /// <summary>
    /// Finished entries do not match, so a finger id can begin again in the frame its last touch
    /// ended.
    /// </summary>
    private static int IndexOfFinger(int fingerId) => Current.FindIndex(touch => touch.FingerId == fingerId && !IsOver(touch.Phase));
}
