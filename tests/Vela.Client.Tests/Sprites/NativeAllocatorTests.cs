/*
 * Checks the native allocators through the static functions of API. Each test creates an
 * allocator, asks it for space, frees some and judges it by the addresses or elements that come
 * back. Memory made here is unmanaged, so every create or alloc is paired with a destroy or free.
 */
using CsCheck;
using VelaFramework.NativeMemory;
using static VelaFramework.NativeMemory.API;

namespace Vela.Client.Tests.Sprites;

public sealed unsafe class NativeAllocatorTests
{
    [Fact]
    public void ABuddyHandsOutTheLowestSpanAndMergesWhatIsFreed()
    {
        // The whole is 2^11 = 2048 units and the smallest block 2^4 = 16, so a request for 100
        // takes an aligned 128 and even a request for 0 gets a block.
        buddy_allocator_t* buddy = BUDDY_CREATE(11, 4);
        int[] offsets = [BUDDY_ALLOC(buddy, 1), BUDDY_ALLOC(buddy, 1), BUDDY_ALLOC(buddy, 100), BUDDY_ALLOC(buddy, 0)];
        Assert.Equal([0, 16, 128, 32], offsets);
        Assert.Equal((-1, -1), (BUDDY_ALLOC(buddy, 2048), BUDDY_ALLOC(buddy, int.MaxValue)));

        foreach (int address in (int[])[-1, 2048, int.MaxValue, 64, 0, 0, 16, 32])
        {
            BUDDY_FREE(buddy, address);
            Assert.False(BUDDY_IS_EMPTY(buddy));
        }

        // 200 lies inside the block from 128 to 255, the last in use, and frees it, so that 2048
        // fits again.
        BUDDY_FREE(buddy, 200);
        Assert.Equal((0, -1), (BUDDY_ALLOC(buddy, 2048), BUDDY_ALLOC(buddy, 1)));
        BUDDY_DESTROY(buddy);
    }

    [Fact]
    public void ASheetFillsRowsByHeightClassAndARefusalChangesNothing()
    {
        sheet_allocator_t* sheet = SHEET_CREATE(2048, 2048, 16);
        Assert.Equal(-1, SHEET_ALLOC(sheet, 3000, 1500));
        // A uid holds x in its low 15 bits and y above them. The first row is 32 high, so the 10
        // by 10 piece starts at y = 32; the last piece opens a new row, as 2000 does not fit
        // beside the 256 already taken.
        foreach ((int width, int height, int uid) in ((int, int, int)[])
            [(100, 20, 0), (100, 20, 128), (10, 10, 32 << 15), (512, 512, 512 << 15), (2000, 20, 64 << 15)])
        {
            Assert.Equal(uid, SHEET_ALLOC(sheet, width, height));
        }

        SHEET_FREE(sheet, 32 << 15);
        SHEET_FREE(sheet, 5000);
        Assert.Equal((32 << 15, 256), (SHEET_ALLOC(sheet, 16, 16), SHEET_ALLOC(sheet, 100, 20)));
        SHEET_DESTROY(sheet);

        sheet_allocator_t* sliver = SHEET_CREATE(1, 64, 16);
        Assert.Equal(0, SHEET_ALLOC(sliver, 1, 1));
        SHEET_DESTROY(sliver);
    }

    [Fact]
    public void LiveRectanglesNeverOverlapAndFreeingThemAllRestoresTheSheet() =>
        Gen.Select(Gen.Int[1, 90], Gen.Int[1, 90], Gen.Bool).Array[1, 80].Sample(requests =>
        {
            sheet_allocator_t* sheet = SHEET_CREATE(256, 256, 8);
            List<(int Uid, System.Drawing.Rectangle Area)> live = [];
            foreach ((int width, int height, bool freeFirst) in requests)
            {
                if (freeFirst && live.Count > 0)
                {
                    SHEET_FREE(sheet, live[width % live.Count].Uid);
                    live.RemoveAt(width % live.Count);
                }

                if (SHEET_ALLOC(sheet, width, height) is >= 0 and int uid)
                {
                    var area = new System.Drawing.Rectangle(uid & 0x7FFF, uid >> 15, width, height);
                    Assert.True(area is { Right: <= 256, Bottom: <= 256 } && !live.Any(other => other.Area.IntersectsWith(area)));
                    live.Add((uid, area));
                }
            }

            live.ForEach(rectangle => SHEET_FREE(sheet, rectangle.Uid));
            Assert.Equal(0, SHEET_ALLOC(sheet, 256, 256));
            SHEET_DESTROY(sheet);
        });

    [Fact]
    public void AnArrayKeepsItsElementsWhenItMoves()
    {
        void* array = ARRAY_ALLOC(sizeof(Vector3), 3);
        for (int i = 0; i < 5; i++)
        {
            var item = new Vector3(i);
            ARRAY_PUSH(ref array, &item, 1);
        }

        // The last element fills the gap: 0, 1, 2, 3, 4 becomes 0, 4, 2, 3, and the pop below
        // takes the 3.
        ARRAY_SWAP_REMOVE(array, (Vector3*)array + 1);

        Assert.Equal((8 * 12, 3), (array_api.capacity(array), ((Vector3*)ARRAY_POP(array))->X));
        Assert.Equal([new(0), new(4), new(2)], new Span<Vector3>(array, ARRAY_LEN(array)).ToArray());
        ARRAY_FREE(array);
    }
}
