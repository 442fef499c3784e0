namespace Vela.Engine.Assets;

/// <summary>Gives an asset that is being built the other assets that it refers to.</summary>
public sealed class AssetLinks
{
    private readonly AssetSlot _slot;

    internal AssetLinks(AssetSlot slot) => _slot = slot;

    internal Type AssetType => _slot.AssetType ?? throw new InvalidDataException($"There is no class {_slot.Entry.ClassName}.");

    internal string Path => _slot.Entry.Path;

    /// <summary>Loads the target of a link from <see cref="AssetReader.ReadLink"/>. Null for none, or when it is missing.</summary>
    public T? Load<T>(int link)
        where T : EngineObject => link == AssetWriter.NoLink ? null : _slot.LoadLink(link) as T;

    /// <summary>Makes the unfinished asset known, so that assets which refer back to it find it, and a failure destroys it.</summary>
    public T Announce<T>(T asset)
        where T : EngineObject
    {
        _slot.Announce(asset);
        return asset;
    }
}
