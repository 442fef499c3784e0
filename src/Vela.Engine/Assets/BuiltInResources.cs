namespace Vela.Engine.Assets;

/// <summary>The assets that ship with the program rather than in a resource group, by their path without its extension.</summary>
public static class BuiltInResources
{
    /// <summary>Their archive, in the installed-data directory. A program without one has no built-in resources.</summary>
    public const string FileName = "BuiltIn.archive";

    private static readonly List<(string Name, EngineObject Asset)> Added = [];
    private static AssetArchive? _archive;

    static BuiltInResources() => EngineSession.Ended += Forget;

    /// <summary>The archive itself, which also holds the first scene when there is one.</summary>
    public static AssetArchive? Archive
    {
        get
        {
            string file = Path.Combine(Application.InstalledDataPath, FileName);
            if (!_archive.Exists() && File.Exists(file) && (_archive = AssetArchive.Open(file)) == null)
            {
                Log.Error($"The built-in resources cannot be read: \"{file}\" is damaged or of another version.");
            }

            return _archive.OrNull();
        }
    }

    public static T? Load<T>(string name)
        where T : EngineObject => (T?)Load(name, typeof(T));

    /// <summary>Null when there is no resource of that name and type.</summary>
    public static EngineObject? Load(string name, Type type) =>
        Added.FindLast(added => added.Name == name && added.Asset.IsAlive && type.IsInstanceOfType(added.Asset)).Asset
        ?? Archive?.LoadFirst(entry => Path.ChangeExtension(entry.Path, null) == name, type);

    /// <summary>Offers an asset that code has made, ahead of a packed one of that name, until the session ends.</summary>
    public static void Add(string name, EngineObject asset) => Added.Add((name, asset));

    private static void Forget()
    {
        Added.Clear();
        _archive?.Unload();
        _archive = null;
    }
}
