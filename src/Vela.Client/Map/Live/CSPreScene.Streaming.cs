using VelaFramework;

namespace Vela.Client.Map;

// Keeping the slices around the camera loaded, a little at a time.
public sealed partial class CSPreScene
{
    /// <summary>By index: every slice that is in view or not unloaded yet.</summary>
    public readonly Dictionary<int, SliceSprite> mCurrentSlices = [];

    /// <summary>By index: every slice of this map that has been in view, kept with its paths for the next time.</summary>
    private readonly Dictionary<int, SliceSprite> mKnownSlices = [];

    /// <summary>Works out which slices the view needs. <see cref="Tick"/> loads and unloads them.</summary>
    public void CalcViewSlices()
    {
        PatchWindow window = SlicesInView();
        window.MarkThoseOutside(mCurrentSlices);
        for (int row = window.FirstRow; row <= window.LastRow; row++)
        {
            for (int col = window.FirstCol; col <= window.LastCol; col++)
            {
                int index = col + mSliceCols * row + 1;
                if (!mCurrentSlices.ContainsKey(index))
                {
                    mCurrentSlices.Add(index, SliceAt(row, col, index));
                }
            }
        }
    }

    /// <summary>Starts one slice load or does one unload, and does the same for the overlay.</summary>
    public void Tick()
    {
        // One action a tick spreads a jump across the map over several frames.
        Stream(mCurrentSlices, mostLoads: 1);
        SliceSpriteCache.Inst().Tick();

        Stream(mDebugCells, DebugCellLoadsPerTick);
        MapDebugSpriteCache.Inst().Tick();
        UpdateDebugCell();
        if (HasOverlay && Mouse.WentDown(MouseButton.Left))
        {
            TouchCellUnderMouse();
        }
    }

    internal static void LoadSlice(SliceSprite info) => info.Load();

    internal static void UnloadSlice(SliceSprite info) => info.Unload();

    /// <summary>The slice of the map's field, as it was last time it was in view, or made now.</summary>
    private SliceSprite SliceAt(int row, int col, int index)
    {
        if (!mKnownSlices.TryGetValue(index, out SliceSprite? slice) || slice.parent != mTerrainAnchor)
        {
            mKnownSlices[index] = slice = new SliceSprite(row, col, index, mTerrainAnchor);
        }

        return slice;
    }

    private static void DestroyAll<T>(Dictionary<int, T> patches)
        where T : GroundPatch
    {
        foreach (T patch in patches.Values)
        {
            patch.Destroy();
        }

        patches.Clear();
    }

    /// <summary>The view is pushed inside the map, and gets a margin of one slice at the sides and half a slice in depth.</summary>
    private PatchWindow SlicesInView()
    {
        Vector2 half = mViewSize * 0.5f;
        Vector2 centre = Vector2.Min(Vector2.Max(ViewCentre, half), new Vector2(mMapWidth, mMapHeight) - half);
        var sliceSize = new Vector2(UnitSliceWidth, UnitSliceHeight);
        Vector2 first = Vector2.Truncate(centre - half) / sliceSize;
        Vector2 last = Vector2.Truncate(centre - half + mViewSize) / sliceSize;
        return new PatchWindow(
            FirstCol: Math.Max((int)first.X - 1, 0),
            LastCol: Math.Min((int)last.X + 1, mSliceCols - 1),
            FirstRow: Math.Max((int)(first.Y - 0.5f), 0),
            LastRow: Math.Min((int)(last.Y + 0.5f), mSliceRows - 1));
    }

    /// <summary>Loads waiting patches up to a limit. The first unused one that it meets is unloaded, and ends the visit.</summary>
    private void Stream<T>(Dictionary<int, T> patches, int mostLoads)
        where T : GroundPatch
    {
        if (mMapData2DGrid is null)
        {
            return;
        }

        foreach (T patch in patches.Values)
        {
            if (patch.loadState == SliceLoadState.unused)
            {
                patch.Unload();
                patches.Remove(patch.index);
                return;
            }

            if (patch.loadState == SliceLoadState.unloading)
            {
                patch.Load();
                if (--mostLoads == 0)
                {
                    return;
                }
            }
        }
    }

    private void UnloadAllSlices()
    {
        foreach (SliceSprite slice in mCurrentSlices.Values)
        {
            UnloadSlice(slice);
        }

        mCurrentSlices.Clear();
        mKnownSlices.Clear();
    }
}
