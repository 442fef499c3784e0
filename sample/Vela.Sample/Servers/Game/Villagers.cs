using Vela.Sample.World;

namespace Vela.Sample.Servers;

/// <summary>The characters that the server moves: they stroll near their homes, chat, and now and then trade a blow.</summary>
internal sealed class Villagers
{
    private const int StrollingRange = 5;
    private const double LinesPerSecond = 0.5;

    /// <summary>Where a villager stands still, next to where players arrive.</summary>
    private static readonly Int2 SparringPartnerCell = Island.Arrival + new Int2(2, 0);

    private static readonly string[] Names =
    [
        "Alder", "Briony", "Corin", "Dara", "Edda", "Fenn", "Gwen", "Hale", "Isolde", "Joss", "Kit", "Linnet", "Marlo", "Nessa",
        "Orrin", "Pip", "Quill", "Rowan", "Sorrel", "Tamsin", "Ulla", "Vesper", "Wren", "Yarrow", "Zinnia", "Bram",
        "小梅", "阿山", "云儿", "石头", "青竹", "海棠", "春桃", "大牛", "柳叶", "阿福",
    ];

    private static readonly string[] Lines =
    [
        "Lovely weather :)", "Seen the *old wall*?", "今天天气真好 :)", "To the *bridge*!",
        "I <3 this island", "欢迎来到*花岛*！", "Make a wish :star:", "Care to *spar*?",
    ];

    private readonly Realm _realm;
    private readonly Island _island;
    private readonly double _blowsPerSecond;
    private readonly Random _random = new(4);
    private readonly Islander[] _strollers;
    private int _linesSaid;
    private double _linesDue;
    private double _blowsDue;

    public Villagers(Realm realm, Island island, GameServerOptions options)
    {
        (_realm, _island, _blowsPerSecond) = (realm, island, options.BlowsPerSecond);
        realm.Add("Sam", SparringPartnerCell);

        Int2[] homes = [.. Island.Cells.Where(cell => MayStand(cell) && Islander.StepsBetween(cell, Island.Square) < 15)];
        _random.Shuffle(homes);
        _strollers = [.. homes.Take(options.Villagers).Select((home, i) => realm.Add(Names[i % Names.Length], home))];
    }

    public void Advance(double seconds)
    {
        if (_strollers.Length == 0)
        {
            return;
        }

        foreach (Islander villager in _strollers.Where(villager => !villager.IsWalking && _realm.Now >= villager.BusyUntil))
        {
            Stroll(villager);
        }

        for (_linesDue += LinesPerSecond * seconds; _linesDue >= 1; _linesDue--)
        {
            _realm.Say(AnyStroller(), Lines[_linesSaid++ % Lines.Length]);
        }

        for (_blowsDue += _blowsPerSecond * seconds; _blowsDue >= 1; _blowsDue--)
        {
            Spar();
        }
    }

    /// <summary>Keeps a villager from strolling off in the middle of a fight.</summary>
    public void Detain(Islander target, double until)
    {
        if (_strollers.Contains(target))
        {
            target.BusyUntil = until;
        }
    }

    /// <summary>They keep clear of where players arrive, so that a newcomer's first clicks hit what they aim at.</summary>
    private bool MayStand(Int2 cell) =>
        _island.IsWalkable(cell) && cell - Island.Arrival is not { X: >= -1 and <= 3, Y: >= 0 and <= 2 };

    private Islander AnyStroller() => _strollers[_random.Next(_strollers.Length)];

    /// <summary>Heads straight for some place near home, as far as the way is free.</summary>
    private void Stroll(Islander villager)
    {
        int Offset() => _random.Next(-StrollingRange, StrollingRange + 1);
        Int2 goal = villager.Home + new Int2(Offset(), Offset());
        var path = new List<Int2>();
        for (Int2 cell = villager.Cell; cell != goal; path.Add(cell))
        {
            cell += new Int2(Math.Sign(goal.X - cell.X), Math.Sign(goal.Y - cell.Y));
            if (!MayStand(cell))
            {
                break;
            }
        }

        _realm.Walk(villager, path);
        villager.BusyUntil = _realm.Now + 2 + _random.NextDouble() * 5;
    }

    /// <summary>Looks a few times for two who stand close together.</summary>
    private void Spar()
    {
        for (int attempt = 0; attempt < 10; attempt++)
        {
            Islander attacker = AnyStroller();
            bool IsNear(Islander other) => other != attacker && Islander.StepsBetween(other.Cell, attacker.Cell) <= 2;
            if (Array.Find(_strollers, IsNear) is { } target)
            {
                _realm.Strike(attacker, target);
                return;
            }
        }
    }
}
