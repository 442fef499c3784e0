namespace Vela.Engine.Tweens;

/// <summary>A knock that swings back and forth, ever less, and ends where it began.</summary>
/// <param name="Strength">The offset at the peak of the first swing.</param>
/// <param name="Vibrato">Swings per second.</param>
/// <param name="Elasticity">How far it swings the opposite way: 0 not past the start, 1 in full.</param>
public readonly record struct Punch(Vector3 Strength, int Vibrato = 10, float Elasticity = 1)
{
    internal Vector3 OffsetAt(float progress, float duration)
    {
        float swings = Math.Max(MathF.Round(Vibrato * duration), 1);
        float phase = Math.Clamp(progress, 0, 1) * swings;
        float wave = float.SinPi(phase) * (1 - (MathF.Floor(phase) / swings));
        return Strength * (wave < 0 ? wave * Math.Clamp(Elasticity, 0, 1) : wave);
    }
}
