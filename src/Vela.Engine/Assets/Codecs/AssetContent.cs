namespace Vela.Engine.Assets;

/// <summary>An encoded asset, ready for the packer to put into an archive.</summary>
/// <param name="Type">The class of the object that loading it gives.</param>
/// <param name="Data">What its codec reads.</param>
/// <param name="Links">The assets that the data refers to.</param>
public sealed record AssetContent(Type Type, byte[] Data, IReadOnlyList<AssetLink> Links);

/// <summary>A reference as source content states it. The packer finds its target, or reports it.</summary>
/// <param name="Path">The path of a source file in the same group, or "builtin:" and a name.</param>
/// <param name="Type">The class that the target must have.</param>
/// <param name="Name">Chooses among the file's assets of that class; null takes the first.</param>
/// <param name="Place">Where in the source file the reference stands, for error messages.</param>
public sealed record AssetLink(string Path, Type Type, string? Name = null, string? Place = null)
{
    public const string BuiltInPrefix = "builtin:";
}
