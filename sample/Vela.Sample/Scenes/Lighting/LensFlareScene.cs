/*
 * Hangs a flare of five elements on a low sun and lets a key raise a wall in front of it. The
 * elements draw from one sheet of two by two slices that PaintSheet computes pixel by pixel, with
 * Coverage giving each slice its shape. The Slice values tie the two together, serving both as
 * places in the sheet and as each element's uvIndex.
 */
using Vela.Client.Pipeline;

namespace Vela.Sample.Scenes;

/// <summary>A low sun with a flare, and a wall to hide it.</summary>
public sealed class LensFlareScene : LitScene
{
    private const int SliceSide = 64;

    /// <summary>
    /// The order is the sheet's layout, column plus twice the row: Glow 0 and Disc 1 share row 0,
    /// Ring 2 and Streak 3 row 1.
    /// </summary>
    private enum Slice
    {
        Glow,
        Disc,
        Ring,
        Streak,
    }

    public override string Name => "lens-flare";

    public override string Help => "The arrows turn the camera, and the flare swings with it. W puts a wall before the sun.";

    public SceneObject Wall { get; private set; } = null!;

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(0, 2, 0), new Vector3(0, 3, 10));
        Camera.BackgroundColor = new Color(0.15f, 0.22f, 0.4f);
        Camera.SceneObject.AddComponent<CameraPostProcess>().needDepth = true;
        Sun.Color = new Color(1, 0.85f, 0.6f);
        Sun.Transform.Rotation = Rotations.LookAlong(-new Vector3(5, 4, 10));

        LensFlare flare = Sun.SceneObject.AddComponent<LensFlare>();
        flare.m_Mat = new Material(Shader.Require("Kes/Standard/LensFlare")) { MainTexture = PaintSheet() };
        flare.OcclusionRadius = 0.4f;
        flare.Flares =
        [
            Element(Slice.Glow, 0, new Vector2(0.7f), 1),
            Element(Slice.Streak, 0, new Vector2(1.2f, 0.2f), 0.6f),
            Element(Slice.Disc, 0.6f, new Vector2(0.08f), 0.2f),
            Element(Slice.Disc, 1.5f, new Vector2(0.16f), 0.25f),
            Element(Slice.Ring, 2, new Vector2(0.4f), 0.2f),
        ];

        // Seen from the camera at (0, 2, 0), the line towards the sun along (5, 4, 10) reaches z =
        // 20 at (10, 10), within the wall's span of 6 to 14 across and 0 to 14 up. Moving the
        // camera or the sun means placing the wall anew.
        Wall = Props.Place(Shapes.Cube(), Lit(Color.Grey), new Vector3(10, 7, 20), new Vector3(8, 14, 1));
        Wall.IsActive = false;
        KeySwitches.Create().On(Key.W, "Wall", () => Wall.IsActive ^= true);
    }

    private static LensFlare.FlareSettings Element(Slice slice, float place, Vector2 size, float strength) =>
        new() { uvIndex = (int)slice, RayPosition = place, Size = size, Color = new Color(1, 1, 1, strength), AutoRotate = true };

    private static Texture PaintSheet()
    {
        var sheet = new Texture(2 * SliceSide, 2 * SliceSide, PixelFormat.Alpha8) { Name = "Flares" };
        for (int y = 0; y < sheet.Height; y++)
        {
            for (int x = 0; x < sheet.Width; x++)
            {
                // Maps pixel centres to -1 to 1 within their own slice: pixel 0 gives -0.984 and
                // pixel 63 gives 0.984.
                Vector2 place = ((new Vector2(x % SliceSide, y % SliceSide) + new Vector2(0.5f)) * 2 / SliceSide) - Vector2.One;
                sheet.SetPixel(x, y, new Color(1, 1, 1, Coverage((Slice)((x / SliceSide) + (y / SliceSide * 2)), place)));
            }
        }

        sheet.Apply();
        return sheet;
    }

    /// <summary>
    /// Alpha at a place in a slice, from inside, which is 1 at the centre and 0 from radius 1
    /// outwards. The ring peaks at inside 0.2, radius 0.8, and reaches zero at radii 0.675 and
    /// 0.925. Results can leave 0 to 1: the glow's centre gives 2 and the ring's -5.4.
    /// </summary>
    private static float Coverage(Slice slice, Vector2 place)
    {
        float inside = Scalar.Clamp01(1 - place.Length());
        return slice switch
        {
            Slice.Glow => 2 * MathF.Pow(inside, 4),
            Slice.Disc => inside * 5 - 0.3f,
            Slice.Ring => 1 - (Math.Abs(inside - 0.2f) * 8),
            _ => inside * inside * Scalar.Clamp01(1 - (Math.Abs(place.Y) * 3)),
        };
    }
}
