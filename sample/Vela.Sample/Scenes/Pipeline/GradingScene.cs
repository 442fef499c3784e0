/*
 * Shows a hue ramp and a row of patches as test colours for the grading controls. Three of the
 * patches are grey or glowing white in the scene, and the last two sit on the HUD and UI layers
 * for comparison. The gain and curve values are prepared up front, and the keys then flip or step
 * each control.
 */
using Vela.Client.Pipeline;

namespace Vela.Sample.Scenes;

/// <summary>A colour ramp, a grey patch and two patches brighter than white, under each grading control.</summary>
public sealed class GradingScene : EffectScene
{
    public override string Name => "grading";

    public override string Help => "E: exposure, W: warm gain, N: negative curve, T: tonemapping, G: grey scene.";

    protected override void Furnish(KeySwitches switches)
    {
        Profile.gain = new Vector4(1f, 0.8f, 0.8f, 0f);
        // A straight line from (0, 1) to (1, 0) with slope -1 at both ends, so an input of 0.25
        // becomes 0.75.
        Profile.colorCurves.master = new TextureCurve([new(0, 1, -1, -1), new(1, 0, -1, -1)], 0, loop: false, Vector2.UnitY);

        Props.Place(Shapes.Quad(), Props.Picture(Props.Pattern(64, Ramp)), new Vector3(0, 1.2f, 0), new Vector3(11, 3.6f, 1));
        Props.Square(Props.Paint(Props.MiddleGrey), new Vector3(-4, -2, 0), side: 1.8f);
        Props.Square(Props.Glow(Color.White, intensity: 1.5f), new Vector3(-2, -2, 0), side: 1.8f);
        Props.Square(Props.Glow(Color.White, intensity: 4), new Vector3(0, -2, 0), side: 1.8f);
        Props.Square(Props.Paint(Color.Green, Props.Glass), new Vector3(2, -2, 0), side: 1.8f, Props.HudLayer);
        Props.Square(Props.Paint(Color.Red, Props.Glass), new Vector3(4, -2, 0), side: 1.8f, Layers.Ui);

        // Exposure flips between 0 and 1 if it starts at either. The curve key toggles only the
        // lowest bit of the flag.
        switches
            .On(Key.E, "Exposure", () => Profile.exposure = 1 - Profile.exposure)
            .On(Key.W, "Warm gain", () => Profile.useGain ^= true)
            .On(Key.N, "Negative", () => Profile.colorCurves.activeFlag ^= 1)
            .On(Key.T, "Tonemapping", () => Settings.tonemapMode = KeySwitches.Next(Settings.tonemapMode))
            .On(Key.G, "Grey scene", () => Profile.isSceneGray ^= true);
    }

    /// <summary>Every hue from left to right, between black at the bottom and white at the top.</summary>
    private static Color Ramp(float u, float v)
    {
        // At u = 0 red is 1.5, clamped to 1, and the others are 0. At u = 1/6 red and green are
        // both 1, which makes yellow.
        float Channel(float peak) => Scalar.Clamp01(0.5f + MathF.Cos(MathF.Tau * (u - peak)));

        var hue = new Color(Channel(0f), Channel(1f / 3), Channel(2f / 3));
        // Both halves give the pure hue at v = 0.5, so the ramp has no seam.
        return v < 0.5f ? Color.Lerp(Color.Black, hue, 2 * v) : Color.Lerp(hue, Color.White, 2 * v - 1);
    }
}
