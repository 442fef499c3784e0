/*
 * Sends packets over a loopback connection and times the client's ticks until a Lua handler has
 * counted them. The handler raises a Lua global, which the measuring loops poll to learn what has
 * arrived. Small packets are measured first, for tick times and heap growth, then large bodies,
 * for how time grows with size.
 */
using System.Diagnostics;
using Vela.Client.App;
using Vela.Client.Net;
using Vela.Testing;

namespace Vela.Benchmarks.Net;

/// <summary>The whole road from a socket to a Lua handler.</summary>
public sealed class PacketReport : IReport
{
    /// <summary>
    /// Only ticks that handle exactly this many packets are kept as samples, so it has to match
    /// what a full tick of the client takes, or the list stays empty and the median has nothing to
    /// index.
    /// </summary>
    private const int PacketsPerTick = 100;
    private const int TicksPerRound = 10;
    private const int Rounds = 1000;
    private const int Mebibyte = 1 << 20;

    private static int Handled => LuaManager.GetGlobal<int>("handled");

    public void Run(TextWriter output)
    {
        using var engine = new SteppedEngine();
        using var server = new LoopbackGameServer();
        // The arguments of the call become the chunk's "..." and are passed on to Connect.
        LuaManager.lua!.Compile(
            """
            local client, net = Vela.netClient.Ins, Vela.LuaNetworkController.Inst()
            handled = 0
            client:Init()
            net:SetNetClientPtr(client)
            net:RegisterLuaHandler(1, function(body, length) handled = handled + 1 end)
            client:Connect(...)
            """,
            "report").Call(LoopbackGameServer.Host, server.Port, null);
        // Connecting advances while frames run; the loop leaves on any other state.
        while (netClient.Ins.GetNetState() == (int)TcpConnection.State.Connecting)
        {
            engine.Frame();
            Thread.Sleep(1);
        }

        server.Accept();
        // Has to come first: its loop compares the handler's count with totals that start from
        // zero, which large bodies would already have raised.
        MeasureSmallPackets(server, output);
        double small = TimeLargeBody(server, Mebibyte);
        double large = TimeLargeBody(server, 10 * Mebibyte);
        // A ratio near 10 means time grows in line with size; a much higher one means that longer
        // bodies cost more per byte.
        output.WriteLine($"A body in 4 KiB writes: 1 MiB {small:F1} ms, 10 MiB {large:F1} ms, {large / small:F1} times");
    }

    private static void MeasureSmallPackets(LoopbackGameServer server, TextWriter output)
    {
        var random = new Random(1);
        // One round is 1,000 packets, every tenth compressed, built once so that making them is
        // not timed.
        byte[] round = [.. Enumerable.Range(0, PacketsPerTick * TicksPerRound).SelectMany(i => SmallPacket(random, i % 10 == 0))];
        List<double> fullTicks = new(Rounds * TicksPerRound);
        long memoryWhenWarm = 0;
        for (int i = 1; i <= Rounds; i++)
        {
            server.Peer.Send(round);
            // Gives the bytes time to arrive, so that ticks find full batches.
            Thread.Sleep(2);
            // Runs until the running total is reached, 3,000 after round 3. The count is read
            // outside the timed span.
            for (int before; (before = Handled) < i * PacketsPerTick * TicksPerRound;)
            {
                long start = Stopwatch.GetTimestamp();
                netClient.Ins.Tick();
                double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (Handled - before == PacketsPerTick)
                {
                    fullTicks.Add(milliseconds);
                }
            }

            // Taken once, after round 100, when 100,000 packets have passed and warm-up
            // allocations no longer count as growth.
            memoryWhenWarm = i == Rounds / 10 ? GC.GetTotalMemory(forceFullCollection: true) : memoryWhenWarm;
        }

        long growth = GC.GetTotalMemory(forceFullCollection: true) - memoryWhenWarm;
        fullTicks.Sort();
        output.WriteLine($"A tick of 100 packets: median {fullTicks[fullTicks.Count / 2]:F3} ms, "
            + $"99th percentile {fullTicks[fullTicks.Count * 99 / 100]:F3} ms");
        output.WriteLine($"Heap growth from packet 100,000 to 1,000,000: {growth / 1024} KiB");
    }

    private static byte[] SmallPacket(Random random, bool compressed)
    {
        // The upper bound is exclusive, so contents are 20 to 500 bytes before encoding.
        byte[] content = new byte[random.Next(20, 501)];
        random.NextBytes(content);
        byte[] body = GameMessage.Encode(content);
        return new GameMessage(1) { Body = compressed ? GameMessage.Compress(body) : body, IsCompressed = compressed }.ToWire();
    }

    /// <summary>The median milliseconds from the first write to the handler's return.</summary>
    private static double TimeLargeBody(LoopbackGameServer server, int size)
    {
        const int Repeats = 15;
        // Built and cut up before the clock starts, so only sending and receiving are timed.
        byte[][] pieces = [.. new GameMessage(1) { Body = [.. Enumerable.Repeat((byte)'A', size)] }.ToWire().Chunk(4096)];
        return Enumerable.Range(0, Repeats).Select(_ =>
        {
            int before = Handled;
            long start = Stopwatch.GetTimestamp();
            Array.ForEach(pieces, piece => server.Peer.Send(piece));
            while (Handled == before)
            {
                netClient.Ins.Tick();
            }

            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }).Order().ElementAt(Repeats / 2);
    }
}
