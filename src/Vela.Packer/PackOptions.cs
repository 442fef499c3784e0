namespace Vela.Packer;

/// <summary>What to pack, and where to.</summary>
/// <param name="ContentDirectory">Holds "groups" and, optionally, "builtin".</param>
/// <param name="OutputDirectory">Gets "install", which is replaced, and "server", which is added to.</param>
public sealed record PackOptions(string ContentDirectory, string OutputDirectory)
{
    /// <summary>The resource version, from 1. Null takes the published one if nothing changed, else the next free one.</summary>
    public uint? Version { get; init; }

    /// <summary>The address at which the server tree will be served. Null keeps the addresses of the existing version list.</summary>
    public string? Url { get; init; }

    /// <summary>
    /// The file of the key that signs the update server's lists, made on first use. It must lie outside the content and the
    /// output. Without one the lists are published unsigned, as for older content, and the installed data checks nothing.
    /// </summary>
    public string? KeyFile { get; init; }

    /// <summary>Told of each source file as it is taken up.</summary>
    public Action<PackProgress>? Progress { get; init; }

    /// <summary>
    /// Refuses scripts that do not compile and JSON that does not parse. Off only to publish such a file on purpose, as
    /// a test of how the client copes with one does.
    /// </summary>
    public bool ChecksSources { get; init; } = true;
}

/// <summary>The packer has begun source file number <paramref name="Current"/> of <paramref name="Total"/>.</summary>
public readonly record struct PackProgress(int Current, int Total, string File);
