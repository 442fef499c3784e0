namespace Vela.Engine.Assets;

/// <summary>One asset, or all of a type, being loaded from an archive.</summary>
public sealed class AssetLoading : BackgroundLoad
{
    private readonly AssetSlot[] _slots;
    private EngineObject[]? _assets;

    internal AssetLoading(AssetSlot[] slots)
    {
        _slots = slots;
        var work = new Dictionary<AssetSlot, Task>();
        Array.ForEach(slots, slot => slot.StartDecoding(work));
        Work = Task.WhenAll(work.Values);
    }

    /// <summary>The first asset; null when there is none of that name and type.</summary>
    public EngineObject? Asset => Assets?.FirstOrDefault();

    /// <summary>Null when one of them cannot be read.</summary>
    public EngineObject[]? Assets
    {
        get
        {
            Complete();
            return _assets;
        }
    }

    internal override Task Work { get; }

    private protected override void OnComplete() => _assets = AssetSlot.LoadAll(_slots);
}
