using Vela.Client.Models;

namespace VelaFramework;

/// <summary>
/// Shifts the sorting order of every renderer below it by <see cref="m_ChangeSortingOrder"/>, and puts the orders back
/// when disabled. The shift is always taken from the order a renderer had when this first met it, so changing the
/// amount never accumulates.
/// </summary>
public sealed class RendererSortingOrder : Behaviour
{
    /// <summary>What is added to each renderer's sorting order.</summary>
    [Stored] public int m_ChangeSortingOrder;

    /// <summary>Each renderer's order before it was first shifted. It is never emptied, so enabling again starts from the same orders.</summary>
    public readonly Dictionary<Renderer, int> orderOriginallyItem = [];

    private readonly List<Renderer> _renderers = [];

    protected override void OnFrame()
    {
        // Fetched afresh: effects add and drop renderers below this at any time.
        SceneObject.GetComponentsInChildren(_renderers);
        foreach (Renderer renderer in _renderers)
        {
            if (renderer.Exists())
            {
                Shift(renderer);
            }
        }

        _renderers.Clear();
    }

    protected override void OnDisable()
    {
        foreach ((Renderer renderer, int order) in orderOriginallyItem)
        {
            if (!renderer.Exists())
            {
                continue;
            }

            if (renderer.GetComponent<CustomPlayEffects>() is { } player)
            {
                player.m_SortingOrder = order;
                renderer.GetComponent<Renderer>()?.SortingOrder = order;
            }
            else
            {
                renderer.SortingOrder = order;
            }
        }
    }

    private void Shift(Renderer renderer)
    {
        CustomPlayEffects? player = renderer.GetComponent<CustomPlayEffects>();
        if (!orderOriginallyItem.TryGetValue(renderer, out int order))
        {
            // An effect player gives its renderer its own field when it starts, so that field is the true order.
            order = player?.m_SortingOrder ?? renderer.SortingOrder;
            orderOriginallyItem[renderer] = order;
        }

        int shifted = order + m_ChangeSortingOrder;
        renderer.SortingOrder = shifted;
        player?.m_SortingOrder = shifted;
    }
}
