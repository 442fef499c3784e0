namespace VelaFramework;

/// <summary>The direction of an archive. Every mode but <see cref="read"/> writes.</summary>
public enum SerializeType
{
    read,

    /// <summary>The first flush replaces the archive's file.</summary>
    write,

    /// <summary>Every flush adds to the archive's file.</summary>
    append,
}
