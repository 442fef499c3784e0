namespace Vela.Client.Sprites;

/// <summary>How a damage number moves, grows and fades. The curves run over the seconds since it appeared.</summary>
public abstract class DamageMotion
{
    public Curve AlphaCurve = DefaultAlphaCurve();
    public Curve ScaleCurve = DefaultScaleCurve();
    public Curve MoveCurve = DefaultMoveCurve();
    public float OffsetX;
    public float OffsetY;
    public float InitScale = 1.2f;

    // These three are only kept for the scripts.
    public float GapTime;
    public int SpriteGap;
    public int AlignType;

    /// <summary>The number's life in seconds.</summary>
    public float DurationTime = 3;

    internal static Curve DefaultScaleCurve() => Curve.Linear(0, 2, 1, 2);

    /// <summary>Stored data may have left a curve out.</summary>
    internal void FillInMissingCurves()
    {
        AlphaCurve ??= DefaultAlphaCurve();
        ScaleCurve ??= DefaultScaleCurve();
        MoveCurve ??= DefaultMoveCurve();
    }

    private static Curve DefaultAlphaCurve() => new(new(0, 1), new(0.5f, 1, OutSlope: -2), new(1, 0));

    private static Curve DefaultMoveCurve() => new(new CurveKey(0, 0), new CurveKey(1, 250, InSlope: -1));
}

/// <summary>A style of damage numbers that the scripts build at run time.</summary>
public sealed class DamageStyle : DamageMotion
{
    public DamageSpriteAtlasChar? atlas = new();
}

/// <summary>A style of damage numbers that is prepared in a <see cref="CSDamageStyleConfig"/>.</summary>
public sealed class CSDamageStyle : DamageMotion
{
    public CSSpriteAtlas? atlas;
}

/// <summary>The prepared styles of damage numbers.</summary>
public sealed class CSDamageStyleConfig : SettingsAsset
{
    [Stored] public CSDamageStyle?[] styles = [];
}
