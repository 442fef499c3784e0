using Vela.Client.Map;
using Vela.Client.Sprites;
using Vela.Sample.Art;
using VelaFramework;

namespace Vela.Sample.Scenes;

/// <summary>A 2D character that walks a ring through all eight directions, seen from straight above the ground.</summary>
public sealed class CharacterScene : SampleScene
{
    private const int BodyId = 1;
    private const int WeaponId = 101;

    private static readonly Int2 Start = new(4, 2);

    /// <summary>Clockwise from the right; rows count downward.</summary>
    private static readonly Int2[] Headings =
        [new(1, 0), new(1, 1), new(0, 1), new(-1, 1), new(-1, 0), new(-1, -1), new(0, -1), new(1, -1)];

    public override string Name => "character";

    public override string Help => "A character walks all eight ways. Space: walk again. A: attack. H: see-through. T: stop time.";

    /// <summary>The character, once the scene is built.</summary>
    public CSPlayer Player { get; private set; } = null!;

    public static Vector3 CentreOf(Int2 cell) =>
        new((cell.X + 0.5f) * CSSceneCell.CellSize.X, 0, -(cell.Y + 0.5f) * CSSceneCell.CellSize.Y);

    /// <summary>A character that stands on the first cell of the ring. Its owner has to update it.</summary>
    public static CSPlayer CreatePlayer(string name)
    {
        var record = new FighterObject { name = name, clothId = BodyId, weaponId = WeaponId, gridX = Start.X, gridY = Start.Y };
        Transform root = new SceneObject(name).Transform;
        (root.Position, root.EulerAngles) = (CentreOf(Start), new Vector3(90, 0, 0));
        var player = new CSPlayer(record, root) { CacheTransform = root, Moveing = false };

        // The character's own height for its name suits taller art than ours.
        player.head!.Transform.LocalPosition = new Vector3(0, CharacterArt.NameHeight, 0);
        player.setAction(CSMotion.Stand);
        return player;
    }

    /// <summary>Sends a character once round the ring, two cells in each direction.</summary>
    public static void WalkRing(CSPlayer player)
    {
        // A path that begins with the current cell lets the first real step turn the character.
        Int2 cell = Start;
        player.mPaths.Clear();
        player.mPaths.Add(cell);
        foreach (Int2 heading in Headings)
        {
            player.mPaths.Add(cell += heading);
            player.mPaths.Add(cell += heading);
        }

        player.Moveing = true;
    }

    public override void WriteContent(ContentFolder content)
    {
        CharacterArt.Write(content, BodyId, CharacterLayers.Body);
        CharacterArt.Write(content, WeaponId, CharacterLayers.Weapon);
    }

    public override void Build()
    {
        Camera camera = Props.Camera("Camera", CentreOf(new Int2(5, 3)) + new Vector3(0, 100, 0));
        camera.Transform.EulerAngles = new Vector3(90, 0, 0);
        (camera.IsOrthographic, camera.OrthographicSize, camera.BackgroundColor) = (true, 270, FlatScene.Backdrop);

        Player = CreatePlayer("Wanderer");
        Player.CacheTransform!.SceneObject.AddComponent<MonoCallback>().update = Player.Update;
        WalkRing(Player);

        bool isFaint = false;
        KeySwitches.Create()
            .On(Key.Space, "Walking", () => WhileResting(WalkRing))
            .On(Key.A, "Attacking", () => WhileResting(Attack))
            .On(Key.H, "See-through", () => MakeFaint(isFaint ^= true))
            .On(Key.T, "Time scale", () => Clock.TimeScale = 1 - Clock.TimeScale);
    }

    // Asking for the motion that it already has would not start it again.
    private static void Attack(CSPlayer player)
    {
        player.setAction(CSMotion.Stand);
        player.setAction(CSMotion.Attack);
    }

    private bool WhileResting(Action<CSPlayer> order)
    {
        bool isResting = !Player.Moveing;
        if (isResting)
        {
            order(Player);
        }

        return isResting;
    }

    private bool MakeFaint(bool isFaint)
    {
        Player.SetShaderName((isFaint ? FrameData.aphalColor : FrameData.color).ToVector());
        return isFaint;
    }
}
