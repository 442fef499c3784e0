/*
 * Checks when a renderer is lightmapped and which part of the lightmap it shows. The constructor
 * registers the four-coloured texture as lightmap 0, and a test shader shows the map where
 * lightmapping is on and plain blue elsewhere. Whether it is on depends on the renderer's index
 * and on the pass, since the base class asks for lightmaps only in its opaque draw.
 */
namespace Vela.Engine.Tests.Graphics;

public sealed class LightmapTests : DrawingTest
{
    public LightmapTests() => SceneLighting.Lightmaps.Add(new LightmapData(FourColors(), ShadowMask: null));

    /// <summary>
    /// Index -1 names no lightmap, 1 lies past the single registered entry, and 0 is valid but used
    /// in the transparent pass.
    /// </summary>
    [Theory]
    [InlineData(-1, "Opaque")]
    [InlineData(1, "Opaque")]
    [InlineData(0, "Transparent")]
    public void ADrawWithoutALightmapOrAPassThatAsksForOneIsNotLightmapped(int lightmapIndex, string queue)
    {
        Quad(ShowingLightmap(queue)).LightmapIndex = lightmapIndex;
        Step();
        AssertAt(-0.5f, -0.5f, Color.Blue);
        AssertAt(0.5f, 0.5f, Color.Blue);
    }

    [Fact]
    public void ALightmappedRendererSamplesItsAreaOfTheLightmapAtItsFirstCoordinatesWhenItHasNoSecond()
    {
        MeshRenderer whole = Quad(ShowingLightmap("Opaque"));
        whole.LightmapIndex = 0;
        Step();
        AssertShowsFourColors();

        // The upper right quarter of the map: grey all over.
        whole.LightmapScaleOffset = new Vector4(0.5f, 0.5f, 0.5f, 0.5f);
        // Scale and offset of 0.5 turn the coordinate 0.25 into 0.625, so even the quad's lower
        // left reads the grey texel.
        Step();
        AssertAt(-0.5f, -0.5f, new Color32(128, 128, 128));
        AssertAt(0.5f, -0.5f, new Color32(128, 128, 128));
    }

    [Fact]
    public void TheSecondCoordinatesTakePrecedenceForTheLightmap()
    {
        MeshRenderer renderer = Quad(ShowingLightmap("Opaque"));
        renderer.LightmapIndex = 0;
        Mesh mesh = renderer.GetComponent<MeshHolder>()!.SharedMesh!;
        // Every vertex at the lower left texel.
        mesh.SetUvs(1, [.. Enumerable.Repeat(new Vector2(0.25f, 0.25f), mesh.VertexCount)]);
        Step();
        // The first coordinates would give grey here, so red proves that the second set was used.
        AssertAt(0.5f, 0.5f, Color.Red);
    }

    private static Material ShowingLightmap(string queue) => new(new Shader($$"""
        @shader "Test/Lightmapped"
        @queue {{queue}}
        @pass
        VARYING vec2 vLightmapUv;
        @vertex
        void main()
        {
        #ifdef LIGHTMAP_ON
            vLightmapUv = TransformUv(aUv1.xy, _Lightmap_ST);
        #endif
            gl_Position = ClipPosition();
        }
        @fragment
        #ifdef LIGHTMAP_ON
        void main() { oColor = texture(_Lightmap, vLightmapUv); }
        #else
        void main() { oColor = vec4(0.0, 0.0, 1.0, 1.0); }
        #endif
        """));
}
