using System.Text;

namespace Vela.Engine.Web;

/// <summary>Collects a body in memory. It grows with what arrives, not with what the server announces.</summary>
internal sealed class MemoryReceiver : WebReceiver
{
    private readonly MemoryStream _body = new();

    public byte[] ToBytes() => _body.ToArray();

    public string ToText()
    {
        ReadOnlySpan<byte> bytes = _body.GetBuffer().AsSpan(0, (int)_body.Length);
        ReadOnlySpan<byte> byteOrderMark = Encoding.UTF8.Preamble;
        return Encoding.UTF8.GetString(bytes.StartsWith(byteOrderMark) ? bytes[byteOrderMark.Length..] : bytes);
    }

    protected internal override bool OnPiece(byte[] buffer, int length)
    {
        _body.Write(buffer, 0, length);
        return true;
    }
}
