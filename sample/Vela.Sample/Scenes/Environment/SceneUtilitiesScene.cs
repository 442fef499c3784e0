using Vela.Client.Scenery;
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>
/// Two small scene utilities: a figure whose shadow is a second material that flattens it onto the ground, and two
/// overlapping panes of glass whose draw order a sorting-order shift turns round, so the farther one shows on top.
/// </summary>
public sealed class SceneUtilitiesScene : LitScene
{
    public static readonly Vector3 FigurePlace = new(-2, 1, 0);

    /// <summary>Where the sun's light, in which the figure's shadow falls, comes from.</summary>
    public static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.6f, -1, 0.4f));

    /// <summary>The middle of the area in which the two panes overlap.</summary>
    public static readonly Vector3 Overlap = new(2.3f, 1.3f, 0);

    public static readonly Color NearPaint = new(0.9f, 0.15f, 0.1f, 0.9f), FarPaint = new(0.1f, 0.3f, 0.95f, 0.9f);

    public override string Name => "scene-utilities";

    public override string Help => "S: shift the far pane's sorting order above the near one's, or not. H: the figure's shadow material on or off.";

    protected override bool TurnsByArrowKeys => false;

    public ShadowController Figure { get; private set; } = null!;

    public RendererSortingOrder Shift { get; private set; } = null!;

    /// <summary>Where the shadow of the figure's centre lies on the ground.</summary>
    public static Vector3 ShadowOfFigure => FigurePlace - (LightDirection * (FigurePlace.Y / LightDirection.Y));

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(0, 4, -8), new Vector3(0, 0.8f, 0));
        Sun.Transform.Rotation = Rotations.LookAlong(LightDirection);
        Material shadow = PlanarShadow();
        Figure = FigureWithShadowSlot();
        Figure.AddShadow(shadow);
        Shift = Panes();

        bool hasShadow = true;
        KeySwitches.Create()
            .On(Key.S, "Far pane shifted", () => Shift.Enabled ^= true)
            .On(Key.H, "Shadow", () =>
            {
                hasShadow = !hasShadow;
                Action change = hasShadow ? () => Figure.AddShadow(shadow) : Figure.RemoveShadow;
                change();
                return hasShadow;
            });
    }

    private static Material PlanarShadow()
    {
        var shadow = new Material(Shader.Require("Sample/PlanarShadow")) { Name = "Shadow" };
        shadow.SetVector("_ShadowLightDirection", new Vector4(LightDirection, 0));
        return shadow;
    }

    /// <summary>A skinned box without bones, so drawn rigid, that casts no map shadow: its shadow is its material.</summary>
    private static ShadowController FigureWithShadowSlot()
    {
        var holder = new SceneObject("Figure") { Transform = { Position = FigurePlace } };
        var body = new SceneObject("Body");
        body.Transform.SetParent(holder.Transform, keepWorldPlacement: false);
        body.Transform.LocalScale = new Vector3(0.8f, 2, 0.8f);
        SkinnedRenderer mesh = body.AddComponent<SkinnedRenderer>();
        (mesh.SharedMesh, mesh.SharedMaterial, mesh.CastsShadows) = (Shapes.Cube(), Lit(new Color(0.9f, 0.6f, 0.3f)), false);

        ShadowController controller = holder.AddComponent<ShadowController>();
        controller.skinnedMeshes = [mesh];
        return controller;
    }

    private static RendererSortingOrder Panes()
    {
        Props.Square(Props.Paint(NearPaint, Props.Glass), Overlap + new Vector3(-0.4f, -0.3f, 0), 1.4f);
        var far = new SceneObject("Far pane");
        SceneObject pane = Props.Square(Props.Paint(FarPaint, Props.Glass), Overlap + new Vector3(0.4f, 0.3f, 1), 1.6f);
        pane.Transform.SetParent(far.Transform, keepWorldPlacement: true);
        RendererSortingOrder shift = far.AddComponent<RendererSortingOrder>();
        shift.m_ChangeSortingOrder = 10;
        return shift;
    }
}
