using static VelaFramework.NativeMemory.NativeMemory_Utils;

namespace VelaFramework.NativeMemory;

/// <summary>Hands out rectangles of an area: rows from a buddy allocator over its height, each a buddy allocator itself.</summary>
internal unsafe struct sheet_allocator_t
{
    public int width;
    public int height;
    public byte width_level;
    public byte height_level;
    public byte min_width_level;
    public byte min_height_level;
    public buddy_allocator_t* slab_allocator;

    /// <summary>A native array of the live rows.</summary>
    public sheet_slab_allocator_t* slabs;
}

/// <summary>One row of a sheet.</summary>
internal unsafe struct sheet_slab_allocator_t
{
    /// <summary>The row's y offset.</summary>
    public int index;

    /// <summary>The height that the row serves, a power of two.</summary>
    public int size;

    public buddy_allocator_t* span_allocator;
}

/// <summary>The operations of a <see cref="sheet_allocator_t"/>. A rectangle's id packs its y above 15 bits of x.</summary>
internal static unsafe class sheet_allocator_api
{
    private const int XBits = 15;
    private const int XMask = (1 << XBits) - 1;
    private const int FirstRowCapacity = 4;

    public static (int X, int Y) PositionOf(int uid) => (uid & XMask, uid >> XBits);

    public static sheet_allocator_t* create(int width, int height, int min_cell)
    {
        sheet_allocator_t* sheet = Allocate<sheet_allocator_t>();
        sheet->width = next_power_of_2(width);
        sheet->height = next_power_of_2(height);
        sheet->width_level = (byte)log2n(sheet->width);
        sheet->height_level = (byte)log2n(sheet->height);
        sheet->min_width_level = sheet->min_height_level = (byte)log2n(next_power_of_2(min_cell));
        sheet->slab_allocator = buddy_allocator_api.create(sheet->height_level, sheet->min_height_level);
        sheet->slabs = (sheet_slab_allocator_t*)array_api.alloc(sizeof(sheet_slab_allocator_t), FirstRowCapacity);
        return sheet;
    }

    public static void destroy(sheet_allocator_t* sheet)
    {
        clear(sheet);
        array_api.free(sheet->slabs);
        buddy_allocator_api.destroy(sheet->slab_allocator);
        Release(sheet);
    }

    public static void clear(sheet_allocator_t* sheet)
    {
        buddy_allocator_api.clear(sheet->slab_allocator);
        foreach (ref sheet_slab_allocator_t row in Rows(sheet))
        {
            buddy_allocator_api.destroy(row.span_allocator);
        }

        array_api.clear(sheet->slabs);
    }

    /// <returns>The rectangle's id, or -1 with the sheet unchanged.</returns>
    public static int alloc(sheet_allocator_t* sheet, int width, int height)
    {
        if (width > sheet->width || height > sheet->height)
        {
            return -1;
        }

        int heightClass = next_power_of_2(height);
        foreach (ref sheet_slab_allocator_t row in Rows(sheet))
        {
            if (row.size == heightClass && AllocateInRow(row, width) is >= 0 and int uid)
            {
                return uid;
            }
        }

        int y = buddy_allocator_api.alloc(sheet->slab_allocator, heightClass);
        return y < 0 ? -1 : AllocateInRow(AddRow(sheet, y, heightClass), width);
    }

    /// <summary>Frees the rectangle, and its row once that is empty. An id that is not handed out is ignored.</summary>
    public static void free(sheet_allocator_t* sheet, int uid)
    {
        (int x, int y) = PositionOf(uid);
        sheet_slab_allocator_t* end = sheet->slabs + array_api.count(sheet->slabs);
        sheet_slab_allocator_t* row = sheet->slabs;
        while (row < end && row->index != y)
        {
            row++;
        }

        if (row == end)
        {
            return;
        }

        buddy_allocator_api.free(row->span_allocator, x);
        if (buddy_allocator_api.is_empty(row->span_allocator))
        {
            buddy_allocator_api.free(sheet->slab_allocator, y);
            buddy_allocator_api.destroy(row->span_allocator);
            array_api.swap_remove(sheet->slabs, row);
        }
    }

    private static Span<sheet_slab_allocator_t> Rows(sheet_allocator_t* sheet) => new(sheet->slabs, array_api.count(sheet->slabs));

    private static int AllocateInRow(sheet_slab_allocator_t row, int width)
    {
        int x = buddy_allocator_api.alloc(row.span_allocator, width);
        return x < 0 ? -1 : (row.index << XBits) | (x & XMask);
    }

    private static sheet_slab_allocator_t AddRow(sheet_allocator_t* sheet, int y, int heightClass)
    {
        var row = new sheet_slab_allocator_t
        {
            index = y,
            size = heightClass,
            span_allocator = buddy_allocator_api.create(sheet->width_level, sheet->min_width_level),
        };
        array_api.push(ref *(void**)&sheet->slabs, &row, 1);
        return row;
    }
}
