/*
 * Checks the floating origin: once the source strays past its limit, the registered transforms,
 * the source and the base position shift together so that the source returns to zero. A position
 * in the scene is the true position less WorldBasePositionManager.basePosition. The base and the
 * change callback are static, so tests may also set the base directly, without a source. Moving
 * the source takes effect when a frame begins, whereas assigning the base or disabling a component
 * acts at once.
 */
using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;
using VelaFramework;
using ObjectData = VelaFramework.ObjectData;

namespace Vela.Client.Tests.Scenery;

/// <summary>The shift happens as the pipeline begins a frame, so these tests draw.</summary>
public sealed class FloatingOriginTests : PipelineTest
{
    private readonly WorldBasePositionSource _source = new SceneObject("Player").AddComponent<WorldBasePositionSource>();

    /// <summary>
    /// Without a camera no frame would be drawn, and the source's distance would not be examined.
    /// </summary>
    public FloatingOriginTests() => Props.Camera("Camera", Vector3.Zero);

    [Fact]
    public void TheSourceShiftsTheRegisteredWorldOnceItIsFartherThanItsLimit()
    {
        Transform far = Registered(new Vector3(1200, 0, 5));
        Transform gone = Registered(new Vector3(50, 0, 0));
        var shifts = new List<Vector3>();
        WorldBasePositionManager.onBasePositionChanged = shifts.Add;
        // 999 is still within the limit, so the frame must leave the world alone; 1000.5 further
        // down is beyond it.
        _source.Transform.Position = new Vector3(999, 0, 0);
        Step();
        Assert.Empty(shifts);

        // A transform destroyed while registered must not stop the shift from reaching the others.
        gone.SceneObject.DestroyNow();
        _source.Transform.Position = new Vector3(1000.5f, 0, 0);
        Step();

        Assert.Equal([new Vector3(1000.5f, 0, 0)], shifts);
        Assert.Equal(Vector3.Zero, _source.Transform.Position);
        // 1200 - 1000.5 = 199.5; the other axes are untouched because the base moved along x only.
        Assert.Equal(new Vector3(199.5f, 0, 5), far.Position);
        Assert.Equal(new Vector4(1000.5f, 0, 0, 0), ShaderGlobals.GetVector(ShaderId.Of("_WorldBasePosition")));
    }

    [Fact]
    public void DisablingTheSourceReturnsEverythingToItsTruePosition()
    {
        Transform far = Registered(new Vector3(1200, 0, 5));
        _source.Transform.Position = new Vector3(1500, 0, 0);
        Step();
        // The source has walked on by 20 since the shift, so its true position is 1500 + 20 =
        // 1520, and that is where disabling must put it.
        _source.Transform.Position = new Vector3(20, 0, 0);

        _source.Enabled = false;

        Assert.Equal(Vector3.Zero, WorldBasePositionManager.basePosition);
        Assert.Equal(new Vector3(1200, 0, 5), far.Position);
        Assert.Equal(new Vector3(1520, 0, 0), _source.Transform.Position);
    }

    [Fact]
    public void AnObjectRegisteredAfterAShiftIsTakenAtItsTruePositionAndRemovedBackToIt()
    {
        WorldBasePositionManager.basePosition = new Vector3(1000, 0, 0);

        WorldBasePositionObject marker = new SceneObject("Marker") { Transform = { Position = new Vector3(10, 0, 0) } }
            .AddComponent<WorldBasePositionObject>();
        // On registration the current position counts as the true one: 10 - 1000 = -990. Disabling
        // adds the base back.
        Assert.Equal(new Vector3(-990, 0, 0), marker.Transform.Position);

        marker.Enabled = false;
        Assert.Equal(new Vector3(10, 0, 0), marker.Transform.Position);
    }

    [Fact]
    public void SettingTheSameBaseAgainPlacesNothing()
    {
        Transform far = Registered(new Vector3(5, 0, 0));
        WorldBasePositionManager.basePosition = new Vector3(100, 0, 0);
        var shifts = new List<Vector3>();
        WorldBasePositionManager.onBasePositionChanged = shifts.Add;
        // Moved by hand as a marker: placing it again would overwrite this with 5 - 100 = -95 on
        // x.
        far.Position = Vector3.One;

        // The new base differs by a millionth, which counts as equal, so neither the callback nor
        // the placing runs.
        WorldBasePositionManager.basePosition = new Vector3(100, 0, 0.000001f);

        Assert.Equal(Vector3.One, far.Position);
        Assert.Empty(shifts);
    }

    [Fact]
    public void AGroupRegistersTheLevelItIsGivenAndWarnsOfAMissingPath()
    {
        var root = new SceneObject("Town");
        Transform[] houses = [.. Enumerable.Range(0, 3).Select(index => new SceneObject($"House {index}", root.Transform).Transform)];
        // The holder stays inactive until its lists are filled, because the group registers them
        // when it is enabled.
        var holder = new SceneObject("Group") { IsActive = false };
        WorldBasePositionObjectGroup group = holder.AddComponent<WorldBasePositionObjectGroup>();
        // A depth of 1 registers the children of the root and not the root itself, which therefore
        // stays at zero while the houses move by -40.
        group.objects = [new ObjectData { root = root.Transform, deep = 1 }];
        group.objectPaths = [new ObjectPathData { rootPath = "Nowhere", deep = 0 }];
        holder.IsActive = true;

        WorldBasePositionManager.basePosition = new Vector3(0, 0, 40);

        Assert.Equal(Vector3.Zero, root.Transform.Position);
        Assert.All(houses, house => Assert.Equal(new Vector3(0, 0, -40), house.Position));
        Assert.Contains(Logs.TakeWarnings(), warning => warning == "路径为Nowhere的GameObject不存在");

        holder.IsActive = false;
        Assert.All(houses, house => Assert.Equal(Vector3.Zero, house.Position));
    }

    private static Transform Registered(Vector3 position)
    {
        var prop = new SceneObject("Prop") { Transform = { Position = position } };
        WorldBasePositionManager.AddObject(prop.Transform);
        return prop.Transform;
    }
}
