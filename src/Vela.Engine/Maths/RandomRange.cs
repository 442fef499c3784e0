namespace Vela.Engine.Maths;

/// <summary>The main thread's shared random numbers.</summary>
public static class RandomRange
{
    private static Random _random = new();

    /// <summary>Makes the numbers that follow repeatable.</summary>
    public static void Seed(int seed) => _random = new Random(seed);

    public static float Between(float min, float max) => min + (max - min) * _random.NextSingle();

    /// <summary>From <paramref name="min"/> up to, but without, <paramref name="max"/>.</summary>
    public static int Between(int min, int max) => max > min ? _random.Next(min, max) : min;
}
