namespace Vela.Engine.Scenes;

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private static readonly List<Scene> LoadedScenes = [new Scene("Untitled")];

    private Scene(string name) => Name = name;

    /// <summary>The scene that new root objects join.</summary>
    public static Scene Active => LoadedScenes[0];

    /// <summary>Holds the objects that survive a change of scene.</summary>
    public static Scene Persistent { get; } = new("Persistent");

    /// <summary>The active scene, then the ones added to it. The persistent scene is not among them.</summary>
    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    public string Name { get; }

    /// <summary>Holds the templates. Nothing in it is ever active.</summary>
    internal static Scene Templates { get; } = new("Templates");

    internal SiblingList Roots { get; } = new();

    /// <summary>Opens a scene that holds copies of the given templates, and raises <see cref="Application.SceneLoaded"/>.</summary>
    /// <param name="name">The scene's name.</param>
    /// <param name="roots">Its root objects. References between them point at the copies afterwards.</param>
    /// <param name="additive">False unloads every other scene first.</param>
    public static Scene Open(string name, IReadOnlyList<SceneObject> roots, bool additive)
    {
        if (!additive)
        {
            DestroyRootsOf(LoadedScenes);
            LoadedScenes.Clear();
        }

        var scene = new Scene(name);
        LoadedScenes.Add(scene);
        Instantiation.CopyInto(scene, roots);
        Clock.MarkSceneOpened();
        Application.RaiseSceneLoaded(scene, additive);
        return scene;
    }

    /// <summary>Destroys the scene's objects at once. Unloading the last scene leaves an empty one active.</summary>
    public void Unload()
    {
        if (!LoadedScenes.Contains(this))
        {
            return;
        }

        DestroyRootsOf([this]);
        LoadedScenes.Remove(this);
        if (LoadedScenes.Count == 0)
        {
            LoadedScenes.Add(new Scene("Untitled"));
        }
    }

    public SceneObject[] GetRoots() => [.. Roots.ToArray().Select(root => root.SceneObject)];

    public override string ToString() => Name;

    internal static void UnloadAll()
    {
        DestroyRootsOf([.. LoadedScenes, Persistent]);
        LoadedScenes.Clear();
        LoadedScenes.Add(new Scene("Untitled"));
    }

    private static void DestroyRootsOf(IReadOnlyList<Scene> scenes)
    {
        // Destroy callbacks can make new objects, such as a manager that is created on first use.
        const int MostRounds = 16;
        for (int round = 0; round < MostRounds && scenes.Any(scene => scene.Roots.Count > 0); round++)
        {
            foreach (SceneObject root in scenes.SelectMany(scene => scene.GetRoots()).ToArray())
            {
                if (root.IsAlive && scenes.Contains(root.Scene))
                {
                    root.DestroyNow();
                }
            }
        }
    }
}
