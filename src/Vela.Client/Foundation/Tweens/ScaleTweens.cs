namespace VelaFramework;

/// <summary>Grows or shrinks to a local scale.</summary>
public sealed class TweenScale : TweenBase
{
    [Stored] public Vector3 endValue = Vector3.One;

    protected override Tween Do() => Transform.ScaleTo(endValue, duration);
}

/// <summary>Adds to the local scale, on top of other changes.</summary>
public sealed class TweenBlendableScaleBy : TweenBase
{
    [Stored] public Vector3 byValue = Vector3.One;

    protected override Tween Do() => Transform.BlendScale(byValue, duration);
}

/// <summary>Shakes the scale and returns.</summary>
public sealed class TweenPunchScale : TweenBase
{
    [Stored] public Vector3 punch;
    [Stored] public int vibrato = 10;
    [Stored] public float elasticity = 1;

    protected override Tween Do() => Transform.PunchScale(new Punch(punch, vibrato, elasticity), duration);
}
