using System.Reflection;
using System.Text.Json;

namespace Vela.Packer.Import;

/// <summary>The structure of one scene object in a source file: its name, its place in the tree and its components' classes.</summary>
internal sealed class SourceObject
{
    /// <param name="source">Its JSON.</param>
    /// <param name="name">Its name.</param>
    /// <param name="parent">Null for a root.</param>
    /// <param name="all">Gets this object, and then everything below it.</param>
    public SourceObject(SourceValue source, string name, SourceObject? parent, List<SourceObject> all)
    {
        Source = source.WithOnly("name", "active", "layer", "tag", "position", "rotation", "scale", "components", "children");
        (Name, Parent, Index) = (name, parent, all.Count);
        all.Add(this);
        ReadComponents();
        SourceValue[] children = source["children"]?.Items() ?? [];
        Children = [.. children.Select(child => new SourceObject(child, child.Required("name").AsText(), this, all))];
    }

    public SourceValue Source { get; }

    public string Name { get; }

    public SourceObject? Parent { get; }

    public int Index { get; }

    public IReadOnlyList<SourceObject> Children { get; }

    /// <summary>The transform first. One that is there only because another requires it has no fields.</summary>
    public List<(Type Class, SourceValue? Fields)> Components { get; } = [(typeof(Transform), null)];

    private void ReadComponents()
    {
        foreach ((string className, SourceValue value) in Source["components"]?.Members() ?? [])
        {
            Type type = FieldReader.FindClass(className, typeof(Component), value);
            foreach (SourceValue fields in value.Kind == JsonValueKind.Array ? value.Items() : [value])
            {
                Add(type, fields);
            }
        }

        // The list grows on the way, and what is added may require more.
        for (int i = 0; i < Components.Count; i++)
        {
            foreach (RequiresComponentAttribute required in Components[i].Class.GetCustomAttributes<RequiresComponentAttribute>())
            {
                if (!Components.Exists(component => required.Type.IsAssignableFrom(component.Class)))
                {
                    Add(required.Type, null);
                }
            }
        }
    }

    private void Add(Type type, SourceValue? fields)
    {
        if (!type.IsAssignableTo(typeof(Transform)))
        {
            Components.Add((type, fields));
        }
        else if (Components[0].Fields is { } first)
        {
            throw first.Error($"an object has one transform, and this one also needs a {type.Name}.");
        }
        else
        {
            Components[0] = (type, fields);
        }
    }
}
