namespace Vela.Engine.Assets;

/// <summary>Makes the engine object from data that is decoded already. Runs on the main thread.</summary>
public delegate EngineObject AssetBuilder(AssetLinks links);

/// <summary>
/// Reads one kind of asset from an archive. Each codec also has a static <c>Encode</c> for the packer, which takes plain
/// data and makes no engine object. <see cref="AssetCodecs"/> lists them.
/// </summary>
/// <param name="kind">The kind's name in archives. Changing it makes packed content unreadable.</param>
/// <param name="assetType">The class of its assets, or their base class.</param>
public abstract class AssetCodec(string kind, Type assetType)
{
    public string Kind => kind;

    public Type AssetType => assetType;

    /// <summary>Does the slow part of a load, on any thread, so it must not touch the engine. Throws on bad data.</summary>
    public abstract AssetBuilder Decode(AssetReader reader);

    /// <summary>Whether content may refer to "builtin:" + name. The packer asks, without a running engine.</summary>
    public virtual bool HasBuiltIn(string name) => false;

    public virtual EngineObject? FindBuiltIn(string name) => null;

    /// <summary>The class of an entry of this kind; null when the program has no such class.</summary>
    internal virtual Type? ClassOf(string className) => assetType;
}
