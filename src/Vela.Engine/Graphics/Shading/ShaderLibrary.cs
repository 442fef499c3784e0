/*
 * Indexes the shader text embedded in assemblies and turns it into Shader objects on demand. Add
 * fills the two text tables, and lookups read them. A lookup that misses first takes in assemblies
 * loaded since the last scan, then tries once more, so callers need not register anything
 * beforehand.
 */
using System.Reflection;

namespace Vela.Engine.Graphics;

/// <summary>The built-in shaders and includes: the *.shader and *.glsl resources of the assemblies that were added.</summary>
public static class ShaderLibrary
{
    private static readonly HashSet<Assembly> Assemblies = [];
    private static readonly Dictionary<string, string> Includes = [];
    private static readonly Dictionary<string, string> Sources = [];
    private static readonly Dictionary<string, Shader> Created = [];

    /// <summary>Makes an assembly's embedded shaders known. Loaded assemblies that use the engine are added unasked.</summary>
    public static void Add(Assembly assembly)
    {
        if (!Assemblies.Add(assembly))
        {
            return;
        }

        foreach (string resource in assembly.GetManifestResourceNames())
        {
            if (resource.EndsWith(".glsl", StringComparison.Ordinal))
            {
                // Keyed by the full resource name, which an include line must therefore spell
                // exactly. A later assembly with the same name replaces the text.
                Includes[resource] = Read(assembly, resource);
            }
            else if (resource.EndsWith(".shader", StringComparison.Ordinal))
            {
                string source = Read(assembly, resource);
                Sources[ShaderParser.Parse(source).Name] = source;
            }
        }
    }

    /// <summary>The names of all built-in shaders.</summary>
    public static IReadOnlyCollection<string> Names
    {
        get
        {
            AddLoadedAssemblies();
            return Sources.Keys;
        }
    }

    internal static Shader? Find(string name)
    {
        // A destroyed shader fails the IsAlive test and is replaced by a new one from the same
        // source.
        if (Created.TryGetValue(name, out Shader? shader) && shader.IsAlive)
        {
            return shader;
        }

        return Look(Sources, name) is { } source ? Created[name] = new Shader(source) { IsBuiltIn = true } : null;
    }

    internal static string? FindInclude(string fileName) => Look(Includes, fileName);

    private static string? Look(Dictionary<string, string> files, string name)
    {
        if (!files.ContainsKey(name))
        {
            AddLoadedAssemblies();
        }

        return files.GetValueOrDefault(name);
    }

    private static void AddLoadedAssemblies()
    {
        Assembly engine = typeof(ShaderLibrary).Assembly;
        // Added by itself because the engine does not reference itself, so the test below would
        // pass over it.
        Add(engine);
        string? engineName = engine.GetName().Name;
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            // Dynamic assemblies are left out because they cannot list manifest resources.
            if (!assembly.IsDynamic && !Assemblies.Contains(assembly)
                && assembly.GetReferencedAssemblies().Any(reference => reference.Name == engineName))
            {
                Add(assembly);
            }
        }
    }

    private static string Read(Assembly assembly, string resource)
    {
        using var reader = new StreamReader(assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }
}
