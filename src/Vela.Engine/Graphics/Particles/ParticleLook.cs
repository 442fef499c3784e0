/*
 * Derives colour and width from the particle's life fraction on each call and stores nothing back,
 * so the birth width stays unscaled.
 */
namespace Vela.Engine.Graphics;

/// <summary>How a particle's colour and width follow its age.</summary>
internal readonly record struct ParticleLook(Color StartColor, Gradient? ColorOverLifetime, Curve? SizeOverLifetime)
{
    public (Color Color, float Size) At(in Particle particle)
    {
        float life = particle.LifeFraction;
        Color color = ColorOverLifetime is { } gradient ? StartColor * gradient.Evaluate(life) : StartColor;
        // Without a curve the factor is 1; a curve value of 0.5 turns width 2 into 1.
        float size = particle.Size * (SizeOverLifetime?.Evaluate(life) ?? 1);
        return (color, size);
    }
}
