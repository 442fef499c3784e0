using System.Reflection;

namespace Vela.Engine.Scenes;

/// <summary>One stored field of a component, an asset or a record.</summary>
public sealed class StoredField
{
    private readonly FieldInfo _field;

    internal StoredField(FieldInfo field)
    {
        _field = field;
        Name = field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name.TrimStart('_');
    }

    /// <summary>The name in stored data: the field's without a leading underscore, or the property's that it backs.</summary>
    public string Name { get; }

    public Type Type => _field.FieldType;

    public object? GetValue(object owner) => _field.GetValue(owner);

    /// <summary>For a struct, <paramref name="owner"/> is its box, which is changed in place.</summary>
    public void SetValue(object owner, object? value) => _field.SetValue(owner, value);
}
