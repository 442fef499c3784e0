using System.Text;

namespace VelaFramework;

/// <summary>The contents of "FileList.md": where each file of a resource group lies, and its hash.</summary>
public sealed partial class FileList
{
    public const string FileName = "FileList.md";

    private const string Header = "Name|Version|Package|SubPackage|Offset|Size|Hash\n-|-|-|-|-|-|-";
    private const int HeaderLines = 2;

    private List<Info> m_Infos = [];
    private Dictionary<PathID, int> m_Indices = [];

    public FileList()
    {
    }

    internal FileList(IEnumerable<Info> rows) => SetRows(rows);

    public int count => m_Infos.Count;

    /// <summary>The highest package number among the rows.</summary>
    public int packageCount { get; private set; }

    internal IReadOnlyList<Info> Rows => m_Infos;

    public Info this[int index] => m_Infos[index];

    /// <summary>Replaces the rows with those of a stored list; null gives an empty one.</summary>
    /// <exception cref="InvalidDataException">The list is damaged. The rows stay as they were.</exception>
    public void Load(byte[]? bytes) => SetRows(bytes is null ? [] : Parse(Encoding.UTF8.GetString(GZip.DecompressWithSize(bytes))));

    public byte[] Save()
    {
        var text = new StringBuilder(Header);
        foreach (Info info in m_Infos)
        {
            text.Append('\n').Append(info);
        }

        return GZip.CompressWithSize(Encoding.UTF8.GetBytes(text.ToString()));
    }

    public Info? GetFileInfo(PathID path) => m_Indices.TryGetValue(path, out int index) ? m_Infos[index] : null;

    public bool Contains(PathID path) => m_Indices.ContainsKey(path);

    public bool Contains(PathID path, Hash128 hash) => GetFileInfo(path)?.hash == hash;

    /// <summary>Whether the list has the same content under the same path, wherever it is stored.</summary>
    public bool Contains(Info? info) => info is not null && Contains(info.path, info.hash);

    private static IEnumerable<Info> Parse(string text)
    {
        for (int start = 0, line = 0; start <= text.Length; line++)
        {
            int lineFeed = text.IndexOf('\n', start);
            int end = lineFeed < 0 ? text.Length : lineFeed;
            if (line >= HeaderLines)
            {
                yield return new Info(text, start, end - start);
            }

            start = end + 1;
        }
    }

    private void SetRows(IEnumerable<Info> rows)
    {
        List<Info> infos = [];
        Dictionary<PathID, int> indices = [];
        int highestPackage = 0;
        foreach (Info info in rows)
        {
            if (!indices.TryAdd(info.path, infos.Count))
            {
                throw new InvalidDataException($"The file list names \"{info.path}\" twice.");
            }

            infos.Add(info);
            highestPackage = Math.Max(highestPackage, info.package);
        }

        (m_Infos, m_Indices, packageCount) = (infos, indices, highestPackage);
    }
}
