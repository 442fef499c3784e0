namespace Vela.Engine.Assets;

/// <summary>The part of opening an archive that touches no engine state, and so can be done on any thread.</summary>
internal sealed record VerifiedArchive(ArchiveSource Source, ArchiveTable Table)
{
    /// <summary>Null when the archive is missing, cut or damaged.</summary>
    public static VerifiedArchive? Open(Func<ArchiveSource> openSource)
    {
        ArchiveSource? source = null;
        try
        {
            source = openSource();
            return new VerifiedArchive(source, ArchiveFormat.ReadTable(source));
        }
        catch (Exception failure) when (
            failure is IOException or InvalidDataException or FormatException or UnauthorizedAccessException or ArgumentException)
        {
            source?.Dispose();
            return null;
        }
    }
}
