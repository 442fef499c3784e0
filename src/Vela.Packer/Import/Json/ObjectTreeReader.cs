/*
 * Reads a tree of scene objects in two passes: first the whole tree is built as a flat list, then
 * each object's fields are read. The second pass needs the full list, because a reference may
 * point to an object that comes later in the file. FieldReader reads the values and calls back
 * into FindLocal for local references, which become an object index and perhaps a component index.
 * Templates and scenes differ in _top, the object from which absolute paths start.
 */
using System.Text.Json;

namespace Vela.Packer.Import;

/// <summary>Reads the scene objects of a template or a scene, with the references between them.</summary>
internal sealed class ObjectTreeReader
{
    private static readonly (string Key, string Field, Type Type)[] Placement =
    [
        ("position", "localPosition", typeof(Vector3)),
        ("rotation", "localRotation", typeof(Quaternion)),
        ("scale", "localScale", typeof(Vector3)),
    ];

    private readonly List<SourceObject> _objects = [];

    // What "/" means: a template's root. In a scene it is null, and stands above the roots.
    private SourceObject? _top;

    private ObjectTreeReader()
    {
    }

    /// <summary>Gives the objects, and the classes of the root's components.</summary>
    public static (List<ObjectData> Objects, Type[] RootComponents) ReadTemplate(SourceValue root, string name)
    {
        var tree = new ObjectTreeReader();
        tree._top = new SourceObject(root, name, null, tree._objects);
        return (tree._objects.ConvertAll(tree.ReadFields), [.. tree._top.Components.Select(component => component.Class)]);
    }

    public static List<ObjectData> ReadScene(SourceValue roots)
    {
        var tree = new ObjectTreeReader();
        foreach (SourceValue root in roots.Items())
        {
            // The object itself is not kept here; it is made for the entries that it puts in the
            // shared list.
            _ = new SourceObject(root, root.Required("name").AsText(), null, tree._objects);
        }

        return tree._objects.ConvertAll(tree.ReadFields);
    }

    private static RecordData ReadOwnFields(SourceValue source, SourceValue? layer)
    {
        var fields = new List<(string, object?)>();
        if (source["active"] is { } active)
        {
            fields.Add(("isActive", active.AsBool()));
        }

        if (layer != null)
        {
            int number = layer.Kind == JsonValueKind.String ? Layers.Find(layer.AsText()) : layer.AsNumber<int>();
            // A name and a number go through the same range check, so an unknown name that gives a
            // number out of range is an error too.
            fields.Add(("layer", number is >= 0 and < Layers.Count ? (long)number : throw layer.Error("there is no such layer.")));
        }

        if (source["tag"] is { } tag)
        {
            fields.Add(("tag", tag.AsText()));
        }

        return new RecordData("", fields);
    }

    /// <summary>
    /// An object without a layer of its own takes that of its nearest ancestor that has one; null
    /// means that none does.
    /// </summary>
    private static SourceValue? NearestLayer(SourceObject? from) =>
        from == null ? null : from.Source["layer"] ?? NearestLayer(from.Parent);

    private ObjectData ReadFields(SourceObject owner)
    {
        var reader = new FieldReader((reference, type) => FindLocal(owner, reference, type));
        // A component written without fields still gets a record, an empty one.
        List<RecordData> components = owner.Components.ConvertAll(component => new RecordData(
            component.Class.FullName!, component.Fields == null ? [] : reader.ReadFields(component.Fields, component.Class)));
        foreach ((string key, string field, Type type) in Placement)
        {
            if (owner.Source[key] is { } value)
            {
                // Placement is written on the object but stored in its first component, after that
                // component's own fields, so the first component must be the one that has these
                // fields.
                components[0].Fields.Add((field, reader.ReadValue(value, type)));
            }
        }

        // A parent index of -1 marks a root.
        return new ObjectData(owner.Name, owner.Parent?.Index ?? -1, ReadOwnFields(owner.Source, NearestLayer(owner)), components);
    }

    /// <summary>Follows "/A/B", "./B" or "../B", which may end in ":Class" to choose among the object's components.</summary>
    private LocalLink FindLocal(SourceObject from, SourceValue reference, Type type)
    {
        string text = reference.AsText();
        SourceObject? target = Walk(from, text);
        // The whole text is tried as a path first, so an object whose name holds a colon can still
        // be found. Only then is "/Door:Hinge" split at its last colon into the object "/Door" and
        // the class Hinge.
        if (target == null && text.LastIndexOf(':') is >= 0 and var colon)
        {
            target = Walk(from, text[..colon]);
            type = FieldReader.FindClass(text[(colon + 1)..], type, reference);
        }

        if (target == null)
        {
            throw reference.Error($"there is no object \"{text}\".");
        }

        // A field that can hold a SceneObject links to the object itself, with no component index.
        // Otherwise the first component that fits is taken.
        if (type.IsAssignableFrom(typeof(SceneObject)))
        {
            return new LocalLink(target.Index, null);
        }

        int component = target.Components.FindIndex(component => type.IsAssignableFrom(component.Class));
        return component >= 0
            ? new LocalLink(target.Index, component)
            : throw reference.Error($"\"{target.Name}\" has no {type.Name}.");
    }

    private IEnumerable<SourceObject> ChildrenOf(SourceObject? parent) =>
        parent?.Children ?? _objects.Where(root => root.Parent == null);

    private SourceObject? Walk(SourceObject from, string path)
    {
        SourceObject? at = path.StartsWith('/') ? _top : from;
        foreach (string step in path.Split('/', StringSplitOptions.RemoveEmptyEntries).Where(step => step != "."))
        {
            // From "/A/C", "../B" goes up to A and then down to B. In a template ".." at the root
            // finds no parent and fails. In a scene it can go up from a root to null, from where
            // the next step picks among the roots; a path that ends there counts as not found.
            if (step == ".." && at != _top)
            {
                at = at!.Parent;
            }
            else if (ChildrenOf(at).FirstOrDefault(child => child.Name == step) is { } child)
            {
                at = child;
            }
            else
            {
                return null;
            }
        }

        return at;
    }
}
