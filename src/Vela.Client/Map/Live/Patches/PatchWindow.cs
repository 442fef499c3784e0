namespace Vela.Client.Map;

/// <summary>The fields of a grid that should be shown, both ends included.</summary>
internal readonly record struct PatchWindow(int FirstCol, int LastCol, int FirstRow, int LastRow)
{
    public void MarkThoseOutside<T>(Dictionary<int, T> patches)
        where T : GroundPatch
    {
        foreach (T patch in patches.Values)
        {
            if (patch.col < FirstCol || patch.col > LastCol || patch.row < FirstRow || patch.row > LastRow)
            {
                patch.loadState = SliceLoadState.unused;
            }
        }
    }
}
