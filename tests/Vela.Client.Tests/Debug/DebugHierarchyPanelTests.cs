using Vela.Client.DebugTools;

namespace Vela.Client.Tests.DebugTools;

public sealed class DebugHierarchyPanelTests : DebugGuiTest
{
    [Fact]
    public void RowsExpandAndDeactivatingGreysTheWholeBranch()
    {
        var crate = new SceneObject("Crate");
        var lid = new SceneObject("Lid", crate.Transform);
        _ = new SceneObject("Shelf");
        OpenWindow(restored: true);
        Step();
        ChoosePage("Hierarchy");
        Assert.True(IsNameAt(RowTop(0), white: true));

        TestInput.Click(At(28, RowTop(0) + 18));
        Step();
        Assert.True(IsNameAt(RowTop(1), white: true));
        TestInput.Click(At(1115, RowTop(0) + 18));
        Step();

        Assert.Equal((false, false, true), (crate.IsActive, lid.IsActiveInHierarchy, lid.IsActive));
        Assert.True(IsNameAt(RowTop(0), white: false));
        Assert.True(IsNameAt(RowTop(1), white: false));
        Assert.True(IsNameAt(RowTop(2), white: true));

        // The details of the lid come between its row and the shelf's, whose buttons move down.
        Assert.True(IsButtonAt(RowTop(2)));
        TestInput.Click(At(1220, RowTop(1) + 18));
        Step();
        Assert.False(IsButtonAt(RowTop(2)));
    }

    // The rows of the first scene start 89 units down and are 36 high, with a gap of 4.
    private static float RowTop(int row) => 89 + (row * 40);

    private bool IsButtonAt(float rowTop) => Frame[1070, (int)(Screen.Height - rowTop - 18)] is { R: > 40 and < 120, B: > 50 };

    private bool IsNameAt(float rowTop, bool white)
    {
        Color32[] name = [.. NamePixels(rowTop)];
        return white
            ? name.Any(pixel => pixel is { R: > 220, G: > 220, B: > 220 })
            : name.Any(pixel => pixel is { R: > 100 and < 160 }) && !name.Any(pixel => pixel.R > 200);
    }

    private IEnumerable<Color32> NamePixels(float rowTop) =>
        from x in Enumerable.Range(50, 40)
        from y in Enumerable.Range((int)(Screen.Height - rowTop - 30), 24)
        select Frame[x, y];

    [Fact]
    public void DetailsListFieldsAndReadablePropertiesAndSkipThoseThatFail()
    {
        Crate crate = new SceneObject("Crate").AddComponent<Crate>();

        string[] rows = [.. DebugHierarchyPanel.GetReflectedRows(crate).Select(row => $"{row.name}={row.text}")];

        Assert.Equal(["label=null", "weight=2.5", "Count=3", "Secret=hidden"], rows[..4]);
        Assert.Contains("IsAlive=True", rows);
        Assert.DoesNotContain(rows, row => row.Split('=')[0] is "OldCount" or "Broken" or "Item" or "WriteOnly" or "SceneObject" or "Name");
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Read by reflection.")]
    private sealed class Crate : Component
    {
#pragma warning disable CS0649 // Left empty, to show as "null".
        public string? label;
#pragma warning restore CS0649
        public float weight = 2.5f;

        public int Count => 3;

        [Obsolete("Use Count.")]
        public int OldCount => 3;

        public int Broken => throw new InvalidOperationException("not now");

        public int this[int index] => index;

        private string Secret => "hidden";

        public int WriteOnly
        {
            set => weight = value;
        }
    }
}
