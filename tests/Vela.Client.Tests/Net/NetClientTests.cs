/*
 * Connects the script-facing network client to a small server on the loopback address and checks
 * what crosses the wire in both directions. The constructor leaves the script globals host, port,
 * client, net, seen, record and outcome behind, and later scripts build on them. Network threads
 * read and log messages as they arrive, while handlers run inside the client's tick. Tick and
 * TickUntil therefore decide when scripts see a message, and waiting for a log line shows that it
 * has arrived but not been handled.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Vela.Client.Net;

namespace Vela.Client.Tests.Net;

/// <summary>A script and an independent server, with the client between them.</summary>
public sealed class NetClientTests : EngineTest
{
    private const int Closed = 0;
    private const int Connected = 2;

    /// <summary>
    /// Includes the zero byte and sequences that are not valid UTF-8, so a body treated as text
    /// anywhere on its way would come out changed.
    /// </summary>
    private static readonly byte[] AllBytes = [.. Enumerable.Range(0, 256).Select(value => (byte)value)];

    private readonly LoopbackGameServer _server = new();

    public NetClientTests()
    {
        // Init comes before Connect, and the controller is given the client so that SendMsg has a
        // connection to use. The record function keeps a body and joins the remaining arguments
        // with spaces: length, id, four parameters and recog.
        LuaScript.Run(
            """
            host, port = ...
            client, net, seen = Vela.netClient.Ins, Vela.LuaNetworkController.Inst(), {}
            client:Init()
            net:SetNetClientPtr(client)
            function record(body, ...) seen[#seen + 1] = { body = body, numbers = table.concat({ ... }, " ") } end
            net:RegisterLuaHandler(1, record)
            client:Connect(host, port, function(connected) outcome = connected end)
            """,
            LoopbackGameServer.Host,
            _server.Port);
        Accept();
    }

    private static int State => netClient.Ins.GetNetState();

    private static int SeenCount => LuaScript.Get<int>("return #seen");

    [Fact]
    public void The_server_reads_numbered_messages_with_the_special_value()
    {
        // SendMsg puts the special value 77 in the fourth parameter, while SendNetMessage passes
        // on four of its own. The text after #body must not be sent. The oversized message is
        // logged and dropped, and a length that is longer than the string or negative raises an
        // error.
        string? negativeLength = LuaScript.Run(
            """
            client:SetNetMessageTypeSData(77)
            local body = Vela.baseEncryption.LuaEncode6BitBuf(..., 256)
            net:SendMsg(10, -1, 2, 3, 4, body .. "beyond the length", #body)
            net:SendMsg(13, 0, 0, 0, 0, ("x"):rep(10485725), 10485725)
            assert(not pcall(net.SendMsg, net, 13, 0, 0, 0, 0, "short", 6))
            local _, negative = pcall(net.SendMsg, net, 14, 0, 0, 0, 0, "body", -1)
            net:SendMsg(11, 0, 0, 0, 0, nil, 0)
            client:SendNetMessage(12, 1, 2, 3, 4, 5)
            return negative
            """,
            AllBytes)[0] as string;

        GameMessage[] messages = [_server.Receive(), _server.Receive(), _server.Receive()];

        // The indices run 0, 1, 2, so messages that were refused used up no number. Six bits a
        // character turn 256 bytes into 2048 / 6, rounded up to 342 characters.
        Assert.Equal(
            [(0, 10, -1, (2, 3, 4, 77), 342), (1, 11, 0, (0, 0, 0, 77), 0), (2, 12, 5, (1, 2, 3, 4), 0)],
            messages.Select(message => (message.Index, message.Id, message.Recog, message.Parameters, message.Body.Length)));
        Assert.Equal(AllBytes, GameMessage.Decode(messages[0].Body));
        Assert.Matches(@"SendMsg.*strLen.*-1", negativeLength);
        Logs.ExpectError("Message 13 was not sent");
    }

    /// <summary>
    /// The first case writes everything in one piece; the second writes single bytes, so that
    /// headers and bodies arrive split at every possible place.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(1)]
    public void Handlers_get_the_exact_bytes_of_every_kind_of_body(int bytesPerWrite)
    {
        // An id listed in mMsgDecoder is exempt from decoding whatever its value: id 3 has the
        // value 1 and still needs none.
        LuaScript.Run("""
            client.mMsgDecoder = { [3] = 1 }
            client:AddMsgDecoder(2, 0)
            assert(client.mMsgDecoder[2] == 0 and not client:IsNeedDecoder(3))
            net:RegisterLuaHandler(2, record)
            """);
        var plain = new GameMessage(1) { Parameters = (5, 6, 7, -8), Recog = 9, Body = GameMessage.Encode(AllBytes) };
        GameMessage exempted = plain with { Id = 2, Body = AllBytes };
        // Encoded, encoded and compressed, raw, raw and compressed, and empty. The first four must
        // reach the script as the same 256 bytes.
        GameMessage[] messages = [plain, Compressed(plain), exempted, Compressed(exempted), new(1)];

        foreach (byte[] piece in messages.SelectMany(message => message.ToWire()).Chunk(bytesPerWrite))
        {
            _server.Peer.Send(piece);
        }

        TickUntil(() => SeenCount == messages.Length);
        Assert.Equal(
            ["256 1 5 6 7 -8 9", "256 1 5 6 7 -8 9", "256 2 5 6 7 -8 9", "256 2 5 6 7 -8 9", "0 1 0 0 0 0 0"],
            Enumerable.Range(1, 5).Select(i => LuaScript.Get<string>("return seen[...].numbers", i)));
        // A message without a body gives the script nil, not an empty string.
        Assert.Equal(
            [AllBytes, AllBytes, AllBytes, AllBytes, null],
            Enumerable.Range(1, 5).Select(i => LuaScript.Get<byte[]?>("return seen[...].body", i)));

        // Compresses the body after any encoding, so the client has to expand it first and decode
        // it second.
        static GameMessage Compressed(GameMessage message) =>
            message with { Body = GameMessage.Compress(message.Body), IsCompressed = true };
    }

    [Fact]
    public void Sending_and_handing_on_messages_allocate_nothing_once_warm()
    {
        // The script returns a function, so its text is compiled once and the measured calls just
        // run it.
        var send = LuaScript.Get<Action>("""
            got = 0
            net:RegisterLuaHandler(3, function(body) got = got + #body end)
            local plain = ("a body of the script's"):rep(10)
            return function()
                local body = Vela.baseEncryption.LuaEncode6BitBuf(plain, #plain)
                net:SendMsg(10, 0, 1, 2, 3, body, #body)
            end
            """);
        GameMessage message = new(3) { Body = GameMessage.Encode(AllBytes) };
        // Adds up what this thread allocates in the two sends and in each Tick. The base is taken
        // again right before Tick, so that the test's own polling and waiting do not count. Two
        // messages of 256 decoded bytes raise the script's total by 512, which ends the loop.
        long Exchange()
        {
            _server.Send([message, message]);
            long before = GC.GetAllocatedBytesForCurrentThread();
            netClient.Ins.SendNetMessage(12, 1, 2, 3, 4, 5);
            send();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            var waited = Stopwatch.StartNew();
            for (int got = LuaScript.Get<int>("return got"), wanted = got + 512; got < wanted; got = LuaScript.Get<int>("return got"))
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "The messages did not arrive.");
                Thread.Yield();
                before = GC.GetAllocatedBytesForCurrentThread();
                netClient.Ins.Tick();
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }

            return allocated;
        }

        // The first round may allocate, as buffers and caches are filled; from the second on the
        // count must be 0.
        Exchange();
        Assert.Equal(0, Exchange());
        // Each exchange sends 12 from C# and then 10 from the script.
        Assert.Equal([12, 10, 12, 10], Enumerable.Range(0, 4).Select(_ => _server.Receive().Id));
    }

    [Fact]
    public void A_burst_arrives_in_order_a_hundred_a_tick_whatever_the_handlers_do()
    {
        // This is added beside the recording handler of the constructor. Its fourth argument is
        // the first parameter, so it fails for one message, the one numbered 7.
        LuaScript.Run("""net:RegisterLuaHandler(1, function(_, _, _, number) assert(number ~= 7, "handler failed") end)""");
        netClient.Ins.mNetLog = true;
        _server.Send([.. Enumerable.Range(0, 250).Select(i => new GameMessage(1) { Parameters = (i, 0, 0, 0) }), new(99)]);
        // Message 99 is sent last, so once it is logged all 250 before it are waiting and the
        // counts per tick are exact.
        StepUntil(() => Logs.Contains("recv msg: 99 0 0 0 0 0 0 0"));

        int[] counts = [.. Enumerable.Range(0, 3).Select(_ => Tick())];

        // Two full ticks of 100 leave 50, and the failed handler neither ends its tick early nor
        // costs a message.
        Assert.Equal([100, 200, 250], counts);
        LuaScript.Run("for i, call in ipairs(seen) do assert(call.numbers == ('0 1 %d 0 0 0 0'):format(i - 1)) end");
        Logs.ExpectError("handler failed");
        TickUntil(() => Logs.TakeWarnings().Contains("unsolved net msg 99"));
    }

    [Fact]
    public void Heartbeats_go_out_every_two_seconds_and_their_replies_keep_a_watched_connection_open()
    {
        // Handlers are registered for the heartbeat's id and for id 0, yet SeenCount stays 0
        // below: neither kind of message is passed to scripts.
        LuaScript.Run("client:setHeartBeatEnable(1) net:RegisterLuaHandler(60000, record) net:RegisterLuaHandler(0, record)");
        netClient.Ins.mNetLog = true;
        Tick();
        for (int beat = 0; beat < 5; beat++)
        {
            // Nothing is due after 1.9 s; the further 0.11 s pass the two second mark. Heartbeats
            // take their index from the count of sent messages, so it equals the beat.
            Tick(afterSeconds: 1.9);
            Assert.Equal(0, _server.Peer.Available);
            Tick(afterSeconds: 0.11);
            GameMessage heartbeat = _server.Receive();
            Assert.Equal((60000, beat), (heartbeat.Id, heartbeat.Index));

            // Old lines are cleared so that the wait finds this round's message. It spins instead
            // of stepping the engine, so the clock moves just by the amounts given to Tick. Id 0
            // was sent last, so the reply is in as well.
            Logs.TakeInformation();
            _server.Send(heartbeat, new GameMessage(0));
            Assert.True(SpinWait.SpinUntil(() => Logs.Contains("recv msg: 0 "), 20_000));
            Tick();
        }

        // With no further reply the connection is still open after 6.9 s and closed after 7.1 s,
        // so the limit for silence lies between them.
        Tick(afterSeconds: 6.9);
        Assert.Equal((Connected, 0), (State, SeenCount));
        Tick(afterSeconds: 0.2);
        Assert.Equal(Closed, State);
    }

    [Fact]
    public void The_notice_comes_every_tick_and_a_reconnect_from_it_or_from_a_failed_attempt_stays_open()
    {
        // On the third notice the script connects to a port where the attempt fails, and from that
        // callback to the real one. The outcome is cleared first, because Accept would otherwise
        // take the old value for the new connection.
        LuaScript.Run("""
            client:setHeartBeatEnable(1)
            client:setDisconnectMsgEnable(1)
            net:RegisterLuaHandler(0x1FFFFFFE, record)
            net:RegisterLuaHandler(0x1FFFFFFE, function()
                if #seen == 3 then
                    outcome = nil
                    client:Connect(host, 1, function(connected)
                        assert(not connected)
                        client:Connect(host, port, function(again) outcome = again end)
                    end)
                end
            end)
            """);
        // Longer than the silence that a watched connection is allowed, so it is dropped and the
        // notices begin.
        Tick(afterSeconds: 7.1);

        Assert.Equal([1, 2, 3, 4], Enumerable.Range(0, 4).Select(_ => Tick()));
        Assert.Equal("0 536870910 0 0 0 0 0", LuaScript.Get<string>("return seen[1].numbers"));
        Accept();
        Tick();
        // Six seconds are within the limit if silence is measured from the new connection, and
        // would exceed it if the old time were still counted. No further notice may come either.
        Tick(afterSeconds: 6);

        Assert.Equal((Connected, 4), (State, SeenCount));
    }

    [Theory]
    [InlineData("negative size")]
    [InlineData("huge size")]
    [InlineData("corrupt")]
    [InlineData("truncated")]
    [InlineData("no checksum")]
    [InlineData("bomb")]
    [InlineData("goodbye")]
    [InlineData("reset")]
    public void A_hostile_server_is_dropped_cleanly_and_does_not_spoil_the_next_connection(string attack)
    {
        // A valid message goes first in each case, so the test can tell that data before the bad
        // message is still handled.
        var good = new GameMessage(1) { IsCompressed = true, Body = GameMessage.Compress(GameMessage.Encode(AllBytes)) };
        // Sizes are tried one byte above 16 MiB, both as the claimed size and as what a small body
        // expands to. The default case claims 10,000 bytes that do not follow, so the stream ends
        // in the middle of a message.
        _server.Send(good, attack switch
        {
            "negative size" => good with { ClaimedSize = -1 },
            "huge size" => good with { ClaimedSize = (16 << 20) + 1 },
            "corrupt" => good with { Body = [.. good.Body[..^1], (byte)~good.Body[^1]] },
            "truncated" => good with { Body = good.Body[..^20] },
            "no checksum" => good with { Body = good.Body[..^4] },
            "bomb" => good with { Body = GameMessage.Compress(new byte[(16 << 20) + 1]) },
            _ => good with { ClaimedSize = 10_000 },
        });
        if (attack == "goodbye")
        {
            _server.Peer.Shutdown(SocketShutdown.Send);
        }
        else if (attack == "reset")
        {
            // A reset may discard data that has arrived but not been read, so the good message has
            // to be handled first.
            TickUntil(() => SeenCount == 1);
            _server.Reset();
        }

        TickUntil(() => State == Closed);
        Assert.Equal(1, SeenCount);
        // Waits for the old threads, so that the next connection starts without them.
        StepUntil(() => NetworkThreads() == 0, "the threads to end");

        LuaScript.Run("outcome = nil client:Connect(host, port, function(connected) outcome = connected end)");
        Accept();
        // The same compressed message must work again, which shows that nothing of the failed one
        // is left in the decompression.
        _server.Send(good);
        TickUntil(() => SeenCount == 2);
        Assert.Equal(Connected, State);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_flood_of_large_bodies_waits_for_the_scripts_instead_of_filling_the_memory(bool isTaken)
    {
        LuaScript.Run("count = 0 client:AddMsgDecoder(2, 0) net:RegisterLuaHandler(2, function() count = count + 1 end)");
        netClient.Ins.mNetLog = true;
        // Zeros compress well, so little crosses the wire while each body expands to 16 MiB, the
        // largest size accepted.
        var large = new GameMessage(2) { IsCompressed = true, Body = GameMessage.Compress(new byte[16 << 20]) };
        _server.Send(large, large with { Recog = 1 }, new GameMessage(2) { Recog = 2 });
        StepUntil(() => Logs.Contains("recv msg: 2 1 "));

        // Two expanded bodies are waiting for a tick, so the third must not be read yet. The short
        // wait gives a reader that does not hold back time to show itself.
        Assert.False(SpinWait.SpinUntil(() => Logs.Contains("recv msg: 2 2 "), millisecondsTimeout: 50));
        // Ticking frees room and the third message follows. In the other case the reader is still
        // held back when Disconnect comes, and its thread has to end all the same.
        if (isTaken)
        {
            TickUntil(() => LuaScript.Get<int>("return count") == 3);
        }

        netClient.Ins.Disconnect();
        StepUntil(() => NetworkThreads() == 0, "the threads to end");
    }

    [Fact]
    public void A_handler_gets_the_body_cut_to_its_length() => LuaScript.Run("""
        local packet = Vela.netPackage()
        packet:SetHeaderMsgId(1)
        packet:WriteData("body and more", 4)
        assert(net:handleMessage(packet) == 1 and seen[1].body == "body")
        """);

    /// <summary>
    /// The first handler changes the list that is being gone through. The dispatch stops there, so
    /// neither the second handler nor the added one runs, and the error names the cause.
    /// </summary>
    [Fact]
    public void A_handler_that_registers_another_for_its_own_id_ends_the_dispatch_with_a_clear_error() => LuaScript.Run("""
        local packet, calls = Vela.netPackage(), {}
        packet:SetHeaderMsgId(1)
        net:RegisterLuaHandler(1, function() calls[#calls + 1] = "first" net:RegisterLuaHandler(1, function() calls[#calls + 1] = "added" end) end)
        net:RegisterLuaHandler(1, function() calls[#calls + 1] = "second" end)
        local ok, message = pcall(net.handleMessage, net, packet)
        assert(not ok and tostring(message):find("registered another for it while it was being handled", 1, true), tostring(message))
        assert(table.concat(calls, " ") == "first", table.concat(calls, " "))
        """);

    [Fact]
    public void Init_and_the_end_of_the_session_close_the_connection()
    {
        // An open connection has two threads.
        StepUntil(() => NetworkThreads() == 2);
        LuaScript.Run("outcome = nil client:Init() client:Connect(host, port, function(connected) outcome = connected end)");
        // Receiving 0 bytes means that the other side has closed. Peer is still the first socket
        // here, until Accept replaces it.
        Assert.Equal(0, _server.Peer.Receive(new byte[1]));
        Accept();

        RestartEngine();

        Assert.Equal(0, _server.Peer.Receive(new byte[1]));
        // The client of the new session has not been initialised, so Tick must raise an error that
        // names Init().
        Assert.Contains("Init()", LuaScript.ErrorOf("Vela.netClient.Ins:Tick()"));
    }

    protected override void OnEngineStopped() => _server.Dispose();

    /// <summary>Counts the system's threads by their names, which it cuts to fifteen characters.</summary>
    private static int NetworkThreads() => Directory.GetDirectories("/proc/self/task")
        .Count(thread => VelaFramework.FileEx.ReadAllText(thread + "/comm")?.StartsWith("Game server", StringComparison.Ordinal) == true);

    /// <summary>
    /// The script's callback sets outcome to true, so a test that connects again has to clear it
    /// before.
    /// </summary>
    private void Accept()
    {
        StepUntil(() => LuaScript.Get<bool>("return outcome == true"), "the connection");
        _server.Accept();
    }

    /// <summary>Gives the count of messages that the script has recorded so far.</summary>
    private int Tick(double afterSeconds = 0)
    {
        // The clock moves first, so this tick already sees the time that has passed.
        Time.Advance(afterSeconds);
        return LuaScript.Get<int>("client:Tick() return #seen");
    }

    /// <summary>
    /// The count is never negative; the comparison is there to run a tick before each check of the
    /// condition.
    /// </summary>
    private void TickUntil(Func<bool> condition) => StepUntil(() => Tick() >= 0 && condition());
}
