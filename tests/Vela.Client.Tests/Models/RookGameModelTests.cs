/*
 * Loads a character with a body, a sword and a cloak, and checks how fading, tinting and shader
 * switches reach its materials. The constructor writes prefabs that mix two character shaders with
 * a plain one, whose materials must stay untouched. The model's callback counts finished loads,
 * and the Load helper steps frames until that count rises. Settings made on the model also have to
 * reach parts that arrive later, so the order of loading and setting matters in most tests.
 */
using Vela.Client.Models;
using Vela.Client.Tests.Support;
using VelaFramework;

namespace Vela.Client.Tests.Models;

public sealed class RookGameModelTests : ResourceTest
{
    private const string Body = "rook/body.prefab";
    private const string Sword = "rook/sword.prefab";
    private const string Cloak = "rook/cloak.prefab";

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    private static readonly Color Gold = new(0.9f, 0.7f, 0.1f);

    private readonly RookGameModel _model;
    private int _loads;

    public RookGameModelTests()
    {
        Content.Write("rook/skin.mat", """{ "shader": "Rook/HumanNew", "colors": { "_Color": [0.5, 0.5, 0.5, 1] } }""");
        Content.Write("rook/gear.mat", """{ "shader": "Rook/CharacterPBR", "colors": { "_Color": [0.9, 0.7, 0.1, 1] } }""");
        Content.Write("rook/glow.mat", """{ "shader": "Kes/Standard/Unlit" }""");
        // Hand serves as the bone that attachments and the cloak refer to by name, and Skin hangs
        // below it.
        Content.Write(Body, """
            {
              "children": [
                { "name": "Hand", "children": [{ "name": "Skin", "components": { "MeshRenderer": { "materials": ["rook/skin.mat"] } } }] },
                { "name": "Glow", "components": { "MeshRenderer": { "materials": ["rook/glow.mat"] } } }
              ]
            }
            """);
        // Two materials on one renderer show that the choice is made for each material and not for
        // the whole renderer.
        Content.Write(Sword, """
            { "position": [0, 0.5, 0], "components": { "MeshRenderer": { "materials": ["rook/gear.mat", "rook/glow.mat"] } } }
            """);
        Content.Write(Cloak, """
            { "components": { "SkinnedRenderer": { "materials": ["rook/gear.mat"] }, "SkinnedMeshRendererData": { "rootBoneName": "Hand", "boneNames": ["Hand"] } } }
            """);
        Content.Mount();
        _model = new RookGameModel("Rook", null, (_, _) => _loads++);
    }

    /// <summary>
    /// Looked up anew at each use, so the body must have been loaded before.
    /// </summary>
    private Material Skin => Renderer("Skin").Material!;

    private Material Glow => Renderer("Glow").Material!;

    [Fact]
    public void A_fade_blends_the_character_materials_and_leaves_the_others_and_the_templates_alone()
    {
        Load(() => _model.LoadAsync(Body));
        _model.FAlpha = 0.5f;
        AssertBlended(Skin, Grey, 0.5f);
        Assert.Equal((RenderQueue.Opaque, Color.White), (Glow.Queue, Glow.GetColor("_Color")));

        // Full alpha must undo the blending as well as the transparency, so the blend factors and
        // the queue go back too.
        _model.FAlpha = 1;
        AssertOpaque(Skin, Grey);
        Material template = ResourceManager.LoadAsset("rook/skin.mat", typeof(Material), -1).res as Material ?? throw new Xunit.Sdk.XunitException("no template");
        _model.FAlpha = 0.5f;
        // The instance is faded again by now, so a fade that wrote to the shared asset would show
        // here.
        AssertOpaque(template, Grey);
        Assert.NotSame(template, Renderer("Skin").SharedMaterial);
    }

    [Fact]
    public void A_part_that_arrives_later_is_faded_tinted_and_switched_like_the_rest()
    {
        Load(() => _model.LoadAsync(Body));
        _model.FAlpha = 0.25f;
        _model.SetMatKeyword("_RIM_LIGHT", true);
        _model.SetMatFloat("_RimPower", 5);
        Load(() => _model.SetAttachment("Hand", Sword));

        Renderer sword = _model.GetAttachment("Hand", false)!.GetRenderer()!;
        Material gear = sword.Material!;
        // The part loaded last supplies the original colour, even though the current one is still
        // the body's grey.
        Assert.Equal(Gold, _model.OriginColor);
        // The sword takes the character's current grey in place of its own gold, along with the
        // alpha set before it arrived.
        AssertBlended(gear, Grey, 0.25f);
        Assert.True(gear.IsKeywordEnabled("_RIM_LIGHT") && Skin.IsKeywordEnabled("_RIM_LIGHT"));
        Assert.Equal((5f, 5f), (gear.GetFloat("_RimPower"), Skin.GetFloat("_RimPower")));
        Assert.Equal((false, RenderQueue.Opaque), (Glow.IsKeywordEnabled("_RIM_LIGHT"), sword.Materials[1]!.Queue));
    }

    [Fact]
    public void An_alpha_above_one_blends_when_set_but_not_the_parts_that_load_later()
    {
        Load(() => _model.SetAttachment("Hand", Sword));
        _model.FAlpha = 1.5f;
        // The alpha is written as given and not cut to 1.
        AssertBlended(_model.GetAttachment("Hand", false)!.GetRenderer()!.Material!, Gold, 1.5f);
        Load(() => _model.LoadAsync(Body));

        // The body arrives while the alpha is still 1.5, and a part that arrives blends only below
        // 1.
        AssertOpaque(Skin, Grey);
    }

    [Fact]
    public void A_tint_shows_on_every_character_material_and_red_minus_one_restores_the_loaded_colour()
    {
        _model.CurrentColor = new Color(-1, 0, 0);
        // A red of -1 asks for the original colour. Before any part has loaded, that is -1 in
        // every channel.
        Assert.Equal(new Color(-1, -1, -1, -1), _model.CurrentColor);

        Load(() => _model.LoadAsync(Body));
        Assert.Equal((Grey, Grey), (_model.OriginColor, _model.CurrentColor));
        _model.CurrentColor = Color.Red;
        AssertOpaque(Skin, Color.Red);
        Load(() => _model.SetAttachment("Hand", Sword));
        AssertOpaque(_model.GetAttachment("Hand", false)!.GetRenderer()!.Material!, Color.Red);

        _model.CurrentColor = new Color(-1, 0, 0);
        // The sword was loaded after the body, so restoring gives its gold, and the skin takes it
        // as well.
        Assert.Equal(Gold, _model.CurrentColor);
        AssertOpaque(Skin, Gold);
    }

    [Fact]
    public void A_rook_attachment_keeps_its_templates_pose_on_the_bone()
    {
        Load(() => _model.LoadAsync(Body));
        Load(() => _model.SetAttachmentRook("Hand", Sword));
        // The index 1 gives the bone a second attachment beside the first, so both placements can
        // be compared.
        Load(() => _model.SetAttachment("Hand", Sword, 1));

        Assert.Equal(new Vector3(0, 0.5f, 0), _model.FindPart("Hand")!.Transform.LocalPosition);
        // An ordinary attachment is moved to the bone's origin, which drops the prefab's height of
        // 0.5.
        Assert.Equal(Vector3.Zero, _model.GetAttachment("Hand", false, 1)!.modelObject!.Transform.LocalPosition);
    }

    [Fact]
    public void A_script_fades_and_tints_a_character()
    {
        LuaScript.Run("""
            rook = Vela.RookGameModel("Scripted", nil, nil)
            rook:Load(...)
            rook.FAlpha = 0.5
            rook.CurrentColor = Vela.Color(0, 1, 0, 1)
            rook:SetMatKeyword("_RIM_LIGHT", true)
            """, Body);
        // The script's Load finishes before it returns, so the skin can be found without stepping
        // a frame.
        Material skin = SceneObject.Find("Scripted")!.Transform.FindByName("Skin")!.GetComponent<MeshRenderer>()!.Material!;

        AssertBlended(skin, Color.Green, 0.5f);
        Assert.True(skin.IsKeywordEnabled("_RIM_LIGHT"));
        Assert.True(LuaScript.Get<bool>("return rook.matKeywords['_RIM_LIGHT']"));
    }

    [Fact]
    public void A_fading_character_whose_cloak_comes_and_goes_through_a_pool_allocates_nothing_once_warm()
    {
        _model.pool = ResourceManager.GetPool("Rooks");
        Load(() => _model.LoadAsync(Body));
        void Frame(int frame)
        {
            // The alpha runs through 0.5, 0.6, 0.7 and 0.8, so the blended materials are written
            // again on each frame.
            _model.FAlpha = 0.5f + (frame % 4 * 0.1f);
            if (frame % 2 == 0)
            {
                // Puts the cloak on in the first frame of every four and takes it off in the
                // third, where the empty path removes it.
                _model.SetSkinnedMesh("Cloak", frame % 4 == 0 ? Cloak : "", false);
            }

            Step();
        }

        // Eight frames are two full rounds of fading and changing, so the pool and the caches are
        // filled before the measurement.
        for (int frame = 0; frame < 8; frame++)
        {
            Frame(frame);
        }

        long allocated = AllocatedBytes.By(() =>
        {
            for (int frame = 8; frame < 17; frame++)
            {
                Frame(frame);
            }
        });

        Assert.Equal(0, allocated);
        SkinnedRenderer cloak = _model.GetSkinnedMesh("Cloak", false)!.modelObject!.GetComponent<SkinnedRenderer>()!;
        // The cloak's bone names are resolved to the bones of the body it is worn on.
        Assert.Equal([_model.GetTargetBone("Hand")], cloak.Bones);
        // The last measured frame is 16, a multiple of 4, so the cloak is on and the alpha is 0.5.
        AssertBlended(cloak.Material!, Grey, 0.5f);
    }

    private static void AssertBlended(Material material, Color tint, float alpha)
    {
        // A fade shows in the blend factors, the queue and the colour's alpha. Checking one alone
        // would let a half-switched material pass.
        Assert.Equal((5f, 10f, RenderQueue.Transparent), (material.GetFloat("_SrcBlend"), material.GetFloat("_DstBlend"), material.Queue));
        Assert.Equal(tint with { A = alpha }, material.GetColor("_Color"));
    }

    private static void AssertOpaque(Material material, Color tint)
    {
        Assert.Equal((1f, 0f, RenderQueue.Opaque), (material.GetFloat("_SrcBlend"), material.GetFloat("_DstBlend"), material.Queue));
        Assert.Equal(tint with { A = 1 }, material.GetColor("_Color"));
    }

    private MeshRenderer Renderer(string name) => _model.modelObject!.Transform.FindByName(name)!.GetComponent<MeshRenderer>()!;

    private void Load(Action start)
    {
        // Read before the start, because a load that finishes at once raises the count inside
        // start, and the wait would then miss it.
        int before = _loads;
        start();
        StepUntil(() => _loads > before);
    }
}
