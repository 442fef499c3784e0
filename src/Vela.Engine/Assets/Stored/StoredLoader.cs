using System.Collections;
using System.Globalization;

namespace Vela.Engine.Assets;

/// <summary>Turns the plain data of one asset into objects and the values of their stored fields.</summary>
internal sealed class StoredLoader(AssetLinks links)
{
    // By the indices that local links use. A component whose class is unknown leaves a gap.
    private readonly List<(SceneObject Owner, Component?[] Components)> _objects = [];

    /// <summary>Builds templates. The whole tree exists before any field is set, so references may point forward.</summary>
    /// <param name="objects">Parents first.</param>
    /// <param name="takeRoot">Gets each root as soon as it exists, and answers for destroying it.</param>
    public void BuildTemplates(List<ObjectData> objects, Action<SceneObject> takeRoot)
    {
        foreach (ObjectData data in objects)
        {
            Transform? parent = data.Parent < 0 ? null : ObjectAt(data.Parent).Owner.Transform;
            RecordData transform = data.Components.Count > 0 ? data.Components[0] : throw new InvalidDataException("An object has no transform.");
            var owner = SceneObject.CreateTemplate(data.Name, parent, FindClass(transform, typeof(Transform)));
            if (parent == null)
            {
                takeRoot(owner);
            }

            _objects.Add((owner, [owner.Transform, .. data.Components.Skip(1).Select(component => AddComponent(owner, component))]));
        }

        foreach ((ObjectData data, (SceneObject owner, Component?[] components)) in objects.Zip(_objects))
        {
            SetFields(owner, data.Fields);
            foreach ((Component? component, RecordData fields) in components.Zip(data.Components))
            {
                if (component != null)
                {
                    SetFields(component, fields);
                }
            }
        }
    }

    /// <summary>Fields that the class no longer has are passed over.</summary>
    public object SetFields(object target, RecordData data)
    {
        IReadOnlyList<StoredField> fields = StoredType.Of(target.GetType()).Fields;
        foreach ((string name, object? value) in data.Fields)
        {
            // The last of a name, since a derived class's field hides its base's.
            if (fields.LastOrDefault(candidate => candidate.Name == name) is { } field)
            {
                field.SetValue(target, ToValue(value, field.Type, field.Type.IsValueType ? field.GetValue(target) : null));
            }
        }

        return target;
    }

    /// <summary>An object that the data refers to by its index: a parent is always made before its children.</summary>
    private (SceneObject Owner, Component?[] Components) ObjectAt(int index) => (uint)index < (uint)_objects.Count
        ? _objects[index]
        : throw new InvalidDataException($"It refers to object {index} of {_objects.Count}.");

    private static Component? ComponentAt((SceneObject Owner, Component?[] Components) target, int index) =>
        (uint)index < (uint)target.Components.Length
            ? target.Components[index]
            : throw new InvalidDataException($"It refers to component {index} of the {target.Components.Length} of \"{target.Owner.Name}\".");

    private Component? AddComponent(SceneObject owner, RecordData data) =>
        FindClass(data, typeof(Component)) is { } type && !type.IsAssignableTo(typeof(Transform))
            ? owner.AddBareComponent(type)
            : null;

    // Content may be newer than the program, so the rest of the asset still loads.
    private Type? FindClass(RecordData data, Type baseType)
    {
        Type? type = StoredClasses.Find(data.ClassName, baseType);
        if (type == null)
        {
            Log.Warning($"\"{links.Path}\" holds a {data.ClassName}, which this program does not have.");
        }

        return type;
    }

    /// <param name="data">The stored value.</param>
    /// <param name="type">What the field or the list holds.</param>
    /// <param name="defaults">For a struct, its present value, whose parts the data need not all mention.</param>
    private object? ToValue(object? data, Type type, object? defaults = null) => data switch
    {
        null => null,
        RecordFormat.LinkIndex link => Fit(links.Load<EngineObject>(link.Index), type),
        LocalLink { Component: int component } link => Fit(ComponentAt(ObjectAt(link.Object), component), type),
        LocalLink link => Fit(ObjectAt(link.Object).Owner, type),
        RecordData record => ToRecord(record, type, defaults),
        List<object?> items => ToList(items, StoredType.Of(type)),
        byte[] bytes => type == typeof(List<byte>) ? new List<byte>(bytes) : bytes,
        _ when type.IsEnum => Enum.ToObject(type, data),
        _ => Convert.ChangeType(data, type, CultureInfo.InvariantCulture),
    };

    // A field of a component's class can refer to another template, and then means that component of its root.
    private static EngineObject? Fit(EngineObject? target, Type type) =>
        type.IsInstanceOfType(target) ? target : (target as SceneObject)?.GetComponent(type);

    private object? ToRecord(RecordData data, Type declared, object? defaults)
    {
        if ((data.ClassName.Length == 0 ? declared : FindClass(data, declared)) is not { } type)
        {
            return defaults;
        }

        return StoredType.Of(type) is { Kind: StoredKind.Record } stored
            ? SetFields(defaults ?? stored.CreateRecord(), data)
            : throw new InvalidDataException($"A {type.Name} is not a record.");
    }

    private object ToList(List<object?> items, StoredType type)
    {
        Type itemType = type.ElementType ?? throw new InvalidDataException($"A {type.Type.Name} is not a list.");
        IList array = Array.CreateInstance(itemType, items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            array[i] = ToValue(items[i], itemType);
        }

        return type.Kind == StoredKind.Array ? array : Activator.CreateInstance(type.Type, [array])!;
    }
}
