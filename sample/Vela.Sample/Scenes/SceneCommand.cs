/*
 * Adds a command that lists the sample's scenes or runs one in a desktop window. Opening a scene
 * writes its content into a temporary folder, packs it, and starts the host on the result. The
 * host calls Stage, which activates the pipeline, mounts the resource groups and only then builds
 * the scene. The folder is deleted once the host returns.
 */
using System.CommandLine;
using Vela.Cli;
using Vela.Client.Pipeline;
using Vela.Desktop;
using Vela.Packer;
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>The command that lists the scenes, or opens one.</summary>
internal static class SceneCommand
{
    /// <summary>
    /// Names both the folder that Pack fills and the group that Stage mounts, so the two must
    /// agree.
    /// </summary>
    private const string Group = "scene";

    public static Command Create()
    {
        var name = new Argument<string?>("NAME") { Description = "The scene to open.", Arity = ArgumentArity.ZeroOrOne };
        name.Validators.Add(result =>
        {
            // With no name there is no token and the pattern fails, so the empty call passes on to
            // List.
            if (result.Tokens is [{ Value: var wanted }] && Find(wanted) is null)
            {
                result.AddError($"There is no scene '{wanted}'. Leave the name out to list them.");
            }
        });

        var command = new Command("scene", "Open one of the sample's scenes; without a name, list them.") { name };
        var window = new WindowOptions(command);
        command.SetAction(parsed => Find(parsed.GetValue(name)) is { } scene ? Open(scene, window, parsed) : List());
        return command;
    }

    /// <summary>
    /// Matches exact case, and null matches nothing. Each call creates new scenes, so the
    /// validator's instance is not the one opened.
    /// </summary>
    private static SampleScene? Find(string? name) => Array.Find(SampleScene.All(), scene => scene.Name == name);

    private static int List()
    {
        foreach (SampleScene scene in SampleScene.All())
        {
            Console.WriteLine($"{scene.Name,-18} {scene.Help}");
        }

        return 0;
    }

    private static int Open(SampleScene scene, WindowOptions window, ParseResult parsed)
    {
        string folder = Directory.CreateTempSubdirectory("vela-scene-").FullName;
        try
        {
            HostOptions options = window.Read(parsed, Pack(scene, folder), Path.Combine(folder, "data"));
            // A scene that names a platform overrides the option, and null keeps it.
            EngineOptions engine = options.Engine with { PlatformName = scene.Platform ?? options.Engine.PlatformName };
            return DesktopHost.Run(options with { Title = $"Vela: {scene.Name}", Engine = engine }, () => Stage(scene));
        }
        finally
        {
            // Runs even if packing or the host throws, and takes the run's data folder with it.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <returns>The folder of installed data.</returns>
    private static string Pack(SampleScene scene, string folder)
    {
        string content = Path.Combine(folder, "content");
        // The scene's own content is one group, and each later group gets a sibling folder under
        // "groups".
        scene.WriteContent(GroupFolder(content, Group));
        foreach (string group in scene.LaterGroups)
        {
            scene.WriteContent(group, GroupFolder(content, group));
        }

        return ContentPacker.Pack(new PackOptions(content, folder)).InstallDirectory;
    }

    private static ContentFolder GroupFolder(string content, string group) =>
        new(Directory.CreateDirectory(Path.Combine(content, "groups", group)).FullName);

    private static void Stage(SampleScene scene)
    {
        DefaultPipeline.Activate();
        var stage = new SceneObject("Stage");
        stage.MakePersistent();
        // The resource system needs a host component before groups are added, and the host's
        // OnFrame keeps it updated.
        ResourceManager.Init(stage.AddComponent<ResourceHost>());
        // Added first, because later groups override earlier ones.
        ResourceManager.AddGroup(Group);
        foreach (string group in scene.LaterGroups)
        {
            ResourceManager.AddGroup(group);
        }

        // Build may load resources, so it must follow the mounting above.
        scene.Build();
        HelpStrip.Show(scene.Help);
    }

    /// <summary>Does for the resource system what the entry component does in a game.</summary>
    private sealed class ResourceHost : Behaviour
    {
        protected override void OnFrame() => ResourceManager.Update();
    }
}
