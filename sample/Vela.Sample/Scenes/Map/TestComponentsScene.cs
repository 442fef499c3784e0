/*
 * Sets out a lawn, a line grid, three hexagons, a tinted ball and a walking body, so that client
 * components can be tried by hand. Furnish builds it all and leaves later behaviour to the
 * components it adds; the hexagons answer the pointer through the callbacks set in AddHexagon. The
 * public transforms are null until Furnish has run.
 */
using Vela.Client.Map;
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>The components that developers place by hand to try a scene.</summary>
public sealed class TestComponentsScene : YardScene
{
    public static Color32 HexColor => new(142, 107, 176);

    public Transform Body { get; private set; } = null!;

    public Transform Hexagon { get; private set; } = null!;

    public Transform TintedBall { get; private set; } = null!;

    public override string Name => "test-components";

    public override string Help => "WASD walks the red body and a right drag orbits it. Point at a hexagon, and press it.";

    protected override void Furnish()
    {
        Lawn(Vector3.Zero, side: 60f);
        PlaceCamera(new Vector3(0f, 6f, -10f), Vector3.Zero);
        AddGrid();
        Hexagon = AddHexagon(-3, -1);
        AddHexagon(-3, 0);
        AddHexagon(-4, 0);

        var tintable = new Material(Shader.Require("Sample/Tinted"));
        TintedBall = Props.Place(Shapes.Sphere(), tintable, new Vector3(4f, 0.8f, -2f), new Vector3(1.5f))
            .AddComponent<Test007>().Transform;

        Body = Props.Place(Shapes.Sphere(), Lit(new Color32(217, 87, 74)), new Vector3(0f, 0.6f, -2f), Vector3.One).Transform;
        Body.SceneObject.AddComponent<CharacterMotor>().Height = 1f;
        Body.SceneObject.AddComponent<MainPlayerMoveTest>();
    }

    private static void AddGrid()
    {
        // Unless it is raised, the grid starts 16.8 units below the origin.
        const float PixelsToTheGround = 16.8f * 320f;
        // The constant comes to 5376 pixels, which lifts the grid by the 16.8 units that it would
        // otherwise start below the origin.
        DrawCell grid = new SceneObject("Grid").AddComponent<DrawCell>();
        (grid.MaxHorizontalCount, grid.MaxVerticalCount, grid.chart_value_y, grid.IsShowCell) = (24, 24, PixelsToTheGround, true);
        grid.CreateLineMaterial();
    }

    private static Transform AddHexagon(int x, int y)
    {
        var hexagon = new SceneObject("Hexagon") { Transform = { Position = VelaHexMetrics.GetPos(x, y) + new Vector3(0f, 0.1f, -2f) } };
        hexagon.Transform.LocalScale = new Vector3(0.95f);
        hexagon.AddComponent<VelaHexCell>();
        // The renderer and the handlers below share this one material, so setting its colour
        // repaints the hexagon without touching the renderer again.
        Material paint = Props.Paint(HexColor);
        hexagon.AddComponent<MeshRenderer>().SharedMaterial = paint;

        MouseAction mouse = hexagon.AddComponent<MouseAction>();
        mouse.MouseEnter = () => paint.Color = Color.White;
        mouse.MouseDown = () => paint.Color = Color.Yellow;
        // Release and exit share a handler, so a hexagon that the pointer leaves while pressed
        // does not stay yellow.
        mouse.MouseUp = mouse.MouseExit = () => paint.Color = HexColor;
        return hexagon.Transform;
    }
}
