/*
 * Covers three separate scene helpers: the baked lightmap placement for skinned meshes, the choice
 * of the sun's effect profile, and the copying of a mesh. The first two do their work when the
 * component starts, so their tests set everything up and then call Step. The mesh copy is a plain
 * static call and needs no frame.
 */
using Vela.Client.Pipeline;
using Vela.Client.Scenery;
using VelaFramework;

namespace Vela.Client.Tests.Scenery.Utilities;

public sealed class SceneUtilityTests : EngineTest
{
    [Fact]
    public void ASkinnedMeshBelowTakesTheBakedLightmapPlacementWhenTheComponentStarts()
    {
        var info = new RendererData { lightmapIndex = 2, lightmapScaleOffset = new Vector4(0.5f, 0.25f, 0.1f, 0.6f) };
        SkinnedRenderer placed = SkinnedBelow(new SceneObject("Statue").AddComponent<SkinnedMeshRenderLightMap>(), info);
        // Without renderer info the renderer keeps its defaults, index -1 and a placement of scale
        // one and offset zero.
        SkinnedRenderer untouched = SkinnedBelow(new SceneObject("Bare").AddComponent<SkinnedMeshRenderLightMap>(), null);
        Step();

        Assert.Equal((2, info.lightmapScaleOffset), (placed.LightmapIndex, placed.LightmapScaleOffset));
        Assert.Equal((-1, new Vector4(1, 1, 0, 0)), (untouched.LightmapIndex, untouched.LightmapScaleOffset));
    }

    [Fact]
    public void TheSunTakesTheFirstCameraOverridesProfileEvenAnEmptyOneAndElseThePipelines()
    {
        KesRenderPipelineAsset settings = DefaultPipeline.Activate();
        settings.effectSetting = new KesPipelineEffectProfile();
        // This sun starts while there is no camera override, so it takes the pipeline's profile.
        SunPosition withoutOverride = new SceneObject("Sun").AddComponent<SunPosition>();
        Step();
        Assert.Same(settings.effectSetting, withoutOverride.profile);

        // The override has no profile of its own, and that null is still taken rather than the
        // pipeline's.
        new SceneObject("Camera").AddComponent<CameraPostProcess>();
        SunPosition withOverride = new SceneObject("Sun").AddComponent<SunPosition>();
        Step();
        Assert.Null(withOverride.profile);
        // The earlier sun keeps what it found at its start, although an override exists by now.
        Assert.Same(settings.effectSetting, withoutOverride.profile);
    }

    [Fact]
    public void ACopiedMeshHasEveryAttributeAndAllTrianglesInOneSubMeshAndIsItsOwn()
    {
        Mesh source = Shapes.Cube();
        int vertices = source.VertexCount;
        // Four components in the second channel, each vertex with its own first value, show
        // whether the copy keeps the full width and the order.
        source.SetUvs(1, [.. Enumerable.Range(0, vertices).Select(index => new Vector4(index, 1, 2, 3))]);
        source.SetColors(Enumerable.Range(0, vertices).Select(index => new Color32((byte)index, 2, 3, 4)).ToArray());
        source.SetBoneWeights([.. Enumerable.Range(0, vertices).Select(index => new BoneWeight(index % 2))]);
        source.SetBindPoses([Matrix4.Identity, Matrix4.Translate(Vector3.UnitX)]);
        // Both halves are copied out before SetIndices changes the list they come from.
        int[] firstHalf = source.Indices[..18].ToArray(), secondHalf = source.Indices[18..].ToArray();
        source.SetIndices(firstHalf, 0);
        source.SetIndices(secondHalf, 1);
        // Assigned last, after the geometry, so these are the bounds that the copy has to carry
        // over.
        source.Bounds = new Bounds(Vector3.One, new Vector3(5));

        Mesh copy = CopyMesh.Copy(source);

        Assert.Equal(1, copy.SubMeshCount);
        // The two sub-meshes are joined in their order, the 18 indices of the first ahead of those
        // of the second.
        Assert.Equal([.. firstHalf, .. secondHalf], copy.GetIndices(0).ToArray());
        Assert.Equal(source.Positions.ToArray(), copy.Positions.ToArray());
        Assert.Equal(source.Normals.ToArray(), copy.Normals.ToArray());
        Assert.Equal(source.Tangents.ToArray(), copy.Tangents.ToArray());
        Assert.Equal(source.GetUvs(0).ToArray(), copy.GetUvs(0).ToArray());
        Assert.Equal(source.GetWideUvs(1).ToArray(), copy.GetWideUvs(1).ToArray());
        Assert.Equal(source.ByteColors.ToArray(), copy.ByteColors.ToArray());
        Assert.Equal(source.BoneWeights.ToArray(), copy.BoneWeights.ToArray());
        Assert.Equal(source.BindPoses.ToArray(), copy.BindPoses.ToArray());
        Assert.Equal(source.Bounds, copy.Bounds);

        // Zeroing the copy must leave the source's positions alone, which fails if the two share
        // storage.
        copy.SetPositions(new Vector3[vertices]);
        Assert.NotEqual(Vector3.Zero, source.Positions[0]);
    }

    /// <summary>
    /// The info is set and the body attached before the caller's Step starts the component, which
    /// then finds both.
    /// </summary>
    private static SkinnedRenderer SkinnedBelow(SkinnedMeshRenderLightMap component, RendererData? info)
    {
        component.m_RendererInfo = info;
        var body = new SceneObject("Body");
        body.Transform.SetParent(component.Transform);
        return body.AddComponent<SkinnedRenderer>();
    }
}
