namespace Vela.Engine.Scenes;

/// <summary>
/// Marks a field, public or private, that templates and scenes hold and that instantiation copies. Other fields start
/// afresh. In a nested record without any such mark, the public fields are the stored ones.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;
