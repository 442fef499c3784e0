namespace Vela.Sample.Art;

/// <summary>A pose of the puppet. Angles are degrees forward from hanging straight down.</summary>
/// <param name="Bounce">The pixels by which the body is lifted.</param>
/// <param name="Stride">The right leg's angle. The left leg does the opposite, and the left arm the same.</param>
/// <param name="SwordArm">The right arm's angle.</param>
/// <param name="Blade">The sword's angle.</param>
/// <param name="Lean">The pixels by which the shoulders are ahead of the hips.</param>
internal readonly record struct Stance(float Bounce, float Stride, float SwordArm, float Blade, float Lean)
{
    /// <summary>The sword arm through a blow: up behind the head, down fast, and back to rest.</summary>
    private static readonly Curve Swing = new(new(0f, 20f), new(0.3f, 165f), new(0.55f, 45f), new(1f, 20f));

    // Each takes the part of its cycle that has passed, from 0 to 1.
    public static Stance Standing(float phase) => new(0.8f * MathF.Sin(phase * MathF.Tau), 0f, 20f, 125f, 0f);

    public static Stance Running(float phase)
    {
        float swing = MathF.Sin(phase * MathF.Tau);
        return new Stance(2.5f * MathF.Abs(swing), 42f * swing, 20f - 28f * swing, 125f - 18f * swing, 3f);
    }

    public static Stance Attacking(float phase)
    {
        float arm = Swing.Evaluate(phase), lunge = MathF.Max(0f, -MathF.Sin((phase + 0.2f) * MathF.Tau));
        return new Stance(-2f * lunge, 28f * lunge, arm, 115f + arm * 0.55f - 60f * lunge, 6f * lunge);
    }
}
