namespace Vela.Client.Models;

/// <summary>Animates a light's range, intensity and colour, each from its initial value and a curve or gradient.</summary>
public sealed class CustomPlayLight : CurveEffectPlayer
{
    /// <summary>The light to drive; it must be set when a channel is open.</summary>
    [Stored] public Light? m_light;

    [Stored] public bool isOpenRange;
    [Stored] public float initRange;
    [Stored] public Curve valuesRange = EffectCurves.Constant(0);

    [Stored] public bool isOpenIntensity;
    [Stored] public float initIntensity;
    [Stored] public Curve valuesIntensity = EffectCurves.Constant(0);

    [Stored] public bool isOpenColor;
    [Stored] public Color initColor = Color.White;
    [Stored] public Gradient valuesColor = new();

    protected override bool PassesStopping => false;

    public override void OnStart()
    {
        if (!isStart && m_light.OrNull() == null && (isOpenRange || isOpenIntensity || isOpenColor))
        {
            Log.Warning($"The light effect \"{Name}\" has no light to play on.");
        }

        base.OnStart();
    }

    protected override void SetValue(float time, bool stopping)
    {
        if (m_light.OrNull() is not { } light)
        {
            return;
        }

        if (isOpenRange)
        {
            light.Range = initRange + valuesRange.Evaluate(time);
        }

        if (isOpenIntensity)
        {
            light.Intensity = initIntensity + valuesIntensity.Evaluate(time);
        }

        if (isOpenColor)
        {
            light.Color = initColor * valuesColor.Evaluate(time);
        }
    }
}
