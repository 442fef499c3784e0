namespace Vela.Engine.Assets;

/// <summary>An archive that is being opened.</summary>
public sealed class ArchiveOpening : BackgroundLoad
{
    private readonly Task<VerifiedArchive?> _verifying;
    private AssetArchive? _archive;

    internal ArchiveOpening(string file, long offset) =>
        _verifying = Task.Run(() => VerifiedArchive.Open(() => new ArchiveSource(file, offset)));

    /// <summary>Null when the archive is missing, cut or damaged.</summary>
    public AssetArchive? Archive
    {
        get
        {
            Complete();
            return _archive;
        }
    }

    internal override Task Work => _verifying;

    private protected override void OnComplete() => _archive = AssetArchive.From(_verifying.GetAwaiter().GetResult());
}
