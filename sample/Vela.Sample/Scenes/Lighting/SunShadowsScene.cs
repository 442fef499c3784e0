/*
 * Lines up 14 pillars along z, from 0 to 78, beside a tall tower and a glossy sphere, to show sun
 * shadows near and far. S changes the pipeline asset itself, while D changes only an override
 * component on this scene's camera.
 */
using Vela.Client.Pipeline;

namespace Vela.Sample.Scenes;

/// <summary>A row of pillars that runs past the shadow distance, and a tower out of view that casts all the same.</summary>
public sealed class SunShadowsScene : LitScene
{
    public override string Name => "sun-shadows";

    public override string Help =>
        "Pillars in the sun. T turns the sun, S switches soft edges, D the shadows; the arrows look around.";

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(0, 5, -7), new Vector3(0, 0, 3));
        (Mesh cube, Material stone) = (Shapes.Cube(), Lit(new Color(0.8f, 0.5f, 0.35f)));
        for (int index = 0; index < 14; index++)
        {
            Props.Place(cube, stone, new Vector3(-2, 1.5f, index * 6), new Vector3(1, 3, 1));
        }

        // The inherited sun shines toward +x at 45 degrees, so this tower, 24 high at x -20,
        // throws its shadow as far as x 4, across the pillars' line.
        Props.Place(cube, stone, new Vector3(-20, 12, -2), new Vector3(1, 24, 0.6f));
        Material brass = Lit(new Color(0.9f, 0.75f, 0.3f));
        brass.SetFloat("_Smoothness", 0.6f);
        Props.Place(Shapes.Sphere(), brass, new Vector3(4, 1, 4), new Vector3(2));

        CameraPostProcess overrides = Camera.SceneObject.AddComponent<CameraPostProcess>();
        KeySwitches.Create()
            .On(Key.T, "Sun", () => Sun.Transform.EulerAngles += new Vector3(0, 15, 0))
            .On(Key.S, "Soft shadows", () => KesRenderPipeline.asset!.softShadow ^= true)
            .On(Key.D, "Shadows off", () => overrides.disableShadowMap ^= true);
    }
}
