namespace VelaFramework;

/// <summary>The base of the tweens that move their object.</summary>
public abstract class TweenSnapping : TweenBase
{
    /// <summary>Rounds the animated values to whole numbers.</summary>
    [Stored] public bool snapping;
}

/// <summary>Moves to a position in the world.</summary>
public sealed class TweenMove : TweenSnapping
{
    [Stored] public Vector3 endValue;

    protected override Tween Do() => Transform.MoveTo(endValue, duration, snapping);
}

/// <summary>Moves to a local position.</summary>
public sealed class TweenLocalMove : TweenSnapping
{
    [Stored] public Vector3 endValue;

    protected override Tween Do() => Transform.MoveLocallyTo(endValue, duration, snapping);
}

/// <summary>Moves by an offset in the world, on top of other moves.</summary>
public sealed class TweenBlendableMoveBy : TweenSnapping
{
    [Stored] public Vector3 byValue;

    protected override Tween Do() => Transform.BlendMove(byValue, duration, snapping);
}

/// <summary>Moves by a local offset, on top of other moves.</summary>
public sealed class TweenBlendableLocalMoveBy : TweenSnapping
{
    [Stored] public Vector3 byValue;

    protected override Tween Do() => Transform.BlendLocalMove(byValue, duration, snapping);
}

/// <summary>Moves through local points. It never snaps.</summary>
public sealed class TweenLocalPath : TweenSnapping
{
    [Stored] public Vector3[] path = [];
    [Stored] public PathType pathType = PathType.Linear;
    [Stored] public PathMode pathMode = PathMode.Full3D;
    [Stored] public int resolution = 10;

    protected override Tween Do() => Transform.FollowLocalPath(path ?? [], duration, pathType, pathMode, resolution);
}

/// <summary>Shakes the position and returns.</summary>
public sealed class TweenPunchPosition : TweenSnapping
{
    [Stored] public Vector3 punch;
    [Stored] public int vibrato = 10;
    [Stored] public float elasticity = 1;

    protected override Tween Do() => Transform.PunchPosition(new Punch(punch, vibrato, elasticity), duration, snapping);
}
