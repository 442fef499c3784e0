/*
 * Sets a small stage in C# and leaves the behaviour to a Lua script that is written as game
 * content. Furnish places the camera, two overlapping cubes and a sign, and then runs the script,
 * which finds the camera and the sign by itself. The script therefore has to come last.
 */
using Vela.Client.App;
using Vela.Sample.Art;

namespace Vela.Sample.Scenes;

/// <summary>A script that uses the scripts' helpers: picking under the pointer, a swing, a counting number and a warmed pool.</summary>
public sealed class LuaHelperScene : LitScene
{
    /// <summary>Counting takes this long.</summary>
    public const float CountSeconds = 3;

    private const string CoinPath = "Props/Coin.prefab";

    /// <summary>
    /// Doubled braces insert C# constants; single ones would be plain Lua. On each frame the update
    /// function refreshes the status line, and a click on empty space sets the pick to "nothing".
    /// </summary>
    private static readonly string Script = $$"""
        local H, camera = Vela.LuaHelper, Vela.Camera.Main
        local canvas = Vela.Widgets.Canvas()
        canvas.ReferenceSize = Vela.Vector2(640, 360)
        local function label(y, size)
            local text = Vela.Widgets.Text(canvas.UiRect, "", size)
            text.UiRect:Place("Top", 0, y, 600, 40)
            text.Alignment = "Center"
            return text
        end

        local count, status = label(-20, 32), label(-64, 16)
        H.ChangeNum(count, 0, 100, {{CountSeconds}})

        -- Every 2.5 s the sign swings four legs of 0.4 s each, and then comes to rest.
        H.StartMyPingPong(Vela.SceneObject.Find("Sign"), Vela.Vector3(0, 0, 25), 0.4, 4, 2.5, -1)

        local pool = Vela.ResourceManager.GetPool("Coins")
        H.CreateItemToPool(pool, 5, "{{CoinPath}}")

        local picked = "nothing yet"
        Vela.SceneObject("Helpers"):AddComponent(Vela.MonoCallback).update = function()
            if Vela.Mouse.WentDown("Left") then
                local hit = H.GetMouseObj(camera)
                picked = hit and hit.Name or "nothing"
            end
            local idle = pool.root and pool.root.ChildCount or 0
            status.Text = ("Picked: %s.   The pool holds %d coins."):format(picked, idle)
        end
        """;

    /// <summary>The cube in front.</summary>
    public Transform Near { get; private set; } = null!;

    public override string Name => "lua-helpers";

    public override string Help => "Click where the cubes overlap: the nearer is picked. The sign swings; the number counts.";

    public override void WriteContent(ContentFolder content)
    {
        // An empty template is enough, as the script only counts the pooled coins.
        content.Write(CoinPath, "{}");
        // The file's name must match the one that Furnish requires.
        content.Write("Lua/helpers.lua", Script);
    }

    protected override void Furnish()
    {
        PlaceCamera(new Vector3(0, 1.6f, -5), new Vector3(0, 0.9f, 0));
        Sun.Transform.EulerAngles = new Vector3(40, 30, 0);

        // The near one hides a corner of the far one, where a click must pick the near one.
        Near = AddCube("Near cube", new Color(0.85f, 0.3f, 0.25f), new Vector3(-0.9f, 0.5f, -1), 1);
        // Each cube's height is half its size, so both rest on the level of zero.
        AddCube("Far cube", new Color(0.25f, 0.45f, 0.85f), new Vector3(-0.4f, 0.8f, 2), 1.6f);

        // The script looks this object up by name. It has no shape of its own and serves as the
        // pivot.
        SceneObject sign = new("Sign");
        sign.Transform.Position = new Vector3(1.4f, 2, 0);
        SceneObject board = Props.Place(Shapes.Cube(), Lit(new Color(0.95f, 0.8f, 0.3f)), Vector3.Zero, new Vector3(1.2f, 0.7f, 0.1f));
        board.Transform.SetParent(sign.Transform, keepWorldPlacement: false);
        // Hangs the board below the pivot, so turning the sign swings the board instead of
        // spinning it about its middle.
        board.Transform.LocalPosition = new Vector3(0, -0.6f, 0);
        LuaManager.Require("helpers", reload: false);
    }

    private static Transform AddCube(string name, Color color, Vector3 position, float size)
    {
        SceneObject cube = Props.Place(Shapes.Cube(), Lit(color), position, new Vector3(size));
        // The script shows this name when the cube is picked.
        cube.Name = name;
        // Gives the cube a shape that picking can hit.
        cube.AddComponent<BoxCollider>();
        return cube.Transform;
    }
}
