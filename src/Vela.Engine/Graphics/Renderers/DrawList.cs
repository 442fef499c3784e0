using System.Runtime.InteropServices;

namespace Vela.Engine.Graphics;

/// <summary>Gathers the draws of the renderers that a camera or a light sees.</summary>
public sealed class DrawList
{
    private readonly List<DrawItem> _items = [];
    private Renderer? _renderer;
    private Bounds _bounds;
    private int _layer;
    private LodFade _fade;
    private int _firstOfRenderer;

    internal DrawList()
    {
    }

    internal Span<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>Adds a draw of the renderer being asked. One whose mesh or material was destroyed is dropped.</summary>
    public void Add(in DrawCall call)
    {
        if (!call.Mesh.IsAlive || !call.Material.IsAlive)
        {
            return;
        }

        // Draws that must keep their order share everything that sorting looks at.
        bool followsFirst = _items.Count > _firstOfRenderer && _renderer!.KeepsDrawOrder;
        Material leader = followsFirst ? Items[_firstOfRenderer].Call.Material : call.Material;
        int stateKey = (leader.Shader.InstanceId << 16) | (ushort)leader.InstanceId;
        _items.Add(new DrawItem(call with { Fade = _fade, Layer = _layer }, _bounds, _layer, _renderer!.SortingOrder, leader.Queue, stateKey));
    }

    /// <summary>Adds an instanced draw that no renderer stands behind.</summary>
    internal void AddInstanced(in DrawCall call, in Bounds bounds, int layer)
    {
        if (call.Mesh.IsAlive && call.Material.IsAlive && call.InstanceCount > 0)
        {
            int stateKey = (call.Material.Shader.InstanceId << 16) | (ushort)call.Material.InstanceId;
            _items.Add(new DrawItem(call with { Layer = layer }, bounds, layer, sortingOrder: 0, call.Material.Queue, stateKey));
        }
    }

    internal void Collect(Renderer renderer, in Bounds bounds, int layer, LodFade fade = default)
    {
        _renderer = renderer;
        _bounds = bounds;
        _layer = layer;
        _fade = fade;
        _firstOfRenderer = _items.Count;
        renderer.CollectDraws(this);
    }

    internal void KeepThoseWithPass(PassTag tag)
    {
        int kept = 0;
        foreach (ref DrawItem item in Items)
        {
            if (item.Call.Material.Shader.HasPass(tag))
            {
                Items[kept++] = item;
            }
        }

        CollectionsMarshal.SetCount(_items, kept);
    }

    internal void Clear()
    {
        _items.Clear();
        _renderer = null;
    }
}

/// <summary>A draw, with what filtering and sorting need to know of its renderer.</summary>
/// <param name="stateKey">Equal for draws with one material, and close for materials with one shader.</param>
internal readonly struct DrawItem(in DrawCall call, in Bounds bounds, int layer, int sortingOrder, int queue, int stateKey)
{
    public readonly DrawCall Call = call;
    public readonly Bounds Bounds = bounds;
    public readonly int Layer = layer;
    public readonly int SortingOrder = sortingOrder;
    public readonly int Queue = queue;
    public readonly int StateKey = stateKey;
}
