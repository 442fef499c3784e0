namespace Vela.Sample.World;

/// <summary>What a cell of the island is. One can walk on the kinds before <see cref="Water"/>.</summary>
public enum Ground : byte
{
    Grass,
    Road,
    Paving,
    Bridge,
    Water,
    Wall,

    /// <summary>Grass or paving that a <see cref="Prop"/> stands on or hides.</summary>
    Covered,
}

public enum PropKind
{
    Tree,
    Bush,
    Rock,
    House,
    Fountain,
}

/// <summary>Something that stands on the ground, over a rectangle of cells from its top-left one.</summary>
public sealed record Prop(PropKind Kind, Int2 Cell, Int2 Size);

/// <summary>The sample's one map, grown from a fixed seed. The painter, the walk grid and the game server all read it.</summary>
public sealed class Island
{
    public const string MapId = "island";
    public const int Columns = 64;
    public const int Rows = 64;

    private const int Seed = 7;

    private readonly Ground[,] _ground = new Ground[Columns, Rows];
    private readonly List<Prop> _props = [];

    public Island()
    {
        RaiseLand();
        BuildVillage();
        LayRoads();
        Plant(new Random(Seed));
    }

    /// <summary>The middle of the village square, where the fountain stands.</summary>
    public static Int2 Square { get; } = new(28, 32);

    /// <summary>Where players enter.</summary>
    public static Int2 Arrival { get; } = Square + new Int2(0, 3);

    public static IEnumerable<Int2> Cells => Area(default, new Int2(Columns, Rows));

    public IReadOnlyList<Prop> Props => _props;

    /// <summary>Beyond the edge there is only sea.</summary>
    public Ground this[Int2 cell] => cell is { X: >= 0 and < Columns, Y: >= 0 and < Rows } ? _ground[cell.X, cell.Y] : Ground.Water;

    public static bool IsOnSquare(Int2 cell) => Math.Abs(cell.X - Square.X) <= 4 && Math.Abs(cell.Y - Square.Y) <= 4;

    public bool IsWalkable(Int2 cell) => this[cell] < Ground.Water;

    /// <summary>The walk-grid file: the size, then four bits for each cell, whose highest marks an obstacle.</summary>
    public byte[] ToWalkGrid()
    {
        const int Obstacle = 0x8;
        IEnumerable<int> flags = Cells.Select(cell => IsWalkable(cell) ? 0 : Obstacle);
        return [Columns, 0, Rows, 0, .. flags.Chunk(2).Select(pair => (byte)(pair[0] << 4 | pair[1]))];
    }

    private static IEnumerable<Int2> Area(Int2 corner, Int2 size) =>
        Enumerable.Range(0, size.X * size.Y).Select(i => corner + new Int2(i % size.X, i / size.X));

    /// <summary>Smooth hills and hollows from about -1 to 1.</summary>
    private static float Swell(Int2 cell) =>
        (MathF.Sin(cell.X * 0.31f + 1f) * MathF.Cos(cell.Y * 0.23f) + MathF.Sin(cell.X * 0.13f - cell.Y * 0.37f)) * 0.5f;

    private void Set(Int2 cell, Ground ground) => _ground[cell.X, cell.Y] = ground;

    private void RaiseLand()
    {
        foreach (Int2 cell in Cells)
        {
            Vector2 fromCentre = Vector2.Abs(cell.ToVector() / new Vector2(Columns, Rows) * 2f - Vector2.One);
            bool isSea = MathF.Pow(fromCentre.X, 3f) + MathF.Pow(fromCentre.Y, 3f) + Swell(cell) * 0.12f > 0.62f;
            bool isRiver = MathF.Abs(cell.X - 36.5f - 2.2f * MathF.Cos((cell.Y - 24) * 0.2f)) < 1.2f;
            bool isPond = Vector2.Distance(cell.ToVector(), new Vector2(17f, 43f)) < 3.6f + Swell(cell);
            Set(cell, isSea || isRiver || isPond ? Ground.Water : Ground.Grass);
        }
    }

    private void BuildVillage()
    {
        foreach (Int2 cell in Cells.Where(IsOnSquare))
        {
            Set(cell, Ground.Paving);
        }

        Place(PropKind.Fountain, Square - new Int2(1, 1), new Int2(3, 2));
        foreach (Int2 corner in (Int2[])[new(-8, -5), new(-5, -9), new(2, -9), new(-8, 3), new(2, 6), new(15, -4), new(19, 4)])
        {
            Place(PropKind.House, Square + corner, new Int2(3, 4));
        }

        // An old wall around the west and the north of the village. The roads cut its gates.
        Int2 northWest = Square - new Int2(11, 11);
        foreach (Int2 cell in Area(northWest, new Int2(1, 17)).Concat(Area(northWest, new Int2(18, 1))))
        {
            Set(cell, Ground.Wall);
        }
    }

    private void LayRoads()
    {
        IEnumerable<Int2> eastWest = Area(new Int2(9, Square.Y), new Int2(46, 2));
        IEnumerable<Int2> northSouth = Area(new Int2(Square.X, 9), new Int2(1, 46));
        IEnumerable<Int2> toTheSouthBridge = Area(new Int2(Square.X, 47), new Int2(20, 2));
        foreach (Int2 cell in eastWest.Concat(northSouth).Concat(toTheSouthBridge).Where(cell => !IsOnSquare(cell)))
        {
            // Looking above and below as well keeps a bridge square where the river crosses at a slant.
            bool isWet = Area(cell - new Int2(0, 1), new Int2(1, 3)).Any(near => this[near] is Ground.Water or Ground.Bridge);
            Set(cell, isWet ? Ground.Bridge : Ground.Road);
        }
    }

    private void Plant(Random random)
    {
        foreach (Int2 cell in Cells)
        {
            bool isForest = Swell(cell * 2) > 0.3f && Vector2.Distance(cell.ToVector(), Square.ToVector()) > 12f;
            double luck = random.NextDouble();
            (PropKind kind, int height) = luck < (isForest ? 0.55 : 0.04) ? (PropKind.Tree, 2)
                : (random.Next(3) == 0 ? PropKind.Rock : PropKind.Bush, luck > 0.98 ? 1 : 0);
            if (height > 0 && Area(cell, new Int2(1, height)).All(covered => this[covered] == Ground.Grass))
            {
                Place(kind, cell, new Int2(1, height));
            }
        }
    }

    private void Place(PropKind kind, Int2 corner, Int2 size)
    {
        _props.Add(new Prop(kind, corner, size));
        foreach (Int2 cell in Area(corner, size))
        {
            Set(cell, Ground.Covered);
        }
    }
}
