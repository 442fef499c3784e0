/*
 * Compares the pairs that overlap in this step with those of the step before, and tells both sides
 * of each new pair. Step first gathers every pair and only then calls handlers. A pair that parts
 * drops out of the set, so meeting again counts as new.
 */
namespace Vela.Engine.Physics;

/// <summary>Finds the colliders that have entered a trigger since the last fixed step.</summary>
internal static class Triggers
{
    private static readonly List<int> Near = [];
    private static HashSet<(Collider, Collider)> _touching = [];
    private static HashSet<(Collider, Collider)> _touchedBefore = [];

    public static void Step()
    {
        (_touching, _touchedBefore) = (_touchedBefore, _touching);
        // After the swap this holds the pairs from two steps ago, which are no longer needed.
        _touching.Clear();
        foreach (Collider collider in ColliderSet.All)
        {
            if (collider.IsTrigger)
            {
                FindOverlaps(collider);
            }
        }

        // Only now, since a handler may add, move or destroy colliders.
        foreach ((Collider first, Collider second) in _touching)
        {
            if (!_touchedBefore.Contains((first, second)))
            {
                Tell(first, second);
                Tell(second, first);
            }
        }
    }

    private static void FindOverlaps(Collider trigger)
    {
        BoundingVolumeTree tree = ColliderSet.Search();
        Shape shape = ColliderSet.ShapeAt(trigger.Slot);
        tree.Collect(shape.Bounds, Near);
        foreach (int slot in Near)
        {
            Collider other = ColliderSet.All[slot];
            if (other.SceneObject != trigger.SceneObject && shape.Overlaps(ColliderSet.ShapeAt(slot)))
            {
                // The lower id goes first, so triggers 3 and 7, each finding the other, add one
                // pair (3, 7).
                _touching.Add(trigger.InstanceId < other.InstanceId ? (trigger, other) : (other, trigger));
            }
        }
    }

    private static void Tell(Collider collider, Collider other)
    {
        // Checked before each call, since an earlier handler may have destroyed the collider.
        if (other.IsAlive)
        {
            Handlers.Tell(collider, other, static (ITriggerHandler handler, Collider entered) => handler.OnTriggerEnter(entered));
        }
    }
}
