/*
 * Builds message bytes with GameMessage, feeds them to netPackage.Read, and checks both the body
 * that comes out and the memory it costs. Two tests count the bytes allocated on the current
 * thread around Read; the third follows a body's buffer back to BufferPool after Reset.
 */
using System.Text;
using Vela.Client.Net;
using VelaFramework;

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
        // Taken once the reader and packet exist, so just Read is measured. The body is compared
        // after the measurement because reading it makes a copy, which would count too.
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.True(packet.Read(reader, wire.Length));

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.Equal(text, packet.body);
    }

    [Fact]
    public void QueuedDeflatedBodiesKeepOnlyWhatTheyInflatedTo()
    {
        // Noise hardly shrinks, so its compressed 20 KB could as well have inflated to 16 MiB.
        byte[] noise = new byte[20_000];
        new Random(7).NextBytes(noise);
        byte[] wire = new GameMessage(106) { Body = GameMessage.Compress(GameMessage.Encode(noise)), IsCompressed = true }.ToWire();
        List<netPackage> queued = [];
        long before = GC.GetAllocatedBytesForCurrentThread();

        for (int i = 0; i < 20; i++)
        {
            queued.Add(new netPackage());
            Assert.True(queued[^1].Read(new BinaryReader(new MemoryStream(wire)), wire.Length));
        }

        // Twenty packets kept alive at 16 MiB each would need 320 MiB, so a 24 MiB limit, about
        // 1.2 MiB a packet, fails if Read keeps worst-case buffers.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 24 << 20);
        Assert.All(queued, packet => Assert.Equal(noise, packet.BodyBytes.ToArray()));
        queued.ForEach(packet => packet.Reset());
    }

    [Fact]
    public void AReceivedBodyLiesInThePoolUntilResetAndWhoeverReadsItGetsACopy()
    {
        byte[] text = Encoding.UTF8.GetBytes("Welcome to the island.");
        byte[] wire = new GameMessage(106) { Body = GameMessage.Encode(text) }.ToWire();
        var packet = new netPackage();
        Assert.True(packet.Read(new BinaryReader(new MemoryStream(wire)), wire.Length));
        byte[] copy = packet.body!;

        Assert.Equal(text, packet.BodyBytes.ToArray());
        packet.Reset();
        // Asking for the received body's size lets the pool hand back the array that Reset has
        // just returned. Overwriting it would spoil the earlier copy if the two shared memory.
        byte[] reused = BufferPool.Get(wire.Length - netPackage.NETMSG_HEADER_ENCODE_SIZE, powOf2: true);
        reused.AsSpan().Fill(0xFF);
        BufferPool.Recycle(reused);

        Assert.Equal(text, copy);
        Assert.Equal((0, false), (packet.bodyLength, packet.HasBody));
    }
}
