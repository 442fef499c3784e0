/*
 * Keeps eight stored grading curves and, beside each, a private neutral one that is not stored. A
 * property returns the stored curve while its bit of the flag is set and the neutral one
 * otherwise, so LutBuilder has a strip to bind for all eight. Switching a bit does not redraw the
 * grading table by itself; DrawColorAdjustPass does that when the table is new or the frame state
 * asks for it.
 */
namespace Vela.Client.Pipeline;

/// <summary>The grading curves of a profile. Each counts only while its bit of <see cref="activeFlag"/> is set.</summary>
public sealed class ColorCurves
{
    private const float Neutral = 0.5f;

    /// <summary>From bit 0: master, red, green, blue, hue by hue, saturation by hue, by saturation, by luminance.</summary>
    [Stored] public int activeFlag;

    [Stored] public TextureCurve master = Identity();
    [Stored] public TextureCurve red = Identity();
    [Stored] public TextureCurve green = Identity();
    [Stored] public TextureCurve blue = Identity();
    [Stored] public TextureCurve hueVsHue = Flat(loop: true);
    [Stored] public TextureCurve hueVsSat = Flat(loop: true);
    [Stored] public TextureCurve satVsSat = Flat(loop: false);
    [Stored] public TextureCurve lumVsSat = Flat(loop: false);

    private readonly TextureCurve defaultMaster = Identity();
    private readonly TextureCurve defaultRed = Identity();
    private readonly TextureCurve defaultGreen = Identity();
    private readonly TextureCurve defaultBlue = Identity();
    private readonly TextureCurve defaultHueVsHue = Flat(loop: true);
    private readonly TextureCurve defaultHueVsSat = Flat(loop: true);
    private readonly TextureCurve defaultSatVsSat = Flat(loop: false);
    private readonly TextureCurve defaultLumVsSat = Flat(loop: false);

    public TextureCurve Master => IsActive(0) ? master : defaultMaster;

    public TextureCurve Red => IsActive(1) ? red : defaultRed;

    public TextureCurve Green => IsActive(2) ? green : defaultGreen;

    public TextureCurve Blue => IsActive(3) ? blue : defaultBlue;

    public TextureCurve HueVsHue => IsActive(4) ? hueVsHue : defaultHueVsHue;

    public TextureCurve HueVsSat => IsActive(5) ? hueVsSat : defaultHueVsSat;

    public TextureCurve SatVsSat => IsActive(6) ? satVsSat : defaultSatVsSat;

    public TextureCurve LumVsSat => IsActive(7) ? lumVsSat : defaultLumVsSat;

    /// <summary>
    /// Keys at (0, 0) and (1, 1) with slopes of 1 give the input back, so 0.25 stays 0.25.
    /// </summary>
    private static TextureCurve Identity() => new([new(0f, 0f, 1f, 1f), new(1f, 1f, 1f, 1f)], 0f, loop: false, Vector2.UnitY);

    /// <summary>
    /// Without keys, Evaluate returns the zero value, 0.5, at any time. The loop flag matters only
    /// once a curve has two or more keys; the bounds' length of 1 then makes it repeat after 1.
    /// </summary>
    private static TextureCurve Flat(bool loop) => new([], Neutral, loop, Vector2.UnitY);

    /// <summary>
    /// A flag of 5 has bits 0 and 2 set, so master and green count and the other six stay neutral.
    /// </summary>
    private bool IsActive(int bit) => (activeFlag & (1 << bit)) != 0;
}
