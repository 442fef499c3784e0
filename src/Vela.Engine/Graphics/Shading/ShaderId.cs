using System.Collections.Concurrent;

namespace Vela.Engine.Graphics;

/// <summary>The process-wide numbers of shader property names, keywords and pass tags. An id is never 0 or negative.</summary>
public static class ShaderId
{
    private static readonly ConcurrentDictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly List<string> Names = [];
    private static readonly Lock Gate = new();

    public static readonly int MainTexture = Of("_MainTex");
    public static readonly int Color = Of("_Color");
    internal static readonly int BlitTexture = Of("_BlitTex");

    /// <summary>The id of a name. Any thread may ask.</summary>
    public static int Of(string name)
    {
        if (Ids.TryGetValue(name, out int id))
        {
            return id;
        }

        lock (Gate)
        {
            if (!Ids.TryGetValue(name, out id))
            {
                Names.Add(name);
                Ids[name] = id = Names.Count;
            }

            return id;
        }
    }

    /// <summary>The name behind an id; empty for a number that <see cref="Of"/> never gave.</summary>
    public static string NameOf(int id)
    {
        lock (Gate)
        {
            return id >= 1 && id <= Names.Count ? Names[id - 1] : "";
        }
    }
}
