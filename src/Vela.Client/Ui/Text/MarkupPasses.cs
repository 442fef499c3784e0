using System.Globalization;
using System.Text.RegularExpressions;

namespace Vela.Client.Ui;

/// <summary>
/// Two kept buffers between which a text is rewritten, pass by pass, so that the passes make no string on the way.
/// Each pass reads <see cref="Text"/> and writes the buffer that <see cref="BeginPass"/> hands out.
/// </summary>
internal sealed class MarkupPasses
{
    private MarkupBuffer _text = new();
    private MarkupBuffer _next = new();

    /// <summary>The text as the last pass left it. It changes with the next pass.</summary>
    public ReadOnlySpan<char> Text => _text.Span;

    public void Start(ReadOnlySpan<char> text)
    {
        _text.Clear();
        _text.Append(text);
    }

    /// <summary>The empty buffer that the next pass writes into.</summary>
    public MarkupBuffer BeginPass()
    {
        _next.Clear();
        return _next;
    }

    /// <summary>Makes what the pass wrote the text.</summary>
    public void EndPass() => (_text, _next) = (_next, _text);

    /// <summary>Does what <see cref="Regex.Replace(string, string)"/> does, for a replacement without substitutions.</summary>
    public void Replace(Regex pattern, string replacement)
    {
        MarkupBuffer next = BeginPass();
        ReadOnlySpan<char> text = Text;
        int copied = 0;
        foreach (ValueMatch match in pattern.EnumerateMatches(text))
        {
            next.Append(text[copied..match.Index]).Append(replacement);
            copied = match.Index + match.Length;
        }

        next.Append(text[copied..]);
        EndPass();
    }

    /// <summary>Does what an ordinal <see cref="string.Replace(string, string?, StringComparison)"/> does.</summary>
    public void Replace(string old, string replacement)
    {
        MarkupBuffer next = BeginPass();
        ReadOnlySpan<char> rest = Text;
        for (int found = rest.IndexOf(old, StringComparison.Ordinal); found >= 0; found = rest.IndexOf(old, StringComparison.Ordinal))
        {
            next.Append(rest[..found]).Append(replacement);
            rest = rest[(found + old.Length)..];
        }

        next.Append(rest);
        EndPass();
    }
}

/// <summary>A growing run of characters that is kept and written again.</summary>
internal sealed class MarkupBuffer
{
    private const int FirstCapacity = 256;

    private char[] _characters = new char[FirstCapacity];

    public int Length { get; private set; }

    public ReadOnlySpan<char> Span => _characters.AsSpan(0, Length);

    public void Clear() => Length = 0;

    public MarkupBuffer Append(ReadOnlySpan<char> text)
    {
        text.CopyTo(Reserve(text.Length));
        Length += text.Length;
        return this;
    }

    public MarkupBuffer Append(int number)
    {
        const int LongestNumber = 11;
        Reserve(LongestNumber);
        number.TryFormat(_characters.AsSpan(Length), out int written, provider: CultureInfo.InvariantCulture);
        Length += written;
        return this;
    }

    private Span<char> Reserve(int count)
    {
        if (Length + count > _characters.Length)
        {
            Array.Resize(ref _characters, Math.Max(Length + count, 2 * _characters.Length));
        }

        return _characters.AsSpan(Length, count);
    }
}
