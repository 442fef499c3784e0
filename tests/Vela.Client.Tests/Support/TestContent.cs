using Vela.Packer;
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Client.Tests.Support;

/// <summary>
/// Content for a test of any base class: write source files, then <see cref="Mount"/> them. The resource system forgets
/// everything when the test's engine session ends.
/// </summary>
/// <param name="folder">The test's folder, whose "install" is the engine's installed data.</param>
public sealed class TestContent(TempFolder folder)
{
    public const string DefaultGroup = "game";

    private readonly List<string> _groups = [];

    /// <summary>The source files of the built-in resources.</summary>
    public ContentFolder BuiltIn => new(folder.Create("content/builtin"));

    /// <summary>The source files of a group.</summary>
    public ContentFolder Group(string name = DefaultGroup)
    {
        if (!_groups.Contains(name))
        {
            _groups.Add(name);
        }

        return new ContentFolder(folder.Create($"content/groups/{name}"));
    }

    public void Write(string path, string text) => Group().Write(path, text);

    public void Write(string path, ReadOnlySpan<byte> bytes) => Group().Write(path, bytes);

    /// <summary>Writes a picture of one colour: a JPEG if the path says so, otherwise a PNG.</summary>
    public void WritePicture(string path, Color32 color, int width = 4, int height = 4, string group = DefaultGroup)
    {
        var picture = new Picture(width, height);
        picture.Pixels.Fill(color);
        Group(group).Write(path, path.EndsWith(".jpg", StringComparison.Ordinal) ? picture.EncodeJpeg() : picture.EncodePng());
    }

    /// <summary>Packs what was written into the installed data, and starts nothing.</summary>
    /// <param name="checksSources">False lets a script that does not compile through.</param>
    public PackResult Pack(bool checksSources = true)
    {
        folder.Create("content/groups");
        return ContentPacker.Pack(new PackOptions(folder.PathOf("content"), folder.Root) { ChecksSources = checksSources });
    }

    /// <summary>Packs, starts the resource system, and adds the groups in the order they were first written to.</summary>
    public void Mount()
    {
        ResourceManager.DestroyAllGroups();
        Pack();
        StartResourceSystem();
        _groups.ForEach(name => ResourceManager.AddGroup(name));
    }

    /// <summary>Unless it has one, gives the resource manager a persistent host that ticks it every frame.</summary>
    public static void StartResourceSystem()
    {
        if (!ResourceManager.inited)
        {
            var host = new SceneObject(nameof(ResourceHost));
            host.MakePersistent();
            ResourceManager.Init(host.AddComponent<ResourceHost>());
        }
    }

    private sealed class ResourceHost : Behaviour
    {
        protected override void OnFrame() => ResourceManager.Update();
    }
}
