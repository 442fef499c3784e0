/*
 * Places opaque, outlined, transparent, refracting, HUD and UI objects before one camera with a
 * skybox. AddOpaque covers the cases that depth decides, and AddTransparent overlaps glass squares
 * whose creation order or distance contradicts the order they must be drawn in. A wrong pass order
 * therefore shows as a wrong colour in an overlap.
 */
using Vela.Client.Pipeline;

namespace Vela.Sample.Scenes;

/// <summary>Something for each geometry pass of the pipeline, placed so that the order of the passes shows.</summary>
public sealed class DrawOrderScene : SampleScene
{
    public override string Name => "draw-order";

    public override string Help => "Opaque, outline, sky, glass, lens, HUD and UI, each in its turn. Z: depth pre-pass.";

    public override void Build()
    {
        Camera camera = Props.Camera("Camera", new Vector3(0, 0, -6));
        camera.ClearMode = ClearMode.Skybox;
        // The refraction sphere at the end of AddTransparent needs the colours already drawn
        // behind it.
        camera.SceneObject.AddComponent<CameraEffectSetting>().needColorCopy = true;
        SceneLighting.Skybox = new Material(Shader.Require("Kes/Standard/Skybox"));

        AddOpaque();
        AddTransparent();

        KesRenderPipelineAsset settings = KesRenderPipeline.asset!;
        KeySwitches.Create().On(Key.Z, "Depth pre-pass", () => settings.EnablePreZ ^= true);
    }

    private static void AddOpaque()
    {
        Props.Square(Props.Picture(Props.FourCorners()), new Vector3(-4, 2, 0), side: 2);
        Props.Square(Props.Paint(Props.MiddleGrey), new Vector3(-1.5f, 2, 0), side: 2);
        // Spans z from -0.75 to -0.25, wholly in front of the grey square at 0.
        Props.Place(Shapes.Cube(), Props.Paint(Color.Magenta), new Vector3(-1.5f, 2, -0.5f), new Vector3(0.5f));
        // Turned half round, so the camera faces its back, and it shows only if back faces are
        // drawn.
        Props.Square(Props.Paint(Color.Red), new Vector3(1, 2, 0)).Transform.Rotate(new Vector3(0, 180, 0));

        Material figure = Props.Paint(Color.Cyan, "Kes/Standard/UnlitOutlined");
        figure.SetFloat("_OutlineWidth", 0.2f);
        Props.Place(Shapes.Sphere(), figure, new Vector3(0, -2, 0), new Vector3(1.6f));

        Props.Square(Props.Picture(Props.Checker(4, Color.White, Color.Black)), new Vector3(3.5f, 2, 0), side: 2);
    }

    // Of each overlapping pair, the one that must come last is made first and, where the layer decides, lies farther.
    private static void AddTransparent()
    {
        Props.Square(Props.Paint(Color.Black), new Vector3(-3.5f, -1.5f, 0.2f), side: 3);
        // Blue is made before red but is nearer (z 0 against 0.1), so it must blend last. They
        // overlap from x = -3.9 to -3.1, over the black backing.
        Props.Square(Props.Paint(Color.Blue with { A = 0.5f }, Props.Glass), new Vector3(-3.1f, -1.5f, 0), side: 1.6f);
        Props.Square(Props.Paint(Color.Red with { A = 0.5f }, Props.Glass), new Vector3(-3.9f, -1.5f, 0.1f), side: 1.6f);

        // Sorting by distance alone would draw yellow first and white last. The layers demand the
        // reverse: white, then the HUD's green, then the UI's yellow on top.
        Props.Square(Props.Paint(Color.Yellow, Props.Glass), new Vector3(4.4f, -1.5f, 0.2f), side: 1.4f, Layers.Ui);
        Props.Square(Props.Paint(Color.Green, Props.Glass), new Vector3(3.4f, -1.5f, 0.1f), side: 1.6f, Props.HudLayer);
        Props.Square(Props.Paint(Color.White, Props.Glass), new Vector3(2.4f, -1.5f, 0), side: 1.8f);

        Props.Place(Shapes.Sphere(), Props.Paint(Color.Cyan, "Kes/Standard/Refraction"), new Vector3(3.2f, 1.8f, -0.6f), Vector3.One);
    }
}
