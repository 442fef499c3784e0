using SkiaSharp;
using Vela.Sample.Art;
using VelaFramework;
using static Vela.Sample.Scenes.InstancePoolScene;

namespace Vela.Sample.Scenes;

/// <summary>A later group hides an earlier group's picture for as long as it takes part in lookups.</summary>
public sealed class GroupOverrideScene : SampleScene
{
    public const string Patch = "patch";

    private const int PictureSide = 4;

    private readonly InstancePoolScene _crates = new();
    private Material? _planks;
    private AssetRequest? _picture;

    public static Color32 PatchPaint => new(20, 60, 220);

    /// <summary>Where the planks are shown as the lookups find them now.</summary>
    public static Vector3 LooseSquare => new(-1.2f, 0, 0);

    /// <summary>Where a crate stands, whose material refers to the planks of its own group.</summary>
    public static Vector3 CratePlace => new(1.2f, 0, 0);

    public override string Name => "group-override";

    public override string Help =>
        "Left: the planks of the last group that has them. G takes the blue group out of the lookups, or back. Right: a crate.";

    public override IReadOnlyList<string> LaterGroups => [Patch];

    public override void WriteContent(ContentFolder content) => _crates.WriteContent(content);

    public override void WriteContent(string group, ContentFolder content) =>
        content.Paint(Planks, PictureSide, PictureSide, canvas => canvas.Clear(new SKColor(PatchPaint.R, PatchPaint.G, PatchPaint.B)));

    public override void Build()
    {
        Props.Camera("Camera", new Vector3(0, 0, -7));
        ShowPlanks();
        ResourceManager.Instantiate(Template, CratePlace, Quaternion.Identity);
        KeySwitches.Create().On(Key.G, "Blue group in the lookups", TogglePatch);
    }

    /// <summary>Takes the later group out of the lookups, or adds it back. Returns whether it takes part now.</summary>
    public bool TogglePatch()
    {
        bool bringsBack = ResourceManager.GetGroup(Patch) == null;
        if (bringsBack)
        {
            ResourceManager.AddGroup(Patch);
        }
        else
        {
            ResourceManager.RemoveGroup(Patch);
        }

        ShowPlanks();
        return bringsBack;
    }

    private void ShowPlanks()
    {
        AssetRequest? shown = _picture;
        _picture = ResourceManager.LoadAsset(Planks, typeof(Texture));
        var texture = (Texture)_picture.asset!;
        if (_planks == null)
        {
            _planks = Props.Picture(texture);
            Props.Square(_planks, LooseSquare);
        }

        _planks.MainTexture = texture;
        shown?.Dispose();
    }
}
