namespace Vela.Packer;

/// <summary>The source files of one resource group, in the ordinal order of their paths.</summary>
/// <param name="PlainFiles">Stored as they are.</param>
/// <param name="Assets">Imported into asset archives.</param>
internal sealed record SourceGroup(
    string Name, string Directory, PackRules Rules, IReadOnlyList<SourceFile> PlainFiles, IReadOnlyList<SourceFile> Assets);
