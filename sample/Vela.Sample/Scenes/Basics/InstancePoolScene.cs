/*
 * Shows a grid of crates that can be handed back to the resource manager and requested again.
 * WriteContent makes a picture, a material that names it and a template that names the material;
 * Build then requests the crates through Toggle. GroupOverrideScene borrows the same content.
 */
using SkiaSharp;
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>Crates from a packed template, whose material and picture lie in archives of their own.</summary>
public sealed class InstancePoolScene : SampleScene
{
    public const string Template = "props/crate.prefab";
    public const string Planks = "props/planks.png";
    public const int CrateCount = 20;

    private const int Columns = 5;
    private const float Spacing = 1.6f;
    private const int PictureSide = 64;

    /// <summary>
    /// Holds the requests of the crates now out; empty means that they are parked.
    /// </summary>
    private readonly List<InstantiateRequest> _crates = [];

    public static Color32 Wood => new(200, 150, 90);

    public override string Name => "instance-pool";

    public override string Help => "Twenty crates are instantiated, five a frame. Space parks them, or takes them from the pool again.";

    /// <summary>
    /// Centres the grid on the origin, row by row from the top left: crate 0 is at (-3.2, 2.4) and
    /// crate 19 at (3.2, -2.4). The count must fill whole rows.
    /// </summary>
    public static Vector3 PlaceOf(int crate) =>
        new Vector3((crate % Columns) - ((Columns - 1) / 2f), (((CrateCount / Columns) - 1) / 2f) - (crate / Columns), 0) * Spacing;

    public override void WriteContent(ContentFolder content)
    {
        content.Paint(Planks, PictureSide, PictureSide, canvas =>
        {
            canvas.Clear(new SKColor(Wood.R, Wood.G, Wood.B));
            // The stroke is centred on the picture's edge, so only the inner 6 of its 12 pixels
            // show.
            using var batten = new SKPaint { Color = new SKColor(110, 70, 35), IsStroke = true, StrokeWidth = 12 };
            canvas.DrawRect(0, 0, PictureSide, PictureSide, batten);
        });
        // The template below repeats this path as plain text, so rename both together.
        content.Write("props/planks.mat", $$"""{ "shader": "{{Props.Unlit}}", "textures": { "_MainTex": "{{Planks}}" } }""");
        content.Write(Template, """
            {
              "components": {
                "MeshHolder": { "sharedMesh": "builtin:Cube" },
                "MeshRenderer": { "materials": ["props/planks.mat"] }
              }
            }
            """);
    }

    public override void Build()
    {
        Props.Camera("Camera", new Vector3(0, 0, -7));
        Toggle();
        KeySwitches.Create().On(Key.Space, "Crates", Toggle);
    }

    /// <summary>Asks for the crates, or gives them back. Returns how many there will be.</summary>
    public int Toggle()
    {
        if (_crates.Count > 0)
        {
            _crates.ForEach(ResourceManager.Recycle);
            // Forgets the requests, so that the next call asks for new ones and none is recycled
            // twice.
            _crates.Clear();
        }
        else
        {
            _crates.AddRange(Enumerable.Range(0, CrateCount).Select(
                crate => ResourceManager.InstantiateAsync(Template, PlaceOf(crate), Quaternion.Identity)));
        }

        // Counts requests, so it is 20 at once, even while crates are still being made.
        return _crates.Count;
    }
}
