/*
 * Measures finding sprites by ID and allocating from a sheet. Fill serialises a configuration of
 * 5,000 sprites into memory, loads it into the registry and fills part of a native sheet, which
 * Release must destroy because no garbage collector owns it.
 */
using BenchmarkDotNet.Attributes;
using VelaFramework;
using VelaFramework.NativeMemory;

namespace Vela.Benchmarks.Sprites;

/// <summary>Finding a sprite among 5,000, and taking and freeing room in a half-full atlas.</summary>
public unsafe class SpriteLookupBenchmarks
{
    private const int SpriteCount = 5_000;

    private readonly CAtlasMng _registry = new();
    private sheet_allocator_t* _sheet;
    private int _id;

    [GlobalSetup]
    public void Fill()
    {
        CSerialize file = CSerialize.WriteStream();
        file.Write((byte)0);
        file.Write(SpriteCount);
        for (int i = 0; i < SpriteCount; i++)
        {
            file.Write($"sprite {i}");
            new UISpriteInfo().Serailize(file);
        }

        _registry.InitCfg(file.GetBuffer()[..file.GetBufferSize()]);
        _sheet = API.SHEET_CREATE(2048, 2048, 16);
        // 500 squares of 64 × 64 take 2,048,000 of the sheet's 4,194,304 units, about 49%.
        for (int i = 0; i < 500; i++)
        {
            API.SHEET_ALLOC(_sheet, 64, 64);
        }
    }

    [GlobalCleanup]
    public void Release() => API.SHEET_DESTROY(_sheet);

    /// <summary>
    /// The ID runs from 1 to 5,000 and then starts again: 5000 % 5000 + 1 is 1.
    /// </summary>
    [Benchmark]
    public UISpriteInfo SpriteById() => _registry.GetSafeSpriteByID(_id = (_id % SpriteCount) + 1);

    /// <summary>
    /// Frees the very room it took, so the sheet is equally full for every call.
    /// </summary>
    [Benchmark]
    public void AllocateAndFree() => API.SHEET_FREE(_sheet, API.SHEET_ALLOC(_sheet, 64, 64));
}
