namespace Vela.Engine.Graphics;

/// <summary>A value that each particle picks at random between two bounds when it is born.</summary>
public record struct ParticleRange(float Min, float Max)
{
    public float Min = Min;
    public float Max = Max;

    /// <summary>The same value for every particle.</summary>
    public ParticleRange(float value)
        : this(value, value)
    {
    }

    internal readonly float Pick(Random random) => Min + ((Max - Min) * random.NextSingle());
}
