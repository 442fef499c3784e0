/*
 * Checks that copies drawn by either instancing component take no shadow from the sun, while an
 * ordinary renderer with the same material does. Place sets up the component that the theory names
 * from the same positions, so one test body serves both. The expected colour is read from the
 * sunlit copy in the same frame, not fixed in advance.
 */
using Vela.Client.Pipeline;
using Vela.Client.Tests.Pipeline;
using Vela.Sample.Scenes;
using VelaFramework;

namespace Vela.Client.Tests.Environment.Instancing;

/// <summary>
/// Cubes of instanced scenery among the pillars of the sun's shadows: one at the foot of the first pillar, in its shadow, and
/// one in the sun.
/// </summary>
public sealed class ShadowlessCopiesTests : PipelineTest
{
    private const float Side = 0.6f;
    private static readonly Vector3 InShadow = new(0, Side / 2, 0);
    private static readonly Vector3 InSun = new(0, Side / 2, 3);
    /// <summary>
    /// Added to a cube's centre at height 0.3, it gives the middle of the top face at 0.6.
    /// </summary>
    private static readonly Vector3 Top = new(0, Side / 2, 0);

    public ShadowlessCopiesTests()
    {
        Settings.MainLightShadowReslution = ShadowResolution._1024;
        Settings.shadowDistance = 25;
        new SunShadowsScene().Build();
    }

    public static TheoryData<string> Components => ["baked scenery", "batch groups"];

    [Theory]
    [MemberData(nameof(Components))]
    public void CopiesInAShadowAreLitAsThoseInTheSunWhileARendererThereIsShaded(string component)
    {
        Material stone = Props.Paint(new Color(0.8f, 0.8f, 0.8f), "Kes/Standard/SimplePBR");
        Vector3 shadedToo = new(0, Side / 2, 6);
        Props.Place(Shapes.Cube(), stone, shadedToo, new Vector3(Side));
        Place(component, stone, [InShadow, InSun]);
        Step(2);

        Color32 sunny = PixelAt(InSun + Top);
        // This is the control: without a darkened renderer, equal colours below could simply mean
        // that no shadows were drawn.
        Assert.True(PixelAt(shadedToo + Top).G < sunny.G - 40, $"{PixelAt(shadedToo + Top)} against {sunny}");
        AssertPixel(InShadow + Top, sunny);
    }

    private static void Place(string component, Material material, Vector3[] places)
    {
        var holder = new SceneObject(component) { IsActive = false };
        if (component == "baked scenery")
        {
            // Baked matrices carry the size themselves, whereas the drawer below takes bare
            // positions and a separate scale.
            Matrix4[] matrices = [.. places.Select(place => Matrix4.Compose(place, Quaternion.Identity, new Vector3(Side)))];
            var kind = new InstanceObjData
            {
                objCount = places.Length,
                objMesh = Shapes.Cube(),
                objMaterial = material,
                objMatrix = matrices,
                objWorldBounds = [.. places.Select(place => new Vector4(place, Side))],
            };
            holder.AddComponent<InstanceObjSystem>().info = new InstanceObjInfo { objDatas = [kind] };
        }
        else
        {
            InstanceObjectsDrawer drawer = holder.AddComponent<InstanceObjectsDrawer>();
            (drawer.positions, drawer.mesh, drawer.material, drawer.scale) = (places, Shapes.Cube(), material, Side);
        }

        // Activated last, so that the component starts with its data in place.
        holder.IsActive = true;
    }
}
