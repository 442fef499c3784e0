using Vela.Sample.Servers.Messages;

namespace Vela.Sample.Servers;

/// <summary>A character as the server knows it: a player's, or one that the server moves itself.</summary>
internal sealed class Islander(int id, string name, int look, Int2 home)
{
    public const int FullHealth = 400;

    /// <summary>The scripts walk at the same pace.</summary>
    private const double SecondsPerCell = 0.26;

    private readonly Queue<Int2> _path = [];
    private double _nextStepTime;

    public int Id => id;

    public Int2 Home { get; } = home;

    public Int2 Cell { get; private set; } = home;

    public int HitPoints { get; set; } = FullHealth;

    public float Health => (float)HitPoints / FullHealth;

    public bool IsWalking => _path.Count > 0;

    /// <summary>Until then it starts nothing: no blow, and no stroll of its own.</summary>
    public double BusyUntil { get; set; }

    public static Cell ToMessage(Int2 cell) => new() { X = cell.X, Y = cell.Y };

    public static int StepsBetween(Int2 a, Int2 b) => Math.Max(Math.Abs(a.X - b.X), Math.Abs(a.Y - b.Y));

    public Character Describe() => new() { Id = id, Name = name, Look = look, Cell = ToMessage(Cell), Health = Health };

    /// <returns>The news for the clients.</returns>
    public Walked Follow(IReadOnlyList<Int2> path, double now)
    {
        _path.Clear();
        foreach (Int2 cell in path)
        {
            _path.Enqueue(cell);
        }

        _nextStepTime = now;
        return new Walked { Id = id, Path = { path.Select(ToMessage) } };
    }

    public void Advance(double now)
    {
        for (; _nextStepTime <= now && _path.TryDequeue(out Int2 next); _nextStepTime += SecondsPerCell)
        {
            Cell = next;
        }
    }
}
