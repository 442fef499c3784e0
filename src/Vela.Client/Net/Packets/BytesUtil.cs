using System.Buffers.Binary;

namespace Vela.Client.Net;

/// <summary>Converts between the two byte orders.</summary>
public static class BytesUtil
{
    public static int Reverse(int value) => BinaryPrimitives.ReverseEndianness(value);
}
