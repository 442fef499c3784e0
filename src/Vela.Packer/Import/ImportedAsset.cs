namespace Vela.Packer.Import;

/// <summary>One asset that a source file gave.</summary>
/// <param name="Source">The file.</param>
/// <param name="Name">The name that the loaded object gets.</param>
/// <param name="Content">Its data and links.</param>
/// <param name="RootComponents">For a template, the classes of its root's components, which a link may ask for instead.</param>
internal sealed record ImportedAsset(SourceFile Source, string Name, AssetContent Content, Type[] RootComponents)
{
    public AssetCodec Codec { get; } = AssetCodecs.OfType(Content.Type)
        ?? throw new InvalidOperationException($"No codec is listed for a {Content.Type.Name}.");

    public bool Satisfies(AssetLink link) =>
        (link.Name == null || link.Name == Name) && RootComponents.Append(Content.Type).Any(link.Type.IsAssignableFrom);
}
