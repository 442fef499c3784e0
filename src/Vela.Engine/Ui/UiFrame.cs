namespace Vela.Engine.Ui;

/// <summary>The UI's share of each frame: events early on, then layout, meshes and batches just before drawing.</summary>
internal static class UiFrame
{
    // Building a mesh can dirty others: it may move child images or repack the font. That settles in a few rounds.
    private const int MostRounds = 16;

    private static readonly Queue<UiGraphic> DirtyGraphics = [];

    static UiFrame()
    {
        FrameLoop.Add(FramePhase.Events, DeliverEvents);
        FrameLoop.Add(FramePhase.Layout, Rebuild);
        FrameLoop.Add(FramePhase.Overlay, DrawOverlays);
        EngineSession.Ended += DirtyGraphics.Clear;
    }

    /// <summary>The running canvases, from the one drawn first to the one on top.</summary>
    public static List<Canvas> Canvases { get; } = [];

    /// <summary>The running layout controllers.</summary>
    public static List<LayoutController> Layouts { get; } = [];

    public static void QueueRebuild(UiGraphic graphic) => DirtyGraphics.Enqueue(graphic);

    private static void DeliverEvents()
    {
        // The system outlasts the last canvas, and must still see the pointer leave it.
        if ((Canvases.Count > 0 ? UiEventSystem.Current : UiEventSystem.Existing) is { IsRunning: true } events)
        {
            events.Process();
        }
    }

    private static void Rebuild()
    {
        for (int i = 0; i < Canvases.Count; i++)
        {
            Canvases[i].FitToScreen();
        }

        for (int round = 0; round < MostRounds; round++)
        {
            UiLayout.Settle(Layouts);
            if (DirtyGraphics.Count == 0)
            {
                break;
            }

            RebuildGraphics();
        }

        SortCanvases();
        foreach (Canvas canvas in Canvases)
        {
            canvas.UpdateBatches();
        }
    }

    private static void RebuildGraphics()
    {
        for (int count = DirtyGraphics.Count; count > 0; count--)
        {
            Log.Guard(static graphic => graphic.Rebuild(), DirtyGraphics.Dequeue());
        }
    }

    // An insertion sort: stable, and free when nothing has moved.
    private static void SortCanvases()
    {
        for (int i = 1; i < Canvases.Count; i++)
        {
            for (int j = i; j > 0 && Canvases[j].DrawRank.CompareTo(Canvases[j - 1].DrawRank) < 0; j--)
            {
                (Canvases[j], Canvases[j - 1]) = (Canvases[j - 1], Canvases[j]);
            }
        }
    }

    private static void DrawOverlays()
    {
        foreach (Canvas canvas in Canvases)
        {
            canvas.DrawIfOverlay();
        }
    }
}
