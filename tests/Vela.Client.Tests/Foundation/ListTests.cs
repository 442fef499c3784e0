/*
 * Checks the list, array, queue and dictionary classes, partly against ordinary .NET collections
 * on random input and partly with small fixed cases. The random tests apply the same edits or sort
 * to every variant and compare the outcome with a simple model. The fixed ones pin behaviour that
 * the model cannot show, such as spare items, shared storage, growth and the number of
 * comparisons.
 */
using CsCheck;
using VelaFramework;

namespace Vela.Client.Tests.Foundation;

public sealed class ListTests
{
    /// <summary>
    /// Two of the five edit codes insert, so lists tend to grow, and n serves as both value and
    /// index. Indexes past the end come up often and are part of the test.
    /// </summary>
    [Fact]
    public void TheListsFollowAPlainListThroughRandomEdits() =>
        Gen.Select(Gen.Int[0, 4], Gen.Int[0, 12]).Array[0, 120].Sample(edits =>
        {
            List<int> plain = [];
            BetterList<int> better = [];
            CSBetterList<int> spared = [];
            foreach ((int edit, int n) in edits)
            {
                switch (edit)
                {
                    case 0 or 1:
                        // The tested lists append when the index lies past the end; List would
                        // throw, so the model limits it.
                        plain.Insert(Math.Min(n, plain.Count), n);
                        better.Insert(n, n);
                        spared.Insert(n, n);
                        break;
                    case 2:
                        bool found = plain.Remove(n);
                        Assert.Equal((found, found), (better.Remove(n), spared.RemoveWithNotSetDefault(n)));
                        break;
                    case 3:
                        // Filtering by index changes nothing when n is past the end, just as the
                        // tested RemoveAt must.
                        plain = [.. plain.Where((_, index) => index != n)];
                        better.RemoveAt(n);
                        spared.RemoveAt(n);
                        break;
                    default:
                        // Popping an empty list must give the default, 0, and not throw.
                        int last = plain.LastOrDefault();
                        plain = [.. plain.SkipLast(1)];
                        Assert.Equal((last, last), (better.Pop(), spared.Pop()));
                        break;
                }
            }

            Assert.Equal(plain, better);
            Assert.Equal(plain, spared);
        });

    /// <summary>
    /// Numbers with the same tens compare as equal, so 15 before 12 must stay that way. OrderBy is
    /// stable and therefore gives the expected order.
    /// </summary>
    [Fact]
    public void EverySortIsStableAndReportsWhetherAnythingMoved() =>
        Gen.Int[0, 49].Array[0, 20].Sample(items =>
        {
            static int ByTens(int a, int b) => (a / 10) - (b / 10);
            int[] sorted = [.. items.OrderBy(item => item / 10)];
            bool moves = !sorted.SequenceEqual(items);
            BetterList<int> plain = [.. items];
            BetterList<int> withParameter = [.. items];
            CSBetterList<int> spared = [.. items];
            var array = new CMyArray<int>();
            Array.ForEach(items, array.push_back);

            spared.Sort(ByTens);
            Assert.Equal(moves, plain.Sort(ByTens));
            // The divisor is handed to Sort as an argument, so the comparison needs no captured
            // variable.
            Assert.Equal(moves, withParameter.Sort((a, b, unit) => (a / unit) - (b / unit), 10));
            Assert.Equal(moves, array.Sort((a, b, unit) => (a / unit) - (b / unit), 10));

            // ToArray gives null for an empty array, which stands for an empty list here.
            Assert.All<IEnumerable<int>>([plain, withParameter, spared, array.ToArray() ?? []], list => Assert.Equal(sorted, list));
        });

    /// <summary>
    /// The first row compares four pairs and swaps at index 3; the next pass starts at 3 - 2 = 1
    /// and compares three more, 7 in all. The start never goes below 0, and a pass without a swap
    /// ends the sort, so the reversed row takes three full passes of two.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 5, 4 }, 7)]
    [InlineData(new[] { 2, 1, 3 }, 4)]
    [InlineData(new[] { 1, 2, 3 }, 2)]
    [InlineData(new[] { 3, 2, 1 }, 6)]
    public void TheSparingListRestartsEachPassTwoBeforeItsFirstSwap(int[] items, int comparisons)
    {
        CSBetterList<int> list = [.. items];
        int made = 0;
        list.Sort((a, b) =>
        {
            made++;
            return a - b;
        });

        Assert.Equal(items.Order(), list);
        Assert.Equal(comparisons, made);
    }

    [Fact]
    public void BetterListKeepsAndSharesItsStorage()
    {
        BetterList<string?> list = [];
        list.PreAllocate(2);
        list.Add("a");
        list.Add(null);
        // Two items fill the two slots exactly, so ToArray hands out the buffer itself, and a
        // change to one shows in the other.
        Assert.Same(list.buffer, list.ToArray());

        list.Add("b");
        list.Add("c");
        Assert.Equal(32, list.buffer!.Length);
        list.SetItemNull("b");
        // The buffer holds a, null, null, c at this point; closing the gaps moves c to index 1 and
        // clears the rest.
        list.ClearNullItem();
        Assert.Equal(["a", "c", null, null], list.buffer[..4].AsEnumerable());

        // The count of 10 reaches past the end and is cut there. Removal clears the slot of c,
        // while Clear leaves "a" in the buffer, readable through the indexer.
        list.RemoveAt(1, 10);
        list.Clear();
        Assert.Equal(("a", null), (list[0], list[1]));
        Assert.Null(list.ToArray());
    }

    [Fact]
    public void MyArrayServesAsASlotTableAndAQueue()
    {
        var slots = new CMyArray<string?>();
        slots.GrowSet(5, "f");
        slots.GrowSet(-1, "ignored");
        slots.push_front("first");
        Assert.Equal((7, 12, "first", "f"), (slots.size(), slots.Capacity, slots.front, slots.back));
        // After the push to the front, "f" sits at 6 and the nulls at 1 to 5; with none left from
        // 6 on, the result is the size, 7.
        Assert.Equal((1, 7), (slots.FindNextNull(0), slots.FindNextNull(6)));

        slots.Clear();
        // Popping an empty array must not take the size below zero, or the next push would not
        // give 1.
        slots.pop_back();
        slots.push_back("a");
        Assert.Equal((1, 16), (slots.size(), slots.Capacity));
    }

    [Fact]
    public void RemovedItemsStayAsSpares()
    {
        CSBetterList<string> list = ["a", "b", "c", "d"];
        list.MoveToFront(2);
        // After the first move the order is c, a, b, d, so index 1 is a.
        list.MoveToBack(1);
        Assert.Equal(["c", "b", "d", "a"], list);

        list.RemoveWithNotSetDefault("b");
        // A spare is handed out once: with b taken, the next request finds null.
        Assert.Equal(("b", null), (list.GetUselessData(), list.PoolItem()));
        list.RemoveRange(1);
        Assert.Equal(("d", "a"), (list.GetUselessData(), list.PoolItem()));

        list.Insert(0, ["x", "y"]);
        Assert.Equal(["x", "y", "c"], list);
        // The two inserted items use slots freed by earlier removals, so the storage stays at
        // four.
        Assert.Equal(4, list.buffer.Count);
        // A range of 3 from -1 covers -1, 0 and 1, and the index before the start is skipped.
        Assert.Equal(["x", "y"], list.GetRange(-1, 3, []));
    }

    [Fact]
    public void TheDictionarySetterMovesAValueToTheEndWhileAddOverwritesInPlace()
    {
        var dictionary = new CSBetterDic<string, int>(true, true);
        dictionary.Add("a", 1);
        dictionary.Add("b", 2);
        // Drops the old value and appends 3, so the values run 2, 3 while the keys stay a, b; the
        // two orders no longer match.
        dictionary["a"] = 3;
        // Without isCovery an existing key keeps its value, so a stays 3, while b is overwritten
        // in its place below.
        dictionary.Add("a", 4);
        dictionary.Add("b", 5, isCovery: true);
        Assert.Equal(["a", "b"], dictionary.Keys);
        Assert.Equal([5, 3], dictionary.Values);

        dictionary.Remove("a");
        Assert.Equal(("b", 5, 0), (dictionary.GetKey(0), dictionary.GetValue(0), dictionary.GetValue(1)));
    }

    [Fact]
    public void TheLinkedListStaysWholeWhereverANodeIsRemoved()
    {
        var queue = new CThreadFastList<char>();
        // The limit of five turns the sixth letter away, so the list starts as a to e.
        Array.ForEach([.. "abcdef"], letter => queue.push_back(letter, nMaxCount: 5));
        var list = new CFastList<char>();
        queue.pop_list(ref list);

        CFastList<char>.iterator second = list.begin();
        list.erase(++second);
        // Erasing the end position must do nothing. Together with the other removals this takes
        // out b, e and a, leaving c and d before z is added.
        list.erase(list.end());
        list.pop_back();
        list.pop_front();
        list.push_back('z');
        string letters = "";
        for (CFastList<char>.iterator at = list.begin(); at != list.end(); ++at)
        {
            letters += at.value;
        }

        Assert.Equal(("cdz", 3, 'z'), (letters, list.size(), list.back()));
        // The queue is already empty, so the list comes back empty as well, and pop_back must cope
        // with that.
        queue.pop_list(ref list);
        list.pop_back();
        Assert.True(list.begin() == list.end());
    }

    [Fact]
    public void ArrayHelpersTellNullFromEmpty()
    {
        string?[]? array = null;
        Assert.True(ArrayEx.ArrayEquals(array, null));
        Assert.False(ArrayEx.ArrayEquals(array, []));
        // Adding to a null array creates it.
        ArrayEx.Add(ref array, "x");
        ArrayEx.Add(ref array, null);
        Assert.True(ArrayEx.ArrayEquals(array, ["x", null]));
        Assert.Equal(1, ArrayEx.IndexOf(array, null));
    }

    [Fact]
    public void ANativeArrayGrowsWithZerosAndReleasesItsOldMemory()
    {
        var array = new NativeArray<int>(4);
        // The struct copy refers to the same native memory, so it can show later that Resize has
        // released it.
        NativeArray<int> old = array;
        ((int[])[1, 2, 3, 4]).CopyTo(array.AsSpan());
        // The second argument is the number of items in use. The last item, 4, replaces index 1
        // and stays in its old slot as well; index 2 of 3 is already the last, so nothing moves
        // and the result is false.
        Assert.True(array.RemoveAtSwapBack(1, 4));
        Assert.False(array.RemoveAtSwapBack(2, 3));

        NativeArrayEx.Resize(ref array, 6, AllocatorKind.Persistent);

        Assert.Equal([1, 4, 3, 4, 0, 0], array.AsSpan().ToArray());
        Assert.Throws<ObjectDisposedException>(() => old[0]);
        // The resized array owns native memory, which has to be released explicitly.
        array.Dispose();
    }
}
