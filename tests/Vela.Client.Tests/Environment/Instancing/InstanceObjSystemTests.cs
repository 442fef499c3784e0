/*
 * Tests the system that draws baked scenery from per-category lists of visible matrices: how
 * visibility reports alter those lists, which material and queue a category gets, the wait for a
 * main camera, and the final picture. The first three tests make their data with Category and
 * bring the system up through Start; the last builds a whole sample scene and counts its gold
 * pixels.
 */
using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Environment.Instancing;

public sealed class InstanceObjSystemTests : PipelineTest
{
    [Fact]
    public void AVisibleCopyIsListedOnceAndAnUnlistedOneLeavesTheListAlone()
    {
        InstanceObjSystem system = Start(Category(1030, Shapes.Cube(), Plain()));
        system.DealWithIndex(0, visible: true);
        system.DealWithIndex(0, visible: true);
        Assert.Single(system.matrixs[0]);

        for (int index = 1; index < 1030; index++)
        {
            system.DealWithIndex(index, visible: true);
        }

        // All 1030 copies were reported visible, but the list stops at 1023. Copy 1025 is marked
        // in cullingResults without being listed, so hiding it must not shorten the list.
        Assert.Equal(1023, system.matrixs[0].Count);
        Assert.Equal(1, system.cullingResults[1025]);
        system.DealWithIndex(1025, visible: false);
        Assert.Equal(1023, system.matrixs[0].Count);
        system.DealWithIndex(3, visible: false);
        Assert.Equal(1022, system.matrixs[0].Count);
        // The search is by value and works because Category gives each copy its own offset, here
        // 0.003.
        Assert.DoesNotContain(system.info!.objDatas[0].objMatrix[3], system.matrixs[0]);
        // A repeated hide must not take out another copy's entry.
        system.DealWithIndex(3, visible: false);
        Assert.Equal(1022, system.matrixs[0].Count);
    }

    [Fact]
    public void OpaqueCategoriesGetQueuesInTheOrderOfFirstUseAndCutoutOnesShareOne()
    {
        Material cutout = Plain();
        cutout.SetKeyword("_CUTOUT_ON", true);
        InstanceObjSystem system = Start(
            Category(1, Shapes.Cube(), Plain()), Category(1, Shapes.Cube(), cutout),
            Category(1, Shapes.Cube(), Plain()), Category(1, Shapes.Cube(), Plain()));
        List<InstanceObjData> categories = system.info!.objDatas;

        // Opaque categories count up from 2100 as they are first met. The cutout one takes 2457
        // without using up a number, so category 2 still gets 2101.
        Assert.Equal(
            [2100, 2457, 2101, 2102],
            new[] { 0, 1, 2, 3 }.Select(index => system.ChangeMaterial(index, categories[index]).Queue));
        Material made = system.ChangeMaterial(2, categories[2]);
        Assert.Same(made, system.ChangeMaterial(2, categories[2]));
        Assert.True(made.EnableInstancing);
        Assert.EndsWith("_INSTANCE", made.Name);

        system.SceneObject.Destroy();
        Step();
        Assert.False(made.IsAlive);
        Assert.True(system.culling!.IsDisposed);
    }

    [Fact]
    public void WithoutAMainCameraNothingIsBoundOrDrawnUntilOneComes()
    {
        InstanceObjSystem system = Start(Category(1, Shapes.Cube(), Props.Paint(Color.Red)));
        Step(2);
        Assert.False(system.cullingSetted);
        Assert.Empty(system.matrixs[0]);

        Camera camera = Props.Camera("Camera", new Vector3(0, 0, -6));
        camera.SceneObject.Tag = Camera.MainTag;
        Step(3);
        Assert.True(system.cullingSetted);
        Assert.Same(camera, system.culling!.TargetCamera);
        AssertPixel(Vector3.Zero, Color.Red);
    }

    [Fact]
    public void TheBakedSceneryShowsWhatTheCameraFacesAndTurnsWithIt()
    {
        var scene = new BakedSceneryScene();
        scene.Build();
        scene.Turning.Enabled = false;
        Step(3);
        int seen = scene.System.matrixs.Sum(list => list.Count);
        Assert.InRange(seen, 100, 3 * BakedSceneryScene.CopiesPerKind / 2);
        // A visible copy adds 1 to cullingResults. The two totals agree only while no list is
        // full, since marked copies beyond 1023 are not listed.
        Assert.Equal(seen, scene.System.cullingResults.Sum());
        Assert.True(CountPixels(IsGold) > 200);

        Picture before = Frame;
        scene.Camera.Transform.Rotation = Rotations.AboutAxis(Vector3.UnitY, 180) * scene.Camera.Transform.Rotation;
        Step(2);
        Assert.True(CountPixels(IsGold) > 200);
        Assert.True(CountDifferences(before, Frame, 30) > 5000);

        scene.System.SceneObject.Destroy();
        Step(2);
        Assert.Equal(0, CountPixels(IsGold));
    }

    private static bool IsGold(Color32 pixel) => pixel.R > 150 && pixel.G > 110 && pixel.B < 100;

    private static Material Plain() => Props.Paint(Color.White);

    /// <summary>
    /// Copies lie 0.001 apart, so 1030 of them span about one unit while their matrices stay
    /// distinct. The bounds hold the position in xyz and a size in w.
    /// </summary>
    private static InstanceObjData Category(int copies, Mesh mesh, Material material)
    {
        Matrix4[] matrices = [.. Enumerable.Range(0, copies).Select(copy => Matrix4.Translate(new Vector3(copy * 0.001f, 0, 0)))];
        return new InstanceObjData
        {
            objCount = copies,
            objMesh = mesh,
            objMaterial = material,
            objMatrix = matrices,
            objWorldBounds = [.. matrices.Select(matrix => new Vector4(matrix.Translation, 1))],
        };
    }

    /// <summary>
    /// The data is assigned while the holder is inactive, so that the component finds it when
    /// activation starts it; the Step then runs one frame before the caller looks.
    /// </summary>
    private InstanceObjSystem Start(params InstanceObjData[] categories)
    {
        var holder = new SceneObject("Baked") { IsActive = false };
        InstanceObjSystem system = holder.AddComponent<InstanceObjSystem>();
        system.info = new InstanceObjInfo { objDatas = [.. categories] };
        holder.IsActive = true;
        Step();
        return system;
    }
}
