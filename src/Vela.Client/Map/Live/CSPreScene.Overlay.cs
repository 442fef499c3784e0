/*
 * Draws the kinds of the walk grid's cells as tiles around the camera, and labels a clicked cell
 * with its coordinates. UpdateDebugCell decides which tiles belong in mDebugCells but loads none
 * itself: Tick calls it after Stream has loaded waiting tiles and dropped an unused one, so a new
 * tile gets its picture on a later tick. Keys depend on the map's column count, so LoadMap empties
 * the dictionary before the grid changes.
 */
using VelaFramework;

namespace Vela.Client.Map;

// The walk-grid overlay, which exists on the desktop platform only.
public sealed partial class CSPreScene
{
    private const int DebugCellLoadsPerTick = 5;

    /// <summary>The cells that are shown to each side of the camera's parent.</summary>
    private const int DebugReach = 9;
    private const float CellLabelSeconds = 2f;

    /// <summary>By the cell's index, counted from 1.</summary>
    public readonly Dictionary<int, MapDebugSprite> mDebugCells = [];
    public bool mDrawDebugCell;

    /// <summary>
    /// The null test covers the time between LoadMap and the arrival of the new grid, and lets
    /// RefreshDebugCell use the grid unchecked.
    /// </summary>
    private bool HasOverlay => mDrawDebugCell && mMapData2DGrid is not null && Platform.name == "Windows";

    public void ReverseDrawDebugCell()
    {
        mDrawDebugCell = !mDrawDebugCell;
        if (!mDrawDebugCell)
        {
            // With the overlay off, UpdateDebugCell returns early and would leave the present
            // tiles standing.
            CleanupDebugCell();
        }
    }

    public void CleanupDebugCell()
    {
        DestroyAll(mDebugCells);
        MapDebugSpriteCache.Inst().Cleanup();
    }

    /// <summary>Works out which cells the overlay needs. One whose kind has changed goes first, and is made anew later.</summary>
    public void UpdateDebugCell()
    {
        if (!HasOverlay)
        {
            return;
        }

        Vector2 centre = ViewCentre / CellSize;
        // The far edge is exclusive before the 1 is taken off: a centre at column 20.4 gives
        // columns 11 to 28.
        var window = new PatchWindow(
            FirstCol: Math.Max((int)centre.X - DebugReach, 0),
            LastCol: Math.Min((int)centre.X + DebugReach, mMapCols) - 1,
            FirstRow: Math.Max((int)centre.Y - DebugReach, 0),
            LastRow: Math.Min((int)centre.Y + DebugReach, mMapRows) - 1);
        window.MarkThoseOutside(mDebugCells);
        for (int row = window.FirstRow; row <= window.LastRow; row++)
        {
            for (int col = window.FirstCol; col <= window.LastCol; col++)
            {
                RefreshDebugCell(col, row);
            }
        }
    }

    /// <summary>Shows a cell's coordinates near its north-west corner for a moment.</summary>
    public void TouchCell(Int2 cell)
    {
        if (!HasOverlay)
        {
            return;
        }

        var label = new SceneObject("CellLabel");
        // The label has no parent, so map pixels must be scaled to world units here.
        Vector2 corner = (cell.ToVector() + new Vector2(0.03f, 0.3f)) * CellSize * PixelRatio;
        label.Transform.Position = new Vector3(corner.X, 0f, -corner.Y);
        label.Transform.Rotation = MapPicture.FlatOnGround;
        label.Transform.LocalScale = new Vector3(0.2f);

        WorldText text = label.AddComponent<WorldText>();
        (text.Text, text.FontSize, text.Color) = (FormattableString.Invariant($"{cell.X},{cell.Y}"), 16, Color.Green);
        label.DestroyAfter(CellLabelSeconds);
    }

    internal static void LoadDebugCell(MapDebugSprite info) => info.Load();

    internal static void UnloadDebugCell(MapDebugSprite info) => info.Unload();

    private void RefreshDebugCell(int col, int row)
    {
        // With 100 columns, column 3 of row 2 is 204.
        int index = col + row * mMapCols + 1;
        int kind = MapDebugSprite.KindOf(mMapData2DGrid!, col, row);
        if (!mDebugCells.TryGetValue(index, out MapDebugSprite? cell))
        {
            mDebugCells.Add(index, new MapDebugSprite(row, col, index, kind, mDebugAnchor));
        }
        else if (cell.mapType != kind)
        {
            // Stream removes it on a later tick, and the next refresh finds no entry and adds one
            // with the new kind.
            cell.loadState = SliceLoadState.unused;
        }
    }

    private void TouchCellUnderMouse()
    {
        if (Camera.Main is { } camera)
        {
            Vector3 point = camera.ScreenToWorld(new Vector3(Mouse.Position, camera.Near));
            // Follows the slanted view down to the ground: at 45 degrees, a point 10 units up
            // lands 10 units further north.
            TouchCell(WorldToTile(point with { Z = point.Z + point.Y / MathF.Tan(CameraRotation * Scalar.DegreesToRadians) }));
        }
    }
}
