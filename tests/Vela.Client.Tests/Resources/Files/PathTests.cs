/*
 * Checks the pooled path type, the string pool and the trimming of path components. The pool is
 * static and outlives a test, so its counters are compared as differences and a fresh GUID
 * supplies text it can't hold yet.
 */
using System.Text;
using VelaFramework;

namespace Vela.Client.Tests.Resources;

public sealed class PathTests
{
    [Theory]
    [InlineData("", "", "")]
    [InlineData("c.txt", "", "c.txt")]
    [InlineData("a/b/c.txt", "a/b/", "c.txt")]
    [InlineData("a/", "a/", "")]
    [InlineData("/x", "/", "x")]
    public void A_path_splits_at_its_last_slash_whatever_it_is_made_from(string text, string dir, string name)
    {
        var builder = new StringBuilder(text);
        var path = new PathID(builder);
        // Reusing the builder shows that the path kept its own text.
        builder.Clear().Append("changed/afterwards");

        Assert.Equal((dir, name, text, text == ""), (path.dir, path.name, path.ToString(), path.isEmpty));
        Assert.Equal(path, new PathID(text));
        Assert.Equal(path, new PathID($"before/{text}/after", "before/".Length, text.Length));
        // Null counts as equal to the empty path, and to no other.
        Assert.Equal(text == "", path.Equals(null));
    }

    [Fact]
    public void A_text_is_pooled_once()
    {
        string text = Guid.NewGuid().ToString();
        (int count, int memory) = (StringPool.count, StringPool.memory);

        int id = StringPool.Add(text);

        Assert.Equal((id, 0), (StringPool.Add("xx" + text, 2), StringPool.Add("")));
        // Three adds, one new entry: the slice matches the pooled text and empty text has the
        // fixed id 0. Memory counts two bytes per character, so 72 for a GUID of 36.
        Assert.Equal((count + 1, memory + (2 * text.Length)), (StringPool.count, StringPool.memory));
        Assert.Equal((text, ""), (StringPool.Get(id), StringPool.Get(-5)));
    }

    [Fact]
    public void A_known_path_is_found_without_allocating()
    {
        // Pools the text before measuring, so that only the repeated lookup is counted.
        var known = new PathID("ui/login/panel.bytes");
        long before = GC.GetAllocatedBytesForCurrentThread();

        bool found = new PathID("ui/login/panel.bytes") == known;

        Assert.Equal((true, before), (found, GC.GetAllocatedBytesForCurrentThread()));
    }

    /// <summary>
    /// Both slash kinds separate components, and a trailing slash is not a component of its own:
    /// a/b/ loses b as well.
    /// </summary>
    [Theory]
    [InlineData("a/b/c", 1, "a/b")]
    [InlineData("a/b/", 1, "a")]
    [InlineData("a\\b/c", 2, "a")]
    [InlineData("abc", 1, "")]
    public void Components_are_removed_from_the_back(string path, int count, string expected) =>
        Assert.Equal(expected, PathEx.RemoveBack(path, count));
}
