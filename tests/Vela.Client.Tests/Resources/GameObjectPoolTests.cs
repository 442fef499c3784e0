/*
 * Checks how instances made from prefabs are parked on recycling and handed out again, through
 * ResourceManager's default pool and through pools with their own hiding mode. The constructor
 * writes prefabs into two groups, the default one and extra, and mounts them before the test body
 * runs. Tests recycle instances, ask for the same path again and compare object identity. Where
 * destruction is expected, most step the engine before looking.
 */
using Vela.Client.Tests.Support;
using VelaFramework;
using static VelaFramework.GameObjectPool;

namespace Vela.Client.Tests.Resources;

public sealed class GameObjectPoolTests : ResourceTest
{
    private const string Panel = "ui/panel.prefab";

    /// <summary>
    /// Stands at height 5, so a position applied relative to the parent differs from one applied in
    /// world space.
    /// </summary>
    private readonly Transform _stage = new SceneObject("Stage").Transform;

    public GameObjectPoolTests()
    {
        Content.Write(Panel, """{ "position": [1, 0, 0], "children": [{ "name": "Button" }] }""");
        // The marker sits on an inactive child, so the search for it has to include children and
        // inactive objects.
        Content.Group("extra").Write("once.prefab", """
            { "children": [{ "name": "Fuse", "active": false, "components": { "SingleUse": {} } }] }
            """);
        Content.Group("extra").Write("crate.prefab", "{}");
        Content.Mount();
        _stage.Position = new Vector3(0, 5, 0);
    }

    [Fact]
    public void The_instance_parked_last_comes_back_first_and_only_once()
    {
        (SceneObject a, SceneObject b) = (ResourceManager.Instantiate(Panel)!, ResourceManager.Instantiate(Panel)!);
        // The second recycle of b must be ignored. Had it been parked twice, the third
        // instantiation below would return an object that is already in use.
        Array.ForEach([a, b, b], ResourceManager.Recycle);
        Assert.False(a.IsActiveInHierarchy);

        Assert.Same(b, ResourceManager.InstantiateAsync(Panel, _stage).gameObject);
        Assert.Same(a, ResourceManager.Instantiate(Panel));
        Assert.DoesNotContain(ResourceManager.Instantiate(Panel), new[] { a, b, null });
        Assert.Equal((_stage, true, "panel"), (b.Transform.Parent, b.IsActiveInHierarchy, b.Name));
    }

    [Fact]
    public void A_child_of_a_template_is_parked_apart_from_the_whole()
    {
        // The part after the colon picks a child of the template. Such instances are parked under
        // the full path, so asking for the whole panel can't return a lone button.
        SceneObject button = ResourceManager.Instantiate(Panel + ":Button")!;
        ResourceManager.Recycle(button);

        Assert.Equal("panel", ResourceManager.Instantiate(Panel)!.Name);
        Assert.Same(button, ResourceManager.Instantiate(Panel + ":Button"));
        Assert.Null(ResourceManager.Instantiate(Panel + ":Lever"));
        // A missing child is reported under the path of the template, without the child's name.
        Assert.Equal("asset not exist, path:ui/panel.prefab", Await(ResourceManager.InstantiateAsync(Panel + ":Lever")).error);
        Assert.Equal("asset not exist, path:none", ResourceManager.InstantiateAsync("none").error);
    }

    [Theory]
    [InlineData(true, DisableMode.Disable)]
    [InlineData(true, DisableMode.Position)]
    [InlineData(true, DisableMode.Scale)]
    [InlineData(false, DisableMode.Disable)]
    [InlineData(false, DisableMode.Position)]
    [InlineData(false, DisableMode.Scale)]
    public void However_an_instance_was_hidden_it_comes_back_visible_and_in_place(bool hasRoot, DisableMode mode)
    {
        GameObjectPool pool = ResourceManager.GetPool("Test", hasRoot, mode);
        SceneObject panel = pool.Instantiate(Panel, Vector3.UnitX, Quaternion.Identity)!;
        // Tests for all three ways of hiding at once: inactive, scaled, or moved far away. Each
        // mode must trip one of them, and reuse must undo it.
        bool IsVisible() =>
            panel.IsActiveInHierarchy && panel.Transform.LossyScale == Vector3.One && panel.Transform.Position.Length() < 10;

        pool.Recycle(panel);
        Assert.False(IsVisible());
        Assert.Same(panel, pool.Instantiate(Panel, _stage));
        Assert.True(IsVisible());

        pool.Recycle(panel);
        Assert.Same(panel, pool.Instantiate(Panel, Vector3.UnitZ, Quaternion.Identity, _stage));
        // The parent is 5 units up, yet the world position must be the one asked for.
        Near.Equal(Vector3.UnitZ, panel.Transform.Position);
    }

    [Fact]
    public void What_cannot_be_parked_is_destroyed_or_cancelled()
    {
        // The first carries the marker that forbids parking; the second was not made by a pool, so
        // there is no path to park it under.
        SceneObject[] unfit = [ResourceManager.Instantiate("once.prefab")!, new SceneObject("Stranger")];
        Array.ForEach(unfit, ResourceManager.Recycle);
        InstantiateRequest pending = ResourceManager.InstantiateAsync(Panel, _stage);
        Step();
        // The request is still loading. Recycling it has to cancel it, or the steps below would
        // put a panel under the stage.
        ResourceManager.Recycle(pending);

        Step(10);

        Assert.All(unfit, instance => Assert.False(instance.IsAlive));
        Assert.Equal(0, _stage.ChildCount);
    }

    [Fact]
    public void An_instance_that_died_while_parked_is_not_handed_out()
    {
        GameObjectPool pool = ResourceManager.GetPool("Rootless", root: false);
        SceneObject dead = pool.Instantiate(Panel)!;
        pool.Recycle(dead);
        // Nothing tells the pool about this, so it has to check that a parked instance is alive
        // before handing it out.
        dead.DestroyNow();

        Assert.True(pool.Instantiate(Panel)!.IsAlive);
    }

    [Fact]
    public void Destroying_a_group_takes_only_its_own_parked_instances_and_those_recycled_later()
    {
        SceneObject inUse = ResourceManager.Instantiate("crate.prefab")!;
        SceneObject[] parked = [ResourceManager.Instantiate(Panel)!, ResourceManager.Instantiate("crate.prefab")!];
        Array.ForEach(parked, ResourceManager.Recycle);

        ResourceManager.DestroyGroup("extra");
        // Its group is already gone, so no later request could reuse it and it must be destroyed
        // instead of parked.
        ResourceManager.Recycle(inUse);
        Step();

        Assert.Equal([true, false, false], parked.Append(inUse).Select(instance => instance.IsAlive));
    }

    /// <summary>
    /// Found by its name in the components of once.prefab; the interface alone makes the instance
    /// unfit for parking.
    /// </summary>
    private sealed class SingleUse : Behaviour, IGameObjectPoolDontRecycle;
}
