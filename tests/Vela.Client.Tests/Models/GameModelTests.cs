/*
 * Exercises a model that is put together from a body, attachments hung on bones and skinned parts
 * bound to bones by name. The constructor writes small JSON templates, mounts them and creates the
 * model with a callback that adds each report to _reports. Loading is asynchronous, so the tests
 * step until the expected number of reports has come in before they look at bones or parts. The
 * reports carry the loaded object's name and the part's name, which is null for the body. Further
 * tests drive a template's state animator and build a model from Lua.
 */
using Vela.Client.Models;
using Vela.Client.Tests.Support;
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Client.Tests.Models;

public sealed class GameModelTests : ResourceTest
{
    private const string Body = "hero/body.prefab";
    private const string Giant = "hero/giant.prefab";
    private const string Sword = "hero/sword.prefab";
    private const string Cape = "hero/cape.prefab";
    private const string Coat = "hero/coat.prefab";
    private const string Dancer = "hero/dancer.prefab";

    /// <summary>
    /// Filled by the model's callback in order of arrival. The tests wait on its count, so a change
    /// in how often the model reports would leave them waiting or let them go on too early.
    /// </summary>
    private readonly List<(string? Go, string? Name)> _reports = [];
    private readonly GameModel _model;

    public GameModelTests()
    {
        // The cube mesh and material shared by the sword and the body's own Cape. The templates
        // that insert it use a doubled dollar sign, so single braces stay JSON and only double
        // ones are filled in.
        const string Box = """ "MeshHolder": { "sharedMesh": "builtin:Cube" }, "MeshRenderer": { "materials": ["hero/plain.mat"] } """;
        Content.Write("hero/plain.mat", """{ "shader": "Kes/Standard/Unlit" }""");
        // Two bones called Hand: the later one, with the tip, is the one that parts find.
        Content.Write(Body, $$"""
            {
              "children": [
                { "name": "Hips", "children": [{ "name": "Hand" }, { "name": "Hand", "children": [{ "name": "Tip" }] }] },
                { "name": "Cape", "components": { {{Box}} } }
              ]
            }
            """);
        // The bone table gives Hand to Fist and Hips to Root, although a child really called Hand
        // exists too. That lets a test tell a lookup through the table from one by object name.
        Content.Write(Giant, """
            {
              "components": { "StateAnimator": {}, "SkinnedMeshBoneData": { "boneNames": ["Hand", "Hips"], "boneTfs": ["./Root/Fist", "./Root"] } },
              "children": [{ "name": "Root", "children": [{ "name": "Fist" }, { "name": "Hand" }] }]
            }
            """);
        Content.Write(Sword, $$"""{ "position": [0, 0, 1], "components": { {{Box}} } }""");
        // Names its bones by text and includes Tail, which neither body has, to reach the case of
        // a bone that cannot be found.
        Content.Write(Cape, """
            { "components": { "SkinnedRenderer": {}, "SkinnedMeshRendererData": { "rootBoneName": "Hips", "boneNames": ["Hips", "Hand", "Tail"] } } }
            """);
        // Carries no name list, only references to bones inside its own template, listed with Hand
        // before Hips so that the order can be checked after binding.
        Content.Write(Coat, """
            {
              "components": { "SkinnedRenderer": { "rootBone": "./Hips", "bones": ["./Hips/Hand", "./Hips"] } },
              "children": [{ "name": "Hips", "children": [{ "name": "Hand" }] }]
            }
            """);
        Content.Write("hero/figure.glb", FigureArt.CreateGlb());
        // Stand has no clip, so the pose stays at rest until the Hit trigger leads to Wave over
        // half a second. The bone objects are named in the template so that the clip from the
        // figure file has something to move.
        Content.Write(Dancer, """
            {
              "components": {
                "StateAnimator": {
                  "parameters": [{ "name": "Wave_Speed", "kind": "Float", "value": 1 }, { "name": "Hit", "kind": "Trigger" }],
                  "layers": [{
                    "name": "Base", "defaultState": "Stand",
                    "states": [
                      { "name": "Stand", "transitions": [{ "to": "Wave", "parameter": "Hit", "condition": "If", "seconds": 0.5 }] },
                      { "name": "Wave", "clip": "hero/figure.glb#Wave", "speedParameter": "Wave_Speed" }
                    ]
                  }]
                }
              },
              "children": [{ "name": "Hips", "children": [{ "name": "Chest", "children": [{ "name": "LeftArm" }] }] }]
            }
            """);
        Content.Mount();
        // The model must be created after the content is mounted, since its loads look up these
        // paths.
        _model = new GameModel("Hero", new SceneObject("World").Transform, (go, name) => _reports.Add((go?.Name, name)));
    }

    [Fact]
    public void Parts_wait_under_the_root_until_a_body_arrives_and_follow_every_new_body()
    {
        _model.SetAttachment("Hand", Sword);
        _model.SetSkinnedMesh("Cape", Cape, false);
        // Both parts report although no body exists yet, so waiting for a body does not hold back
        // their loading.
        StepUntil(() => _reports.Count == 2);
        SceneObject sword = _model.FindPart("Hand")!;
        Assert.Equal(_model.transform, sword.Transform.Parent);

        LoadBody(Body);
        // Tail is the third name, hence i=2. Its slot in Bones stays null instead of being
        // dropped, which keeps the other bones at their places.
        Logs.ExpectError("cape boneNames[i]=Tail i=2");
        // Two bones are called Hand, so the right one is reached from its child Tip.
        Transform hand = _model.GetTargetBone("Tip")!.Parent!;
        SkinnedRenderer cape = _model.FindPart("Cape")!.GetComponent<SkinnedRenderer>()!;
        // The sword's template sits at (0, 0, 1), but hanging it on the bone sets its local
        // position to zero.
        Assert.Equal((hand, Vector3.Zero), (sword.Transform.Parent, sword.Transform.LocalPosition));
        Assert.Equal([_model.GetTargetBone("Hips"), hand, null], cape.Bones);
        Assert.Equal(_model.GetTargetBone("Hips"), cape.RootBone);
        // The body's own Cape is switched off while a skinned part of that name is set.
        Assert.False(_model.GetTargetBone("Cape")!.SceneObject.IsActive);

        // The first body is kept here because modelObject refers to the giant after the next load.
        SceneObject body = _model.modelObject!;
        LoadBody(Giant);
        // The cape is bound afresh to the new body, so the missing bone is logged a second time.
        Logs.ExpectError("cape boneNames[i]=Tail i=2");
        Transform fist = _model.modelObject!.Transform.Find("Root/Fist")!;
        Assert.Equal((fist, fist.Parent), (sword.Transform.Parent, cape.RootBone));
        Assert.Equal(AnimatorCulling.AlwaysAnimate, _model.modelObject.GetComponent<StateAnimator>()!.Culling);
        // Moving the parts to the giant adds no new reports: each part is listed once and each
        // body once.
        Assert.Equal([("sword", "Hand"), ("cape", "Cape"), ("body", null), ("giant", null)], _reports);
        // The replaced body is checked after one more step, when its destruction has taken effect.
        Step();
        Assert.False(body.IsAlive);
    }

    [Fact]
    public void A_skinned_part_without_names_of_its_own_binds_by_its_bones_names_and_can_give_the_body_its_part_back()
    {
        LoadBody(Body);
        SceneObject ownCape = _model.GetTargetBone("Cape")!.SceneObject;
        _model.SetSkinnedMesh("Cape", Coat, false);
        StepUntil(() => _reports.Count == 2);
        // The coat's references are turned into the body's bones with the same names, in the
        // coat's order.
        Assert.Equal([_model.GetTargetBone("Hand"), _model.GetTargetBone("Hips")], _model.FindPart("Cape")!.GetComponent<SkinnedRenderer>()!.Bones);
        Assert.False(ownCape.IsActive);

        // An empty path removes the part. With true as the last argument the body's own Cape stays
        // hidden, and with false it comes back. The two calls together add a single report, with
        // no object.
        _model.SetSkinnedMesh("Cape", "", true);
        Assert.False(ownCape.IsActive);
        _model.SetSkinnedMesh("Cape", "", false);
        Assert.True(ownCape.IsActive);
        Assert.Null(_model.FindPart("Cape"));
        Assert.Equal([("body", null), ("coat", "Cape"), (null, "Cape")], _reports);
    }

    [Fact]
    public void Attachments_are_keyed_by_bone_and_slot_and_keep_their_material_values_across_reloads()
    {
        LoadBody(Body);
        _model.SetAttachment("Hand", Sword, 1);
        _model.SetAttachment("Hips", Sword);
        // The attachment can be fetched and its material changed before its model has loaded; the
        // colour is then put on the renderer when the load is done.
        AttachmentModel second = _model.GetAttachment("Hand", false, 1)!;
        second.BeginChangeMaterial().SetColor(ShaderId.Color, Color.Red);
        second.EndChangeMaterial();
        StepUntil(() => _reports.Count == 3);

        // Slot 1 of Hand is in use but the default slot is not, so the lookup without a slot gives
        // null.
        Assert.Null(_model.GetAttachment("Hand", false));
        // A path beginning with the body finds the bone itself, while the bare name finds the part
        // hung on it.
        Assert.Equal(_model.FindPart("body/Hips"), _model.FindPart("Hips")!.Transform.Parent!.SceneObject);
        var block = new PropertyBlock();
        second.GetRenderer()!.GetPropertyBlock(block);
        Assert.Equal(Color.Red, block.GetColor(ShaderId.Color));

        // Unloading and loading again each report once, which takes the count from three to five.
        // The colour must outlive the renderer that first received it.
        second.LoadAsync("");
        second.LoadAsync(Sword);
        StepUntil(() => _reports.Count == 5);
        // A fresh block is read into, so the red found cannot be left over from the first reading.
        second.GetRenderer()!.GetPropertyBlock(block = new PropertyBlock());
        Assert.Equal(Color.Red, block.GetColor(ShaderId.Color));
    }

    [Fact]
    public void A_layer_reaches_the_whole_model_and_what_loads_later_while_minus_one_leaves_the_templates_alone()
    {
        LoadBody(Body);
        // Minus one must change nothing, so the bone keeps its default layer.
        _model.SetLayer(-1);
        Assert.Equal(Layers.Default, _model.GetTargetBone("Tip")!.SceneObject.Layer);
        // Set before the sword is requested, so the sword can get layer 5 only by being given it
        // when it loads.
        _model.SetLayer(5);
        _model.SetAttachment("Hand", Sword);
        StepUntil(() => _reports.Count == 2);

        Assert.All(
            (SceneObject?[])[_model.gameObject, _model.GetTargetBone("Tip")!.SceneObject, _model.FindPart("Hand")],
            go => Assert.Equal(5, go!.Layer));
    }

    [Fact]
    public void Destroying_the_model_ends_its_parts_and_its_root()
    {
        LoadBody(Body);
        _model.SetAttachment("Hand", Sword);
        _model.SetSkinnedMesh("Cape", Coat, false);
        StepUntil(() => _reports.Count == 3);
        // Root and sword are fetched first, because the model no longer hands them out once it is
        // destroyed.
        SceneObject root = _model.gameObject!;
        SceneObject sword = _model.FindPart("Hand")!;

        _model.Destroy();
        Step();
        Assert.False(root.IsAlive || sword.IsAlive);
        Assert.Null(_model.GetAttachment("Hand", false));
        Assert.Null(_model.gameObject);
    }

    [Fact]
    public void A_state_animator_written_in_a_template_plays_its_states_and_follows_its_transitions()
    {
        LoadBody(Dancer);
        var ctrl = new AnimatorCtrl();
        ctrl.SetModel(_model.modelObject);
        Transform arm = _model.GetTargetBone("LeftArm")!;
        // A few steps in Stand prove that the arm rests until the trigger is set.
        Step(3);
        Assert.Equal(Quaternion.Identity, arm.LocalRotation);

        ctrl.SetTrigger(StateAnimator.NameToHash("Hit"));
        // One second covers the half-second transition and leaves time for the arm to rise.
        StepSeconds(1);
        Assert.Equal("Wave", ctrl.animator!.PlayingState(0));
        Assert.True(arm.LocalEulerAngles.Z > 90, $"The arm is up at {arm.LocalEulerAngles}.");

        ctrl.Play("Wave", 0, 0);
        // Read straight after Play and compared three steps later: the arm must not move, so the
        // clip does not advance after this call.
        Quaternion held = arm.LocalRotation;
        Step(3);
        Assert.Equal(held, arm.LocalRotation);
    }

    [Fact]
    public void A_script_assembles_a_model_and_hears_of_each_part()
    {
        // The variables heard and hero are left global so that the later chunks can reach them,
        // while the two paths come in as the script's arguments. The body's name arrives as nil,
        // which the callback turns into "body".
        LuaScript.Run("""
            local body, sword = ...
            heard = {}
            hero = Vela.GameModel("Scripted", nil, function(go, name) heard[#heard + 1] = (name or "body") .. "=" .. go.Name end)
            hero:Load(body)
            hero:SetAttachment("Hand", sword, 0)
            """, Body, Sword);
        StepUntil(() => LuaScript.Get<int>("return #heard") == 2);

        Assert.Equal("body=body Hand=sword", LuaScript.Get<string>("return table.concat(heard, ' ')"));
        Assert.True(LuaScript.Get<bool>("return hero:FindPart('Hand').Transform.Parent == hero:GetTargetBone('Hand')"));
        Assert.True(LuaScript.Get<bool>(
            "local sword = hero:FindPart('Hand'):GetComponent(Vela.MeshRenderer); return sword:GetSharedMaterial(0) == sword.SharedMaterial"));
    }

    /// <summary>
    /// Loads a body and steps until one more report has come. The count is taken before the load
    /// starts, so a report that arrives at once is still noticed. It assumes no other load is under
    /// way, whose report would end the wait early.
    /// </summary>
    private void LoadBody(string path)
    {
        int before = _reports.Count;
        _model.LoadAsync(path);
        StepUntil(() => _reports.Count > before);
    }
}
