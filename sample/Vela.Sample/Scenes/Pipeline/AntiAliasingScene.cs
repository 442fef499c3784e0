/*
 * Lays out ten thin white quads in two rows, each turned to its own angle, so that edge smoothing
 * can be compared across slopes. The keys step through the effect profile's modes and the
 * pipeline's multisampling.
 */
using Vela.Client.Pipeline;

namespace Vela.Sample.Scenes;

/// <summary>White bars on black, at slopes from nearly level to nearly upright.</summary>
public sealed class AntiAliasingScene : EffectScene
{
    private static readonly float[] Angles = [5, 20, 44, 70, 85, 95, 115, 136, 160, 174];

    public override string Name => "anti-aliasing";

    public override string Help => "A: none, FXAA, SMAA, high-quality FXAA. Q: SMAA quality. M: multisampling.";

    protected override void Furnish(KeySwitches switches)
    {
        Profile.aaSetting = AASetting.SMAA;
        Material white = Props.Paint(Color.White);
        for (int i = 0; i < Angles.Length; i++)
        {
            // Five columns, 2.4 apart, from x = -4.8 to 4.8. Index 7 gives column 0 of the lower
            // row, and an eleventh angle would land on top of index 5.
            var centre = new Vector3((i % 5 - 2) * 2.4f, i < 5 ? 1.6f : -1.6f, 0);
            Props.Place(Shapes.Quad(), white, centre, new Vector3(2.1f, 0.4f, 1)).Transform.Rotate(new Vector3(0, 0, Angles[i]));
        }

        switches
            .On(Key.A, "Anti-aliasing", () => Profile.aaSetting = KeySwitches.Next(Profile.aaSetting))
            .On(Key.Q, "SMAA quality", () => Profile.antialiasingQuality = KeySwitches.Next(Profile.antialiasingQuality))
            .On(Key.M, "Multisampling", () => Settings.msaaQuality = KeySwitches.Next(Settings.msaaQuality));
    }
}
