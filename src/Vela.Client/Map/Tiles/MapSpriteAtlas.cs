using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
using Vela.Client.Sprites;
using VelaFramework;

namespace Vela.Client.Map;

/// <summary>An atlas of the tile renderer: an image, and a table of named frames that are decoded as they are asked for.</summary>
public sealed partial class MapSpriteAtlas : IDisposable
{
    /// <summary>Null until the image has loaded. It belongs to the resource system.</summary>
    public Texture? texture;

    /// <summary>The size that the table states.</summary>
    public Vector2 mSize;

    public readonly Dictionary<string, MapSpriteData> mDictSprite = [];

    /// <summary>Gets the atlas's path and whether the load failed.</summary>
    public Action<string, bool>? onComplete;

    private AssetRequest? req;
    private string name = "";
    private byte[]? mByteData;
    private int mCellCount;
    private int mFirstIdx;

    /// <summary>The packed record at an offset; null when the bytes do not hold all of it.</summary>
    public static T? BytesToStuct<T>(byte[]? data, long startIndex) where T : unmanaged =>
        startIndex >= 0 && startIndex <= data?.Length && MemoryMarshal.TryRead(data.AsSpan((int)startIndex), out T record)
            ? record
            : null;

    /// <summary>A routine that loads the table, path + ".bytes", and then starts on the image, path + ".png".</summary>
    /// <param name="action">Gets the path and whether the load failed, perhaps after the routine has ended.</param>
    public IEnumerator load(string path, Action<string, bool>? action)
    {
        name = path;
        mDictSprite.Clear();
        AssetRequest table = ResourceManager.LoadAssetAsync(path + ".bytes", typeof(TextAsset));
        yield return table;
        if (!ReadTable((table.asset as TextAsset)?.GetBytes()))
        {
            action?.Invoke(name, true);
            yield break;
        }

        texture = null;
        onComplete = action ?? onComplete;
        AssetRequest image = ResourceManager.LoadAssetAsync(path + ".png", typeof(Texture));
        req?.Dispose();
        req = image;
        image.onComplete += result =>
        {
            texture = result as Texture;
            onComplete?.Invoke(name, image.isError);
        };
    }

    public MapSpriteData? GetCellData(string key)
    {
        if (mDictSprite.TryGetValue(key, out MapSpriteData? known))
        {
            return known;
        }

        // Frames are stored in the order of the numbers in their names, so the number usually leads straight to the record.
        if (NumberOf(key) is { } number && Decode((long)number - mFirstIdx) is { } guess && guess.key == key)
        {
            return mDictSprite[key] = guess;
        }

        for (int i = 0; i < mCellCount; i++)
        {
            MapSpriteData frame = Decode(i)!;
            mDictSprite[frame.key] = frame;
        }

        return mDictSprite.GetValueOrDefault(key);
    }

    /// <summary>Gives the image back.</summary>
    public void Dispose() => req?.Dispose();

    [GeneratedRegex("^[^0-9]*[0-9]+[^0-9]+([0-9]+)")]
    private static partial Regex SecondNumber();

    private static int? NumberOf(string key) =>
        int.TryParse(SecondNumber().Match(key).Groups[1].ValueSpan, CultureInfo.InvariantCulture, out int number) ? number : null;

    private bool ReadTable(byte[]? bytes)
    {
        (mByteData, mCellCount) = (bytes, 0);
        if (BytesToStuct<MapAtlasHead>(bytes, 0) is not { } head || Decode(0) is not { } first)
        {
            return false;
        }

        mSize = new Vector2(head.Width, head.Height);
        mCellCount = (bytes!.Length - Unsafe.SizeOf<MapAtlasHead>()) / Unsafe.SizeOf<MapAtlasCell>();
        mDictSprite[first.key] = first;
        mFirstIdx = NumberOf(first.key) ?? 0;
        return true;
    }

    private MapSpriteData? Decode(long index)
    {
        long offset = Unsafe.SizeOf<MapAtlasHead>() + (index * Unsafe.SizeOf<MapAtlasCell>());
        if (BytesToStuct<MapAtlasCell>(mByteData, offset) is not { } cell)
        {
            return null;
        }

        return new MapSpriteData
        {
            key = cell.key.ToString(),
            atlas = this,
            rect = new Rect(cell.x, cell.y, cell.width, cell.height),
            offset = new Vector2(cell.offsetX, cell.offsetY),
            rotated = cell.rotated != 0,
            size = new Vector2(cell.originWidth, cell.originHeight),
        };
    }

    private readonly record struct MapAtlasHead(short Width, short Height);

    private readonly record struct MapAtlasCell(
        FrameName key,
        short x,
        short y,
        short width,
        short height,
        int rotated,
        short offsetX,
        short offsetY,
        short originWidth,
        short originHeight);

    /// <summary>ASCII, ended by a zero byte unless it fills the field.</summary>
    [InlineArray(32)]
    private struct FrameName
    {
        private byte _first;

        public override readonly string ToString()
        {
            ReadOnlySpan<byte> bytes = this;
            return Encoding.ASCII.GetString(bytes.IndexOf((byte)0) is >= 0 and int end ? bytes[..end] : bytes);
        }
    }
}
