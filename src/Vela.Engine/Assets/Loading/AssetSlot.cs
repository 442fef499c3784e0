namespace Vela.Engine.Assets;

/// <summary>One asset of an open archive, on its way from bytes through decoded data to an engine object.</summary>
internal sealed class AssetSlot(AssetArchive archive, ArchiveEntry entry, ArchiveSource source, long start)
{
    private readonly AssetCodec? _codec = AssetCodecs.OfKind(entry.Kind);
    private Task<AssetBuilder>? _decoding;
    private EngineObject? _asset;
    private bool _building;
    private bool _isSpared;

    public ArchiveEntry Entry => entry;

    /// <summary>Null for a kind or a class that this program does not have.</summary>
    public Type? AssetType => field ??= _codec?.ClassOf(entry.ClassName);

    private bool IsLoaded => _asset is { IsAlive: true };

    /// <summary>Null when any of them fails.</summary>
    public static EngineObject[]? LoadAll(AssetSlot[] slots)
    {
        EngineObject[] assets = [.. slots.Select(static slot => slot.Load()).OfType<EngineObject>()];
        return assets.Length == slots.Length ? assets : null;
    }

    /// <summary>Sets workers to decode this asset and all that it refers to, and adds their work to the table.</summary>
    public void StartDecoding(Dictionary<AssetSlot, Task> work)
    {
        if (IsLoaded || !archive.IsAlive || work.ContainsKey(this))
        {
            return;
        }

        work[this] = _decoding ??= Task.Run(Decode);
        foreach (AssetAddress link in entry.Links)
        {
            archive.Follow(link)?.StartDecoding(work);
        }
    }

    /// <summary>The asset, made now if need be. Null, with a logged error, when its data cannot be read.</summary>
    public EngineObject? Load()
    {
        // A link that leads back here while the asset is being built gets it only once it has been announced.
        if (!IsLoaded && !_building && archive.IsAlive)
        {
            Build();
        }

        return IsLoaded ? _asset : null;
    }

    public void Announce(EngineObject asset)
    {
        _asset = asset;
        asset.Name = entry.Name;
    }

    /// <exception cref="InvalidDataException">The data names a link that its entry does not have.</exception>
    public EngineObject? LoadLink(int index)
    {
        if ((uint)index >= (uint)entry.Links.Count)
        {
            throw new InvalidDataException($"It names link {index} of the {entry.Links.Count} that it has.");
        }

        AssetAddress link = entry.Links[index];
        EngineObject? target = link.IsBuiltIn ? AssetCodecs.OfKind(link.Kind)?.FindBuiltIn(link.Path) : archive.Follow(link)?.Load();
        if (target == null)
        {
            Log.Warning($"\"{entry.Path}\" refers to the {link.Kind} \"{link.Path}\", which is not at hand.");
        }

        return target;
    }

    public void Spare(EngineObject asset) => _isSpared |= _asset == asset;

    public void Unload()
    {
        if (!_isSpared)
        {
            _asset?.DestroyNow();
        }

        (_asset, _decoding, _isSpared) = (null, null, false);
    }

    private void Build()
    {
        _building = true;
        try
        {
            AssetBuilder build = _decoding == null ? Decode() : _decoding.GetAwaiter().GetResult();
            Announce(build(new AssetLinks(this)));
        }
        catch (Exception failure)
        {
            // Whatever a codec makes of bad data, it is the load that fails and not the frame.
            Log.Error($"The {entry.Kind} \"{entry.Path}\" cannot be loaded: {failure.Message}");
            Unload();
        }
        finally
        {
            (_building, _decoding) = (false, null);
        }
    }

    private AssetBuilder Decode()
    {
        using var reader = new AssetReader(source.Read(start, entry.Length));
        return _codec?.Decode(reader) ?? throw new InvalidDataException("This program does not know that kind of asset.");
    }
}
