using Vela.Lua;
using VelaFramework;

namespace Vela.Client.Sprites;

/// <summary>
/// Holds the styles of damage numbers across scenes. Scripts build each from a folder of digit sprites and a few numbers.
/// The sprites stay loaded for the rest of the run.
/// </summary>
[LuaBound]
public sealed partial class GetDamageAssetClass : Behaviour
{
    /// <summary>Scripts give offsets and distances in world units; a style holds them in hundredths.</summary>
    private const float DistanceFactor = 100;

    private const float ShortestFade = 0.001f;

    private static GetDamageAssetClass? _instance;

    /// <summary>The run-time styles, which damage labels play by index.</summary>
    public List<DamageStyle> DamageConfigStyles = [];

    public static GetDamageAssetClass? Instance =>
        _instance = _instance.OrNull() ?? ObjectRegistry.FindComponent<GetDamageAssetClass>();

    public void ClearDamageConfigStyles() => DamageConfigStyles.Clear();

    /// <summary>Appends a style with the sprites of a folder. The index only serves the log when the folder is missing.</summary>
    public void SaveDamageSpriteAtlas(int index, string Folderpath) => SaveDamageAtlasToList(LoadFolder(index, Folderpath));

    public void SaveDamageAtlasToList(Sprite?[]? sprites) =>
        DamageConfigStyles.Add(new DamageStyle { atlas = new DamageSpriteAtlasChar { spriteList = [.. sprites ?? []] } });

    /// <summary>
    /// Gives a run-time style its motion: opaque until <paramref name="AlphaTime"/>, then fading over
    /// <paramref name="DurationAlphaTime"/>, and moving in straight stretches through three points in time.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">There is no such style.</exception>
    public void SavaDamageSytle(
        int index,
        float offsetX,
        float offsetY,
        float initScale,
        float AlphaTime,
        float DurationAlphaTime,
        float MovePoint1Time,
        float MovePoint1Value,
        float MovePoint2Time,
        float MovePoint2Value,
        float MoveEndTime,
        float MoveEndTimeValue,
        float DurationTime)
    {
        SetPlacement(DamageConfigStyles[index], offsetX, offsetY, initScale, DurationTime);
        SaveAlphaCurve(index, AlphaTime, DurationAlphaTime);
        SaveMoveCurve(
            index,
            MovePoint1Time,
            MovePoint1Value * DistanceFactor,
            MovePoint2Time,
            MovePoint2Value * DistanceFactor,
            MoveEndTime,
            MoveEndTimeValue * DistanceFactor);
        SaveScaleCurve(index);
    }

    public void SaveAlphaCurve(int index, float AlphaTime, float DurationAlphaTime) =>
        DamageConfigStyles[index].AlphaCurve = new Curve(FadeKeys(AlphaTime, DurationAlphaTime));

    public void SaveMoveCurve(int index, float time1, float value1, float time2, float value2, float endTime, float endValue)
    {
        CurveKey[] keys = [new(0, 0), new(time1, value1), new(time2, value2), new(endTime, endValue)];
        for (int i = 1; i < keys.Length; i++)
        {
            float slope = (keys[i].Value - keys[i - 1].Value) / (keys[i].Time - keys[i - 1].Time);
            keys[i - 1].OutSlope = keys[i].InSlope = float.IsFinite(slope) ? slope : 0;
        }

        DamageConfigStyles[index].MoveCurve = new Curve(keys);
    }

    public void SaveScaleCurve(int index) => DamageConfigStyles[index].ScaleCurve = DamageMotion.DefaultScaleCurve();

    public Sprite? LoadSprite(string path) => ResourceManager.LoadAsset(path, typeof(Sprite)).asset as Sprite;

    /// <summary>The holder's run-time style at an index; null without a holder or such a style.</summary>
    internal static DamageStyle? FindStyle(int index) => Instance?.DamageConfigStyles.ElementAtOrDefault(index);

    protected override void OnCreate()
    {
        _instance = this;
        SceneObject.MakePersistent();
    }

    private static Sprite?[]? LoadFolder(int index, string folder)
    {
        if (ResourceManager.LoadAllAssets(folder, typeof(Sprite)).res is EngineObject[] assets)
        {
            return Array.ConvertAll(assets, asset => asset as Sprite);
        }

        Log.Info(FormattableString.Invariant($"{index}的自定义或原生图片资源不存在,路径{folder}"));
        return null;
    }

    private static void SetPlacement(DamageMotion style, float offsetX, float offsetY, float initScale, float duration)
    {
        (style.OffsetX, style.OffsetY) = (offsetX * DistanceFactor, offsetY * DistanceFactor);
        (style.InitScale, style.DurationTime) = (initScale, duration);
    }

    private static CurveKey[] FadeKeys(float start, float duration)
    {
        duration = duration > 0 ? duration : ShortestFade;
        return [new(0, 1), new(start, 1, OutSlope: -1 / duration), new(start + duration, 0, InSlope: -1 / duration)];
    }
}
