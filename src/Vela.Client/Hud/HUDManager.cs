using VelaFramework;

namespace Vela.Client.Hud;

/// <summary>Runs the display's renderers in the late pass, when characters and cameras have reached their places.</summary>
public sealed class HUDManager : MonoSingleton<HUDManager>
{
    private static readonly ProfilerMarker LatePassMarker = new("HUD.LatePass");

    /// <summary>In descending order, and run from the end.</summary>
    internal readonly List<UpdateEntry> mOnLate = [];

    private readonly List<UpdateEntry> mOnUpdate = [];

    public delegate void OnUpdate(float delta);

    /// <summary>Has a callback run in every late pass until its owner, if it has one, is destroyed. Low orders run first.</summary>
    public static void AddLateUpdate(Behaviour? mb, int updateOrder, OnUpdate func) => Add(mb, updateOrder, func, instance.mOnLate);

    /// <summary>Lists a callback that is never run: there is only the late pass.</summary>
    public static void AddUpdate(Behaviour? mb, int updateOrder, OnUpdate func) => Add(mb, updateOrder, func, instance.mOnUpdate);

    public static void DelUpdate(OnUpdate func) => Del(func, instance.mOnUpdate);

    /// <summary>Adds a callback, or updates its entry in place. Order 0 is appended unsorted, and so runs first.</summary>
    internal static void Add(Behaviour? mb, int updateOrder, OnUpdate func, List<UpdateEntry> list)
    {
        UpdateEntry? known = Find(func, list);
        UpdateEntry entry = known ?? new UpdateEntry(func);
        (entry.index, entry.mb, entry.hasOwner) = (updateOrder, mb, mb is not null);
        if (known is null)
        {
            list.Add(entry);
            if (updateOrder != 0)
            {
                list.Sort(Compare);
            }
        }
    }

    /// <summary>Has the next pass drop a callback, by giving it an owner that is gone. So a callback may remove itself.</summary>
    internal static void Del(OnUpdate func, List<UpdateEntry> list)
    {
        if (Find(func, list) is { } entry)
        {
            (entry.hasOwner, entry.mb) = (true, null);
        }
    }

    protected override void OnLateFrame()
    {
        using var sample = LatePassMarker.Auto();
        for (int i = mOnLate.Count - 1; i >= 0; i--)
        {
            UpdateEntry entry = mOnLate[i];
            if (entry.hasOwner && !entry.mb.Exists())
            {
                mOnLate.RemoveAt(i);
            }
            else
            {
                Log.Guard(static func => func(Clock.DeltaTime), entry.func);
            }
        }
    }

    private static int Compare(UpdateEntry a, UpdateEntry b) => b.index.CompareTo(a.index);

    private static UpdateEntry? Find(OnUpdate func, List<UpdateEntry> list) => list.FindLast(entry => entry.func == func);

    internal sealed class UpdateEntry(OnUpdate callback)
    {
        public readonly OnUpdate func = callback;
        public int index;
        public Behaviour? mb;
        public bool hasOwner;
    }
}
