/*
 * Runs the transform and component helpers against one small tree. xUnit constructs the class anew
 * for each test, so a test may destroy or alter the tree freely. Paths come in two forms, by names
 * and by sibling indices, and searches take the wanted type as a type argument.
 */
using VelaFramework;

namespace Vela.Client.Tests.Foundation;

public sealed class SceneHelperTests : EngineTest
{
    private readonly Transform _root = new SceneObject("a").Transform;
    private readonly Transform _leaf;

    public SceneHelperTests()
    {
        // The finished tree is a(b(first(x), c), second(x)), so c has the sibling path 0/1 below
        // a, and the name x occurs twice.
        Transform branch = new SceneObject("b", _root).Transform;
        _ = new SceneObject("x", new SceneObject("first", branch).Transform);
        _leaf = new SceneObject("c", branch).Transform;
        _ = new SceneObject("x", new SceneObject("second", _root).Transform);
    }

    [Fact]
    public void PathsRunFromBelowTheGivenAncestor()
    {
        // The ancestor itself is left out of the path. A root asked for its own path gives an
        // empty string, although its name does open the paths of its descendants.
        Assert.Equal(("b/c", "a/b/c", "", ""), (_leaf.GetPath(_root), _leaf.GetPath(), _leaf.GetPath(_leaf), _root.GetPath()));
        Assert.Equal("0/1", _leaf.GetSiblingPath(_root));
    }

    /// <summary>
    /// The start is a character index, and an empty segment counts as 0: "9/1" from index 1 is
    /// "/1", which goes to child 0 (b) and then child 1 (c). An empty path stays at the root. A
    /// sign is refused, and so is 4294967296, which would wrap to 0 in 32 bits.
    /// </summary>
    [Theory]
    [InlineData("0/1", 0, "c")]
    [InlineData("9/1", 1, "c")]
    [InlineData("0/", 0, "first")]
    [InlineData("", 0, "a")]
    [InlineData("0/2", 0, null)]
    [InlineData("0/-0", 0, null)]
    [InlineData("4294967296", 0, null)]
    public void ASiblingPathIsFollowedOrRefused(string path, int start, string? name) =>
        Assert.Equal(name, _root.FindBySiblingPath(path, start)?.Name);

    [Fact]
    public void SearchesGoDepthFirstAndAnswerInTheTypeAskedFor()
    {
        MonoCallback highest = _root.SceneObject.AddMissingComponent<MonoCallback>();
        MonoCallback own = _leaf.SceneObject.AddMissingComponent<MonoCallback>();

        // Depth first reaches the x under b/first before the shallower branch of second.
        Assert.Equal("a/b/first/x", _root.FindByName("x").GetPath());
        Assert.Equal((_leaf, _leaf.SceneObject), (_root.Find<Transform>("b/c"), _root.Find<SceneObject>("b/c")));
        // A null path means the starting transform itself.
        Assert.Equal((own, highest), (_root.Find<MonoCallback>("b/c"), _root.Find<MonoCallback>(null)));
        Assert.Same(highest, _leaf.SceneObject.GetRootComponent<MonoCallback>());
        Assert.Same(own, _leaf.SceneObject.AddMissingComponent<MonoCallback>());
    }

    [Fact]
    public void ComponentsAndChildrenAreSwitchedAndRemoved()
    {
        MonoCallback script = _root.SceneObject.AddComponent<MonoCallback>();
        BoxCollider box = _root.SceneObject.AddComponent<BoxCollider>();
        UiImage image = Widgets.Image(_leaf);
        _root.SceneObject.EnableComponents<Component>(false);
        image.SceneObject.EnableComponents<UiImage>(false);
        _root.SceneObject.SetLayer(5);
        // Disabling by the base type Component turns the script off but leaves the collider
        // enabled, while the layer reaches down to the leaf.
        Assert.Equal((false, false, true, 5), (script.Enabled, image.Enabled, box.Enabled, _leaf.SceneObject.Layer));

        Assert.True(_root.SceneObject.RemoveComponent<BoxCollider>());
        _root.DestroyChildren();
        Step();
        Assert.Equal((false, 0, true), (_root.SceneObject.RemoveComponent<BoxCollider>(), _root.ChildCount, ObjectEx.IsNull(_leaf)));
    }
}
