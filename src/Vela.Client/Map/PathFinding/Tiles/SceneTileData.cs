using System.Runtime.InteropServices;

namespace VelaFramework;

/// <summary>
/// Where one can walk in a 3D scene: a grid of tiles with type flags and heights, whose rows grow along +z. Authoring
/// tools fill it and it is stored with the scene.
/// </summary>
public sealed partial class SceneTileData : Behaviour
{
    public const float MAX_HEIGHT = 300f;
    public const float MIN_HEIGHT = -300f;
    public const float DEFAULT_HEIGHT = 0f;

    /// <summary>The world units in one step of <see cref="heights"/>.</summary>
    public const float HEIGHT_PRECISION = 0.01f;

    private const double SmallestTileSize = 0.1;

    /// <summary>The most recently created component.</summary>
    public static SceneTileData? instance;

    /// <summary>The flag bits of a blocked tile.</summary>
    public static int blockType = 1;

    [Stored]
    public float tileSize = 1f;

    [Stored]
    public int width;

    [Stored]
    public int height;

    /// <summary>The type flags, row by row.</summary>
    [Stored]
    public int[]? tiles;

    /// <summary>Ignored unless there is exactly one for each tile.</summary>
    [Stored]
    public short[]? heights;

    [Stored]
    public float minHeight;

    [Stored]
    public float maxHeight;

    /// <summary>Keeps the flags of the tiles that both sizes have. Heights and guide data stay as they are.</summary>
    public void Resize(int w, int h)
    {
        if (w < 0 || h < 0 || (w == width && h == height))
        {
            return;
        }

        int[] resized = new int[checked(w * h)];
        for (int y = 0; tiles is not null && y < Math.Min(h, height); y++)
        {
            Array.Copy(tiles, y * width, resized, y * w, Math.Min(w, width));
        }

        (tiles, width, height) = (resized, w, h);
    }

    public void SetTileSize(float ts)
    {
        if (ts > SmallestTileSize)
        {
            tileSize = ts;
        }
    }

    public bool CheckRange(int tx, int ty) => tx >= 0 && tx < width && ty >= 0 && ty < height;

    /// <summary>0 outside the grid.</summary>
    public int GetTileType(int tx, int ty) => CheckRange(tx, ty) ? tiles![tx + ty * width] : 0;

    public void SetTileType(int tx, int ty, int type)
    {
        if (CheckRange(tx, ty))
        {
            tiles![tx + ty * width] = type;
        }
    }

    public void AddTileType(int tx, int ty, int type) => SetTileType(tx, ty, GetTileType(tx, ty) | type);

    public void RemoveTileType(int tx, int ty, int type) => SetTileType(tx, ty, GetTileType(tx, ty) & ~type);

    /// <summary>True when the tile has any bit of the type.</summary>
    public bool IsTileType(int tx, int ty, int type) => (GetTileType(tx, ty) & type) != 0;

    public bool IsBlock(int tx, int ty) => IsTileType(tx, ty, blockType);

    /// <summary>Where an authoring tool would note an undo step. The client has none.</summary>
    public void RecordObject(string name)
    {
    }

    public void WorldToTile(float x, float z, out int tx, out int ty) =>
        (tx, ty) = ((int)MathF.Floor(x / tileSize), (int)MathF.Floor(z / tileSize));

    public Int2 WorldToTile(Vector3 position)
    {
        WorldToTile(position.X, position.Z, out int tx, out int ty);
        return new Int2(tx, ty);
    }

    /// <summary>The centre of a tile, at its height.</summary>
    public void TileToWorld(int tx, int ty, out float x, out float y, out float z) =>
        (x, y, z) = ((tx + 0.5f) * tileSize, GetTileHeight(tx, ty), (ty + 0.5f) * tileSize);

    public void TileToWorld(Int2 tile, out float x, out float y, out float z) => TileToWorld(tile.X, tile.Y, out x, out y, out z);

    public float GetTileHeight(int tx, int ty) => HeightOf(tx, ty) ?? DEFAULT_HEIGHT;

    /// <summary>The ground's height at a point, blended between the centres of the three nearest tiles.</summary>
    public float GetHeight(float x, float z)
    {
        WorldToTile(x, z, out int tx, out int ty);
        float own = GetTileHeight(tx, ty);
        float offsetX = x / tileSize - tx - 0.5f, offsetZ = z / tileSize - ty - 0.5f;
        if (offsetX == 0f && offsetZ == 0f)
        {
            return own;
        }

        int nextX = tx + (offsetX > 0f ? 1 : -1), nextY = ty + (offsetZ > 0f ? 1 : -1);
        float alongX = MathF.Abs(offsetX), alongZ = MathF.Abs(offsetZ);
        float beside = (alongX > alongZ ? HeightOf(nextX, ty) : HeightOf(tx, nextY)) ?? own;
        float diagonal = HeightOf(nextX, nextY) ?? beside;
        float major = MathF.Max(alongX, alongZ), minor = MathF.Min(alongX, alongZ);
        return Scalar.Lerp(own, Scalar.Lerp(beside, diagonal, minor / major), major);
    }

    /// <summary>Writes the width, the height and the flags, each as 32 bits. Without a grid nothing is written.</summary>
    public void Save(string path)
    {
        if (tiles is null)
        {
            return;
        }

        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(width);
        writer.Write(height);
        writer.Write(MemoryMarshal.AsBytes(tiles.AsSpan()));
    }

    /// <summary>Reads what <see cref="Save"/> wrote, if the file exists. A bad file is an error and changes nothing.</summary>
    public void Load(string path)
    {
        if (!File.Exists(path))
        {
            return;
        }

        using var reader = new BinaryReader(File.OpenRead(path));
        int w = reader.ReadInt32(), h = reader.ReadInt32();
        long flagsInFile = (reader.BaseStream.Length - reader.BaseStream.Position) / sizeof(int);
        if (w < 0 || h < 0 || (long)w * h > flagsInFile)
        {
            throw new InvalidDataException($"{path} does not hold the {w} x {h} tiles that its header announces.");
        }

        int[] flags = new int[(long)w * h];
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(flags.AsSpan()));
        (tiles, width, height) = (flags, w, h);
    }

    internal bool IsOpen(Int2 tile) => CheckRange(tile.X, tile.Y) && !IsBlock(tile.X, tile.Y);

    protected override void OnCreate() => instance = this;

    private float? HeightOf(int tx, int ty) =>
        heights?.Length == width * height && CheckRange(tx, ty) ? heights[tx + ty * width] * HEIGHT_PRECISION : null;
}
