/*
 * Lays out world-space text labels that a Lua script creates, with coloured quads behind some of
 * them to judge them by. Populate places the quads first and then requires the script, which
 * WriteContent has stored under the matching name. The script and the quads share positions but no
 * constants, so moving one side means moving the other.
 */
using Vela.Client.App;
using Vela.Sample.Art;

namespace Vela.Sample.Scenes;

/// <summary>Text labels in the world, all made by a Lua script.</summary>
public sealed class LabelScene : FlatScene
{
    /// <summary>The x of the marker line that the anchored labels stand on.</summary>
    public const int MarkerX = -200;

    /// <summary>
    /// The table in the anchor loop has the keys 0, 1 and 2, which serve as the anchor value, the
    /// name suffix and the row: y is 130, 90 and 50. The order in which pairs visits them therefore
    /// does not matter. The x of -200 repeats MarkerX.
    /// </summary>
    private const string Script = """
        local Color, Vector2 = Vela.Color, Vela.Vector2

        local function place(name, x, y)
            local object = Vela.SceneObject(name)
            object.Transform:SetPosition(x, y, 0)
            return object
        end

        local function label(name, x, y)
            local made = place(name, x, y):AddComponent(Vela.CSLabel)
            made.font = Vela.Font.Default
            made.fontSize = 20
            return made
        end

        local function outlined(name, x, y, color)
            local made = label(name, x, y)
            made.IsoutLine = true
            made.OutlineDelta = Vector2(2, 2)
            made.color = color
            made.text = "Outline 描边"
        end

        -- Left unset, the first label's outline would shift every plain label.
        Vela.CSOutlineLabel.GetExcursion(Vector2(0, 0), Vector2(0, 0))

        local custom = label("Custom", 150, 130)
        custom.CustomMaterial = Vela.Material(Vela.ShaderEx.Find("Unlit/Text"))
        custom.CustomMaterial.Color = Color.Cyan
        custom.text = "Own material"

        for anchor, text in pairs { [0] = "Centred", "Starts here", "Ends here" } do
            local anchored = label("Anchor" .. anchor, -200, 130 - 40 * anchor)
            anchored.anchor = anchor
            anchored.text = text
        end

        label("TwoColours", 150, 90):SetTwoColTex("Level ", "42", Color.White, Color.Yellow)
        outlined("OnWhite", -200, -66, Color.White)
        outlined("OnBlack", -40, -66, Color.Yellow)

        local lines = place("Lines", 170, -60):AddComponent(Vela.CSMultiLabel)
        lines.template = label("Line", 0, 0)
        lines.SpaceY = 26
        lines.text = "Three lines,\n三行文字，\ncentred."
        """;

    public override string Name => "labels";

    public override string Help => "Labels made in Lua: three anchors, a material of its own, two colours, outlines, three lines.";

    public override void WriteContent(ContentFolder content) => content.Write("Lua/Labels.lua", Script);

    protected override void Populate()
    {
        // The line is 130 high around y = 95, so it runs from 30 to 160 and passes all three
        // anchored labels. Its z of 1 puts it behind the labels at z = 0, as the camera looks
        // along +z.
        Props.Place(Shapes.Quad(), Props.Paint(Color.Red), new Vector3(MarkerX, 95, 1), new Vector3(2, 130, 1));
        // The two backgrounds are 160 wide and 160 apart, so they meet at x = -120. Each lies
        // behind the outlined label with the same x in the script.
        Props.Place(Shapes.Quad(), Props.Paint(Color.White), new Vector3(-200, -60, 1), new Vector3(160, 60, 1));
        Props.Place(Shapes.Quad(), Props.Paint(Color.Black), new Vector3(-40, -60, 1), new Vector3(160, 60, 1));
        LuaManager.Require("Labels", reload: false);
    }
}
