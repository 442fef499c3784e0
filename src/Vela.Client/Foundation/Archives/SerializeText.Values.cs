using System.Globalization;

namespace VelaFramework;

// Single values and arrays of them, one line each. What is missing or cannot be parsed reads as zero or empty.
public sealed partial class SerializeText
{
    private delegate void Reader<T>(string name, ref T value);

    public void ReadWriteValue(string szName, ref bool value) => Exchange(szName, ref value, Read, Write);
    public void ReadWriteValue(string szName, ref byte value) => Exchange(szName, ref value, Read, Write);
    public void ReadWriteValue(string szName, ref short value) => Exchange(szName, ref value, Read, Write);
    public void ReadWriteValue(string szName, ref int value) => Exchange(szName, ref value, Read, Write);
    public void ReadWriteValue(string szName, ref float value) => Exchange(szName, ref value, Read, Write);
    public void ReadWriteValue(string szName, ref double value) => Exchange(szName, ref value, Read, Write);
    public void ReadWriteValue(string szName, ref Vector3 value) => Exchange(szName, ref value, Read, Write);
    public void ReadWriteValue(string szName, ref Quaternion value) => Exchange(szName, ref value, Read, Write);
    public void ReadWriteValue(string szName, ref Rect value) => Exchange(szName, ref value, Read, Write);
    public void ReadWriteValue(string szName, ref Bounds value) => Exchange(szName, ref value, Read, Write);
    public void ReadWriteValue(string szName, ref string value) => Exchange(szName, ref value, Read, Write);
    public void ReadWriteValue(string szName, ref int[]? value) => Exchange(szName, ref value, Read, Write);
    public void ReadWriteValue(string szName, ref string[]? value) => Exchange(szName, ref value, Read, Write);

    public void Write(string szName, bool value) => Write(szName, value.ToString());
    public void Write(string szName, byte value) => Write(szName, (int)value);
    public void Write(string szName, short value) => Write(szName, (int)value);
    public void Write(string szName, int value) => m_arFile.WriteLine(szName, Numbers(value));
    public void Write(string szName, float value) => m_arFile.WriteLine(szName, Numbers(value));
    public void Write(string szName, double value) => m_arFile.WriteLine(szName, Numbers(value));
    public void Write(string szName, string? value) => m_arFile.WriteLine(szName, CSerialzieTextStream.Escaped(value));
    public void Write(string szName, int[]? values) => m_arFile.WriteLine(szName, Numbers(values ?? []));
    public void Write(string szName, Vector3 value) => m_arFile.WriteLine(szName, Coordinates(value));

    public void Write(string szName, Quaternion value) =>
        m_arFile.WriteLine(szName, Numbers(value.X, value.Y, value.Z, value.W) + ";");

    public void Write(string szName, Rect value) =>
        m_arFile.WriteLine(szName, Numbers(value.X, value.Y, value.XMax, value.YMax));

    public void Write(string szName, Bounds value) =>
        m_arFile.WriteLine(szName, $"{Coordinates(value.Min)};{Coordinates(value.Max)}");

    public void Write(string szName, string[]? values) =>
        m_arFile.WriteLine(szName, string.Join(',', (values ?? []).Select(CSerialzieTextStream.Escaped)));

    public void Read(string szName, ref bool value) => value = ParseBool(NextLine().ReadValue());
    public void Read(string szName, ref byte value) => value = (byte)Parse<int>(NextLine());
    public void Read(string szName, ref short value) => value = (short)Parse<int>(NextLine());
    public void Read(string szName, ref int value) => value = Parse<int>(NextLine());
    public void Read(string szName, ref float value) => value = Parse<float>(NextLine());
    public void Read(string szName, ref double value) => value = Parse<double>(NextLine());
    public void Read(string szName, ref string value) => value = NextLine().ReadValue();
    public void Read(string szName, ref int[]? values) => values = [.. ReadElements().Select(Parse<int>)];
    public void Read(string szName, ref string[]? values) => values = [.. ReadElements()];
    public void Read(string szName, ref Vector3 value) => value = ParseVector(NextLine());
    public void Read(string szName, ref Quaternion value) =>
        value = new Quaternion(ParseVector(NextLine()), Parse<float>(m_arFile));
    public void Read(string szName, ref Bounds value) =>
        value = Bounds.FromCorners(ParseVector(NextLine()), ParseVector(m_arFile));

    public void Read(string szName, ref Rect value) =>
        value = Rect.FromEdges(Parse<float>(NextLine()), Parse<float>(m_arFile), Parse<float>(m_arFile), Parse<float>(m_arFile));

    // Numbers use the invariant culture, so they hold nothing that needs escaping and a file reads the same everywhere.
    private static string Numbers<T>(params T[] values) where T : IFormattable =>
        string.Join(',', values.Select(value => value.ToString(null, CultureInfo.InvariantCulture)));

    private static string Coordinates(Vector3 value) => Numbers(value.X, value.Y, value.Z);

    private static T Parse<T>(string text) where T : struct, IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out T value) ? value : default;

    private static T Parse<T>(CSerialzieTextStream line) where T : struct, IParsable<T> => Parse<T>(line.ReadValue());

    private static bool ParseBool(string text) => bool.TryParse(text, out bool value) ? value : Parse<int>(text) != 0;

    private static Vector3 ParseVector(CSerialzieTextStream line) =>
        new(Parse<float>(line), Parse<float>(line), Parse<float>(line));

    private void Exchange<T>(string name, ref T value, Reader<T> read, Action<string, T> write)
    {
        if (IsLoading())
        {
            read(name, ref value);
        }
        else
        {
            write(name, value);
        }
    }

    private CSerialzieTextStream NextLine()
    {
        m_arFile.SkipName();
        return m_arFile;
    }

    private IEnumerable<string> ReadElements()
    {
        m_arFile.SkipName();
        do
        {
            if (m_arFile.ReadValue() is { Length: > 0 } element)
            {
                yield return element;
            }
        }
        while (!m_arFile.EndedLine);
    }
}
