using Vela.Sample.Art;

namespace Vela.Sample.Scenes;

/// <summary>
/// A small showcase of one visible feature, opened by <c>./run.sh scene NAME</c> and drawn by that feature's picture
/// tests. Deriving from this class is all it takes to be listed.
/// </summary>
public abstract class SampleScene
{
    /// <summary>The name on the command line, such as "tile-map".</summary>
    public abstract string Name { get; }

    /// <summary>One line, shown on screen, that says what there is to see and what the mouse and keys do.</summary>
    public abstract string Help { get; }

    /// <summary>The platform name that the scene needs, or null for any.</summary>
    public virtual string? Platform => null;

    /// <summary>A new instance of every scene, by name.</summary>
    public static SampleScene[] All() =>
    [
        .. typeof(SampleScene).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(SampleScene)) && !type.IsAbstract)
            .Select(type => (SampleScene)Activator.CreateInstance(type)!)
            .OrderBy(scene => scene.Name, StringComparer.Ordinal),
    ];

    /// <summary>Writes the source files that the scene loads through the resource system. They become one resource group.</summary>
    public virtual void WriteContent(ContentFolder content)
    {
    }

    /// <summary>Further resource groups, added after the scene's own in this order, so that each overrides those before.</summary>
    public virtual IReadOnlyList<string> LaterGroups => [];

    /// <summary>Writes the source files of one of the <see cref="LaterGroups"/>.</summary>
    public virtual void WriteContent(string group, ContentFolder content)
    {
    }

    /// <summary>Makes the scene's objects, cameras included. The default pipeline is active and the content is mounted.</summary>
    public abstract void Build();
}
