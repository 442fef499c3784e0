using System.Text;
using Vela.Client.Net;

namespace Vela.Client.Tests.Net;

public sealed class PacketTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(1000)]
    public void ADeflatedBodyBorrowsOnlyWhatItsSizeCanInflateTo(int repeats)
    {
        byte[] text = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("Welcome to the island. ", repeats)));
        byte[] wire = new GameMessage(106) { Body = GameMessage.Compress(GameMessage.Encode(text)), IsCompressed = true }.ToWire();
        using var reader = new BinaryReader(new MemoryStream(wire));
        var packet = new netPackage();
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.True(packet.Read(reader, wire.Length));

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.Equal(text, packet.body);
    }
}
