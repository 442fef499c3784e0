namespace Vela.Engine.Assets;

/// <summary>
/// Stored fields as plain data. They go by name, so content stays readable when a class gains or loses a field, and a
/// field that is not mentioned keeps its default.
/// </summary>
/// <param name="ClassName">The full name of the class; empty for a record of just the class that its field declares.</param>
/// <param name="Fields">
/// Each value is null, a bool, long, ulong, float, double or string, a byte array, a list of values, another record, an
/// <see cref="AssetLink"/> or a <see cref="LocalLink"/>.
/// </param>
public sealed record RecordData(string ClassName, List<(string Name, object? Value)> Fields);

/// <summary>One scene object of a template or a scene, in a list where every parent comes before its children.</summary>
/// <param name="Name">Its name.</param>
/// <param name="Parent">Its parent's index in the list; negative for a root.</param>
/// <param name="Fields">The stored fields of the scene object itself.</param>
/// <param name="Components">Its transform, then the other components.</param>
public sealed record ObjectData(string Name, int Parent, RecordData Fields, List<RecordData> Components);

/// <summary>A reference to a scene object of the same template or scene, or to one of its components, both by index.</summary>
public sealed record LocalLink(int Object, int? Component);
