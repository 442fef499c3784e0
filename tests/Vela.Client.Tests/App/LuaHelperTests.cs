/*
 * Checks the helper calls that scripts make through Vela.LuaHelper: picking with rays, canvas
 * conversions, hierarchy searches, tweens, mesh simplification, pool filling and data conversions.
 * Most tests call Start, which can take the text of the main script, then drive frames with Step
 * and read results back through LuaScript, Lua globals or Logs. Values after a script's text
 * arrive in it as "...", which is how engine objects made in C# reach the helpers. Input set
 * through InputQueue is followed by a Step before it is asserted on.
 */
using Vela.Client.App;
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Client.Tests.App;

public sealed class LuaHelperTests : GameTest
{
    [Fact]
    public void The_pointer_picks_the_nearer_of_two_cubes()
    {
        Start("""
            H = Vela.LuaHelper
            for z, layer in pairs { [5] = 0, [8] = 8, [200] = 0 } do
                local cube = Vela.SceneObject("At " .. z)
                cube.Layer = layer
                cube.Transform:SetLocalPosition(0, 0, z)
                cube:AddComponent(Vela.BoxCollider)
            end
            """);
        // The cubes lie on the z axis, and the ray through this point meets those at 5 and 8 but
        // does not count the one at 200, so both lists have 2 entries. GetMouselayerObj(8) gives
        // null although the cube at 8 has layer 8. The explicit ray starts at z = 6, beyond the
        // cube at 5, so it first meets the cube centred on 8 at its near face, 8 - 0.5 = 7.5.
        InputQueue.MoveMouse(new Vector2(160, 90));
        Step();
        Assert.Equal(["At 5", null, 2L, 2L, "At 8", 7.5], LuaScript.Run("""
            local origin, forward = Vela.Vector3(0, 0, 6), Vela.Vector3.UnitZ
            return H.GetMouseObj(Vela.Camera.Main).Name, H.GetMouselayerObj(8), #H.GetMouseObjs(), #H.GetMouseRayPoss(),
                H.GetRayObj(origin, forward).Name, H.GetRayPos(origin, forward).Z
            """));

        // From this corner the ray meets no cube: without an argument the position falls back to
        // zero, and with 5 it is the point 5 along the ray.
        InputQueue.MoveMouse(Vector2.Zero);
        Step();
        Assert.Equal(Vector3.Zero, LuaHelper.GetMouseRayPos());
        Assert.Equal(Camera.Main!.RayThroughScreen(Vector2.Zero).PointAt(5), LuaHelper.GetMouseRayPos(5));
    }

    [Fact]
    public void Points_go_between_the_screen_the_world_and_the_canvas()
    {
        Start();
        Canvas canvas = Entry.uiRoot!.GetComponent<Canvas>()!;

        // The point (240, 45) lies 80 to the right of (160, 90) and 45 below it. The canvas
        // position expected back is four times that offset, (320, -180), so the result is measured
        // from the middle and scaled.
        Vector3 world = LuaScript.Get<Vector3>("return Vela.LuaHelper.GetPos(..., Vela.Vector2(240, 45))", canvas.SceneObject);

        // A distance is compared instead of the exact vector, because the trip through world space
        // rounds floats.
        Assert.True(Vector2.Distance(new Vector2(320, -180), LuaHelper.WorldToScreenPoint(canvas, world)) < 0.1f);
    }

    [Fact]
    public void The_hierarchy_is_searched_depth_first_with_inactive_objects()
    {
        // Arm comes before the shallow Hand among the children of Root, so only a depth-first
        // search that also enters inactive objects returns the deep one. The search tests its
        // starting object too and heeds case. Layer 33 acts as layer 1, as 33 modulo 32 is 1,
        // whose mask bit is 2. The message that pcall catches is printed so that the log can be
        // checked for it.
        Start("""
            local H, root = Vela.LuaHelper, Vela.SceneObject("Root").Transform
            local arm = Vela.SceneObject("Arm", root)
            local deep, shallow = Vela.SceneObject("Hand", arm.Transform), Vela.SceneObject("Hand", root)
            arm.IsActive = false
            assert(H.getChildByName(root, "Hand") == deep and H.getChildByName(root, "Root") == root.SceneObject)
            assert(H.getChildByName(root, "hand") == nil)

            H.ChangeLayer(root, 9)
            assert(deep.Layer == 9 and root.SceneObject.Layer == 9)

            H.RemoveCullingLayer(33)
            assert(Vela.Camera.Main.CullingMask & 2 == 0)
            H.AddCullingLayer(1)
            assert(Vela.Camera.Main.CullingMask & 2 == 2)

            shallow:DestroyNow()
            print(select(2, pcall(H.MeshSimplifier, shallow, 0.5)))
            """);

        Assert.True(Logs.Contains("): argument 1 is a destroyed SceneObject, expected SceneObject"));
    }

    [Fact]
    public void A_swing_goes_both_ways_and_comes_to_rest_while_a_number_counts_up()
    {
        Start("""
            sign, text = Vela.SceneObject("Sign"), Vela.Widgets.Text(Vela.Main.instance.uiRoot, "")
            Vela.LuaHelper.StartMyPingPong(sign, Vela.Vector3(0, 0, 30), 0.2, 2, 0, 1)
            Vela.LuaHelper.ChangeNum(text, 0, 100, 0.5)
            """);
        Transform sign = LuaManager.GetGlobal<SceneObject>("sign")!.Transform;
        List<int> angles = [];
        // Each frame's angle is kept, since the extremes are passed on the way and only the last
        // sample shows the resting position.
        for (int frame = 0; frame < 30; frame++)
        {
            Step();
            // Euler angles may be reported from 0 to 360; the remainder folds them around zero, so
            // 330 becomes -30.
            angles.Add((int)MathF.Round(MathF.IEEERemainder(sign.LocalEulerAngles.Z, 360)));
        }

        Assert.Equal((30, -30, 0), (angles.Max(), angles.Min(), angles[^1]));
        // The swing must reach the positive side first.
        Assert.True(angles.IndexOf(30) < angles.IndexOf(-30));
        Assert.Equal("100.0%", LuaManager.GetGlobal<UiText>("text")!.Text);
    }

    [Fact]
    public void A_simplified_model_has_about_half_its_triangles_and_keeps_its_bones()
    {
        Launcher.Write("doll.glb", FigureArt.CreateGlb());
        Start();
        SceneObject doll = ResourceManager.Instantiate("doll.glb")!;
        SkinnedRenderer skin = doll.GetComponentInChildren<SkinnedRenderer>()!;
        // Kept aside because the helper puts its result into SharedMesh, which leaves this the
        // only way to compare.
        Mesh original = skin.SharedMesh!;

        // A ratio of 1 must leave the very same mesh instance in place, not an equal copy.
        LuaScript.Run("Vela.LuaHelper.MeshSimplifier(..., 1)", doll);
        Assert.Same(original, skin.SharedMesh);
        LuaScript.Run("Vela.LuaHelper.MeshSimplifier(..., 0.5)", doll);

        // The cast to float prevents an integer division, which would give 0 for any smaller mesh.
        // The range leaves room because the simplifier need not hit one half exactly.
        Assert.InRange((float)skin.SharedMesh!.Indices.Length / original.Indices.Length, 0.4f, 0.6f);
        Assert.Equal(original.BindPoses, skin.SharedMesh.BindPoses);
        Assert.True(LuaHelper.IsHaveAnimClipInAnimition(doll.GetComponent<ClipPlayer>()!, "Wave"));

        // A renderer without a mesh leads to a logged error and not to an exception.
        skin.SharedMesh = null;
        LuaHelper.MeshSimplifier(doll, 0.5f);
        Logs.ExpectError("模型Read/Write未打开");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pool_warmed_with_five_holds_five(bool hadOneParked)
    {
        Launcher.Write("coin.prefab", "{}");
        Start();
        GameObjectPool pool = ResourceManager.GetPool("Coins");
        if (hadOneParked)
        {
            // Leaves one instance parked, so that a fill which added five without counting it
            // would end with six.
            pool.Recycle(pool.Instantiate("coin.prefab"));
        }

        LuaScript.Run("Vela.LuaHelper.CreateItemToPool(..., 5, 'coin.prefab')", pool);
        // The fill spreads over later frames, so the count is right only after some of them have
        // run.
        Step(20);

        Assert.Equal(5, pool.root!.ChildCount);
        // A request that is done as soon as it is made was served from the parked instances; five
        // in a row show that each of them is usable.
        Assert.All(Enumerable.Range(0, 5), _ => Assert.True(pool.InstantiateAsync("coin.prefab").isDone));
    }

    /// <summary>
    /// One day after the epoch reads 08:00, so the time is given eight hours ahead of UTC. The
    /// final 98 of the digest row comes from the second call and equals characters 7 and 8 of the
    /// full digest. Characters that the target encoding lacks become "?", as 國 does in GB2312. The
    /// texture row joins two widths: 5 survives the PNG round trip, and bytes that are no image
    /// give a texture 2 wide.
    /// </summary>
    [Theory]
    [InlineData("H.GetNowTime(86400):ToString('yyyy-MM-dd HH:mm')", "1970-01-02 08:00")]
    [InlineData("H.get_str_MD5('abc', false) .. H.get_str_MD5('abc', true):sub(7, 8)", "900150983cd24fb0d6963f7d28e17f7298")]
    [InlineData("H.gb2312_utf8('国國a') .. H.utf8_gb2312('國')", "国?a?")]
    [InlineData("H.ConvertUtf8ToAnsi('éĀ') .. H.ConvertUtf8ToASCll('aé') .. H.ConvertUtf8ToUnicode('國')", "é?a?國")]
    [InlineData("H.LoadTexture(H.EncodeToPNG(Vela.Texture(5, 3))).Width .. H.LoadTexture('junk').Width", "52")]
    public void Data_helpers_give_the_known_answers(string expression, string expected) =>
        Assert.Equal(expected, LuaScript.Get<string>("local H = Vela.LuaHelper return " + expression));
}
