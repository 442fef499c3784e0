/*
 * Forwards each call to the buddy, sheet, array or string helpers, which keep their state behind
 * the pointer passed in. A pointer from CREATE or ALLOC must go back through the DESTROY or FREE
 * of the same family. Buddy offsets and sheet ids are only numbers within a range, and clearing
 * their allocator voids them.
 */
namespace VelaFramework.NativeMemory;

/// <summary>
/// Allocators whose books lie in native memory, so that using them creates no garbage. Main thread only, and nothing
/// is released automatically. An allocation that does not fit gives -1; freeing what was not handed out does nothing.
/// </summary>
internal static unsafe class API
{
    public static buddy_allocator_t* BUDDY_CREATE(int max_level, int min_level) =>
        buddy_allocator_api.create((byte)max_level, (byte)min_level);

    public static void BUDDY_DESTROY(buddy_allocator_t* buddy) => buddy_allocator_api.destroy(buddy);
    /// <summary>
    /// With levels 10 and 4, a size of 20 takes a span of 32, so the first two calls give 0 and 32.
    /// </summary>
    public static int BUDDY_ALLOC(buddy_allocator_t* buddy, int size) => buddy_allocator_api.alloc(buddy, size);
    public static void BUDDY_FREE(buddy_allocator_t* buddy, int addr) => buddy_allocator_api.free(buddy, addr);
    public static void BUDDY_CLEAR(buddy_allocator_t* buddy) => buddy_allocator_api.clear(buddy);
    public static bool BUDDY_IS_EMPTY(buddy_allocator_t* buddy) => buddy_allocator_api.is_empty(buddy);

    public static sheet_allocator_t* SHEET_CREATE(int width, int height, int min_cell) =>
        sheet_allocator_api.create(width, height, min_cell);

    public static void SHEET_DESTROY(sheet_allocator_t* sheet) => sheet_allocator_api.destroy(sheet);
    /// <summary>
    /// The height is rounded up to a power of two and served from a row of just that height, so
    /// sizes 20 by 10 and 20 by 20 never share a row.
    /// </summary>
    public static int SHEET_ALLOC(sheet_allocator_t* sheet, int width, int height) =>
        sheet_allocator_api.alloc(sheet, width, height);
    public static void SHEET_FREE(sheet_allocator_t* sheet, int uid) => sheet_allocator_api.free(sheet, uid);
    public static void SHEET_CLEAR(sheet_allocator_t* sheet) => sheet_allocator_api.clear(sheet);

    public static void* ARRAY_ALLOC(int typesize, int count) => array_api.alloc(typesize, count);
    public static void ARRAY_FREE(void* array) => array_api.free(array);
    public static void ARRAY_CLEAR(void* array) => array_api.clear(array);
    /// <summary>
    /// Growth frees the old block, so other copies of the pointer then dangle; for the same reason
    /// a pushed item must not lie inside the array.
    /// </summary>
    public static void* ARRAY_PULL(ref void* array, int count) => array_api.pull(ref array, count);
    public static void ARRAY_PUSH(ref void* array, void* item, int count) => array_api.push(ref array, item, count);
    public static void ARRAY_SWAP_REMOVE(void* array, void* item) => array_api.swap_remove(array, item);
    /// <summary>
    /// The array must not be empty: the address is reckoned back from its end.
    /// </summary>
    public static void* ARRAY_POP(void* array) => array_api.pop(array);
    public static int ARRAY_LEN(void* array) => array_api.count(array);
    public static void* ARRAY_LAST(void* array) => array_api.lastof(array);

    public static char* STRING_ALLOC(string? text) => string_api.alloc(text);
    public static void STRING_FREE(char* text) => string_api.free(text);
}
