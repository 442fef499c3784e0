/*
 * Checks the tree of transforms: world and local placement, the order of children, searches by
 * path or type, and what outlives a change of scene. The tests build small trees with Child,
 * mostly under _parent, which is new for each test because xUnit makes a new instance for each.
 * Vectors are compared through Near.Equal, as turning them leaves rounding errors.
 */
using CsCheck;

namespace Vela.Engine.Tests.Scenes;

public class TransformTests : EngineTest
{
    private readonly Transform _parent = new SceneObject("parent").Transform;

    [Fact]
    public void AChildFollowsItsParentAndConvertsPointsBothWays()
    {
        Transform child = Child("child", _parent);
        child.LocalPosition = Vector3.UnitZ;
        Near.Equal(Vector3.UnitZ, child.Position);

        (_parent.Position, _parent.EulerAngles, _parent.LocalScale) = (new(10, 0, 0), new(0, 90, 0), new(-2, 2, 2));

        // The local (0, 0, 1) is scaled to (0, 0, 2), turned by 90 degrees about Y to (2, 0, 0),
        // and moved by 10 to (12, 0, 0).
        Near.Equal(new Vector3(12, 0, 0), child.Position);
        Near.Equal(Vector3.UnitX, child.Forward);
        Near.Equal(new Vector3(-2, 2, 2), child.LossyScale);
        Near.Equal(new Vector3(1, 2, 3), child.InverseTransformPoint(child.TransformPoint(new Vector3(1, 2, 3))));

        child.RotateAround(_parent.Position, Vector3.UnitY, 90);
        // The offset (2, 0, 0) from the parent turns by another 90 degrees to (0, 0, -2).
        Near.Equal(new Vector3(10, 0, -2), child.Position);
    }

    [Fact]
    public void ReparentingKeepsTheWorldOrTheLocalPlacementAndSurvivesAZeroScale()
    {
        (_parent.Position, _parent.EulerAngles, _parent.LocalScale) = (new(1, 2, 3), new(10, 20, 30), new(4, 4, 4));
        Transform item = new SceneObject("item").Transform;
        (item.Position, item.EulerAngles, item.LocalScale) = (new(5, 6, 7), new(0, 45, 0), new(1, -2, 3));

        item.SetParent(_parent);
        Near.Equal(new Vector3(5, 6, 7), item.Position);
        // Turning Z by 45 degrees about Y gives this direction, which must hold although the new
        // parent is turned itself.
        Near.Equal(new Vector3(1, 0, 1).Normalized(), item.Forward);
        Near.Equal(new Vector3(1, -2, 3), item.LossyScale);

        item.SetParent(null, keepWorldPlacement: false);
        // The local scale stays as it was under the parent's 4, so the world now sees 1 / 4, -2 /
        // 4 and 3 / 4.
        Near.Equal(new Vector3(0.25f, -0.5f, 0.75f), item.LossyScale);

        _parent.LocalScale = Vector3.Zero;
        item.SetParent(_parent);
        // No local scale can make up for a parent's scale of zero, so here finite numbers are
        // enough; an infinity or NaN would spread to whatever is computed from them.
        Assert.True(float.IsFinite(item.LocalPosition.Length() + item.LocalScale.Length()));
        // The item hangs under the parent by now, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => _parent.SetParent(item));
    }

    /// <summary>
    /// Plays random operations on the children and on a plain list as the model. Kinds 0 and 1 add
    /// a child, 2 takes one out and 3 moves one; while the list is empty, any kind adds.
    /// </summary>
    [Fact]
    public void ChildrenKeepTheOrderThatAPlainListWould() => Gen.Select(Gen.Int[0, 3], Gen.Int[0, 99], Gen.Int[0, 99]).Array[60].Sample(
        operations =>
        {
            Transform parent = new SceneObject().Transform;
            var expected = new List<Transform>();
            foreach ((int kind, int from, int to) in operations)
            {
                if (kind < 2 || expected.Count == 0)
                {
                    expected.Add(Child("child", parent));
                    continue;
                }

                Transform child = expected[from % expected.Count];
                expected.Remove(child);
                if (kind == 2)
                {
                    child.SetParent(null);
                    continue;
                }

                // The child has already left the list, so one more than the remaining count gives
                // the possible places, the end included: of three children two remain, and the
                // index is 0, 1 or 2.
                expected.Insert(to % (expected.Count + 1), child);
                child.SiblingIndex = expected.IndexOf(child);
            }

            Assert.Equal(expected, parent.GetChildren());
            Assert.Equal(Enumerable.Range(0, expected.Count), expected.Select(child => child.SiblingIndex));
        },
        threads: 1);

    [Fact]
    public void SearchesFollowPathsAndSkipWhatIsInactiveUnlessAsked()
    {
        // An "arm" without a hand comes first, so a path search must go on to the next child of
        // that name.
        Child("arm", _parent);
        Transform hand = Child("hand", Child("arm", _parent));
        Probe probe = hand.SceneObject.AddComponent<InheritingProbe>();
        Assert.Same(hand.SceneObject, SceneObject.Find("arm/hand"));
        // A leading slash demands that the path begin at a root, and "arm" has a parent.
        Assert.Null(SceneObject.Find("/arm/hand"));
        Assert.Same(probe, ObjectRegistry.FindComponent<Probe>());

        hand.Parent!.SceneObject.IsActive = false;

        // The search from a transform still finds inactive children, while the scene-wide searches
        // below skip them.
        Assert.Same(hand, _parent.Find("arm/hand"));
        Assert.Null(SceneObject.Find("hand"));
        Assert.Null(ObjectRegistry.FindComponent<Probe>());
        Assert.Empty(_parent.SceneObject.GetComponentsInChildren<Probe>());
        Assert.Same(probe, _parent.GetComponentInChildren<Behaviour>(includeInactive: true));
    }

    [Fact]
    public void OnlyWhatHangsUnderAPersistentRootSurvivesAChangeOfScene()
    {
        _parent.SceneObject.MakePersistent();
        Transform kept = Child("kept", _parent), takenOut = Child("taken out", _parent);
        // Taken from under the persistent root, it loses that protection: it lives through the
        // additive opening and goes with the one that replaces the scenes.
        takenOut.SetParent(null);

        Scene added = Scene.Open("added", [], additive: true);
        Assert.True(takenOut.IsAlive);
        Scene next = Scene.Open("next", [], additive: false);

        Assert.Equal((true, false, false), (kept.IsAlive, takenOut.IsAlive, Scene.Loaded.Contains(added)));
        Assert.Same(next, new SceneObject().Scene);
    }

    private static Transform Child(string name, Transform parent) => new SceneObject(name, parent).Transform;
}
