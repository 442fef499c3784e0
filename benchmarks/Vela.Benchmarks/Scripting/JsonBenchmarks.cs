/*
 * Compares parsing JSON bytes with System.Text.Json and decoding the same bytes into Lua tables
 * through the cjson module. The constructor registers the module before it runs the script that
 * requires it.
 */
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Vela.Lua;

namespace Vela.Benchmarks.Scripting;

/// <summary>Decoding 1 MiB of game data into Lua tables, the collection of the earlier ones included.</summary>
public class JsonBenchmarks
{
    private const int RecordsInAMebibyte = 7700;

    private readonly byte[] _text = JsonSerializer.SerializeToUtf8Bytes(Enumerable.Range(0, RecordsInAMebibyte).Select(id => new
    {
        id,
        name = $"Sword of the {id}th dawn",
        price = id * 1.25,
        tradable = id % 3 == 0,
        bonus = new[] { id % 7, id % 11, id % 13 },
        icon = new { atlas = "items", frame = id % 256 },
    }));

    private readonly Action _decode;

    public JsonBenchmarks()
    {
        var machine = new LuaMachine(new LuaCatalog());
        machine.AddModule("cjson", LuaModules.Json);
        // The outer chunk runs once and returns a closure over the decoder and the text, so
        // neither require nor handing over the text is timed. The closure drops its result, which
        // leaves the tables to Lua's collector during later calls.
        _decode = machine.Compile("local decode, text = require('cjson').decode, ... return function() decode(text) end")
            .Call<Action>(_text);
    }

    [Benchmark(Baseline = true)]
    public void ParseDocument() => JsonDocument.Parse(_text).Dispose();

    [Benchmark]
    public void DecodeIntoLua() => _decode();
}
