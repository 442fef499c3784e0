using System.Globalization;

namespace VelaFramework;

public sealed partial class FileList
{
    /// <summary>One row of a file list.</summary>
    public sealed class Info
    {
        private const string FormatError = "FileInfo format error:";
        private const char Separator = '|';

        public PathID path;

        /// <summary>The resource version whose directory on the server holds the file's package.</summary>
        public uint version;
        public short package;
        public short subPackage;

        /// <summary>Where the file begins in its package file.</summary>
        public int offset;
        public int length;
        public Hash128 hash;

        public Info()
        {
        }

        /// <summary>
        /// Parses one line of <paramref name="text"/>. A line without any separator is logged and gives an empty row.
        /// </summary>
        /// <exception cref="InvalidDataException">A field is missing or malformed.</exception>
        public Info(string text, int start, int count)
        {
            ReadOnlySpan<char> line = text.AsSpan(start, count);
            if (!line.Contains(Separator))
            {
                Log.Error(FormatError + text);
                return;
            }

            ReadOnlySpan<char> rest = line;
            bool valid = Hash128Ex.TryParse(TakeLastField(ref rest), out hash)
                && TryParse(TakeLastField(ref rest), out length)
                && TryParse(TakeLastField(ref rest), out offset)
                && TryParse(TakeLastField(ref rest), out subPackage)
                && TryParse(TakeLastField(ref rest), out package)
                && TryParse(TakeLastField(ref rest), out version)
                && length <= int.MaxValue - offset;
            if (!valid)
            {
                string message = string.Concat(FormatError, line);
                Log.Error(message);
                throw new InvalidDataException(message);
            }

            path = new PathID(text, start, rest.Length);
        }

        /// <summary>Reads plain decimal digits; an empty field is 0.</summary>
        public static int ParseInt(string text, int start, int length) =>
            length == 0 ? 0 : int.Parse(text.AsSpan(start, length), NumberStyles.None, CultureInfo.InvariantCulture);

        public override string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"{path}|{version}|{package}|{subPackage}|{offset}|{length}|{hash}");

        /// <summary>Cuts the last field off the line. With no separator left the field is empty, which no field may be.</summary>
        private static ReadOnlySpan<char> TakeLastField(ref ReadOnlySpan<char> line)
        {
            int separator = line.LastIndexOf(Separator);
            if (separator < 0)
            {
                return [];
            }

            ReadOnlySpan<char> field = line[(separator + 1)..];
            line = line[..separator];
            return field;
        }

        private static bool TryParse<T>(ReadOnlySpan<char> field, out T value)
            where T : struct, IBinaryInteger<T> => T.TryParse(field, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }
}
