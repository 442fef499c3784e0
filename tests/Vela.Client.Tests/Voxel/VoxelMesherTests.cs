/*
 * Checks how VoxelToMeshModel.GetMeshOrTexture turns a byte block and a palette into a mesh of
 * merged quads and a texture atlas, and how CreateVoxelMesh.Show puts such a result into the
 * scene. The tests fill a block through Block, mesh it, and read positions, texture coordinates
 * and atlas pixels back to compare them with the source voxels. They rely on a quad taking four
 * consecutive vertices, with corners 0 and 2 diagonally opposite. Refused input, and the release
 * of buffers and scene resources, are covered as well.
 */
using VelaFramework.CreateVoxelCollider;

namespace Vela.Client.Tests.Voxel;

public sealed class VoxelMesherTests : EngineTest
{
    /// <summary>
    /// Red rises and green falls with the index, so no two entries are equal and a pixel's colour
    /// identifies its palette index: entry 7 is (7, 248, 40).
    /// </summary>
    private static readonly Color32[] Palette = [.. Enumerable.Range(0, 256).Select(i => new Color32((byte)i, (byte)(255 - i), 40))];

    [Fact]
    public void ALoneVoxelShowsSixQuadsGrownSlightlyAndTextureCoordinatesThatSampleItsColour()
    {
        byte[] block = Block(3, 3, 3, (x, y, z) => (x, y, z) == (1, 1, 1) ? (byte)7 : null);

        Mesh mesh = new VoxelToMeshModel().GetMeshOrTexture(new Int3(3, 3, 3), Palette, block, out Texture? atlas);

        // Faces share no vertices: six quads of four corners give 24 vertices, and two triangles a
        // quad give 6 × 6 = 36 indices.
        Assert.Equal((24, 36), (mesh.VertexCount, mesh.GetIndices().Length));
        Vector3[] up = mesh.Positions[..4].ToArray();
        // The upward face comes first. It grows by 0.004 within its own plane only: x and z run
        // from 0.996 to 2.004 while y stays at exactly 2. The corner order, from low x and high z
        // round to low x and low z, is what the texture checks below build on.
        Assert.Equal([new(0.996f, 2, 2.004f), new(2.004f, 2, 2.004f), new(2.004f, 2, 0.996f), new(0.996f, 2, 0.996f)], up);
        Assert.Equal((16, 8), (atlas!.Width, atlas.Height));
        Picture pixels = atlas.ToPicture();
        ReadOnlySpan<Vector2> uvs = mesh.GetUvs(0);
        for (int quad = 0; quad < 6; quad++)
        {
            // The mean of two opposite corners is the middle of the quad's area in the atlas, so
            // the sample does not depend on rounding at the rim.
            Vector2 centre = (uvs[4 * quad] + uvs[(4 * quad) + 2]) / 2;
            Assert.Equal(Palette[7], pixels[(int)(centre.X * atlas.Width), (int)(centre.Y * atlas.Height)]);
        }

        Assert.Equal(mesh.GetUvs(0).ToArray(), mesh.GetUvs(1).ToArray());
        // Single fails unless the four vertices of a quad share one shade; the shade then falls by
        // pairs of quads.
        Assert.Equal([1, 1, 0.8f, 0.8f, 0.6f, 0.6f], mesh.Colors.ToArray().Chunk(4).Select(quad => Assert.Single(quad.Distinct()).R));
    }

    [Fact]
    public void ASlabMergesIntoOneQuadAFaceExceptWhereTheLowCornerLimitsCutIt()
    {
        byte[] block = Block(7, 3, 7, (x, y, z) => y == 1 && x is >= 1 and <= 5 && z is >= 1 and <= 5 ? (byte)(x == 1 ? 1 : 2) : null);

        Mesh mesh = new VoxelToMeshModel().GetMeshOrTexture(new Int3(7, 3, 7), Palette, block, out Texture? atlas);

        Vector3[] corners = mesh.Positions.ToArray();
        var faces = corners.Chunk(4).Select(FaceOf).GroupBy(face => face).ToDictionary(group => group.Key, group => group.Count());
        // Nine quads in all. The plane y = 2 has a single quad although the slab has two colours,
        // so a colour change does not stop merging; the planes counted twice are the ones that get
        // cut.
        Assert.Equal(new Dictionary<string, int> { ["y2"] = 1, ["y1"] = 2, ["z6"] = 1, ["z1"] = 1, ["x6"] = 2, ["x1"] = 2 }, faces);

        // The one top quad keeps both colours: voxel (x, z) is pixel (x − 1, z − 1) of its interior.
        Vector2 leftBottom = mesh.GetUvs(0)[3];
        Picture pixels = atlas!.ToPicture();
        // The atlas keeps one pixel a voxel inside a quad. Vertex 3 is the corner at low x and low
        // z, so voxel (1, 3) lies 0 pixels right of it and 2 up.
        Color32 At(int x, int z) => pixels[(int)(leftBottom.X * atlas.Width) + x - 1, (int)(leftBottom.Y * atlas.Height) + z - 1];
        Assert.Equal((Palette[1], Palette[2], Palette[2]), (At(1, 3), At(2, 3), At(5, 5)));
    }

    [Fact]
    public void EveryFaceShowsTheColoursOfTheVoxelsUnderItTheRightWayRound()
    {
        // A box of several colours, large enough that every face direction merges into quads of several rows.
        byte[] block = Block(8, 7, 9, (x, y, z) => x is >= 1 and <= 5 && y is >= 1 and <= 4 && z is >= 1 and <= 6
            ? (byte)(((x * 7) + (y * 13) + (z * 3)) % 200)
            : null);

        Mesh mesh = new VoxelToMeshModel().GetMeshOrTexture(new Int3(8, 7, 9), Palette, block, out Texture? atlas);

        // The check runs backwards from the atlas: each pixel of a quad's area is mapped to a
        // point on the quad in space, and the voxel behind that point must have the pixel's
        // colour. A mirrored or turned area fails because neighbouring voxels differ by 7, 13 or 3
        // in value along x, y and z.
        Picture pixels = atlas!.ToPicture();
        ReadOnlySpan<Vector3> corners = mesh.Positions;
        ReadOnlySpan<Vector2> uvs = mesh.GetUvs(0);
        var wrong = new List<string>();
        for (int quad = 0; quad < mesh.VertexCount / 4; quad++)
        {
            Vector3[] quadCorners = corners.Slice(4 * quad, 4).ToArray();
            (Vector2 leftTop, Vector2 rightBottom) = (uvs[4 * quad], uvs[(4 * quad) + 2]);
            (int left, int right) = ((int)MathF.Round(leftTop.X * atlas.Width), (int)MathF.Round(rightBottom.X * atlas.Width));
            (int bottom, int top) = ((int)MathF.Round(rightBottom.Y * atlas.Height), (int)MathF.Round(leftTop.Y * atlas.Height));
            for (int px = left; px < right; px++)
            {
                for (int py = bottom; py < top; py++)
                {
                    // Half a pixel is added to sample at pixel centres. These land near the middle
                    // of a voxel's face, so the slight growth of the quads cannot push a point
                    // into the next voxel.
                    float s = (px + 0.5f - left) / (right - left);
                    float t = (py + 0.5f - bottom) / (top - bottom);
                    // Corners 3 and 2 span the bottom edge and corners 0 and 1 the top one; s runs
                    // along both edges and t from bottom to top.
                    Vector3 onFace = Vector3.Lerp(
                        Vector3.Lerp(quadCorners[3], quadCorners[2], s), Vector3.Lerp(quadCorners[0], quadCorners[1], s), t);
                    byte shown = VoxelBehind(onFace, quadCorners);
                    if (pixels[px, py] != Palette[shown])
                    {
                        wrong.Add($"quad {quad} at {onFace}");
                    }
                }
            }
        }

        Assert.True(wrong.Count == 0, $"{wrong.Count} pixels show another voxel, among them {string.Join("; ", wrong.Take(4))}");

        // The colour of the solid voxel on either side of the face that the point lies on.
        byte VoxelBehind(Vector3 point, Vector3[] quad)
        {
            // The axis on which all four corners agree is the face's normal. Its sign does not
            // matter, since both sides are looked up.
            Vector3 normal = quad.All(c => c.X == quad[0].X) ? Vector3.UnitX : quad.All(c => c.Y == quad[0].Y) ? Vector3.UnitY : Vector3.UnitZ;
            // Half a unit either way reaches the centres of the two voxels that share the face: a
            // point at y = 5 gives 4.5 and 5.5, hence layers 4 and 5. The factors 9 and 7 are this
            // block's z and y sizes, in the layout that Block writes.
            byte[] sides = [.. new[] { point - (normal / 2), point + (normal / 2) }.Select(p => block[
                (int)MathF.Floor(p.Z) + ((int)MathF.Floor(p.Y) * 9) + ((int)MathF.Floor(p.X) * 7 * 9)])];
            // A visible face has matter on exactly one side, so a face between two solid or two
            // empty voxels fails here.
            return Assert.Single(sides, side => side != VoxelToMeshModel.Empty);
        }
    }

    [Fact]
    public void NeitherTheMeshNorTheAtlasKeepTheModelsBuffers()
    {
        (WeakReference model, Mesh mesh, Texture? atlas) = MeshWithAModelOfItsOwn();

        // The second collection reclaims what finalizers kept reachable during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(model.IsAlive, "The mesh or the atlas keeps the model, and with it some 75 MB of buffers.");
        // Reading the mesh and the atlas after the collections keeps both reachable until then;
        // otherwise the model could die along with them and the check above would prove nothing.
        Assert.Equal((24, 16), (mesh.VertexCount, atlas!.Width));
    }

    [Fact]
    public void AnEmptyBlockGivesAnEmptyMeshAndNoAtlas()
    {
        Mesh mesh = new VoxelToMeshModel().GetMeshOrTexture(new Int3(4, 4, 4), Palette, Block(4, 4, 4, (_, _, _) => null), out Texture? atlas);

        Assert.Equal(0, mesh.VertexCount);
        Assert.Null(atlas);
    }

    [Fact]
    public void AShownBlockDrawsItsAtlasWithTheLitShaderAndTakesItsResourcesAlongWhenDestroyed()
    {
        SceneObject shown = CreateVoxelMesh.Show(new Int3(3, 3, 3), Palette, Block(3, 3, 3, (x, y, z) => (x, y, z) == (1, 1, 1) ? (byte)3 : null));
        Material material = shown.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Mesh mesh = shown.GetComponent<MeshHolder>()!.SharedMesh!;
        Texture atlas = material.GetTexture("_MainTex")!;

        // A fresh object supplies the default name, so the comparison shows that Show leaves the
        // name alone without spelling it out here.
        var unnamed = new SceneObject();

        Assert.Equal((CreateVoxelMesh.ShaderName, TextureFilter.Point, 24), (material.Shader.Name, atlas.Filter, mesh.Normals.Length));
        Assert.Equal((unnamed.Name, Vector3.Zero, null), (shown.Name, shown.Transform.Position, shown.Transform.Parent));
        unnamed.Destroy();
        shown.Destroy();
        // The resources are checked only after an engine step has followed Destroy.
        Step();
        Assert.False(mesh.IsAlive || material.IsAlive || atlas.IsAlive);
    }

    /// <summary>
    /// In turn: 27 voxels are declared but 26 bytes given; a zero size is refused even though the
    /// length 0 matches its product; and 200³ is 8,000,000 voxels.
    /// </summary>
    public static TheoryData<int, int, int, int> BadBlocks => new()
    {
        { 3, 3, 3, 26 },
        { 3, 3, 0, 0 },
        { 200, 200, 200, 0 },
    };

    [Theory]
    [MemberData(nameof(BadBlocks))]
    public void ABlockOfTheWrongLengthOrTooLargeIsRefusedAndTheModelStaysUsable(int x, int y, int z, int length)
    {
        var model = new VoxelToMeshModel();

        Assert.ThrowsAny<ArgumentException>(() => model.GetMeshOrTexture(new Int3(x, y, z), Palette, new byte[length], out _));
        // The same instance must still work after the exception. Colour 0 is a solid voxel here,
        // distinct from Empty.
        Mesh mesh = model.GetMeshOrTexture(new Int3(3, 3, 3), Palette, Block(3, 3, 3, (a, b, c) => (a, b, c) == (1, 1, 1) ? (byte)0 : null), out _);
        Assert.Equal(24, mesh.VertexCount);
    }

    [Fact]
    public void AVoxelOnTheOuterLayerIsRefusedAndNoneBeyondTheQuadTableIsMeshed()
    {
        var model = new VoxelToMeshModel();

        // In a block of size 3 only index 1 is inside the outer layer, so x = 2 breaks the rule
        // that the border stays empty.
        Assert.Throws<ArgumentException>(() => model.GetMeshOrTexture(new Int3(3, 3, 3), Palette, Block(3, 3, 3, (x, _, _) => x == 2 ? (byte)0 : null), out _));

        // A checkerboard shows every voxel's six faces on their own: 5,120 voxels are more quads than the table holds.
        byte[] checker = Block(34, 12, 34, (x, y, z) => x is > 0 and < 33 && y is > 0 and < 11 && z is > 0 and < 33 && (x + y + z) % 2 == 0 ? (byte)0 : null);
        // With no two solid voxels touching, nothing merges or hides: 5,120 × 6 = 30,720 quads.
        // This limit depends on the content, and raises another exception type than a malformed
        // block does.
        Assert.Throws<InvalidOperationException>(() => model.GetMeshOrTexture(new Int3(34, 12, 34), Palette, checker, out _));
    }

    /// <summary>
    /// Without inlining, the local that holds the model ends with this method's frame. Inlined, it
    /// could stay reachable in the caller and keep the model alive through the collections.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (WeakReference Model, Mesh Mesh, Texture? Atlas) MeshWithAModelOfItsOwn()
    {
        var model = new VoxelToMeshModel();
        Mesh mesh = model.GetMeshOrTexture(new Int3(3, 3, 3), Palette, Block(3, 3, 3, (x, y, z) => (x, y, z) == (1, 1, 1) ? (byte)7 : null), out Texture? atlas);
        return (new WeakReference(model), mesh, atlas);
    }

    /// <summary>A block of empty voxels, with the colour that <paramref name="voxelAt"/> gives where it gives one.</summary>
    private static byte[] Block(int sizeX, int sizeY, int sizeZ, Func<int, int, int, byte?> voxelAt)
    {
        byte[] block = new byte[sizeX * sizeY * sizeZ];
        for (int x = 0; x < sizeX; x++)
        {
            for (int y = 0; y < sizeY; y++)
            {
                for (int z = 0; z < sizeZ; z++)
                {
                    // z runs fastest and x slowest: in a 3 × 3 × 3 block, voxel (1, 1, 1) is byte
                    // 1 + 3 + 9 = 13. A null from the callback becomes Empty, which leaves 0 free
                    // as a colour.
                    block[z + (y * sizeZ) + (x * sizeY * sizeZ)] = voxelAt(x, y, z) ?? VoxelToMeshModel.Empty;
                }
            }
        }

        return block;
    }

    /// <summary>The axis and coordinate that all four corners of a quad share.</summary>
    private static string FaceOf(Vector3[] quad) =>
        quad.All(c => c.X == quad[0].X) ? $"x{quad[0].X}" : quad.All(c => c.Y == quad[0].Y) ? $"y{quad[0].Y}" : $"z{quad[0].Z}";
}
