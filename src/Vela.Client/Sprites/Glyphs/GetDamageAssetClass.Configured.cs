namespace Vela.Client.Sprites;

// The styles of the prepared configuration, which take their atlases from a prepared pool.
public sealed partial class GetDamageAssetClass
{
    [Stored] public CSDamageStyleConfig? DamageConfig;

    /// <summary>The atlases from which a configured style without one takes its own.</summary>
    [Stored] public CSSpriteAtlasChar?[] styles = [];

    public CSDamageStyle?[] GetConfigs() => DamageConfig.OrNull()?.styles ?? [];

    public int GetConfigCount() => GetConfigs().Length;

    /// <summary>Gives a configured style the sprites of a folder. A missing folder is logged and changes nothing.</summary>
    public void SetSpriteAtlas(int index, string Folderpath)
    {
        if (LoadFolder(index, Folderpath) is { } sprites)
        {
            SetAtlasSprite(index, sprites);
        }
    }

    /// <summary>Replaces a configured style's sprites, first creating the style and finding it an atlas if need be.</summary>
    public void SetAtlasSprite(int index, Sprite?[] sprites)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (index >= GetConfigCount())
        {
            HandleOutArray(index);
        }

        CSDamageStyle style = GetConfigs()[index] ??= new CSDamageStyle();
        style.atlas = style.atlas.OrNull() ?? HandleValueNull();
        if (style.atlas == null)
        {
            Log.Error("所有占用图集已被用完，请手动添加");
            return;
        }

        style.FillInMissingCurves();
        style.atlas.spriteList.Clear();
        style.atlas.spriteList.AddRange(sprites);
        style.atlas.UpdateDataChar();
    }

    /// <summary>Replaces one sprite of a configured style; an index past the end appends it.</summary>
    public void SetAtlasSprite(int index, int spriteIndedx, string path)
    {
        CSSpriteAtlas atlas = Configured(index).atlas ?? throw new InvalidOperationException($"Damage style {index} has no atlas.");
        if (spriteIndedx < atlas.spriteList.Count)
        {
            atlas.spriteList[spriteIndedx] = LoadSprite(path);
        }
        else
        {
            atlas.spriteList.Add(LoadSprite(path));
        }

        atlas.UpdateDataChar();
    }

    /// <summary>Gives a configured style its motion: one straight move, and a fade.</summary>
    public void SetSytleToAtlas(
        int index,
        float offsetX,
        float offsetY,
        float initScale,
        float AlphaTime,
        float DurationAlphaTime,
        float MoveTime,
        float DurationMovePoint,
        float DurationTime)
    {
        SetPlacement(Configured(index), offsetX, offsetY, initScale, DurationTime);
        SetAlphaCurve(index, AlphaTime, DurationAlphaTime);
        SetMoveCurve(index, MoveTime, DurationMovePoint * DistanceFactor);
        SetScaleCurve(index);
    }

    /// <summary>Moves the second and third key of the style's alpha curve to the start and the end of the fade.</summary>
    public void SetAlphaCurve(int index, float AlphaTime, float DurationAlphaTime)
    {
        CSDamageStyle style = Configured(index);
        CurveKey[] fade = FadeKeys(AlphaTime, DurationAlphaTime);
        if (style.AlphaCurve is { KeyCount: >= 3 } curve)
        {
            (curve[1], curve[2]) = (fade[1], fade[2]);
        }
        else
        {
            style.AlphaCurve = new Curve(fade);
        }
    }

    public void SetMoveCurve(int index, float moveTime, float DurationMovePoint) =>
        Configured(index).MoveCurve = Curve.Linear(0, 0, moveTime, DurationMovePoint);

    public void SetScaleCurve(int index) => Configured(index).ScaleCurve = DamageMotion.DefaultScaleCurve();

    public void ClearAtlasSprites(int index) => GetConfigs()[index]?.atlas?.spriteList.Clear();

    public void ClearAllAtlasSprites(int AtlasLen)
    {
        for (int index = 0; index < AtlasLen; index++)
        {
            ClearAtlasSprites(index);
        }
    }

    /// <summary>Resizes the configuration so that <paramref name="count"/> is its last index.</summary>
    public void HandleOutArray(int count)
    {
        DamageConfig = DamageConfig.OrNull() ?? new CSDamageStyleConfig();
        Array.Resize(ref DamageConfig.styles, count + 1);
    }

    /// <summary>The first atlas of the pool that no configured style uses.</summary>
    public CSSpriteAtlasChar? HandleValueNull() =>
        Array.Find(styles, atlas => atlas.Exists() && !GetConfigs().Any(style => style?.atlas == atlas));

    private CSDamageStyle Configured(int index) => GetConfigs().ElementAtOrDefault(index)
        ?? throw new ArgumentOutOfRangeException(nameof(index), index, "There is no such configured damage style.");
}
