namespace VelaFramework;

/// <summary>Turns to Euler angles in the world.</summary>
public sealed class TweenRotate : TweenBase
{
    [Stored] public Vector3 endValue;
    [Stored] public RotateMode mode = RotateMode.Shortest;

    protected override Tween Do() => Transform.TurnTo(endValue, duration, mode);
}

/// <summary>Turns to local Euler angles.</summary>
public sealed class TweenLocalRotate : TweenBase
{
    [Stored] public Vector3 endValue;
    [Stored] public RotateMode mode = RotateMode.Shortest;

    protected override Tween Do() => Transform.TurnLocallyTo(endValue, duration, mode);
}

/// <summary>Turns by Euler angles, on top of other turns.</summary>
public sealed class TweenBlendableLocalRotateBy : TweenBase
{
    [Stored] public Vector3 byValue;
    [Stored] public RotateMode mode = RotateMode.Shortest;

    protected override Tween Do() => Transform.BlendLocalTurn(byValue, duration, mode);
}

/// <summary>Shakes the rotation and returns.</summary>
public sealed class TweenPunchRotation : TweenBase
{
    [Stored] public Vector3 punch;
    [Stored] public int vibrato = 10;
    [Stored] public float elasticity = 1;

    protected override Tween Do() => Transform.PunchRotation(new Punch(punch, vibrato, elasticity), duration);
}

/// <summary>Shakes the rotation, on top of other turns.</summary>
public sealed class TweenBlendablePunchRotation : TweenBase
{
    [Stored] public Vector3 punch;
    [Stored] public int vibrato = 10;
    [Stored] public float elasticity = 1;

    protected override Tween Do() => Transform.BlendPunchRotation(new Punch(punch, vibrato, elasticity), duration);
}
