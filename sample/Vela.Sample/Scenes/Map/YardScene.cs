namespace Vela.Sample.Scenes;

/// <summary>The lit stage with solid blocks on it, for the scenes whose camera is moved by a component of the client.</summary>
public abstract class YardScene : LitScene
{
    protected static int GroundLayer => Layers.Find("Ground");

    protected override bool TurnsByArrowKeys => false;

    protected static SceneObject Block(Material material, Vector3 centre, Vector3 size)
    {
        SceneObject block = Props.Place(Shapes.Cube(), material, centre, size, GroundLayer);
        block.AddComponent<BoxCollider>();
        return block;
    }

    /// <summary>A chequered slab whose top is just above the stage's floor, which is not solid.</summary>
    protected static SceneObject Lawn(Vector3 centre, float side)
    {
        Material turf = Lit(Color.White);
        turf.MainTexture = Props.Checker((int)side / 2, new Color32(134, 184, 92), new Color32(110, 163, 84));
        return Block(turf, centre, new Vector3(side, 0.1f, side));
    }
}
