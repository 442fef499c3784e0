/*
 * Lists the areas under their image count and turns each list into a lookup from area to count.
 * The same area can differ between tables: 58 has 500 images in the first and 100 in the second.
 * Each call of Create builds new dictionaries.
 */
namespace Vela.Client.Map;

/// <summary>How many images each atlas file holds, by area. An area that is not listed has no atlases.</summary>
internal static class AtlasSplits
{
    /// <summary>A table for each <see cref="AtlasType"/>.</summary>
    public static Dictionary<int, int>[] Create() =>
    [
        Table(
            (1000, [1]),
            (500, [.. Areas(3, 7), 10, 58]),
            (300, [2, .. Areas(61, 64), .. Areas(66, 71)]),
            (200, [12, 55]),
            (100, [50, 53, 54, 59])),
        Table(
            (1000, [1, .. Areas(3, 8), 12, 13, 50]),
            (800, [9]),
            (500, [55, 60]),
            (300, [2, .. Areas(61, 64)]),
            (100, [58])),
        Table(
            (1000, [52]),
            (800, [2]),
            (500, [.. Areas(3, 5), 28, 29, 51, 53, 54, 56, 57, 60]),
            (300, [6, .. Areas(8, 10), 13, 14, .. Areas(16, 18), .. Areas(30, 36), .. Areas(61, 73)]),
            (260, [1]),
            (200, [7]),
            (100, [.. Areas(20, 25), 27, 50, 58, 59]),
            (50, [55])),
    ];

    /// <summary>
    /// Both ends count: 3 to 7 gives five areas.
    /// </summary>
    private static IEnumerable<int> Areas(int first, int last) => Enumerable.Range(first, last - first + 1);

    /// <summary>
    /// An area may stand only once in a table, since ToDictionary throws on a repeated key.
    /// </summary>
    private static Dictionary<int, int> Table(params (int Images, int[] Areas)[] rows) =>
        rows.SelectMany(row => row.Areas, (row, area) => (area, row.Images)).ToDictionary();
}
