namespace Vela.Engine.Maths;

/// <summary>The main thread's shared random numbers.</summary>
public static class RandomRange
{
    private static readonly Random Numbers = new();

    public static float Between(float min, float max) => min + (max - min) * Numbers.NextSingle();

    /// <summary>From <paramref name="min"/> up to, but without, <paramref name="max"/>.</summary>
    public static int Between(int min, int max) => max > min ? Numbers.Next(min, max) : min;
}
