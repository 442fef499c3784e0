namespace Vela.Engine.Graphics;

/// <summary>One level of drawing quality.</summary>
/// <param name="PixelLightCount">The most lights that a camera lights its scene with.</param>
/// <param name="LodBias">Stretches the reach of the detail levels: above 1 keeps detail further away.</param>
/// <param name="MaximumLodLevel">The most detailed level that is ever used; 0 for the most detailed of all.</param>
public sealed record QualityLevel(string Name, int PixelLightCount, float LodBias, int MaximumLodLevel);

/// <summary>The levels of drawing quality that a player can choose from, and the one in force.</summary>
public static class QualitySettings
{
    private const int DefaultLevel = 5;

    private static readonly QualityLevel[] Levels =
    [
        new("Very Low", 2, 0.3f, 1),
        new("Low", 4, 0.4f, 1),
        new("Medium", 8, 0.7f, 0),
        new("High", 16, 0.85f, 0),
        new("Very High", 24, 1f, 0),
        new("Ultra", 32, 1f, 0),
    ];

    static QualitySettings() => EngineSession.Ended += () => Level = DefaultLevel;

    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(Levels, level => level.Name);

    /// <summary>The index of the level in force.</summary>
    public static int Level { get; private set; } = DefaultLevel;

    public static QualityLevel Current => Levels[Level];

    /// <summary>Puts a level in force from the next frame on.</summary>
    /// <param name="applyExpensiveChanges">
    /// Whether changes that would hold up a frame may be made. Every setting of these levels is cheap to change, so all
    /// of them always apply.
    /// </param>
    /// <exception cref="ArgumentOutOfRangeException">There is no such level.</exception>
    public static void SetQualityLevel(int level, bool applyExpensiveChanges = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(level, Levels.Length);
        Level = level;
    }
}
