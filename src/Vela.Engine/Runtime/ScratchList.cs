namespace Vela.Engine.Runtime;

/// <summary>The loan of an empty list on the main thread, for code that callbacks can enter again.</summary>
internal readonly ref struct ScratchList<T>
{
    private static readonly Stack<List<T>> Free = [];

    private readonly List<T> _list;

    private ScratchList(List<T> list) => _list = list;

    public static ScratchList<T> Borrow(out List<T> list) => new(list = Free.TryPop(out List<T>? free) ? free : []);

    public void Dispose()
    {
        _list.Clear();
        Free.Push(_list);
    }
}
