using Vela.Lua.Reference;

namespace Vela.Client.App;

/// <summary>The script reference and the editor's definitions file, written from what scripts can reach today.</summary>
public static class ScriptReference
{
    /// <summary>The reference's folder, from the repository's root.</summary>
    public const string Folder = "docs/lua";

    /// <summary>The editor's definitions, inside <see cref="Folder"/>.</summary>
    public const string DefinitionsFile = "library/Vela.lua";

    /// <summary>Every file of the reference, by its path inside <see cref="Folder"/>.</summary>
    public static SortedDictionary<string, string> Files()
    {
        var api = new ScriptApi(ScriptBindings.Catalog);
        SortedDictionary<string, string> files = ReferencePages.Write(api);
        files[DefinitionsFile] = EditorDefinitions.Write(api);
        return files;
    }

    /// <summary>Writes the reference anew below a repository's root, dropping pages that no longer have a namespace.</summary>
    public static void Write(string root)
    {
        string folder = Path.Combine(root, Folder);
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        foreach (var (name, text) in Files())
        {
            string path = Path.Combine(folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
    }
}
