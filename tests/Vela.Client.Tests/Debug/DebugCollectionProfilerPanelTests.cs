/*
 * Tests the page that finds collections through static fields, names each by the path that led to
 * it and follows how its count grows. The static fields of Holder are the bait. They outlive a
 * single test, so tests that rely on their contents call Reset first, and those that set Chain or
 * Faulty put null back after the scan. Each scanning test makes its own page and calls
 * RefreshCollections, which also starts the growth counts afresh.
 */
using Vela.Client.DebugTools;

namespace Vela.Client.Tests.DebugTools;

public sealed class DebugCollectionProfilerPanelTests : DebugGuiTest
{
    [Fact]
    public void CollectionsAreFoundOnceByTheirFirstPathAndCountedSince()
    {
        Holder.Reset();
        var page = new DebugCollectionProfilerPanel();
        page.RefreshCollections();
        // ToDictionary throws on a repeated key, so this also checks that no path is listed twice.
        Dictionary<string, DebugCollectionProfilerPanel.CollectionInfo> found = page.collections
            .Where(info => info.name.StartsWith("Holder.", StringComparison.Ordinal))
            .ToDictionary(info => info.name);

        // Again holds the same list as Shared and is therefore absent, because a collection is
        // listed under its first path only. Fixed, Text and Boxed are left out as well, and Auto
        // goes by its property name.
        Assert.Equal(
            ["Holder.Auto", "Holder.Empty", "Holder.Nested", "Holder.Nested[0]", "Holder.Nested[1]", "Holder.Shared"],
            found.Keys.Order(StringComparer.Ordinal));
        Assert.Equal((2, 1, 2), (found["Holder.Nested"].initCount, found["Holder.Nested[0]"].initCount, found["Holder.Nested[1]"].initCount));

        // The entry follows the live list: it was empty when scanned and now holds 5, so it has
        // grown by 5 without a new scan. The second scan takes 5 as the new starting count, which
        // brings the growth back to 0.
        Holder.Empty.AddRange([1, 2, 3, 4, 5]);
        DebugCollectionProfilerPanel.CollectionInfo empty = found["Holder.Empty"];
        Assert.Equal((0, 5, 5), (empty.initCount, empty.increaseCount, empty.currentCount));
        page.RefreshCollections();
        DebugCollectionProfilerPanel.CollectionInfo again = page.collections.Single(info => info.name == "Holder.Empty");
        Assert.Equal((5, 0), (again.initCount, again.increaseCount));
    }

    [Fact]
    public void ACollectionAtTheEndOfALongChainOfObjectsIsFound()
    {
        // Deeper than a thread's stack would allow a recursive walk.
        Link head = new() { end = [1] };
        // Each turn puts a new link in front, so the only list ends up exactly 200,000 next steps
        // below the head, matching the path built below.
        for (int i = 0; i < 200_000; i++)
        {
            head = new Link { next = head };
        }

        Holder.Chain = head;
        var page = new DebugCollectionProfilerPanel();
        page.RefreshCollections();
        // Cleared so that scans in later tests do not walk the long chain again.
        Holder.Chain = null;

        string deepest = "Holder.Chain" + string.Concat(Enumerable.Repeat(".next", 200_000)) + ".end";
        Assert.Contains(page.collections, info => info.name == deepest);
    }

    [Fact]
    public void ACollectionThatCannotCountIsPassedOverAndTheScanGoesOn()
    {
        Holder.Reset();
        Holder.Faulty = new FaultyCollection { hidden = [1, 2] };
        var page = new DebugCollectionProfilerPanel();
        page.RefreshCollections();
        Holder.Faulty = null;

        // The prefix also covers Holder.Faulty.hidden: a collection whose Count throws is not
        // searched through its fields either.
        Assert.DoesNotContain(page.collections, info => info.name.StartsWith("Holder.Faulty", StringComparison.Ordinal));
        Assert.Contains(page.collections, info => info.name == "Holder.Shared");

        // Nothing visited stays held: a second scan finds the same collections again.
        page.RefreshCollections();
        Assert.Contains(page.collections, info => info.name == "Holder.Shared");
    }

    [Fact]
    public void AStaticFieldWhoseTypeFailsToInitialiseIsSkippedAndTheScanGoesOn()
    {
        Holder.Reset();
        var page = new DebugCollectionProfilerPanel();
        page.RefreshCollections();

        // Looking up the field does not run the static constructor, but reading its value does.
        // GetValue turns that failure into null.
        Assert.Null(DebugCollectionProfilerPanel.GetValue(typeof(Uninitialisable).GetField(nameof(Uninitialisable.Items))!, null));
        Assert.DoesNotContain(page.collections, info => info.name.StartsWith("Uninitialisable", StringComparison.Ordinal));
        Assert.Contains(page.collections, info => info.name == "Holder.Shared");
    }

    [Fact]
    public void TheLargestGrowthComesFirst()
    {
        DebugCollectionProfilerPanel.CollectionInfo Info(string name, List<int> list, int init) => new(name, new(list), init);
        List<int> big = [1, 2, 3, 4], small = [1, 2];
        // Growth is current minus initial count: b has 2 - 0 = 2, a has 4 - 4 = 0 and c has 4 - 1
        // = 3.
        DebugCollectionProfilerPanel.CollectionInfo[] infos = [Info("b", small, 0), Info("a", big, 4), Info("c", big, 1)];

        Array.Sort(infos, DebugCollectionProfilerPanel.SortByIncreaseCount);
        Assert.Equal(["c", "b", "a"], infos.Select(info => info.name));
        Array.Sort(infos, DebugCollectionProfilerPanel.SortByInitCount);
        Assert.Equal(["a", "c", "b"], infos.Select(info => info.name));
        // a and c tie at 4 elements, and c, which has grown more, comes first.
        Array.Sort(infos, DebugCollectionProfilerPanel.SortByCurrentCount);
        Assert.Equal(["c", "a", "b"], infos.Select(info => info.name));
    }

    /// <summary>
    /// Each field stands for one case of the scan: a readonly list, a shared list, nested lists, a
    /// string, a list inside a struct, a long chain and a collection that throws.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2211", Justification = "The fields are what is scanned.")]
    private static class Holder
    {
        public static readonly List<int> Fixed = [1];
        public static List<int> Shared = [];
        public static List<int> Again = [];
        public static List<List<int>> Nested = [];
        public static List<int> Empty = [];
        public static string Text = "";
        public static Pair Boxed;
        public static Link? Chain;
        public static FaultyCollection? Faulty;

        public static List<int> Auto { get; set; } = [];

        /// <summary>
        /// Replaces the lists so that their counts are known again. Fixed cannot be replaced and
        /// grows by one on each call, so no test should rely on its count.
        /// </summary>
        public static void Reset()
        {
            Shared = [1, 2];
            Again = Shared;
            Nested = [[1], [2, 3]];
            Empty = [];
            Text = "not a collection";
            Boxed = new Pair([1, 2, 3]);
            Auto = [7];
            Fixed.Add(2);
        }
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2211", Justification = "The field is what is scanned.")]
    private static class Uninitialisable
    {
        public static List<int> Items = [1];

        /// <summary>
        /// Runs on the first access to the type and throws, so Items can never be read despite its
        /// initialiser.
        /// </summary>
        static Uninitialisable() => throw new InvalidOperationException("cannot start");
    }

    private readonly record struct Pair(List<int> Items);

    /// <summary>
    /// Throws when counted or enumerated, while hidden holds an ordinary list that can be reached
    /// only by way of the object's fields.
    /// </summary>
    private sealed class FaultyCollection : System.Collections.ICollection
    {
        public List<int>? hidden;

        public int Count => throw new InvalidOperationException("no count");

        public bool IsSynchronized => false;

        public object SyncRoot => this;

        public void CopyTo(Array array, int index) => throw new NotSupportedException();

        public System.Collections.IEnumerator GetEnumerator() => throw new InvalidOperationException("no walk");
    }

    private sealed class Link
    {
        public Link? next;
        public List<int>? end;
    }
}
