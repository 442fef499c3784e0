using System.Text;

namespace Vela.Engine.Assets;

/// <summary>The content of a file, as text or as bytes.</summary>
public sealed class TextAsset : EngineObject
{
    private readonly byte[] _bytes;

    public TextAsset(string text)
        : this(Encoding.UTF8.GetBytes(text))
    {
    }

    /// <summary>Takes the array over.</summary>
    public TextAsset(byte[] bytes) => _bytes = bytes;

    /// <summary>The bytes read as UTF-8, without a byte-order mark.</summary>
    public string Text
    {
        get
        {
            ReadOnlySpan<byte> mark = Encoding.UTF8.Preamble;
            return Encoding.UTF8.GetString(_bytes.AsSpan(_bytes.AsSpan().StartsWith(mark) ? mark.Length : 0));
        }
    }

    public override long SizeInBytes => _bytes.Length;

    /// <summary>A fresh copy on every call, which the caller may change or pool.</summary>
    public byte[] GetBytes() => [.. _bytes];
}
