/*
 * Draws small scenes and checks the pixels, and for some the draw calls, state changes, textures
 * created and bytes allocated. Most tests put up quads with Solid, Showing or Painting materials,
 * step a frame and look at chosen points. In the default view 20 pixels make a unit and the origin
 * is at pixel (160, 90), so x = 4 is pixel 240. Counters run on between frames, so they are read
 * before and after.
 */
namespace Vela.Engine.Tests.Graphics;

public sealed class RendererTests : DrawingTest
{
    /// <summary>
    /// Without depth writes the quad drawn last covers the others where they overlap, so the colour
    /// in the middle reveals the draw order.
    /// </summary>
    private const string Glass = "@queue Transparent\n@depthwrite Off\n@blend SourceAlpha OneMinusSourceAlpha";

    [Fact]
    public void ATextureShowsUprightAndTrueAlsoAfterAPngRoundTrip()
    {
        Texture texture = Texture.Decode(FourColors().EncodePng())!;
        texture.Filter = TextureFilter.Point;
        // After this the texture no longer keeps its readable copy, so ToPicture below has to get
        // the pixels back from the GPU.
        texture.Apply(keepReadable: false);
        Quad(Showing(texture));
        Step();

        AssertShowsFourColors();
        Assert.Equal(new Color32(128, 128, 128), texture.ToPicture()[1, 1]);
    }

    [Fact]
    public void ATextureThatGaveUpItsCopyGoesToTheGpuAtTheNextFrameThoughNothingDrawsIt()
    {
        // Gets the uploads of the first frame out of the way, so that the count below starts
        // clean.
        Step();
        Texture givenUp = FourColors();
        givenUp.Apply(keepReadable: false);
        var destroyed = new Texture(8, 8);
        destroyed.Apply(keepReadable: false);
        destroyed.DestroyNow();
        var kept = new Texture(8, 8);
        kept.Apply();
        long created = Counters.TexturesCreated;

        Step();

        // Only the texture that gave up its copy is created. The destroyed one is skipped, and the
        // one that stays readable waits until something draws it.
        Assert.Equal(created + 1, Counters.TexturesCreated);
        Assert.Equal(new Color32(128, 128, 128), givenUp.ToPicture()[1, 1]);
        Assert.Equal(created + 1, Counters.TexturesCreated);
    }

    [Fact]
    public void NearerHidesFartherAndBackFacesAreGoneButMirroredOnesStay()
    {
        Quad(Solid(Color.Red), x: 4, z: 1);
        // The later queue draws the farther green quad after the red one, so only the depth test
        // can keep it hidden.
        Quad(Solid(Color.Green), x: 4, z: 2).SharedMaterial!.Queue = RenderQueue.Opaque + 1;
        Quad(Solid(Color.White)).Transform.EulerAngles = new Vector3(0, 180, 0);
        // A negative scale on one axis reverses the winding on screen, and without allowing for
        // that the quad would be culled as a back face.
        Quad(Solid(Color.Blue), x: -4).Transform.LocalScale = new Vector3(-2, 2, 2);
        Step();

        AssertPixel(240, 90, Color.Red);
        AssertPixel(160, 90, Color.Black);
        AssertPixel(80, 90, Color.Blue);
    }

    [Fact]
    public void TransparentDrawsSortByOrderThenQueueThenDistanceThenAge()
    {
        Material green = Solid(Color.Green, Glass);
        MeshRenderer older = Quad(Solid(Color.Red, Glass));
        MeshRenderer younger = Quad(green);
        // Turning the older renderer off and on must not make it count as the younger, or red
        // would now be drawn last and cover green.
        older.Enabled = false;
        older.Enabled = true;
        Assert.Equal((Color32)Color.Green, Draw()[160, 90]);

        // Each change from here on outranks the one before: farther is drawn first, then a higher
        // queue goes last in spite of distance, then a lower sorting order goes first in spite of
        // the queue.
        younger.Transform.Position = Vector3.UnitZ;
        Assert.Equal((Color32)Color.Red, Draw()[160, 90]);

        green.Queue++;
        Assert.Equal((Color32)Color.Green, Draw()[160, 90]);

        younger.SortingOrder = -1;
        Assert.Equal((Color32)Color.Red, Draw()[160, 90]);
    }

    [Fact]
    public void WhatIsOutOfViewOrOnAnUnseenLayerCostsNoDraw()
    {
        Quad(Solid(Color.Red));
        // The view reaches 8 units to either side, so x = 20 is outside it. The next quad stands
        // behind the camera.
        Quad(Solid(Color.Red), x: 20);
        Quad(Solid(Color.Red), z: -20);
        Quad(Solid(Color.Red)).SceneObject.Layer = Layers.Ui;
        Eye.CullingMask = ~(1 << Layers.Ui);

        long before = Counters.DrawCalls;
        Step();
        Assert.Equal(1, Counters.DrawCalls - before);
    }

    [Fact]
    public void SubMeshesAndMeshesBeyondSixteenBitIndicesDrawAndFollowChanges()
    {
        // Above 65,535, so the indices of both triangles do not fit into 16 bits.
        const int Unused = 70_000;
        var mesh = new Mesh();
        mesh.SetPositions(
            [.. new Vector3[Unused], new(-4, -1, 0), new(-3, 2, 0), new(-2, -1, 0), new(2, -1, 0), new(3, 2, 0), new(4, -1, 0)]);
        // The second sub-mesh is filled before the first, so the order of the calls must not
        // decide which material a triangle gets.
        mesh.SetIndices([Unused + 3, Unused + 4, Unused + 5], subMesh: 1);
        mesh.SetIndices([Unused, Unused + 1, Unused + 2], subMesh: 0);
        MeshRenderer.Create("Two", mesh, Solid(Color.Red)).SharedMaterials = [Solid(Color.Red), Painting("vColor")];
        Step();
        AssertAt(-3, 0, Color.Red);
        AssertAt(3, 0, Color.White);

        // The mesh was already drawn without colours, which showed as white. The new colours must
        // reach the GPU although the mesh is the same object.
        mesh.SetColors(Enumerable.Repeat(new Color32(0, 128, 255), mesh.VertexCount).ToArray());
        Step();
        AssertAt(3, 0, new Color32(0, 128, 255));
    }

    [Fact]
    public void BonesMoveTheVerticesOfASkinnedDraw()
    {
        Mesh mesh = Shapes.Quad();
        // Each vertex follows both bones by half: 0.5 × 0 + 0.5 × 8 moves the quad 4 to the right
        // and leaves the origin empty.
        mesh.SetBoneWeights([.. Enumerable.Repeat(new BoneWeight(0, 1, 0, 0, new Vector4(0.5f, 0.5f, 0, 0)), 4)]);
        Matrix4[] bones = [Matrix4.Identity, Matrix4.Translate(new Vector3(8, 0, 0))];
        var call = new DrawCall(mesh, Solid(Color.Red), Matrix4.Identity) { Bones = bones };
        Afterwards = context => context.Painter.DrawPasses(call, 0);
        Step();

        AssertAt(4, 0, Color.Red);
        AssertAt(0, 0, Color.Black);
    }

    [Fact]
    public void ATiledSpriteRepeatsAndCutsInsteadOfStretching()
    {
        SpriteRenderer renderer = new SceneObject("Sprite").AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(FourColors(), new Rect(0, 0, 2, 2), Vector2.One, pixelsPerUnit: 1);
        Step();
        AssertShowsFourColors();

        renderer.DrawMode = SpriteDrawMode.Tiled;
        // Spans x from -1.5 to 1.5. Texels are one unit wide and start at the left edge: red to
        // -0.5, green to 0.5, red again to 1.5, where the second tile is cut.
        renderer.Size = new Vector2(3, 1);
        Step();
        AssertAt(-1, 0, Color.Red);
        AssertAt(0, 0, Color.Green);
        AssertAt(1.3f, 0, Color.Red);
        AssertAt(1.7f, 0, Color.Black);
    }

    [Fact]
    public void OwnMaterialsAndMeshesLeaveTheSharedOnesAloneAndOutliveTheOriginalInAClone()
    {
        Material shared = Solid(Color.Red);
        MeshRenderer original = Quad(shared);
        // Reading Material gives this renderer a copy of its own, which is why the shared one is
        // still red at the end.
        Material own = original.Material!;
        own.Color = Color.Green;
        Mesh ownMesh = original.GetComponent<MeshHolder>()!.Mesh;

        original.SceneObject.Instantiate();
        // The renderer's own copies die with it, so the clone can stay green only if it has copies
        // too.
        original.SceneObject.DestroyNow();
        Step();

        AssertAt(0, 0, Color.Green);
        Assert.Equal(Color.Red, shared.Color);
        Assert.False(own.IsAlive || ownMesh.IsAlive);
    }

    [Fact]
    public void TheSkyShowsOnlyBehindAndImmediateLinesInFront()
    {
        SceneLighting.Skybox = Solid(Color.Blue, "@depthwrite Off");
        Quad(Solid(Color.Red), z: 900);
        Material material = Painting("vColor");
        // At 20 pixels a unit, y = 3.025 is 60.5 pixels above the middle, the centre of pixel row
        // 150, so rounding cannot push the line into a neighbouring row.
        void DrawLine(Camera camera) => ImmediateLines.Draw(material, [new(-5, 3.025f, 0), new(5, 3.025f, 0)], Color.Green);

        ImmediateLines.Drawing += DrawLine;
        Step();
        // The event is static, so a handler left on it would go on drawing in later tests.
        ImmediateLines.Drawing -= DrawLine;

        AssertAt(0, 0, Color.Red);
        AssertAt(4, 0, Color.Blue);
        AssertPixel(160, 150, Color.Green);
    }

    [Fact]
    public void ADebugLineShowsForOneFrameAndLeavesNoCostBehind()
    {
        // A first line warms the path of a frame whose lines have gone, as any frame of a running game is warm.
        DebugLines.Draw(new Vector3(-5, 3.025f, 0), new Vector3(5, 3.025f, 0), Color.Green);
        Step(2);
        DebugLines.Draw(new Vector3(-5, 3.025f, 0), new Vector3(5, 3.025f, 0), Color.Green);
        Step();
        AssertPixel(160, 150, Color.Green);

        Assert.Equal(0, AllocatedBytes.By(() => Step()));
        AssertPixel(160, 150, Color.Black);
    }

    [Fact]
    public void AWarmFrameAllocatesNothingAndDropsRedundantStateChanges()
    {
        Material material = Showing(FourColors());
        Mesh mesh = Shapes.Quad();
        for (int index = 0; index < 100; index++)
        {
            MeshRenderer.Create("Quad", mesh, material);
        }

        // The temporary target makes the frame ask for a texture each time. The unchanged texture
        // count below shows that it is reused.
        Commands.RequestTemporary(ShaderId.Of("_Scratch"), new TargetDescriptor(8, 8), TextureFilter.Point);
        Commands.Blit(TargetId.CameraOutput, ShaderId.Of("_Scratch"));
        Step(3);

        long textures = Counters.TexturesCreated;
        // The frame may be stepped more than once to be measured: the state changes are those of the last.
        long changes = 0;
        long allocated = AllocatedBytes.By(() =>
        {
            changes = Counters.StateChanges;
            Step();
        });

        Assert.Equal(0, allocated);
        Assert.Equal(textures, Counters.TexturesCreated);
        // One hundred quads share a mesh and a material, so at most 30 changes means that state is
        // not set again for each quad.
        Assert.InRange(Counters.StateChanges - changes, 1, 30);
    }

    [Fact]
    public void AWarmFrameThatAllocatesIsCaughtToTheByte()
    {
        object? kept = null;
        Afterwards = _ => kept = new object[3];
        Step(2);

        // On a 64-bit runtime an array of three references takes 24 bytes for header, type and
        // length, and 3 × 8 for its elements.
        Assert.Equal(48, AllocatedBytes.By(() => Step()));
        Assert.NotNull(kept);
    }
}
