/*
 * Builds tweens that write a material's colour or shader property: the "To" methods set absolute
 * values, so on one value the last to write wins, while BlendTint adds steps.
 */
namespace Vela.Engine.Tweens;

/// <summary>Tweens of a material's main colour and of its properties.</summary>
public static class MaterialTweens
{
    public static Tween TintTo(this Material target, Color color, float duration) =>
        Tween.Vector(target, () => target.Color.ToVector(), now => target.Color = Color.FromVector(now), color.ToVector(), duration);

    /// <summary>Adds only its change since the last frame, so that several on one material sum up.</summary>
    public static Tween BlendTint(this Material target, Color color, float duration) => new(target, duration, () =>
    {
        // Fixed when the tween first shows, so colour changes made later shift the result instead
        // of being overwritten.
        Color change = color - target.Color;
        float last = 0;
        return progress =>
        {
            // Going from progress 0.25 to 0.75 adds half the change. A new loop drops back towards
            // 0, which takes the change off again.
            target.Color += change * (progress - last);
            last = progress;
        };
    });

    public static Tween FadeTo(this Material target, float alpha, float duration) =>
        Tween.Float(target, () => target.Color.A, now => target.Color = target.Color with { A = now }, alpha, duration);

    public static Tween FloatTo(this Material target, string property, float value, float duration)
    {
        // Looked up once here, so the per-frame callbacks work with the id alone.
        int id = ShaderId.Of(property);
        return Tween.Float(target, () => target.GetFloat(id), now => target.SetFloat(id, now), value, duration);
    }

    public static Tween VectorTo(this Material target, string property, Vector4 value, float duration)
    {
        int id = ShaderId.Of(property);
        return Tween.Vector(target, () => target.GetVector(id), now => target.SetVector(id, now), value, duration);
    }
}
