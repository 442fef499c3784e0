namespace Vela.Client.Sprites;

/// <summary>The kinds of things that stand on the map.</summary>
public enum EntityType
{
    PLAYER,
}

/// <summary>The record of something on the map.</summary>
public class EntityObject
{
    public int x;
    public int y;

    /// <summary>The column of the cell it is in, or is stepping into.</summary>
    public int gridX;

    /// <summary>The row of the cell it is in, or is stepping into.</summary>
    public int gridY;

    public string name = "";
    public int id;
    public string uid = "";
    public EntityType type;
}

/// <summary>The record of a character.</summary>
public class FighterObject : EntityObject
{
    public int delayhp;
    public int maxHp;
    public int level;

    /// <summary>The model whose frame sheets show the weapon.</summary>
    public int weaponId;

    /// <summary>The model whose frame sheets show the body.</summary>
    public int clothId;

    public int bornX;
    public int bornY;
}
