namespace Vela.Packer;

/// <summary>What the packer wrote.</summary>
public sealed record PackResult(
    uint Version, string InstallDirectory, string ServerDirectory, IReadOnlyList<PackedGroupSummary> Groups)
{
    /// <summary>The key that signed the lists, or null if they are unsigned.</summary>
    public PackedKey? Key { get; init; }

    /// <summary>The number of this run among those that published into the server tree. 0 if the lists are unsigned.</summary>
    public int Publication { get; init; }
}

/// <summary>The key of a <see cref="PackResult"/>.</summary>
/// <param name="IsNew">It was made by the run.</param>
public sealed record PackedKey(string FilePath, string Id, bool IsNew);

/// <summary>One group of a <see cref="PackResult"/>. The new files are those that this run added to the server tree.</summary>
public sealed record PackedGroupSummary(string Name, int FileCount, long Bytes, int NewFileCount, long NewBytes);
