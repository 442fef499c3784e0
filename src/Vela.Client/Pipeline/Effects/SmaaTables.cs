namespace Vela.Client.Pipeline;

/// <summary>
/// The two look-up tables of SMAA, computed on first use.
/// <para>
/// The area table (160 × 80) tells how much of a pixel the true outline cuts off: red on the side of the pixel that
/// owns the edge, green on the other. Its left half is for straight runs, in blocks of 16 × 16 chosen by the edges that
/// cross each end and indexed by the square roots of the distances to the ends. Its right half is for staircases, in
/// blocks of 20 × 20 chosen by how the outline leaves each end and indexed by the steps to the ends.
/// </para>
/// <para>
/// The search table (66 × 33) tells how many of the last two pixels of a search belong to the run, from one filtered
/// read of the crossing edges (x) and of the run's own (y). Its left half is for searching back, its right half ahead.
/// </para>
/// </summary>
internal static class SmaaTables
{
    private const int HalfWidth = 80;
    private const int StraightBlock = 16;
    private const int DiagonalBlock = 20;
    private const int SearchCodes = 33;

    /// <summary>A bump shorter than this is rounded off more than its area alone asks for.</summary>
    private const float ShortBump = 32f;

    // What a search's filtered read gives for each of four pixels, in 32nds.
    private const int Near = 21;
    private const int Far = 7;
    private const int NearAcross = 3;
    private const int FarAcross = 1;

    public static Texture Area => field = field.OrNull() ?? Bake("SmaaArea", 2 * HalfWidth, HalfWidth, AreaAt);

    public static Texture Search => field = field.OrNull() ?? Bake("SmaaSearch", 2 * SearchCodes, SearchCodes, SearchAt);

    private static Texture Bake(string name, int width, int height, Func<int, int, Vector2> valueAt)
    {
        var table = new Texture(width, height, isSrgb: false) { Name = name, HideFlags = HideFlags.HiddenAndNotSaved };
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                Vector2 value = valueAt(x, y);
                table.SetPixel(x, y, new Color(value.X, value.Y, 0f));
            }
        }

        table.Apply();
        return table;
    }

    private static Vector2 AreaAt(int x, int y) => x < HalfWidth
        ? StraightArea(x / StraightBlock, y / StraightBlock, Square(x % StraightBlock), Square(y % StraightBlock))
        : DiagonalArea((x - HalfWidth) / DiagonalBlock, y / DiagonalBlock, x % DiagonalBlock, y % DiagonalBlock);

    /// <summary>The outline runs from half a pixel up each crossing edge to the middle of the run.</summary>
    private static Vector2 StraightArea(int startCrossing, int endCrossing, int before, int after)
    {
        float start = CrossingHeight(startCrossing, endCrossing);
        float end = CrossingHeight(endCrossing, startCrossing);
        float length = before + after + 1;
        Vector2 area = Cut(offset =>
        {
            float fromMiddle = (before + offset) / length * 2f - 1f;
            return fromMiddle < 0f ? -fromMiddle * start : fromMiddle * end;
        });

        bool isBump = start == end;
        return isBump ? Vector2.Lerp(Vector2.SquareRoot(area / 2f), area, Scalar.Clamp01(length / ShortBump)) : area;
    }

    /// <summary>A crossing is 3 on the owner's side, 1 on the other, 4 on both: then it continues the slope of the far end.</summary>
    private static float CrossingHeight(int crossing, int farCrossing) => (crossing, farCrossing) switch
    {
        (3, _) or (4, 1) => 0.5f,
        (1, _) or (4, 3) => -0.5f,
        _ => 0f,
    };

    /// <summary>The outline joins the middles of the steps, shifted at an end that leaves the diagonal.</summary>
    private static Vector2 DiagonalArea(int lowerEnd, int upperEnd, int below, int above)
    {
        static float Shift(int end) => end switch { 1 => 0.5f, 2 => -0.5f, _ => 0f };

        float length = below + above + 1;
        return Cut(offset => offset - 0.5f + float.Lerp(Shift(lowerEnd), -Shift(upperEnd), (below + offset) / length));
    }

    /// <summary>The areas between an edge one pixel long and an outline, above the edge and below it.</summary>
    private static Vector2 Cut(Func<float, float> heightAt)
    {
        const int Slices = 32;

        Vector2 sum = default;
        for (int i = 0; i < Slices; i++)
        {
            float height = heightAt((i + 0.5f) / Slices);
            sum += new Vector2(Scalar.Clamp01(height), Scalar.Clamp01(-height));
        }

        return sum / Slices;
    }

    private static Vector2 SearchAt(int x, int y)
    {
        (bool nearOnRun, bool farOnRun, _, _) = Decode(y);
        (bool near, bool far, bool nearAcross, bool farAcross) = Decode(x % SearchCodes);

        // A pixel's crossing edge is at its start: a search ahead meets it on entering, a search back on leaving.
        bool isAhead = x >= SearchCodes;
        bool nearCounts = nearOnRun && !(isAhead && (near || nearAcross));
        bool farCounts = nearCounts && farOnRun && !(isAhead ? far || farAcross : near || nearAcross);
        return new Vector2(farCounts ? 1f : nearCounts ? 0.5f : 0f, 0f);
    }

    private static (bool Near, bool Far, bool NearAcross, bool FarAcross) Decode(int code)
    {
        return (Take(Near), Take(Far), Take(NearAcross), Take(FarAcross));

        bool Take(int weight)
        {
            bool isSet = code >= weight;
            code -= isSet ? weight : 0;
            return isSet;
        }
    }

    private static int Square(int value) => value * value;
}
