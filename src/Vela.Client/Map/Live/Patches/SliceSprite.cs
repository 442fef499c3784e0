/*
 * Shows one square of the map's background on an object lent by a shared cache. The texture path
 * is read from the live scene during construction, so that scene must exist by then. A reused
 * object arrives hidden and is switched on only in FillTexture.
 */
namespace Vela.Client.Map;

/// <summary>One 512-pixel square of the live map's background.</summary>
public sealed class SliceSprite(int row, int col, int index, Transform? parent)
    : GroundPatch(row, col, index, CSPreScene.Live.PathOfSlice(index), parent)
{
    private readonly string _objectName = $"Slice_{index}";

    private protected override GroundPatchCache Cache => SliceSpriteCache.Inst();

    private protected override Vector2 FieldSize => new(CSPreScene.Live.UnitSliceWidth, CSPreScene.Live.UnitSliceHeight);

    public override void FillTexture()
    {
        // The base call comes first, so that a reused object is not shown with the picture of its
        // former square.
        base.FillTexture();
        sliceGameObject.OrNull()?.IsActive = true;
    }

    private protected override SceneObject BorrowObject() => SliceSpriteCache.Inst().GetSliceGameObject(_objectName, parent);
}

public sealed class SliceSpriteCache : GroundPatchCache
{
    private const int Queue = 2000;

    private static SliceSpriteCache? _inst;

    public static SliceSpriteCache Inst() => _inst ??= new SliceSpriteCache();

    /// <summary>A new object, or a used one that stays hidden until its picture arrives.</summary>
    public SceneObject GetSliceGameObject(string name, Transform? parent)
    {
        if (ReuseObject(name, parent) is not { } reused)
        {
            return CreateObject(name, parent, "Mobile/MapTile", Queue);
        }

        // A used object still carries its last picture, so the map template's texture takes its
        // place when that request exists.
        if (CSPreScene.Sington?.mMapTemplateRequest is { } template)
        {
            reused.GetComponent<MapPicture>()!.Show(template.res as Texture);
        }

        return reused;
    }
}
