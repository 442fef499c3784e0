using System.Globalization;
using System.Text;

namespace Vela.Sample.Scenes;

/// <summary>
/// A small voxel collider written as the authors' tools store one: columns of ground up to a height, and air above
/// it. Columns of one height share one run of tops, and every solid voxel shares one flat record.
/// </summary>
public sealed class VoxelTerrace(int widthX, int widthZ, Func<int, int, int> groundAt)
{
    public const float ColumnWidth = 0.5f;
    public const float HeightUnit = 0.01f;

    public int WidthX => widthX;

    public int WidthZ => widthZ;

    /// <summary>The world position of column (0, 0) at height 0.</summary>
    public Vector3 Corner { get; init; }

    /// <summary>The top of the space, where the air above the ground ends, in height units.</summary>
    public int MaxHeight { get; init; } = 1000;

    public int GroundAt(int x, int z) => groundAt(x, z);

    /// <summary>Draws the columns as boxes in a light checker, the ones above a unit in brown.</summary>
    public void Build()
    {
        for (int z = 0; z < widthZ; z++)
        {
            for (int x = 0; x < widthX; x++)
            {
                float top = groundAt(x, z) * HeightUnit;
                Vector3 centre = Corner + new Vector3((x + 0.5f) * ColumnWidth, top / 2, (z + 0.5f) * ColumnWidth);
                float shade = (x + z) % 2 == 0 ? 0.75f : 0.68f;
                Color color = top > 1 ? new Color(0.55f, 0.4f, 0.3f) : new Color(shade, shade * (top > 0.3f ? 0.9f : 1), shade * 0.8f);
                Props.Place(Shapes.Cube(), Props.Paint(color, "Kes/Standard/SimplePBR"), centre, new Vector3(ColumnWidth, top, ColumnWidth));
            }
        }
    }

    /// <summary>The source of a settings asset, for a content folder.</summary>
    public string ToJson()
    {
        // Position 0 of the records stands for air, so the first real record starts at 2: a flat one, with the only mask.
        const int FlatRecord = 2;
        List<int> tops = [];
        List<int> runs = [];
        var runOfHeight = new Dictionary<int, int>();
        for (int z = 0; z < widthZ; z++)
        {
            for (int x = 0; x < widthX; x++)
            {
                int ground = groundAt(x, z);
                if (!runOfHeight.TryGetValue(ground, out int run))
                {
                    runOfHeight[ground] = run = tops.Count;
                    tops.AddRange([2, ground, MaxHeight]);
                }

                runs.AddRange([run, 0]);
            }
        }

        var json = new StringBuilder();
        json.Append(CultureInfo.InvariantCulture, $$"""
            {
              "$type": "VoxelColliderScriptableObject",
              "widthX": {{widthX}}, "widthZ": {{widthZ}}, "maxHeight": {{MaxHeight}},
              "bmin": [{{Corner.X}}, {{Corner.Y}}, {{Corner.Z}}], "cs": {{ColumnWidth}}, "ch": {{HeightUnit}},
              "maxArray": [{{string.Join(", ", tops)}}],
              "spanIndexArray": [{{string.Join(", ", runs)}}],
              "dataIndex": [{{FlatRecord}}, 0],
              "dataArray": [1, 0, 1, 0],
              "collidersArray": [-1]
            }
            """);
        return json.ToString();
    }
}
