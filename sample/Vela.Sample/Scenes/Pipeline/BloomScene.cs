namespace Vela.Sample.Scenes;

/// <summary>A glowing and a dull sphere, and heat haze over part of a checker board.</summary>
public sealed class BloomScene : EffectScene
{
    public override string Name => "bloom";

    public override string Help => "Only the bright sphere has a halo; haze ripples the board. B: bloom, D: distortion.";

    protected override void Furnish(KeySwitches switches)
    {
        Profile.bloomEnable = true;
        Profile.bloomTint = new Color(1f, 0.6f, 0.3f);
        Profile.distortStrength = 0.015f;

        Props.Place(Shapes.Sphere(), Props.Glow(Color.White, intensity: 8), new Vector3(-4, 1.5f, 0), Vector3.One);
        Props.Place(Shapes.Sphere(), Props.Paint(Props.MiddleGrey), new Vector3(-1, -2, 0), Vector3.One);

        Props.Square(Props.Picture(Props.Checker(10, Props.MiddleGrey, Color.Black)), new Vector3(3, 0, 0), side: 5);
        Props.Square(new Material(Shader.Require("Kes/Standard/Distortion")) { MainTexture = SoftPatch() }, new Vector3(3, 1, -0.01f), side: 2);

        switches
            .On(Key.B, "Bloom", () => Settings.QualityEnableBloom ^= true)
            .On(Key.D, "Distortion", () => Settings.QualityEnableDistortion ^= true);
    }

    /// <summary>Opaque in the middle and clear well before the edges, so that the haze fades out instead of ending in a seam.</summary>
    private static Texture SoftPatch() => Props.Pattern(
        side: 64,
        (u, v) =>
        {
            float fromMiddle = 2 * Vector2.Distance(new Vector2(u, v), new Vector2(0.5f));
            float strength = 1 - MathF.Min(fromMiddle, 1);
            return new Color(1, 1, 1, strength * strength * (3 - (2 * strength)));
        },
        isSrgb: false);
}
