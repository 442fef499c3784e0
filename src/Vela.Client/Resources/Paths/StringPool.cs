using System.Text;

namespace VelaFramework;

/// <summary>
/// Interns texts for the life of the process; id 0 is the empty text. Ids depend on the order of first use, so they are
/// never stored or sent. Main thread only.
/// </summary>
public static class StringPool
{
    private static readonly List<string> m_Strings = [];
    private static readonly Dictionary<SubString, int> m_Lookup = [];

    public static int count => m_Strings.Count;

    /// <summary>Bytes taken by the characters of all pooled texts.</summary>
    public static int memory { get; set; }

    public static int Add(string text) => Add(text, 0, text.Length);

    public static int Add(string text, int index) => Add(text, index, text.Length - index);

    public static int Add(string text, int index, int count)
    {
        Slice.Check(text.Length, index, count);
        return Intern(new SubString(text, index, count));
    }

    public static int Add(StringBuilder builder) => Add(builder, 0, builder.Length);

    public static int Add(StringBuilder builder, int index) => Add(builder, index, builder.Length - index);

    public static int Add(StringBuilder builder, int index, int count)
    {
        Slice.Check(builder.Length, index, count);
        return Intern(new SubString(builder, index, count));
    }

    /// <summary>The text of an id that <c>Add</c> gave; "" for 0 and below.</summary>
    public static string Get(int id)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(id, m_Strings.Count);
        return id < 1 ? "" : m_Strings[id - 1];
    }

    private static int Intern(SubString slice)
    {
        if (slice.length == 0)
        {
            return 0;
        }

        if (m_Lookup.TryGetValue(slice, out int id))
        {
            return id;
        }

        // The key must point at the pooled text: the caller's builder will change, and its text may be huge.
        string text = slice.ToString();
        m_Strings.Add(text);
        m_Lookup.Add(new SubString(text), m_Strings.Count);
        memory += text.Length * sizeof(char);
        return m_Strings.Count;
    }
}
