/*
 * Compares drawing many small pieces one by one with drawing them combined. Furnish fills a square
 * grid with a crate and a pebble per cell, all children of one yard object, and then puts the
 * combining component on that yard. The C key toggles the component, and a counter on screen shows
 * the effect in draw calls per frame.
 */
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>A yard strewn with crates and pebbles, drawn as a few combined meshes or piece by piece.</summary>
public sealed class MeshCombiningScene : LitScene
{
    /// <summary>
    /// Also the number of columns, so the yard holds 12 * 12 = 144 crates and as many pebbles.
    /// </summary>
    public const int Rows = 12;
    public const float Spacing = 1.5f;

    private static readonly Color[] Paints = [new(0.75f, 0.35f, 0.25f), new(0.3f, 0.6f, 0.35f), new(0.35f, 0.45f, 0.8f)];

    public override string Name => "mesh-combining";

    public override string Help => "Crates and pebbles merged into a few meshes. C draws them one by one instead; the arrows look around.";

    /// <summary>The component that hands the yard's pieces to the combine group.</summary>
    public MeshCombine Combine { get; private set; } = null!;

    /// <summary>Where the crate of a row and column stands.</summary>
    public static Vector3 CratePlace(int row, int column) =>
        new((column - (Rows / 2)) * Spacing, 0.3f, (row * Spacing) - 2);

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(0, 9, -9), new Vector3(0, 0, 6));
        var yard = new SceneObject("Yard");
        // One material per colour, shared by all pieces of that colour, instead of one per piece.
        Material[] paints = [.. Paints.Select(Lit)];
        (Mesh crate, Mesh pebble) = (Shapes.Cube(), Shapes.Sphere(8));
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Rows; column++)
            {
                // Numbers the cells row by row and drives all the variation, so each run looks the
                // same. Row 1, column 2 gives 14: the crate takes paint 2, the pebble paint 0, and
                // the crate turns by 14 * 23 % 90 = 52 degrees.
                int index = (row * Rows) + column;
                Transform piece = Props.Place(crate, paints[index % paints.Length], CratePlace(row, column), new Vector3(0.6f)).Transform;
                piece.SetParent(yard.Transform, keepWorldPlacement: true);
                piece.EulerAngles = new Vector3(0, index * 23 % 90, 0);
                // Every third crate is mirrored by a negative x scale, which reverses the winding
                // of its triangles, so the combining meets that case too. With three paints, these
                // are exactly the crates of the first colour.
                piece.LocalScale *= new Vector3(index % 3 == 0 ? -1 : 1, 1, 1);

                Transform stone = Props.Place(pebble, paints[(index + 1) % paints.Length], CratePlace(row, column) + new Vector3(0.6f, -0.15f, -0.5f), new Vector3(0.3f)).Transform;
                stone.SetParent(yard.Transform, keepWorldPlacement: true);
            }
        }

        // Added once all the pieces hang under the yard.
        Combine = yard.AddComponent<MeshCombine>();
        Combine.meshCombineGroup = MeshCombineCore.defaultMeshCombineGroup;
        DrawCallCounter.Create(Combine);
        KeySwitches.Create().On(Key.C, "Combined", () => Combine.Enabled ^= true);
    }

    /// <summary>Shows how many draw calls the last frame took.</summary>
    private sealed class DrawCallCounter : Behaviour
    {
        private MeshCombine _combine = null!;
        private UiText _text = null!;
        /// <summary>
        /// The device's total at the previous frame, starting at 0, so the first figure shown
        /// covers everything drawn up to then.
        /// </summary>
        private long _lastTotal;

        public static void Create(MeshCombine combine)
        {
            Canvas canvas = Widgets.Canvas(name: "Draw calls");
            UiText text = Widgets.Text(canvas.Transform, "", fontSize: 14);
            text.UiRect.Place(Placement.TopLeft, 10, -8, 320, 24);
            (text.Alignment, text.Color, text.ReadsTags) = (Placement.Left, Color.White, false);
            DrawCallCounter counter = canvas.SceneObject.AddComponent<DrawCallCounter>();
            (counter._combine, counter._text) = (combine, text);
        }

        protected override void OnFrame()
        {
            // The counter is a running total, so the last frame's share is the difference: 1210
            // after 1200 shows 10. Without a device it stays 0.
            long total = Rendering.Device?.Counters.DrawCalls ?? 0;
            string way = _combine.Enabled ? "combined" : "one by one";
            _text.Text = $"Draw calls: {total - _lastTotal} ({way})";
            _lastTotal = total;
        }
    }
}
