/*
 * Switches one loader between two small prefabs and follows what it shows and what it reports. The
 * constructor writes the prefabs, mounts them and gives the loader a callback that records the
 * name of each new model, or null when none is shown. Immediate loads can be checked at once,
 * while pending ones need frames to arrive. The list of reports therefore also shows which
 * requests were dropped or already met.
 */
using Vela.Client.Models;
using Vela.Client.Tests.Support;
using VelaFramework;

namespace Vela.Client.Tests.Models;

public sealed class ModelLoaderTests : ResourceTest
{
    private const string Ox = "models/ox.prefab";
    private const string Cart = "models/cart.prefab";

    private readonly Transform _stage = new SceneObject("Stage").Transform;
    private readonly List<string?> _reports = [];
    private readonly ModelLoader _loader;

    public ModelLoaderTests()
    {
        // Both prefabs have a position of their own, so a test can tell whether the loader
        // replaced it or kept it.
        Content.Write(Ox, """{ "position": [1, 2, 3], "children": [{ "name": "Horn" }] }""");
        Content.Write(Cart, """{ "position": [0, 1, 0] }""");
        Content.Mount();
        _stage.Position = new Vector3(5, 0, 0);
        _loader = new ModelLoader(_stage, model => _reports.Add(model?.Name));
    }

    [Fact]
    public void Loading_now_places_the_instance_and_reports_each_change_once()
    {
        _loader.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1);
        _loader.Load(Ox, -1);
        SceneObject ox = _loader.modelObject!;
        _loader.Load(Ox, -1);
        // The prefab's position (1, 2, 3) gives way to the loader's zero. A turn of 1 radian about
        // Y has sin(0.5) as its quaternion's Y, so the quotient is 1.
        Assert.Equal((_stage, Vector3.Zero, 1f), (ox.Transform.Parent, ox.Transform.LocalPosition, ox.Transform.LocalRotation.Y / MathF.Sin(0.5f)));

        _loader.localPosition = Vector3.UnitX;
        // With this off, the cart keeps its prefab's (0, 1, 0) and the position set above is
        // ignored.
        _loader.useLocalPostion = false;
        _loader.Load(Cart, -1);
        Assert.Equal(Vector3.UnitY, _loader.modelObject!.Transform.LocalPosition);
        _loader.Load("", -1);
        _loader.Load(null, -1);
        Step();

        Assert.False(ox.IsAlive);
        Assert.Null(_loader.modelObject);
        // The second request for the ox adds no report, and neither does null after the empty
        // path, because nothing changes.
        Assert.Equal(["ox", "cart", null], _reports);
    }

    [Fact]
    public void A_pending_load_keeps_the_shown_model_until_it_arrives_and_gives_way_to_a_newer_one()
    {
        _loader.Load(Ox, -1);
        SceneObject ox = _loader.modelObject!;
        _loader.LoadAsync(Cart, -1);
        _loader.LoadAsync(Cart, -1);
        var wagon = new SceneObject("Wagon").Transform;
        _loader.parent = wagon;
        // A new parent takes the shown model over at once, while the cart is still pending.
        Assert.Equal(wagon, ox.Transform.Parent);

        StepUntil(() => _reports.Count == 2);
        Assert.False(ox.IsAlive);
        Assert.Equal((wagon, Vector3.Zero), (_loader.modelObject!.Transform.Parent, _loader.modelObject.Transform.LocalPosition));
        // The repeated request joined the pending one. A second load would have left two carts.
        Assert.Single(Named("cart"));

        _loader.LoadAsync(Ox, -1);
        _loader.LoadAsync(Cart, -1);
        _loader.LoadAsync(Ox, -1);
        // The cart is already shown, so this adds no report, but it does cancel the pending ox.
        _loader.Load(Cart, -1);
        // Gives a dropped load enough frames to arrive, so that a late ox would be noticed.
        Step(5);
        Assert.Equal(["ox", "cart"], _reports);
        Assert.Empty(Named("ox"));
    }

    [Fact]
    public void A_missing_model_removes_the_shown_one_and_is_not_asked_for_twice()
    {
        _loader.LoadAsync(Ox, -1);
        StepUntil(() => _reports.Count == 1);
        _loader.LoadAsync("models/none.prefab", -1);
        Step();
        // The loader remembers the failed path. Asking again would have added another null.
        _loader.LoadAsync("models/none.prefab", -1);
        Step();

        Assert.Equal(["ox", null], _reports);
        Assert.Null(_loader.modelObject);
        _loader.LoadAsync("", -1);
        // The empty path differs from the failed one, so it counts as a change although no model
        // was shown.
        Assert.Equal(["ox", null, null], _reports);
    }

    [Fact]
    public void With_a_pool_a_removed_model_is_parked_and_handed_out_again()
    {
        _loader.pool = ResourceManager.GetPool("Models");
        _loader.Load(Ox, -1);
        SceneObject ox = _loader.modelObject!;
        _loader.LoadAsync(Cart, -1);
        StepUntil(() => _reports.Count == 2);
        Assert.False(ox.IsActiveInHierarchy);

        _loader.Load(Ox, -1);
        // The parked instance itself returns, not a new copy of the prefab.
        Assert.Same(ox, _loader.modelObject);
        _loader.Destroy();
        // A destroyed loader ignores this request: the reports below end with the ox, which stays
        // parked in the pool.
        _loader.Load(Cart, -1);
        Assert.Equal((true, false), (ox.IsAlive, ox.IsActiveInHierarchy));
        Assert.Equal(["ox", "cart", "ox"], _reports);
    }

    [Fact]
    public void A_script_loads_a_model_under_its_own_object()
    {
        LuaScript.Run("""
            local stage = Vela.SceneObject("Pen").Transform
            loader = Vela.ModelLoader(stage, function(go) loaded = go and go.Name end)
            loader.localPosition = Vela.Vector3(0, 0, 2)
            loader:LoadAsync(...)
            """, Ox);
        // The callback sets this global when the model arrives, so waiting for it also shows that
        // the script's function is called.
        StepUntil(() => LuaScript.Get<string?>("return loaded") != null);

        Assert.Equal("ox", LuaScript.Get<string>("return loaded"));
        Assert.Equal(2f, LuaScript.Get<float>("return loader.modelObject.Transform.LocalPosition.Z"));
        LuaScript.Run("loader:Destroy()");
        Step();
        Assert.Empty(Named("ox"));
    }

    /// <summary>The live scene objects of that name, parked ones included.</summary>
    private static SceneObject[] Named(string name) =>
        Array.FindAll(ObjectRegistry.All<SceneObject>(), item => item is { IsAlive: true, IsTemplate: false } && item.Name == name);
}
