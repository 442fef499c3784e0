/*
 * Reads and writes a rectangle's pivot, size, position and anchors as separate floats. Pair
 * getters pass the vector to Split, pair setters build a new vector, and single-axis setters copy
 * the current vector, change one component and assign it back. Nothing is cached here, so each
 * call starts from the rectangle's present values.
 */
using Vela.Lua;

namespace VelaFramework;

/// <summary>A UI rectangle's layout as plain numbers, so that no vector has to cross into Lua and back.</summary>
[LuaBound]
public static class RectTransformEx
{
    public static void GetPivot(this UiRect r, out float x, out float y) => Split(r.Pivot, out x, out y);
    public static void SetPivot(this UiRect r, float x, float y) => r.Pivot = new(x, y);

    public static void GetSizeDelta(this UiRect r, out float x, out float y) => Split(r.SizeDelta, out x, out y);
    public static void SetSizeDelta(this UiRect r, float x, float y) => r.SizeDelta = new(x, y);
    public static float GetSizeDeltaX(this UiRect r) => r.SizeDelta.X;
    public static float GetSizeDeltaY(this UiRect r) => r.SizeDelta.Y;
    /// <summary>
    /// The whole property is assigned again with the other axis kept: (30, 40) with x = 50 becomes
    /// (50, 40).
    /// </summary>
    public static void SetSizeDeltaX(this UiRect r, float x) => r.SizeDelta = r.SizeDelta with { X = x };
    public static void SetSizeDeltaY(this UiRect r, float y) => r.SizeDelta = r.SizeDelta with { Y = y };

    public static void GetAnchoredPosition(this UiRect r, out float x, out float y) => Split(r.AnchoredPosition, out x, out y);
    public static void SetAnchoredPosition(this UiRect r, float x, float y) => r.AnchoredPosition = new(x, y);
    public static float GetAnchoredPositionX(this UiRect r) => r.AnchoredPosition.X;
    public static float GetAnchoredPositionY(this UiRect r) => r.AnchoredPosition.Y;
    /// <summary>
    /// Reads and assigns the property once per axis; to change both, SetAnchoredPosition needs a
    /// single assignment.
    /// </summary>
    public static void SetAnchoredPositionX(this UiRect r, float x) => r.AnchoredPosition = r.AnchoredPosition with { X = x };
    public static void SetAnchoredPositionY(this UiRect r, float y) => r.AnchoredPosition = r.AnchoredPosition with { Y = y };

    public static void GetAnchorMin(this UiRect r, out float x, out float y) => Split(r.AnchorMin, out x, out y);
    public static void SetAnchorMin(this UiRect r, float x, float y) => r.AnchorMin = new(x, y);

    public static void GetAnchorMax(this UiRect r, out float x, out float y) => Split(r.AnchorMax, out x, out y);
    public static void SetAnchorMax(this UiRect r, float x, float y) => r.AnchorMax = new(x, y);

    /// <summary>
    /// Taking the vector as an argument means the getter reads its property once, so both floats
    /// come from the same value.
    /// </summary>
    private static void Split(Vector2 vector, out float x, out float y) => (x, y) = (vector.X, vector.Y);
}
