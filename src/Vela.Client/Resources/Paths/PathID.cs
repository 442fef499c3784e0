using System.Globalization;
using System.Text;
using Vela.Lua;

namespace VelaFramework;

/// <summary>A relative path as two ids into the <see cref="StringPool"/>. Equal paths have equal ids.</summary>
[LuaBound]
public struct PathID : IEquatable<PathID>, IComparable<PathID>
{
    private const int HashFactor = 37;

    /// <summary>The directory with its closing "/", or 0 when the path has none.</summary>
    public int dirID;

    /// <summary>What follows the last "/", or 0 when nothing does.</summary>
    public int nameID;

    public PathID(int dirID, int nameID) => (this.dirID, this.nameID) = (dirID, nameID);

    public PathID(string? text)
        : this(text ?? "", 0, text?.Length ?? 0)
    {
    }

    public PathID(string text, int start, int length)
    {
        int dirLength = text.AsSpan(start, length).LastIndexOf('/') + 1;
        dirID = StringPool.Add(text, start, dirLength);
        nameID = StringPool.Add(text, start + dirLength, length - dirLength);
    }

    public PathID(StringBuilder builder)
    {
        int dirLength = builder.Length;
        while (dirLength > 0 && builder[dirLength - 1] != '/')
        {
            dirLength--;
        }

        dirID = StringPool.Add(builder, 0, dirLength);
        nameID = StringPool.Add(builder, dirLength);
    }

    public readonly bool isEmpty => dirID == 0 && nameID == 0;

    public readonly string dir => StringPool.Get(dirID);

    public string name
    {
        readonly get => StringPool.Get(nameID);
        set => nameID = StringPool.Add(value);
    }

    public readonly string nameWithoutExtension => PathEx.RemoveExtension(name);

    public static bool operator ==(PathID left, PathID right) => left.Equals(right);

    public static bool operator !=(PathID left, PathID right) => !left.Equals(right);

    public static bool operator <(PathID left, PathID right) => left.CompareTo(right) < 0;

    public static bool operator <=(PathID left, PathID right) => left.CompareTo(right) <= 0;

    public static bool operator >(PathID left, PathID right) => left.CompareTo(right) > 0;

    public static bool operator >=(PathID left, PathID right) => left.CompareTo(right) >= 0;

    public readonly bool Equals(PathID other) => dirID == other.dirID && nameID == other.nameID;

    /// <summary>The empty path also equals null.</summary>
    public override readonly bool Equals(object? obj) => obj is PathID other ? Equals(other) : obj is null && isEmpty;

    public override readonly int GetHashCode() => unchecked(nameID + (dirID * HashFactor));

    /// <summary>Orders by directory, then by name, as a reader would and whatever the player's language is.</summary>
    public readonly int CompareTo(PathID other)
    {
        CompareInfo alphabet = CultureInfo.InvariantCulture.CompareInfo;
        int order = alphabet.Compare(dir, other.dir);
        return order != 0 ? order : alphabet.Compare(name, other.name);
    }

    public override readonly string ToString() => dir + name;
}
