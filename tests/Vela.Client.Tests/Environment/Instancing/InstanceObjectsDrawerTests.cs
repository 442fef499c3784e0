/*
 * Tests three parts of instanced drawing without looking at a picture: frustum culling against
 * planes packed in fours, the drawer that splits positions into batch groups, and the choice of
 * level in a LOD group. The culling tests share SixPlanes as their view volume. The drawer tests
 * get an enabled component from Drawer and inspect its groups, bounds and culling output directly.
 */
using VelaFramework;
using static VelaFramework.FrustumPlanesUtility;

namespace Vela.Client.Tests.Environment.Instancing;

public sealed class InstanceObjectsDrawerTests : EngineTest
{
    /// <summary>
    /// The normals point inwards, and a point is inside where dot(normal, point) + distance is
    /// positive. Together they enclose x and y from -1 to 1 and z from 0 to 10.
    /// </summary>
    private static readonly Plane[] SixPlanes =
    [
        new(Vector3.UnitX, 1), new(-Vector3.UnitX, 1), new(Vector3.UnitY, 1),
        new(-Vector3.UnitY, 1), new(Vector3.UnitZ, 0), new(-Vector3.UnitZ, 10),
    ];

    [Fact]
    public void PlanesArePackedFourToAPacketWithSpareLanesThatExcludeNothing()
    {
        using NativeArray<PlanePacket4> packets = BuildSOAPlanePackets(SixPlanes, AllocatorKind.Temporary);

        Assert.Equal(2, packets.Length);
        Assert.Equal(new Vector4(1, -1, 0, 0), packets[0].Xs);
        Assert.Equal(new Vector4(0, 0, 1, -1), packets[0].Ys);
        // Six planes fill one packet and half of the next. The two spare lanes get an x of 1 and a
        // huge distance, so they could reject only a box tens of thousands of units away.
        Assert.Equal(new Vector4(0, 10, 32786, 32786), packets[1].Distances);
        Assert.Equal(new Vector4(0, 0, 1, 1), packets[1].Xs);
        // Works lane by lane as a*d + b*e + c*f: the first lane is 1*4 + 2*5 + 3*6 = 32, the last
        // 4*4 + 2*5 + 3*10 = 56.
        Assert.Equal(new Vector4(32, 39, 46, 56), dot4(new(1, 2, 3, 4), new(2), new(3), new(4), new(5), new(6, 7, 8, 10)));
    }

    [Theory]
    [InlineData(0, 0, 5, 0.5f, IntersectResult.In)]
    [InlineData(0, 0, 0, 0.5f, IntersectResult.In)]
    [InlineData(0, 0, -0.5f, 0.5f, IntersectResult.Out)]
    [InlineData(1.6f, 0, 5, 0.5f, IntersectResult.Out)]
    [InlineData(1.4f, 0, 5, 0.5f, IntersectResult.In)]
    [InlineData(0, 0, 10.4f, 0.5f, IntersectResult.In)]
    public void ABoxIsOutOnlyWhenItLiesWhollyBehindAPlane(float x, float y, float z, float extent, IntersectResult expected)
    {
        using NativeArray<PlanePacket4> packets = BuildSOAPlanePackets(SixPlanes, AllocatorKind.Temporary);

        // A box stays in while its centre's distance plus its extent is above zero for every
        // plane. At x 1.6 the right plane gives 1 - 1.6 + 0.5 = -0.1, so it is out; at 1.4 it
        // gives 0.1. At z -0.5 the sum is exactly 0, and touching counts as out.
        Assert.Equal(expected, Intersect2NoPartial(packets, new BoundsData(new Vector3(x, y, z), new Vector3(extent))));
    }

    [Fact]
    public void PositionsAreSplitIntoGroupsOf1023WithTheirOffsets()
    {
        InstanceObjectsDrawer drawer = Drawer(Enumerable.Range(0, 2500).Select(index => new Vector3(index, 0, 0)));

        Assert.Equal([1023, 1023, 454], drawer.m_Groups!.Select(group => group.GetBatchMatrices(0).Length));
        Assert.Equal([0, 1023, 2046], drawer.m_Groups!.Select(group => drawer.m_GroupOffsets![group]));
        // Entry 7 of the second group is position 1023 + 7 = 1030.
        Assert.Equal(Matrix4.Compose(new Vector3(1030, 0, 0), Quaternion.Identity, new Vector3(2)), drawer.m_Groups![1].GetBatchMatrices(0)[7]);
        Assert.Equal(new Vector3(2), drawer.m_Bounds![4].extents);
        // The arguments are an offset and a count, so this covers positions 1023 to 2045. The
        // scaled cube reaches 1 to either side, which gives 1022 and 2046.
        Bounds bounds = drawer.ComputeBatchBounds(1023, 1023);
        (Vector3 min, Vector3 max) = (bounds.Min, bounds.Max);
        Near.Equal(new Vector3(1022, -1, -1), min);
        Near.Equal(new Vector3(2046, 1, 1), max);
    }

    [Fact]
    public void TheCullingJobListsTheInstancesThatTheCameraKeepsAndForgetsDisposedGroups()
    {
        InstanceObjectsDrawer drawer = Drawer([new(0, 0, 5), new(0, 0, -5), new(0.5f, 0, 9.6f), new(3, 0, 5)]);
        using var planes = new NativeArray<Plane>(SixPlanes.Length);
        SixPlanes.CopyTo(planes.AsSpan());
        using var visibility = new NativeArray<BatchVisibility>(1);
        using var visible = new NativeArray<int>(4);
        visibility[0] = new BatchVisibility { InstanceCount = 4 };
        BatchRendererGroup group = drawer.m_Groups![0];

        // The job must be completed before its output arrays are read.
        drawer.CullGroup(group, new BatchCullingContext(planes, visibility, visible)).Complete();
        Assert.Equal(2, visibility[0].VisibleCount);
        // With extents of 2, the second instance is behind the near plane (-5 + 2 = -3), and the
        // last only touches the right one (1 - 3 + 2 = 0), which leaves indices 0 and 2.
        Assert.Equal([0, 2], visible.AsSpan()[..2].ToArray());

        drawer.Enabled = false;
        visibility[0] = new BatchVisibility { InstanceCount = 4 };
        // Disabling disposes the groups, yet a culling call for an old one must still return a
        // finished handle and list nothing.
        Assert.True(drawer.CullGroup(group, new BatchCullingContext(planes, visibility, visible)).IsCompleted);
        Assert.Equal(0, visibility[0].VisibleCount);
        Assert.True(group.IsDisposed);
        Assert.Null(drawer.m_Bounds);
    }

    [Fact]
    public void RedrawRebuildsOnlyWhileTheDrawerIsEnabled()
    {
        InstanceObjectsDrawer drawer = Drawer([Vector3.Zero]);
        drawer.positions = [Vector3.Zero, Vector3.One];
        drawer.Redraw();
        Assert.Equal(2, drawer.m_Groups![0].GetBatchMatrices(0).Length);

        drawer.Enabled = false;
        drawer.positions = [];
        // While disabled, Redraw builds nothing; enabling afterwards finds no positions and so
        // makes no groups either.
        drawer.Redraw();
        Assert.Null(drawer.m_Groups);
        drawer.Enabled = true;
        Assert.Null(drawer.m_Groups);
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(15, 1)]
    [InlineData(25, -1)]
    public void TheLevelIsTheFirstWhoseDistanceLiesBeyondTheCamera(float distance, int expected)
    {
        Levels levels = new SceneObject("Levels").AddComponent<Levels>();
        levels.lodCount = 1;
        levels.lods![0] = new Level(100);
        levels.lodCount = 2;
        levels.lods[1] = new Level(400);
        // Squared distances are compared: 25 is under 100 and gives level 0, 225 is under 400 and
        // gives level 1, and 625 is past both and gives -1.
        levels.UpdateLOD(new Vector3(0, 0, distance));

        Assert.Equal(expected, levels.Chosen);
        // Raising lodCount from 1 to 2 must have kept the first entry.
        Assert.Equal(100, levels.lods[0].transitionDistanceSq);
    }

    [Theory]
    [InlineData("Medium", 9, 1)]
    [InlineData("Very Low", 5, 1)]
    [InlineData("Very Low", 7, -1)]
    public void TheQualityStretchesTheDistancesAndMayForbidTheFinestLevel(string quality, float distance, int expected)
    {
        QualitySettings.SetQualityLevel(QualitySettings.Names.ToList().IndexOf(quality));
        Levels levels = new SceneObject("Levels").AddComponent<Levels>();
        levels.lodCount = 2;
        (levels.lods![0], levels.lods[1]) = (new Level(100), new Level(400));
        // Unstretched, the squares 81, 25 and 49 would each lie under 100 and choose level 0. At
        // the lowest quality, 49 even counts as past 400.
        levels.UpdateLOD(new Vector3(0, 0, distance));

        Assert.Equal(expected, levels.Chosen);
    }

    /// <summary>
    /// The fields are set before activation because enabling builds the groups from them; callers
    /// can read the groups without a Step.
    /// </summary>
    private static InstanceObjectsDrawer Drawer(IEnumerable<Vector3> positions)
    {
        var holder = new SceneObject("Drawer") { IsActive = false };
        InstanceObjectsDrawer drawer = holder.AddComponent<InstanceObjectsDrawer>();
        (drawer.positions, drawer.mesh, drawer.scale) = ([.. positions], Shapes.Cube(), 2);
        drawer.material = new Material(Shader.Require("Kes/Standard/SimplePBR"));
        holder.IsActive = true;
        return drawer;
    }

    private readonly record struct Level(float transitionDistanceSq) : ILODBase;

    private sealed class Levels : LODGroupBase<Level>
    {
        /// <summary>
        /// Starts at a value that no case expects, so a ChangeLOD that was not called cannot pass
        /// for -1, which means no level.
        /// </summary>
        public int Chosen { get; private set; } = int.MinValue;

        public override void ChangeLOD(int lod) => Chosen = lod;
    }
}
