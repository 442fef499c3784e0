/*
 * Shows damage numbers whose styles, timing and flight are all set by a Lua script. WriteContent
 * supplies what the script refers to by path: two digit sheets, a pack list, a material, the label
 * prefab and the script itself. Populate then loads the script, which registers both styles before
 * it starts the per-frame callback that fires the numbers. Paths are repeated in the script as
 * plain text, so a renamed asset must be changed there too.
 */
using Vela.Client.App;
using Vela.Sample.Art;

namespace Vela.Sample.Scenes;

/// <summary>Damage numbers in two styles, built and fired by a Lua script and reused through the instance pool.</summary>
public sealed class DamageNumberScene : FlatScene
{
    public const string Template = "Damage/number.prefab";

    /// <summary>
    /// The callback fires at most one number a frame, so a clock that is already ahead is caught up
    /// with over several frames. Every third number is a heal: the third has style 1, the text
    /// "+411" (3 * 137) and x = 570 % 500 - 250 = -180.
    /// </summary>
    private const string Script = """
        local styles = Vela.SceneObject("Styles"):AddComponent(Vela.GetDamageAssetClass)
        styles:SaveDamageSpriteAtlas(0, "Damage/Hit")
        styles:SaveDamageSpriteAtlas(1, "Damage/Heal")

        -- Offset and scale; when it fades and for how long; three points of its flight; its life.
        styles:SavaDamageSytle(0, 0, 0, 0.7, 0.6, 0.4, 0.15, 70, 0.5, 100, 1, 130, 1)
        styles:SavaDamageSytle(1, 0, 0, 0.5, 1, 0.5, 0.5, 50, 1, 100, 1.5, 150, 1.5)

        function FireNumber(style, text, x)
            local number = Vela.ResourceManager.Instantiate("Damage/number.prefab"):GetComponent(Vela.CSSpriteDamageLabel)
            number:StartPlay(style, text, Vela.Vector3(x, -60, 0), 1, 0, 0, 0.01)
            return number
        end

        local fired = 0
        Vela.SceneObject("Battle"):AddComponent(Vela.MonoCallback).update = function()
            if Vela.Clock.Time > fired * 0.15 then
                fired = fired + 1
                local heals = fired % 3 == 0
                FireNumber(heals and 1 or 0, (heals and "+" or "-") .. fired * 137 % 1000, fired * 190 % 500 - 250)
            end
        end
        """;

    public override string Name => "damage-numbers";

    public override string Help =>
        "A Lua script fires numbers in two styles. Each rises, fades by itself and goes back to the pool.";

    public override void WriteContent(ContentFolder content)
    {
        DigitArt.Write(content, "Damage/Hit/digits.png", Palette.Gold);
        DigitArt.Write(content, "Damage/Heal/digits.png", Palette.Grass.Lighter());
        content.Write("pack.json", """{ "archiveFolders": ["Damage/Hit", "Damage/Heal"] }""");
        content.Write("Damage/number.mat", """{ "shader": "Mobile/ColorSet" }""");
        content.Write(Template, """{ "components": { "CSSpriteDamageLabel": { "mat": "Damage/number.mat", "mAnchor": 0 } } }""");
        content.Write("Lua/Numbers.lua", Script);
    }

    protected override void Populate() => LuaManager.Require("Numbers", reload: false);
}
