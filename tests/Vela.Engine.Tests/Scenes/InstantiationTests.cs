/*
 * Checks what Instantiate carries over from a scene object to its copy. Chest is the component
 * being copied: its fields marked Stored must be in place before OnCreate, which notes what it
 * sees in SeenAtCreation, while the unmarked Scratch starts afresh. References within the copied
 * tree must lead to the copy's own objects, and those to outside objects stay as they are.
 */
namespace Vela.Engine.Tests.Scenes;

public class InstantiationTests : EngineTest
{
    [Fact]
    public void ACopyHasItsStoredFieldsAndItsOwnReferencesBeforeItIsCreated()
    {
        var shared = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("chest");
        Transform lid = new SceneObject("lid", template.Transform).Transform;
        Chest source = template.AddComponent<Chest>();
        // This number has no exact double, so a copy that passed through one would show a
        // different value.
        source.Fill(long.MaxValue - 1);
        source.Loot = [new Key { Opens = lid, Weights = [1, 2] }, null, new Item { Owner = shared }];
        source.Scratch = 7;
        Step();
        // A template is neither created by a step nor found by name.
        Assert.Null(source.SeenAtCreation);
        Assert.Null(SceneObject.Find("chest"));

        Chest copy = template.Instantiate().GetComponent<Chest>()!;
        // Changed after copying, to show that the copy holds an array of its own.
        source.Loot[0]!.Weights[0] = 9;

        Assert.Equal($"{long.MaxValue - 1} 3", copy.SeenAtCreation);
        Assert.Equal(0, copy.Scratch);
        // The element keeps its type Key although the list is declared for Item, and its reference
        // leads to the copied lid.
        Assert.Same(copy.Transform.Find("lid"), Assert.IsType<Key>(copy.Loot[0]).Opens);
        Assert.Equal([1, 2], copy.Loot[0]!.Weights);
        Assert.Same(shared, copy.Loot[2]!.Owner);
        template.DestroyNow();
    }

    [Fact]
    public void AnInactiveSourceGivesACopyThatIsCreatedOnActivationWhereItWasPut()
    {
        var source = new SceneObject("source") { IsActive = false, Layer = 9, Tag = "Loot" };
        source.AddComponent<Chest>();
        Transform parent = new SceneObject("parent").Transform;
        parent.Position = Vector3.One;

        // The position counts in world space: (3, 3, 3) under a parent at (1, 1, 1) gives the
        // local position (2, 2, 2) checked below.
        SceneObject copy = source.Instantiate(new Vector3(3, 3, 3), Quaternion.Identity, parent);
        Assert.Null(copy.GetComponent<Chest>()!.SeenAtCreation);
        copy.IsActive = true;

        Assert.NotNull(copy.GetComponent<Chest>()!.SeenAtCreation);
        Assert.Equal((9, "Loot", new Vector3(2, 2, 2)), (copy.Layer, copy.Tag, copy.Transform.LocalPosition));
    }

    [Fact]
    public void ARecordThatContainsItselfIsAnErrorAndLeavesNothingBehind()
    {
        Chest source = new SceneObject("source").AddComponent<Chest>();
        source.Loot = [new Item()];
        // Closes a loop, so following the records would never end.
        source.Loot[0]!.Inside = source.Loot[0];
        int objects = ObjectRegistry.Count<EngineObject>();

        Assert.Throws<InvalidOperationException>(() => source.SceneObject.Instantiate());

        // Counts every kind of engine object, so a half-built copy would be noticed.
        Assert.Equal(objects, ObjectRegistry.Count<EngineObject>());
    }

    private class Item
    {
        public int[] Weights = [];
        public SceneObject? Owner;
        public Item? Inside;
    }

    private sealed class Key : Item
    {
        public Transform? Opens;
    }

    private sealed class Chest : Behaviour
    {
        [Stored]
        public List<Item?> Loot = [];

        public int Scratch;

        [Stored]
        private long _gold;

        /// <summary>
        /// Null until OnCreate has run, which lets the tests tell whether a chest was created.
        /// </summary>
        public string? SeenAtCreation { get; private set; }

        public void Fill(long gold) => _gold = gold;

        protected override void OnCreate() => SeenAtCreation = $"{_gold} {Loot.Count}";
    }
}
