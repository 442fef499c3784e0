using System.Runtime.InteropServices;

namespace Vela.Engine.Physics;

/// <summary>The running colliders and the tree over them. Changes are only noted; the next query catches up with them.</summary>
internal static class ColliderSet
{
    /// <summary>Refitting is cheap but loosens the tree as things move apart, so now and then it is built anew.</summary>
    private const int RefitsPerBuild = 64;

    private static readonly List<Collider> Colliders = [];
    private static readonly List<Shape?> Shapes = [];
    private static readonly List<Box> Boxes = [];
    private static readonly HashSet<Collider> Outdated = [];
    private static readonly BoundingVolumeTree Tree = new();
    private static int _refitsLeft;
    private static bool _hasChanged;

    static ColliderSet()
    {
        FrameLoop.Add(FramePhase.FixedStep, Triggers.Step);
        FrameLoop.Add(FramePhase.Events, MousePicking.Step);
    }

    public static ReadOnlySpan<Collider> All => CollectionsMarshal.AsSpan(Colliders);

    public static void Add(Collider collider)
    {
        collider.Slot = Colliders.Count;
        Colliders.Add(collider);
        Shapes.Add(null);
        Boxes.Add(Box.Empty);
        _refitsLeft = 0;
        Invalidate(collider);
    }

    public static void Remove(Collider collider)
    {
        Colliders[^1].Slot = collider.Slot;
        FillWithLast(Colliders, collider.Slot);
        FillWithLast(Shapes, collider.Slot);
        FillWithLast(Boxes, collider.Slot);
        Outdated.Remove(collider);
        _refitsLeft = 0;
        _hasChanged = true;
    }

    public static void Invalidate(Collider collider)
    {
        Outdated.Add(collider);
        _hasChanged = true;
    }

    /// <summary>The tree, up to date. Its items are slots.</summary>
    public static BoundingVolumeTree Search()
    {
        if (_hasChanged)
        {
            CatchUp();
        }

        return Tree;
    }

    /// <summary>A collider's shape as of the last <see cref="Search"/>.</summary>
    public static Shape ShapeAt(int slot) => Shapes[slot]!;

    private static void CatchUp()
    {
        foreach (Collider collider in Outdated)
        {
            Shape shape = Shapes[collider.Slot] = collider.PlaceShape();
            Box box = shape.Bounds;
            // One NaN would spread up the tree and hide the sound colliders with it.
            Boxes[collider.Slot] = float.IsFinite(box.Size.LengthSquared()) ? box : Box.Empty;
        }

        Outdated.Clear();
        _hasChanged = false;
        if (_refitsLeft-- > 0)
        {
            Tree.Refit(CollectionsMarshal.AsSpan(Boxes));
        }
        else
        {
            Tree.Build(CollectionsMarshal.AsSpan(Boxes));
            _refitsLeft = RefitsPerBuild;
        }
    }

    private static void FillWithLast<T>(List<T> list, int slot)
    {
        list[slot] = list[^1];
        list.RemoveAt(list.Count - 1);
    }
}
