/*
 * Turns each request into a Tween whose callback writes one value of the transform whenever it is
 * shown. The "To" methods and the path write absolute values, and Knock writes a remembered start
 * plus an offset, so both override other changes to that value. Blend instead remembers its last
 * offset and applies only the difference, which leaves other changes in place. The start or last
 * offset lives in the closure made when the tween first shows, so nothing is shared between
 * tweens.
 */
namespace Vela.Engine.Tweens;

/// <summary>Which way a turn goes.</summary>
public enum RotateMode
{
    /// <summary>Never more than half a turn.</summary>
    Shortest,

    /// <summary>Through the angles as given: 720 is two full turns.</summary>
    Unwrapped,
}

/// <summary>
/// Tweens of a transform. Those named "blend" add only their change since the last frame, so several on one value sum
/// up. Snapping rounds to whole units.
/// </summary>
public static class TransformTweens
{
    /// <summary>
    /// Only the written value is rounded. Interpolation runs from the unrounded start, so rounding
    /// errors don't build up; a target of 1.4 ends at 1.
    /// </summary>
    public static Tween MoveTo(this Transform target, Vector3 position, float duration, bool snap = false) =>
        Tween.Between(target, () => target.Position, at => target.Position = Snap(at, snap), position, duration, Vector3.Lerp);

    public static Tween MoveLocallyTo(this Transform target, Vector3 position, float duration, bool snap = false) =>
        Tween.Between(
            target, () => target.LocalPosition, at => target.LocalPosition = Snap(at, snap), position, duration, Vector3.Lerp);

    public static Tween ScaleTo(this Transform target, Vector3 scale, float duration) =>
        Tween.Between(target, () => target.LocalScale, now => target.LocalScale = now, scale, duration, Vector3.Lerp);

    public static Tween TurnTo(this Transform target, Vector3 degrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Turn(target, () => target.Rotation, now => target.Rotation = now, degrees, duration, mode);

    public static Tween TurnLocallyTo(
        this Transform target, Vector3 degrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Turn(target, () => target.LocalRotation, now => target.LocalRotation = now, degrees, duration, mode);

    /// <summary>Moves from where it stands through the points, at an even speed.</summary>
    public static Tween FollowLocalPath(
        this Transform target, Vector3[] points, float duration, PathType type, PathMode mode, int resolution) =>
        new(target, duration, () =>
        {
            // Built when the tween first shows, so the path starts from the local position at that
            // moment and reads the points then. Progress is eased before it gets here, so the
            // speed is even only with a linear ease.
            var path = new TweenPath(target.LocalPosition, points, type, mode, resolution);
            return progress => target.LocalPosition = path.PointAt(progress);
        });

    /// <summary>
    /// Rounds the whole offset so far, not each step, or small steps would all round to nothing.
    /// With an offset of 3, progress 0.1 gives 0 and 0.2 gives 1, so the second step moves one
    /// unit. A fractional start keeps its fraction.
    /// </summary>
    public static Tween BlendMove(this Transform target, Vector3 offset, float duration, bool snap = false) =>
        Blend(target, duration, progress => Snap(offset * progress, snap), (last, now) => target.Position += now - last);

    public static Tween BlendLocalMove(this Transform target, Vector3 offset, float duration, bool snap = false) =>
        Blend(target, duration, progress => Snap(offset * progress, snap), (last, now) => target.LocalPosition += now - last);

    /// <summary>
    /// The growth is added, not multiplied: 1 on a scale of 2 ends at 3.
    /// </summary>
    public static Tween BlendScale(this Transform target, Vector3 growth, float duration) =>
        Blend(target, duration, progress => growth * progress, (last, now) => target.LocalScale += now - last);

    public static Tween BlendLocalTurn(
        this Transform target, Vector3 degrees, float duration, RotateMode mode = RotateMode.Shortest)
    {
        Vector3 turn = mode == RotateMode.Shortest ? Shortest(degrees) : degrees;
        return BlendTurn(target, duration, progress => turn * progress);
    }

    /// <summary>
    /// The punch's offset is zero at progress 1, so a completed tween leaves no net turn of its
    /// own.
    /// </summary>
    public static Tween BlendPunchRotation(this Transform target, Punch punch, float duration) =>
        BlendTurn(target, duration, progress => punch.OffsetAt(progress, duration));

    public static Tween PunchPosition(this Transform target, Punch punch, float duration, bool snap = false) =>
        Knock(target, punch, duration, () => target.LocalPosition, (start, by) => target.LocalPosition = Snap(start + by, snap));

    public static Tween PunchRotation(this Transform target, Punch punch, float duration) =>
        Knock(target, punch, duration, () => target.LocalEulerAngles, (start, by) => target.LocalEulerAngles = start + by);

    public static Tween PunchScale(this Transform target, Punch punch, float duration) =>
        Knock(target, punch, duration, () => target.LocalScale, (start, by) => target.LocalScale = start + by);

    private static Vector3 Snap(Vector3 value, bool snap) => snap ? Vector3.Round(value) : value;

    private static Vector3 Shortest(Vector3 degrees) =>
        new(Scalar.ShortestTurn(0, degrees.X), Scalar.ShortestTurn(0, degrees.Y), Scalar.ShortestTurn(0, degrees.Z));

    /// <summary>
    /// Slerp joins two orientations and cannot tell 720 degrees from 0, so full turns need the
    /// second branch. That one interpolates the angles themselves: from 0 to 720 it passes 360
    /// halfway. Its start comes from a quaternion, which keeps no count of earlier turns.
    /// </summary>
    private static Tween Turn(
        Transform target, Func<Quaternion> get, Action<Quaternion> set, Vector3 degrees, float duration, RotateMode mode) =>
        mode == RotateMode.Shortest
            ? Tween.Between(target, get, set, Rotations.FromEuler(degrees), duration, Quaternion.Slerp)
            : Tween.Between(target, () => get().ToEuler(), now => set(Rotations.FromEuler(now)), degrees, duration, Vector3.Lerp);

    /// <summary>
    /// The offset is back at zero at progress 1, so completing restores the start, rounded if
    /// snapping. Killing it midway leaves the value displaced.
    /// </summary>
    private static Tween Knock(Transform target, Punch punch, float duration, Func<Vector3> get, Action<Vector3, Vector3> set) =>
        new(target, duration, () =>
        {
            Vector3 start = get();
            return progress => set(start, punch.OffsetAt(progress, duration));
        });

    /// <summary>
    /// Angles about several axes cannot simply be subtracted, so this undoes the last turn and
    /// applies the new one. If the rotation is R * last, multiplying by the conjugate of last
    /// leaves R, and then now gives R * now.
    /// </summary>
    private static Tween BlendTurn(Transform target, float duration, Func<float, Vector3> degreesAt) =>
        Blend(target, duration, degreesAt, (last, now) =>
            target.LocalRotation *= Quaternion.Conjugate(Rotations.FromEuler(last)) * Rotations.FromEuler(now));

    /// <summary>Hands <paramref name="apply"/> the offset of the last frame and that of this one.</summary>
    private static Tween Blend(Transform target, float duration, Func<float, Vector3> offsetAt, Action<Vector3, Vector3> apply) =>
        new(target, duration, () =>
        {
            Vector3 last = Vector3.Zero;
            return progress =>
            {
                Vector3 now = offsetAt(progress);
                // Must run before last is replaced, or the difference would be zero. When a loop
                // restarts, the offset falls back and the difference undoes the previous loop, so
                // loops don't add up.
                apply(last, now);
                last = now;
            };
        });
}
