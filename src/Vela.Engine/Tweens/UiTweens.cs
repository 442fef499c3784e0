/*
 * Fades a graphic by replacing only its alpha, so other colour changes made meanwhile survive.
 */
namespace Vela.Engine.Tweens;

/// <summary>Tweens of UI graphics.</summary>
public static class UiTweens
{
    public static Tween FadeTo(this UiGraphic target, float alpha, float duration) =>
        Tween.Float(target, () => target.Color.A, now => target.Color = target.Color with { A = now }, alpha, duration);
}
