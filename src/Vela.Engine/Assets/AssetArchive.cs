namespace Vela.Engine.Assets;

/// <summary>
/// An open archive of assets, each named by the path of its source file. An asset is read when it is first asked for,
/// is shared from then on, and is destroyed with the archive. Open the archives that it refers to before loading from it.
/// </summary>
public sealed class AssetArchive : EngineObject
{
    // Two versions of one archive can be open at once; links lead to the later.
    private static readonly Dictionary<string, List<AssetArchive>> OpenByName = [];

    private readonly ArchiveSource _source;
    private readonly ArchiveTable _table;
    private readonly List<AssetSlot> _slots = [];
    private readonly ILookup<string, AssetSlot> _slotsByPath;

    private AssetArchive(VerifiedArchive verified)
    {
        (_source, _table) = verified;
        Name = _table.Name;
        long start = _table.DataStart;
        foreach (ArchiveEntry entry in _table.Entries)
        {
            _slots.Add(new AssetSlot(this, entry, _source, start));
            start += entry.Length;
        }

        _slotsByPath = _slots.ToLookup(static slot => slot.Entry.Path);
        OpenByName.TryAdd(_table.Name, []);
        OpenByName[_table.Name].Add(this);
    }

    /// <summary>The asset that stands for an archive made from one file; null for an archive of many.</summary>
    public EngineObject? MainAsset => _table.HasMainAsset ? _slots.FirstOrDefault()?.Load() : null;

    /// <summary>Opens the archive that starts at an offset in a file. Null when it is missing, cut or damaged.</summary>
    public static AssetArchive? Open(string file, long offset = 0) =>
        From(VerifiedArchive.Open(() => new ArchiveSource(file, offset)));

    /// <summary>Opens an archive in memory, and keeps the array. Null when it is cut or damaged.</summary>
    public static AssetArchive? FromBytes(byte[] bytes) => From(VerifiedArchive.Open(() => new ArchiveSource(bytes)));

    public static ArchiveOpening OpenAsync(string file, long offset = 0) => new(file, offset);

    /// <summary>The paths of the assets, in the archive's order.</summary>
    public string[] GetAssetNames() => [.. _slots.Select(static slot => slot.Entry.Path).Distinct()];

    public T? Load<T>(string path)
        where T : EngineObject => (T?)Load(path, typeof(T));

    /// <summary>The first asset of that path that is of the type, or of any type when none is given; otherwise null.</summary>
    public EngineObject? Load(string path, Type? type = null) => OfType(_slotsByPath[path], type).FirstOrDefault()?.Load();

    public T[] LoadAll<T>()
        where T : EngineObject => [.. (LoadAll(typeof(T)) ?? []).Cast<T>()];

    /// <summary>Every asset of the type, in the archive's order. Null when one of them cannot be read.</summary>
    public EngineObject[]? LoadAll(Type? type = null) => AssetSlot.LoadAll([.. OfType(_slots, type)]);

    public AssetLoading LoadAsync(string path, Type? type = null) => new([.. OfType(_slotsByPath[path], type).Take(1)]);

    public AssetLoading LoadAllAsync(Type? type = null) => new([.. OfType(_slots, type)]);

    /// <summary>Loads a scene by its file name without extension. Null, with nothing changed, when there is no such scene.</summary>
    public Scene? LoadScene(string name, SceneLoadMode mode = SceneLoadMode.Single) => LoadSceneAsync(name, mode).Scene;

    public SceneLoading LoadSceneAsync(string name, SceneLoadMode mode = SceneLoadMode.Single) =>
        new(new AssetLoading([.. OfType(_slots, typeof(SceneAsset)).Where(slot => slot.Entry.Name == name).Take(1)]), mode);

    /// <summary>Closes the archive, and destroys every object that was loaded from it.</summary>
    public void Unload() => DestroyNow();

    /// <summary>Lets an asset that was loaded from this archive outlive its unloading.</summary>
    public void Spare(EngineObject asset) => _slots.ForEach(slot => slot.Spare(asset));

    internal static AssetArchive? From(VerifiedArchive? verified) => verified == null ? null : new AssetArchive(verified);

    internal EngineObject? LoadFirst(Func<ArchiveEntry, bool> matches, Type type) =>
        OfType(_slots.Where(slot => matches(slot.Entry)), type).FirstOrDefault()?.Load();

    /// <summary>Follows a link of one of this archive's assets, into this archive or another that is open.</summary>
    internal AssetSlot? Follow(AssetAddress link)
    {
        AssetArchive? target = link.Archive == _table.Name ? this : OpenByName.GetValueOrDefault(link.Archive)?[^1];
        return target?._slotsByPath[link.Path].FirstOrDefault(slot => slot.Entry.Kind == link.Kind && slot.Entry.Name == link.Name);
    }

    protected override void OnRelease()
    {
        List<AssetArchive> namesakes = OpenByName[_table.Name];
        namesakes.Remove(this);
        if (namesakes.Count == 0)
        {
            OpenByName.Remove(_table.Name);
        }

        _slots.ForEach(static slot => slot.Unload());
        _source.Dispose();
    }

    private static IEnumerable<AssetSlot> OfType(IEnumerable<AssetSlot> slots, Type? type) =>
        slots.Where(slot => (type ?? typeof(EngineObject)).IsAssignableFrom(slot.AssetType));
}
