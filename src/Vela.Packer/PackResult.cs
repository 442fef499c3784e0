namespace Vela.Packer;

/// <summary>What the packer wrote.</summary>
public sealed record PackResult(
    uint Version, string InstallDirectory, string ServerDirectory, IReadOnlyList<PackedGroupSummary> Groups);

/// <summary>One group of a <see cref="PackResult"/>. The new files are those that this run added to the server tree.</summary>
public sealed record PackedGroupSummary(string Name, int FileCount, long Bytes, int NewFileCount, long NewBytes);
