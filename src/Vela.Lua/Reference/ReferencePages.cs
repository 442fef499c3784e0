/*
 * Renders the script API as Markdown pages held in memory, keyed by file name; writing them out is
 * left to the caller. Write groups the classes by namespace into one page each, then builds the
 * index from the names of the pages that came out. Links between pages work only because headings,
 * anchors and file names come from the same helpers, Title, Anchor and PageOf, so a change to one
 * of these must suit every place that links. CallText gives the one-line signature used for
 * constructors, methods and function types.
 */
using System.Globalization;
using System.Text;

namespace Vela.Lua.Reference;

/// <summary>The script reference: a page for each namespace, and a first page that says where to look.</summary>
public static class ReferencePages
{
    /// <summary>The first page's name.</summary>
    public const string IndexName = "README.md";

    /// <summary>How a script's author looks for things, and the namespaces where each is found.</summary>
    private static readonly (string Area, string What, string[] Namespaces)[] Areas =
    [
        ("Starting up", "the entry component, the Lua host and its helpers, the phone's host", ["Vela.Client.App"]),
        ("UI", "widgets, layout, rich text, immediate-mode controls, fonts", ["Vela.Client.Ui", "Vela.Engine.Ui", "Vela.Engine.Gui", "Vela.Engine.Text"]),
        ("Head-up display", "titles, speech bubbles and combat numbers over characters", ["Vela.Client.Hud"]),
        ("Sprites", "sprites, atlases, labels, damage numbers and 2D characters", ["Vela.Client.Sprites", "VelaFramework.DynamicAtlas", "VelaFramework.NativeMemory"]),
        ("Map", "the 2D map, its walk grid, path finding, cameras and tiles", ["Vela.Client.Map", "MapEditor"]),
        ("Models and sound", "3D models, animation, effects, action timelines; the sound groups and the mixer", ["Vela.Client.Models", "Vela.Engine.Audio", "Vela.Engine.Animation"]),
        ("Resources", "resource groups, loading files, assets, scenes and instances, the hot update, settings and pools", ["VelaFramework", "Vela.Engine.Assets", "Vela.Engine.Files", "Vela.Engine.Storage"]),
        ("Network", "the game server's connection and its packets, web requests", ["Vela.Client.Net", "Vela.Engine.Web", "Kestrel"]),
        ("Scene and engine", "scene objects, components, input, time, tweens, maths, physics", ["Vela.Engine.Scenes", "Vela.Engine.Input", "Vela.Engine.Timing", "Vela.Engine.Tweens", "Vela.Engine.Maths", "Vela.Engine.Physics", "Vela.Engine.Runtime", "Vela.Engine.Jobs", "Vela.Engine.Phone"]),
        ("Drawing", "the render pipeline, lighting and scenery, meshes, materials and textures", ["Vela.Client.Pipeline", "CustomPipeline", "Vela.Client.Scenery", "Vela.Engine.Graphics"]),
        ("Voxel collision", "colliders built from meshes, and bodies that move over them", ["Vela.Client.Voxel", "VelaFramework.VoxelCollider", "VelaFramework.CreateVoxelCollider"]),
        ("Debug", "the debug window, its panels and profilers", ["Vela.Client.DebugTools", "CustomDebugToolPanle"]),
    ];

    /// <summary>The pages by file name.</summary>
    public static SortedDictionary<string, string> Write(ScriptApi api)
    {
        // Ordinal order keeps the sequence of pages the same whatever the machine's culture.
        var pages = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var space in api.Classes.GroupBy(item => item.Namespace))
        {
            pages[PageOf(space.Key)] = NamespacePage(space.Key, [.. space]);
        }

        // The index comes last because it links only to pages that exist. The set of names is
        // copied before the index is added, so it holds namespace pages alone.
        pages[IndexName] = Index(api, pages.Keys.ToHashSet());
        return pages;
    }

    /// <summary>
    /// Classes without a namespace share "Global.md", since an empty name would leave only the
    /// extension.
    /// </summary>
    private static string PageOf(string space) => (space.Length > 0 ? space : "Global") + ".md";

    private static string Index(ScriptApi api, HashSet<string> pages)
    {
        var text = new StringBuilder();
        // The names and links in this text are fixed, so renaming a class or namespace mentioned
        // here means changing it here too. The relative paths depend on the folder in which the
        // pages are placed.
        text.Append("""
            # What scripts can call

            Every class below is a global of its own under `Vela`: `Vela.AudioManager`, `Vela.ResourceManager`. Where two
            classes share a name, a script names one by its full name: `Vela.type("Vela.Engine.Ui.Text")`. Instance members
            take a colon, `object:Method()`; members of the class a dot, `Vela.Class.Method()`. Calling a class constructs
            one: `Vela.Vector3(1, 2, 3)`. `[boolean loop = false]` is a parameter that may be left out, and `...` one that
            takes any number of values. Results after the first are the method's out parameters. An event, and any field
            that holds a function, has `add_Name(handler)` and `remove_Name(handler)`. How values cross between Lua and the
            game is in [scripting.md](../scripting.md).

            These pages are written from the code, as is [the editor's definitions file](library/Vela.lua): an editor with
            the Lua language server completes `Vela.` and flags a wrong argument before the game runs. The sample's
            [.luarc.json](../../sample/.luarc.json) shows how to use it.

            ## Where to start

            - The frame tick, start-up and quitting: `Vela.Main.instance` in [Vela.Client.App](Vela.Client.App.md).
            - Loading anything: `Vela.ResourceManager` in [VelaFramework](VelaFramework.md); a load gives a request whose
              `isDone`, `error` and result say how it went.
            - Sound: `Vela.AudioManager.instance:Play(type, path)` in [Vela.Client.Models](Vela.Client.Models.md).
            - Text and buttons on screen: `Vela.Widgets` in [Vela.Client.Ui](Vela.Client.Ui.md).
            - Keys and the pointer: `Vela.Keyboard` and `Vela.Mouse` in [Vela.Engine.Input](Vela.Engine.Input.md).
            - The game server: `Vela.netClient.Ins` in [Vela.Client.Net](Vela.Client.Net.md).

            ## By area

            """);
        // The text above ends with a single line break; this one adds the blank line that sets the
        // list off from its heading.
        text.Append('\n');

        var placed = new HashSet<string>();
        foreach (var (area, what, spaces) in Areas)
        {
            // Areas may name namespaces that the API does not contain. Those are dropped to avoid
            // dead links, and an area left with none is skipped whole.
            var present = spaces.Where(space => pages.Contains(PageOf(space))).ToList();
            if (present.Count == 0)
            {
                continue;
            }

            text.Append(CultureInfo.InvariantCulture, $"- **{area}**, {what}: {string.Join(", ", present.Select(Link))}\n");
            placed.UnionWith(present);
        }

        // Whatever no area claims is still listed, so a new namespace appears under "Other" until
        // it is added to the table of areas. One that is listed in two areas is linked from both.
        var others = api.Classes.Select(item => item.Namespace).Distinct().Where(space => !placed.Contains(space)).Order(StringComparer.Ordinal).ToList();
        if (others.Count > 0)
        {
            text.Append(CultureInfo.InvariantCulture, $"- **Other**: {string.Join(", ", others.Select(Link))}\n");
        }

        return text.ToString();
    }

    private static string Link(string space) => $"[{(space.Length > 0 ? space : "Global")}]({PageOf(space)})";

    private static string NamespacePage(string space, List<ApiClass> classes)
    {
        var text = new StringBuilder($"# {(space.Length > 0 ? space : "Global")}\n\n[Where to start](README.md)\n\n");
        // The list of links at the top uses the same Title and Anchor as the headings below it, in
        // the same order.
        text.Append(string.Join(", ", classes.Select(item => $"[{Title(item)}](#{Anchor(item)})"))).Append('\n');
        foreach (ApiClass item in classes)
        {
            WriteClass(text, item);
        }

        return text.ToString();
    }

    /// <summary>
    /// A class with a shared name is titled by its full name, because the short one would be
    /// ambiguous: Vela.type("Vela.Engine.Ui.Text") gives "Vela.Engine.Ui.Text". Any other loses its
    /// prefix, so "Vela.AudioManager" gives "AudioManager"; the cut is by length and relies on the
    /// name starting with "Vela.".
    /// </summary>
    private static string Title(ApiClass item) => item.LuaName.StartsWith("Vela.type", StringComparison.Ordinal)
        ? item.Type.FullName!.Replace('+', '.')
        : item.LuaName["Vela.".Length..];

    /// <summary>
    /// Mirrors how common Markdown renderers derive a heading's anchor, in lower case and without
    /// punctuation: "Vela.Engine.Ui.Text" becomes "velaengineuitext". The heading must therefore
    /// hold the title and nothing else.
    /// </summary>
    private static string Anchor(ApiClass item) => new([.. Title(item).ToLowerInvariant().Where(letter => char.IsLetterOrDigit(letter) || letter == '-' || letter == '_')]);

    private static void WriteClass(StringBuilder text, ApiClass item)
    {
        text.Append(CultureInfo.InvariantCulture, $"\n## {Title(item)}\n\n`{item.LuaName}`: {KindText(item.Kind)}");
        if (item.Base is { } parent)
        {
            // The base may be in another namespace, so the link names its page as well as its
            // anchor.
            text.Append(CultureInfo.InvariantCulture, $", a kind of [{Title(parent)}]({PageOf(parent.Namespace)}#{Anchor(parent)})");
        }

        text.Append(".\n");
        if (item.Summary is { } summary)
        {
            text.Append('\n').Append(summary).Append('\n');
        }

        // Entries are collected before anything is written, so that a class without members gets
        // no stray blank line. They appear as enum values, the function's signature, constructors,
        // fields, then methods.
        var lines = new List<string>();
        lines.AddRange(item.EnumValues.Select(value => Line($"`{value.Name}` = {value.Value}", value.Summary)));
        if (item.Invoke is { } invoke)
        {
            // The empty name leaves only the parameters and results, such as "(int32 id) →
            // boolean".
            lines.Add(Line($"a function `{CallText("", invoke)}`", invoke.Summary));
        }

        lines.AddRange(item.Constructors.Select(call => Line($"`{CallText(item.LuaName, call)}`", call.Summary)));
        // A leading dot marks a static field, while an instance field has no mark; methods below
        // take a dot or a colon, matching how a script calls them.
        lines.AddRange(item.Fields.Select(value => Line(
            $"`{(value.IsStatic ? "." : "")}{value.Name}`: `{value.Type.Name}`{(value.CanWrite ? "" : ", read-only")}", value.Summary)));
        // Each overload gets a line of its own with its own summary, unlike the editor's
        // definitions, which fold them into one function.
        lines.AddRange(item.Methods.SelectMany(method => method.Overloads.Select(call =>
            Line($"`{(method.IsStatic ? "." : ":")}{CallText(method.Name, call)}`", call.Summary))));
        if (lines.Count > 0)
        {
            text.Append('\n');
            lines.ForEach(line => text.Append(line).Append('\n'));
        }
    }

    private static string Line(string what, string? summary) => summary is null ? $"- {what}" : $"- {what}: {summary}";

    private static string KindText(ApiKind kind) => kind switch
    {
        ApiKind.StaticClass => "a class of members alone",
        ApiKind.Struct => "a record, copied each way",
        ApiKind.Interface => "an interface",
        ApiKind.Enum => "an enum; as an argument also the value's name",
        ApiKind.Function => "a function type",
        _ => "a class",
    };

    /// <summary>Such as "Play(int32 type, string path, [boolean loop = false]) → AudioSource".</summary>
    internal static string CallText(string name, ApiCall call)
    {
        // A rest parameter is matched first, so it is shown with dots even if it is also marked
        // optional. One named "args" of type "object" reads "object args...".
        var parameters = call.Parameters.Select(parameter => parameter switch
        {
            { IsRest: true } => $"{parameter.Type.Name} {parameter.Name}...",
            { IsOptional: true } => $"[{parameter.Type.Name} {parameter.Name} = {parameter.Default}]",
            _ => $"{parameter.Type.Name} {parameter.Name}",
        });
        // Results use the names that errors show, such as "int32", where the editor's definitions
        // would say "integer". A call that returns nothing has no arrow.
        string results = call.Results.Count > 0 ? " → " + string.Join(", ", call.Results.Select(result => result.Name)) : "";
        return $"{name}({string.Join(", ", parameters)}){results}";
    }
}
