/*
 * Copying takes two passes over one map from originals to copies: CopyStructure makes bare
 * counterparts of the objects and components, then CopyFields fills their stored fields, so that a
 * reference finds its copy wherever it lies in the trees. Copy and CopyInto move the finished
 * roots into a scene, and only then refresh activity, which raises the callbacks. Each call works
 * on its own instance, because the map serves one operation.
 */
using System.Collections;

namespace Vela.Engine.Scenes;

/// <summary>
/// Copies trees of scene objects. The copy is built as a template, where nothing runs, and enters its scene only when
/// every stored field is set and every reference into the tree points into the copy.
/// </summary>
internal sealed class Instantiation
{
    /// <summary>Records are held by value, so one that contains itself would be copied without end.</summary>
    private const int DeepestRecord = 64;

    private readonly Dictionary<EngineObject, EngineObject> _copies = new(ReferenceEqualityComparer.Instance);

    public static SceneObject Copy(
        SceneObject source, Transform? parent, bool keepWorldPlacement, (Vector3 Position, Quaternion Rotation)? pose)
    {
        Scene scene = parent?.SceneObject.Scene ?? Scene.Active;
        SceneObject copy = new Instantiation().CopyTrees([source])[0];
        // The copy is still a root, so its local placement is its world placement, which MoveTo
        // then keeps. Without rotation or scale, a source at 1 under a parent at 5 gets 6, then 4
        // under a new parent at 2.
        if (keepWorldPlacement)
        {
            copy.Transform.LocalPosition = source.Transform.Position;
            copy.Transform.LocalRotation = source.Transform.Rotation;
            copy.Transform.LocalScale = source.Transform.LossyScale;
        }

        copy.Transform.MoveTo(parent, scene, keepWorldPlacement);
        // Set after the move, as these are world values that a parent would otherwise shift, and
        // before any callback can read them.
        if (pose is var (position, rotation))
        {
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
        }

        copy.RefreshActivity();
        return copy;
    }

    public static void CopyInto(Scene scene, IReadOnlyList<SceneObject> roots)
    {
        // One map for all roots lets references from one root's tree into another's point at
        // copies too.
        SceneObject[] copies = new Instantiation().CopyTrees(roots);
        foreach (SceneObject copy in copies)
        {
            copy.Transform.MoveTo(null, scene, keepWorldPlacement: false);
        }

        SceneObject.RefreshActivity(copies);
    }

    private SceneObject[] CopyTrees(IReadOnlyList<SceneObject> roots)
    {
        SceneObject[] copies = [.. roots.Select(root => CopyStructure(root, parent: null))];
        try
        {
            // The map includes the scene objects, so their own switch, layer and tag are copied
            // here as well.
            foreach ((EngineObject source, EngineObject copy) in _copies)
            {
                CopyFields(source, copy, depth: 0);
            }
        }
        catch
        {
            Array.ForEach(copies, copy => copy.DestroyNow());
            throw;
        }

        return copies;
    }

    private SceneObject CopyStructure(SceneObject source, Transform? parent)
    {
        var copy = SceneObject.CreateTemplate(source.Name, parent, source.Transform.GetType());
        _copies[source] = copy;
        foreach (Component component in source.Components)
        {
            // The transform came with its object, so it is only mapped.
            _copies[component] = component is Transform ? copy.Transform : copy.AddBareComponent(component.GetType());
        }

        foreach (Transform? child in source.Transform.ChildSlots)
        {
            if (child is not null)
            {
                CopyStructure(child.SceneObject, copy.Transform);
            }
        }

        return copy;
    }

    private object CopyFields(object source, object copy, int depth)
    {
        if (depth > DeepestRecord)
        {
            throw new InvalidOperationException($"A stored {source.GetType().Name} contains itself or is nested too deeply.");
        }

        IReadOnlyList<StoredField> fields = StoredType.Of(source.GetType()).Fields;
        for (int i = 0; i < fields.Count; i++)
        {
            fields[i].SetValue(copy, CopyValue(fields[i].GetValue(source), depth + 1));
        }

        return copy;
    }

    private object? CopyValue(object? value, int depth)
    {
        if (value is null)
        {
            return null;
        }

        var type = StoredType.Of(value.GetType());
        // A reference to something outside the copied trees stays as it is. A record held by two
        // fields becomes two copies.
        return type.Kind switch
        {
            _ when type.IsPlainValue => value,
            StoredKind.Reference => _copies.GetValueOrDefault((EngineObject)value) ?? value,
            StoredKind.Array => CopyItems((IList)((Array)value).Clone(), type, depth),
            StoredKind.List => CopyItems((IList)Activator.CreateInstance(type.Type, [value])!, type, depth),
            _ => CopyFields(value, type.CreateRecord(), depth),
        };
    }

    private IList CopyItems(IList shallowCopy, StoredType type, int depth)
    {
        // Plain items are complete after the shallow copy; others must each go through CopyValue.
        if (!StoredType.Of(type.ElementType!).IsPlainValue)
        {
            for (int i = 0; i < shallowCopy.Count; i++)
            {
                shallowCopy[i] = CopyValue(shallowCopy[i], depth);
            }
        }

        return shallowCopy;
    }
}
