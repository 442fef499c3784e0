using Vela.Sample.Servers.Messages;

namespace Vela.Sample.Servers;

/// <summary>A character as the server knows it: a player's, or one that the server moves itself.</summary>
internal sealed class Islander(int id, string name, int look, Int2 home)
{
    public const int FullHealth = 400;

    /// <summary>The scripts walk at the same pace.</summary>
    private const double SecondsPerCell = 0.26;

    private IReadOnlyList<Int2> _path = [];
    private int _stepsTaken;
    private double _nextStepTime;

    public int Id => id;

    public Int2 Home { get; } = home;

    public Int2 Cell { get; private set; } = home;

    public int HitPoints { get; set; } = FullHealth;

    public float Health => (float)HitPoints / FullHealth;

    public bool IsWalking => _stepsTaken < _path.Count;

    /// <summary>Until then it starts nothing: no blow, and no stroll of its own.</summary>
    public double BusyUntil { get; set; }

    public static Cell ToMessage(Int2 cell) => new() { X = cell.X, Y = cell.Y };

    public static int StepsBetween(Int2 a, Int2 b) => Math.Max(Math.Abs(a.X - b.X), Math.Abs(a.Y - b.Y));

    public Character Describe() => new() { Id = id, Name = name, Look = look, Cell = ToMessage(Cell), Health = Health };

    /// <summary>Whether its last walk led through a cell. A client that stalled is still somewhere back there.</summary>
    public bool CameThrough(Int2 cell) => _path.Take(_stepsTaken).Contains(cell);

    /// <returns>The news for the clients.</returns>
    public Walked Follow(IReadOnlyList<Int2> path, double now)
    {
        (_path, _stepsTaken, _nextStepTime) = (path, 0, now);
        return new Walked { Id = id, Path = { path.Select(ToMessage) } };
    }

    public void Advance(double now)
    {
        for (; _nextStepTime <= now && IsWalking; _nextStepTime += SecondsPerCell)
        {
            Cell = _path[_stepsTaken++];
        }
    }
}
