using Vela.Client.Models;
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>
/// A crowd of the glTF figure drawn instanced from clips baked into a texture. Each figure starts its clip at its own
/// time, and every few seconds the whole crowd cross-fades to the other clip.
/// </summary>
public class GpuCrowdScene : LitScene
{
    public const int Columns = 12;
    public const int Rows = 8;
    public const float Spacing = 1.4f;
    public const float ChangeSeconds = 4.5f;
    private const string FigurePath = "Models/Figure.glb";
    private const int BakeFps = 30;

    public GpuCrowdScene()
        : this(Columns, Rows)
    {
    }

    protected GpuCrowdScene(int columns, int rows)
    {
        CrowdColumns = columns;
        CrowdRows = rows;
    }

    public override string Name => "gpu-crowd";

    public override string Help => $"{CrowdColumns * CrowdRows} figures posed from baked clips and drawn instanced. C cross-fades them now.";

    public int CrowdColumns { get; }

    public int CrowdRows { get; }

    public GPUAnimatorControllerTest Crowd { get; private set; } = null!;

    /// <summary>Where figure (column, row) of the standard crowd stands; row 0 is nearest the camera.</summary>
    public static Vector3 PlaceOf(int column, int row) => PlaceOf(column, row, Columns);

    private static Vector3 PlaceOf(int column, int row, int columns) => new((column - ((columns - 1) / 2f)) * Spacing, 0, row * Spacing);

    /// <summary>How far into its clip figure (column, row) starts.</summary>
    public static float StartOf(int column, int row) => ((column * 7) + (row * 3)) % 30 / 10f;

    public override void WriteContent(ContentFolder content) => content.Write(FigurePath, FigureArt.CreateGlb());

    protected override void Furnish()
    {
        Sun.Transform.EulerAngles = new Vector3(45, 30, 0);
        PlaceCamera();
        AddGround();

        SceneObject figure = ResourceManager.Instantiate(FigurePath)!;
        SkinningAnimationConfig baked = SkinningAnimationBaker.Bake(figure, ["Bow", "Wave"], BakeFps);

        // The figure stays, hidden: its materials' textures go with it.
        figure.IsActive = false;

        var holder = new SceneObject("Crowd") { IsActive = false };
        Crowd = holder.AddComponent<GPUAnimatorControllerTest>();
        (Crowd.skinningAnimationConfig, Crowd.mainCamera, Crowd.instanceCount) = (baked, Camera, CrowdColumns * CrowdRows);
        holder.AddComponent<CrowdLayout>().Columns = CrowdColumns;
        holder.IsActive = true;

        KeySwitches.Create().On(Key.C, "Cross-fade", () => { Crowd.Change(); return Crowd.animatorTest; });
    }

    /// <summary>Frames the crowd from the front; the standard one fills the view.</summary>
    protected virtual void PlaceCamera()
    {
        Camera.FieldOfView = 40;
        PlaceCamera(new Vector3(0, 3.2f, -6), new Vector3(0, 0.8f, 4));
    }

    private void AddGround()
    {
        // A margin of ground round the crowd, whatever its size.
        const float Margin = 9;
        Vector3 farCorner = PlaceOf(CrowdColumns - 1, CrowdRows - 1, CrowdColumns);
        var size = new Vector3((2 * farCorner.X) + (2 * Margin), 0.1f, farCorner.Z + (2 * Margin));
        // A centimetre above the stage's floor, so that the two never fight over the far pixels.
        Props.Place(Shapes.Cube(), Lit(new Color(0.35f, 0.45f, 0.3f)), new Vector3(0, -0.04f, farCorner.Z / 2), size);
    }

    /// <summary>Stands the crowd in rows facing the camera, each figure at its own time, and cross-fades it now and then.</summary>
    private sealed class CrowdLayout : Behaviour
    {
        private const float Heading = 180;

        private bool _isArranged;

        public int Columns { get; set; } = GpuCrowdScene.Columns;

        protected override void OnCreate() => StartTimer(() => GetComponent<GPUAnimatorControllerTest>()!.Change(), ChangeSeconds, ChangeSeconds);

        protected override void OnFrame()
        {
            GPUAnimatorControllerTest crowd = GetComponent<GPUAnimatorControllerTest>()!;
            if (_isArranged || crowd.controllers[0] is null)
            {
                return;
            }

            _isArranged = true;
            for (int index = 0; index < crowd.instanceCount; index++)
            {
                (int row, int column) = Math.DivRem(index, Columns);
                crowd.positions[index] = PlaceOf(column, row, Columns);
                crowd.rotations[index] = Rotations.AboutAxis(Vector3.UnitY, Heading);
                crowd.controllers[index].StatelessPlay(0, StartOf(column, row));
            }

            // The first cross-fade goes to the other clip.
            crowd.animatorTest = 1;
        }
    }
}
