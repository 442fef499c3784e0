/*
 * Generates a tiling cloud texture and hands it to the effect profile, which casts it as moving
 * shadows on a large green floor. The keys toggle the effect, stop the clock, change the
 * projection and slide the camera, to show how the shadows behave under each.
 */
namespace Vela.Sample.Scenes;

/// <summary>Cloud shadows drifting over a plain.</summary>
public sealed class CloudShadowScene : EffectScene
{
    public override string Name => "cloud-shadows";

    public override string Help => "C: clouds, P: pause, O: orthographic camera, left and right arrows: move sideways.";

    protected override void Furnish(KeySwitches switches)
    {
        Profile.cloudShadowEnable = true;
        Profile.cloudShadowTex = Props.Pattern(64, Clouds, isSrgb: false);
        // The scrolling coordinates run past the texture's edge, so it has to repeat.
        Profile.cloudShadowTex.Wrap = TextureWrap.Repeat;
        Profile.cloudShadowUVTiling = new Vector2(0.05f);
        Profile.cloudShadowUVSpeed = new Vector2(0.1f, 0);
        Profile.cloudShadowIntensity = 0.8f;

        Camera.Transform.Position = new Vector3(0, 10, -20);
        Camera.Transform.LookAt(Vector3.Zero);
        (Camera.Far, Camera.OrthographicSize, Camera.BackgroundColor) = (100, 10, new Color(0.5f, 0.7f, 1f));
        Props.Place(Shapes.Floor(), Props.Paint(new Color(0.5f, 0.8f, 0.4f)), Vector3.Zero, new Vector3(80));

        // The pause key swaps a time scale of 1 for 0 and back.
        switches
            .On(Key.C, "Clouds", () => Profile.cloudShadowEnable ^= true)
            .On(Key.P, "Time scale", () => Clock.TimeScale = 1 - Clock.TimeScale)
            .On(Key.O, "Orthographic", () => Camera.IsOrthographic ^= true)
            .On(Key.Left, "Camera", () => Camera.Transform.Position -= Vector3.UnitX)
            .On(Key.Right, "Camera", () => Camera.Transform.Position += Vector3.UnitX);
    }

    /// <summary>Whole waves only, so that the texture tiles.</summary>
    private static Color Clouds(float u, float v)
    {
        // Whole-number arguments complete full cycles as u or v goes from 0 to 1, so opposite
        // edges match.
        float Wave(int alongU, int alongV) => MathF.Sin(MathF.Tau * (alongU * u + alongV * v));

        // The sum can reach below 0 and above 1, and clamping makes flat clear and covered areas.
        // With v = 0, u = 0.25 gives 1.3, so 1, and u = 0.75 gives -1.3, so 0.
        float cover = Scalar.Clamp01(Wave(1, 0) + Wave(0, 1) + 0.5f * Wave(2, -1) + 0.3f * Wave(1, 3));
        return new Color(cover, cover, cover);
    }
}
