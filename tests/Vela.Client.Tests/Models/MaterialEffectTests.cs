/*
 * Plays a material effect on a quad and reads back what reaches the renderer: property values,
 * visibility, sorting order and orientation. The constructor hangs the quad under an inactive
 * holder, so a test can fill in the effect before activating the holder starts it. Values are read
 * from the renderer's property block, not from the material. The billboard tests place cameras and
 * compare the quad's axes with the expected facing, and the last test calls the static rotation
 * helpers directly.
 */
using Vela.Client.Models;

namespace Vela.Client.Tests.Models;

/// <summary>An effect on a quad, set up while its object is inactive, as a template would hold it.</summary>
public sealed class MaterialEffectTests : EngineTest
{
    private const float Frame = 0.125f;

    private static readonly int Glow = ShaderId.Of("_Glow");
    private static readonly int Tint = ShaderId.Of("_Tint");
    private static readonly int Band = ShaderId.Of("_Band");
    private static readonly int Edge = ShaderId.Of("_Edge");
    private static readonly int PatternPlacement = ShaderId.Of("_Pattern_ST");

    private readonly SceneObject _holder = new("Effect") { IsActive = false };
    private readonly MeshRenderer _renderer;
    private readonly CustomPlayEffects _effect;

    public MaterialEffectTests()
    {
        _renderer = MeshRenderer.Create("Quad", Shapes.Quad(), new Material(Shader.Require("Kes/Standard/Unlit")));
        _renderer.Transform.SetParent(_holder.Transform);
        _effect = _renderer.SceneObject.AddComponent<CustomPlayEffects>();
    }

    /// <summary>
    /// Copies the renderer's block into a new one at each use, so an assertion sees the values of
    /// that moment and not those of an earlier frame.
    /// </summary>
    private PropertyBlock Shown
    {
        get
        {
            var block = new PropertyBlock();
            _renderer.GetPropertyBlock(block);
            return block;
        }
    }

    [Fact]
    public void ADelayedEffectHidesThenShowsItsValuesFromTheOvershootFloatsByRunningTimeAndColoursByLife()
    {
        (_effect.m_Delay, _effect.m_LifeTime) = (0.4375f, 1);
        _effect.allFloat.Add(new() { name = "_Glow", isOpen = true, init = 0.2f, values = Curve.Linear(0, 0, 1, 1) });
        _effect.allColor.Add(new()
        {
            name = "_Tint",
            isOpen = true,
            init = new Color(1, 0.5f, 0),
            values = new Gradient(new GradientKey(0, Color.White), new GradientKey(1, Color.Black)),
        });
        _holder.IsActive = true;

        // Three frames make 0.375 s, still inside the delay of 0.4375 s.
        Step(3, Frame);
        Assert.False(_renderer.Enabled);
        Step(1, Frame);
        Assert.True(_renderer.Enabled);
        // The fourth frame reaches 0.5 s, 0.0625 s past the delay. The effect starts from that
        // excess and not from zero: 0.2 + 0.0625 = 0.2625.
        Assert.Equal(0.2625f, Shown.GetFloat(Glow), 4);
        Step(4, Frame);
        Assert.Equal(0.7625f, Shown.GetFloat(Glow), 4);
        // At 0.5625 s the gradient from white to black has 0.4375 left. The start colour is
        // converted to sRGB before the two are multiplied.
        Assert.Equal(new Color(1, 0.5f, 0).ToSrgb() * new Color(0.4375f, 0.4375f, 0.4375f), Shown.GetColor(Tint));

        Step(9, Frame);
        Assert.InRange(_effect.allTime, 1.1f, 2);
        // The running time has passed the curve's last key, which holds 1, so the float stays at
        // 0.2 + 1 although the effect loops.
        Assert.Equal(1.2f, Shown.GetFloat(Glow), 4);
        // The colour goes by the time within the current life: 1.6875 s in all is 0.6875 s into
        // the second one, leaving 0.3125 of the white.
        Assert.Equal(new Color(1, 0.5f, 0).ToSrgb() * new Color(0.3125f, 0.3125f, 0.3125f), Shown.GetColor(Tint));
    }

    [Fact]
    public void AnEffectWhoseDelayOvershootsItsWholeLifeStaysHidden()
    {
        // The second frame ends the delay 0.05 s late, past the whole life.
        (_effect.m_Delay, _effect.m_LifeTime, _effect.m_Looping) = (0.2f, 0.02f, false);
        _holder.IsActive = true;

        Step(1, Frame);
        Step(1, Frame);
        Assert.False(_effect.isRun);
        Assert.False(_renderer.Enabled);
        // Later frames must not bring the quad back once the life has been skipped.
        Step(3, Frame);
        Assert.False(_renderer.Enabled);
    }

    [Fact]
    public void TheFirstStartFixesTheItemsAndGivesTheSortingOrderOnce()
    {
        _effect.m_SortingOrder = 7;
        _effect.allRange.Add(new() { name = "_Band", isOpen = true, init = -3, values = Curve.Linear(0, 5, 1, 9) });
        _effect.allRange.Add(new() { name = "_Edge", isOpen = true, limit = new Vector2(1, 2), values = Curve.Linear(0, 5, 1, 9) });
        _effect.allFloat.Add(new() { name = "_Glow", isOpen = false, init = 1 });
        // An item without a name has no shader property to look up and keeps the key -1.
        _effect.allFloat.Add(new() { isOpen = true, init = 1 });
        _holder.IsActive = true;
        Step();

        // From here on the settings change after the first start. The restart below must ignore
        // the new order, the newly opened item and the added one.
        _effect.m_SortingOrder = 3;
        _effect.allFloat[0].isOpen = true;
        _effect.allVector.Add(new() { name = "_Lean", isOpen = true });
        _holder.IsActive = false;
        _holder.IsActive = true;
        Step();

        Assert.Equal(7, _renderer.SortingOrder);
        // The closed item got its key as well, so a key alone does not mean that an item plays.
        Assert.Equal([Glow, -1], _effect.allFloat.Select(item => item.key));
        Assert.Equal(-1, _effect.allVector[0].key);
        // Only the items that were open and named at the first start are played. Opening _Glow
        // afterwards does not add it.
        Assert.Equal([Band, Edge], _effect.allItem.Select(item => item.key));
        // The edge's curve starts at 5, above its upper limit, so 2 is shown.
        Assert.Equal((0f, 2f), (Shown.GetFloat(Band), Shown.GetFloat(Edge)));
        // The lookup from names to shader ids is static, so effects share it.
        Assert.Equal(Band, CustomPlayEffects.fresnelColorID["_Band"]);
    }

    [Fact]
    public void EveryRestartDrawsNewTextureOffsetsAndDisablingShowsTheMaterialAgain()
    {
        _effect.m_Looping = false;
        _effect.allTexture.Add(new()
        {
            name = "_Pattern",
            isOpen = true,
            randomOffsetInit = new Vector2(0, 1),
            tilingInit = new Vector2(2, 3),
            offsetValuesX = Curve.Linear(0, 0, 1, 1),
        });
        var offsets = new List<Vector2>();
        for (int play = 0; play < 3; play++)
        {
            _holder.IsActive = true;
            Step(4, Frame);
            CustomPlayEffectsMaterialTexture item = _effect.allTexture[0];
            Vector4 placement = Shown.GetVector(PatternPlacement);
            // The placement holds the tiling in its first two numbers and the offset in the last
            // two. After half a second the X curve adds 0.5 to the drawn offset, while Y has only
            // its draw.
            Assert.Equal(new Vector4(2, 3, item.randomOffsetX + 0.5f, item.randomOffsetY), placement);
            offsets.Add(new Vector2(item.randomOffsetX, item.randomOffsetY));
            _holder.IsActive = false;
            // An empty block leaves the renderer with the material's own values, so nothing of
            // this play carries over to the next.
            Assert.True(Shown.IsEmpty);
            Assert.False(_renderer.Enabled);
        }

        Assert.All(offsets, offset => Assert.True(offset.X is >= 0 and <= 1 && offset.Y is >= 0 and <= 1));
        Assert.Equal(3, offsets.Distinct().Count());

        _holder.IsActive = true;
        // Nine frames make 1.125 s. Without looping, the effect hides its quad when the life ends,
        // even though the object stays active.
        Step(9, Frame);
        Assert.False(_renderer.Enabled);
        _holder.Destroy();
        Step();
    }

    [Fact]
    public void ABillboardTakesTheCamerasOrientationRolled()
    {
        Camera camera = AddCamera("Camera", depth: 0, Rotations.FromEuler(20, 30, 0));
        camera.SceneObject.Tag = Camera.MainTag;
        // The higher depth must not matter while another camera carries the main tag.
        AddCamera("Deeper", depth: 5, Quaternion.Identity);
        (_effect.m_RendererMode, _effect.billboardRotation) = (CustomPlayEffects.RendererMode.Billboard, 30);
        _holder.IsActive = true;
        Step();
        // The roll is multiplied on the right, so it turns the quad about the camera's viewing
        // axis and not about the world's Z axis.
        AssertFacing(camera.Transform.Rotation * Rotations.FromEuler(0, 0, 30));

        // With no main camera left, the remaining choice is the deeper one, which has no rotation
        // of its own.
        camera.SceneObject.Tag = "";
        Step();
        AssertFacing(Quaternion.Identity * Rotations.FromEuler(0, 0, 30));
    }

    [Fact]
    public void AUiEffectFacesItsCanvasCameraOrTheOneOfItsHierarchyThatDrawsItsLayer()
    {
        int uiLayer = Layers.Find("UI");
        Camera main = AddCamera("Main", depth: 0, Rotations.FromEuler(0, 90, 0));
        main.SceneObject.Tag = Camera.MainTag;
        Camera world = AddCamera("World", depth: 0, Rotations.FromEuler(0, 45, 0), _holder.Transform);
        Camera ui = AddCamera("Ui", depth: 0, Rotations.FromEuler(10, 0, 0), _holder.Transform);
        (world.CullingMask, ui.CullingMask) = (1 << Layers.Default, 1 << uiLayer);
        _renderer.SceneObject.Layer = uiLayer;
        (_effect.m_RendererMode, _effect.isUI) = (CustomPlayEffects.RendererMode.Billboard, true);
        _holder.IsActive = true;
        Step();
        // Of the two cameras in the hierarchy, only this one draws the quad's layer, and it goes
        // before the main camera.
        AssertFacing(ui.Transform.Rotation);

        // Neither camera of the hierarchy draws both layers, so the effect falls back to the main
        // camera.
        _effect.uiLayerMask = (1 << Layers.Default) | (1 << uiLayer);
        Step();
        AssertFacing(main.Transform.Rotation);

        Canvas canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        // The canvas's camera goes before the search by layer: the mask still names both layers,
        // yet the quad turns to this camera.
        canvas.Camera = world;
        _holder.Transform.SetParent(canvas.Transform);
        Step();
        AssertFacing(world.Transform.Rotation);
    }

    [Fact]
    public void AStretchedBillboardLiesAlongItsParentAndFacesTheCameraFromAnySide()
    {
        _holder.Transform.Rotation = Rotations.FromEuler(0, 45, 0);
        Vector3 axis = _holder.Transform.Forward;
        Camera camera = AddCamera("Camera", depth: 0, Quaternion.Identity);
        _effect.m_RendererMode = CustomPlayEffects.RendererMode.StretchedBillboard;
        _holder.IsActive = true;

        foreach (Vector3 eye in (Vector3[])[new(-2.828f, 3, 2.828f), new(0, 4, -3), new(1, -4, 3)])
        {
            camera.Transform.Position = eye;
            Step();
            // Lying along the axis is enough. The quad may point either way, so the signs are
            // dropped.
            Near.Equal(Vector3.Abs(axis), Vector3.Abs(_renderer.Transform.Right));

            // As squarely as it can while it lies along the axis: the front is the side away from its forward axis.
            Vector3 across = eye - (axis * Vector3.Dot(eye, axis));
            // The forward axis has length 1 and is at right angles to the stretch axis, so this
            // product is lowest, at minus the length of that part, when it points straight away
            // from the eye.
            Assert.Equal(-across.Length(), Vector3.Dot(_renderer.Transform.Forward, eye), 3);
        }

        // On the axis itself that part is zero and no side is the facing one. The rotation must
        // still be made of finite numbers.
        foreach (Vector3 eye in (Vector3[])[axis * 5, axis * -5])
        {
            camera.Transform.Position = eye;
            Step();
            Assert.True(float.IsFinite(_renderer.Transform.Rotation.Length()), $"A camera at {eye} breaks it.");
        }
    }

    [Fact]
    public void TheRotationHelpersTurnOneDirectionOntoAnother()
    {
        Near.Equal(new Vector3(1, 0, 3), CustomPlayEffects.ProjectOnPlane(new Vector3(1, 2, 3), new Vector3(0, 5, 0)));
        // A normal without length describes no plane, so the vector comes back unchanged.
        Near.Equal(new Vector3(1, 2, 3), CustomPlayEffects.ProjectOnPlane(new Vector3(1, 2, 3), Vector3.Zero));

        (Vector3 From, Vector3 To)[] turns = [(new(1, 0, 0), new(0, 3, 0)), (new(1, 1, 0), new(-2, -2, 0.5f)), (new(0, 0, 2), new(0, 0, -1))];
        // The pairs cover a right angle, a nearly opposite direction and an exactly opposite one,
        // where the cross product is zero and gives no axis to turn about.
        foreach ((Vector3 from, Vector3 to) in turns)
        {
            Near.Equal(to.Normalized(), CustomPlayEffects.VectorRotation(from, to).Rotate(from.Normalized()));
        }

        foreach (Vector3 angles in (Vector3[])[new(30, 60, 10), new(0, 90, 0), new(0, 0, 45), new(10, 0, 0), Vector3.Zero])
        {
            Quaternion turn = Rotations.FromEuler(angles);
            // The X direction is doubled to show that its length does not affect the result.
            Quaternion read = CustomPlayEffects.AxisAlignedXZRotation(turn.Rotate(Vector3.UnitX) * 2, turn.Rotate(Vector3.UnitZ));
            Near.Equal(turn.Rotate(Vector3.UnitX), read.Rotate(Vector3.UnitX));
            Near.Equal(turn.Rotate(Vector3.UnitZ), read.Rotate(Vector3.UnitZ));
        }
    }

    private static Camera AddCamera(string name, float depth, Quaternion rotation, Transform? parent = null)
    {
        Camera camera = new SceneObject(name, parent).AddComponent<Camera>();
        (camera.Depth, camera.Transform.Rotation) = (depth, rotation);
        return camera;
    }

    private void AssertFacing(Quaternion expected)
    {
        // Forward alone would miss a wrong roll, so the up axis is compared too.
        Near.Equal(expected.Rotate(Vector3.UnitZ), _renderer.Transform.Forward);
        Near.Equal(expected.Rotate(Vector3.UnitY), _renderer.Transform.Up);
    }
}
