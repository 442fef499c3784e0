using System.Text;

namespace VelaFramework;

/// <summary>A slice of a text or of a text builder that is hashed and compared in place.</summary>
public readonly struct SubString : IEquatable<SubString>
{
    private const int HashFactor = 37;

    /// <summary>The <see cref="string"/> or <see cref="StringBuilder"/> that holds the characters.</summary>
    public readonly object obj;
    public readonly int start;
    public readonly int length;

    public SubString(string text)
        : this(text, 0, text.Length)
    {
    }

    public SubString(string text, int start, int length) => (obj, this.start, this.length) = (text, start, length);

    public SubString(StringBuilder builder, int start, int length) => (obj, this.start, this.length) = (builder, start, length);

    private char this[int index] => obj is string text ? text[start + index] : ((StringBuilder)obj)[start + index];

    public static bool operator ==(SubString left, SubString right) => left.Equals(right);

    public static bool operator !=(SubString left, SubString right) => !left.Equals(right);

    public bool Equals(SubString other)
    {
        if (length != other.length)
        {
            return false;
        }

        if (obj is string text && other.obj is string otherText)
        {
            return text.AsSpan(start, length).SequenceEqual(otherText.AsSpan(other.start, length));
        }

        for (int i = 0; i < length; i++)
        {
            if (this[i] != other[i])
            {
                return false;
            }
        }

        return true;
    }

    public override bool Equals(object? obj) => obj is SubString other && Equals(other);

    public override int GetHashCode()
    {
        int hash = 0;
        for (int i = 0; i < length; i++)
        {
            hash = unchecked((hash * HashFactor) + this[i]);
        }

        return hash;
    }

    /// <summary>The characters as a text. A slice that covers a whole text gives that very text, not a copy.</summary>
    public override string ToString() => obj switch
    {
        string text => text.Substring(start, length),
        StringBuilder builder => builder.ToString(start, length),
        _ => "",
    };
}
