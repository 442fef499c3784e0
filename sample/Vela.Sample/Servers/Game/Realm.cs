/*
 * Keeps the characters, the logged-in players and the game clock, and turns each accepted request
 * into a change of state plus a message to the players. GameServer calls in for clients and for
 * the clock, while Villagers calls Add, Walk, Say and Strike for the characters it moves, so both
 * go through the same broadcasts. Requests that break a rule are dropped without an answer. A
 * player is in _players only between Join and Leave, and has a character for all that time.
 */
using Google.Protobuf;
using Vela.Sample.Art;
using Vela.Sample.Servers.Messages;
using Vela.Sample.World;

namespace Vela.Sample.Servers;

/// <summary>The rules of the game. It checks what clients ask for, and is used by one thread at a time.</summary>
internal sealed class Realm
{
    private const int PlayersLook = 1;
    private const int LongestName = 12;
    private const int LongestLine = 80;
    private const double SecondsBetweenBlows = 0.3;
    private const double SecondsStunned = 4;

    /// <summary>A client sees everyone a little late, so "next to" is taken generously.</summary>
    private const int Reach = 3;

    private readonly Island _island = new();
    private readonly Random _random = new(3);
    private readonly Dictionary<int, Islander> _islanders = [];
    private readonly List<Visitor> _players = [];
    private readonly Villagers _villagers;
    private int _lastId;

    /// <summary>
    /// The Villagers constructor already calls Add on this realm, while _villagers is still null,
    /// so Add must not rely on that field.
    /// </summary>
    public Realm(GameServerOptions options) => _villagers = new Villagers(this, _island, options);

    /// <summary>Seconds since the server started.</summary>
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        Now += seconds;
        // Steps are taken before the villagers decide, so one that has just arrived can set off
        // again in the same tick.
        foreach (Islander islander in _islanders.Values)
        {
            islander.Advance(Now);
        }

        _villagers.Advance(seconds);
    }

    public void Join(Visitor visitor, Login login)
    {
        string name = Tidy(login.Name, LongestName);
        // Added before the visitor joins _players, so the newcomer gets no Appear for itself; it
        // finds itself in the Welcome list instead.
        Islander character = Add(name.Length > 0 ? name : "Stranger", Island.Arrival, PlayersLook);
        visitor.Character = character;
        _players.Add(visitor);
        IEnumerable<Character> everyone = _islanders.Values.Select(islander => islander.Describe());
        visitor.Send(new Welcome { Map = Island.MapId, YourId = character.Id, Characters = { everyone } });
    }

    public void Leave(Visitor visitor)
    {
        // The player goes first, so that Vanish is not sent to the connection that has ended.
        if (_players.Remove(visitor) && _islanders.Remove(visitor.Character!.Id))
        {
            Broadcast(new Vanish { Id = visitor.Character.Id });
        }
    }

    public Islander Add(string name, Int2 cell, int? look = null)
    {
        // The id is raised before the look is worked out. A look not given runs from 2 to
        // LookCount and never equals the players' 1: with a LookCount of 5, ids 3, 4 and 5 would
        // get 5, 2 and 3.
        var islander = new Islander(++_lastId, name, look ?? PlayersLook + 1 + _lastId % (CharacterArt.LookCount - 1), cell);
        _islanders.Add(islander.Id, islander);
        Broadcast(new Appear { Character = islander.Describe() });
        return islander;
    }

    public void Walk(Islander walker, IReadOnlyList<Int2> path)
    {
        // Neighbouring cells must be exactly one step apart, diagonals included, so a repeated
        // cell spoils the path. An empty path, which a blocked villager hands in, also ends here.
        bool isSound = path.Count > 0
            && path.All(_island.IsWalkable)
            && (Islander.StepsBetween(walker.Cell, path[0]) <= Reach || walker.CameThrough(path[0]))
            && path.Zip(path.Skip(1), Islander.StepsBetween).All(steps => steps == 1);
        if (isSound)
        {
            Broadcast(walker.Follow(path, Now));
        }
    }

    public void Attack(Islander attacker, int targetId)
    {
        if (Now >= attacker.BusyUntil
            && _islanders.GetValueOrDefault(targetId) is { } target && target != attacker
            && Islander.StepsBetween(attacker.Cell, target.Cell) <= Reach)
        {
            attacker.BusyUntil = Now + SecondsBetweenBlows;
            // Only strolling villagers are held; a player who is hit stays free to act.
            _villagers.Detain(target, Now + SecondsStunned);
            Strike(attacker, target);
        }
    }

    /// <summary>It is only sparring: whoever runs out of health gives in and is well again.</summary>
    public void Strike(Islander attacker, Islander target)
    {
        bool isCritical = _random.Next(5) == 0;
        int damage = _random.Next(25, 50) * (isCritical ? 3 : 1);
        // Damage is 25 to 49, or 75 to 147 when critical. A blow of 40 takes 100 down to 60, but
        // 40 back up to 400.
        target.HitPoints = target.HitPoints > damage ? target.HitPoints - damage : Islander.FullHealth;
        Broadcast(new Hit
        {
            Attacker = attacker.Id,
            Target = target.Id,
            Damage = damage,
            Critical = isCritical,
            Health = target.Health,
        });
        // A blow takes at least 25, so full health right after one can only mean that the target
        // gave in.
        if (target.HitPoints == Islander.FullHealth)
        {
            Say(target, "I yield! :star:");
        }
    }

    public void Say(Islander speaker, string text)
    {
        if (Tidy(text, LongestLine) is { Length: > 0 } line)
        {
            Broadcast(new Said { Id = speaker.Id, Text = line });
        }
    }

    /// <summary>
    /// Counts whole runes, so no surrogate pair is split, and trims only after the cut: a name with
    /// twelve leading spaces comes out empty.
    /// </summary>
    private static string Tidy(string text, int longest) =>
        string.Concat(text.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune)).Take(longest)).Trim();

    /// <summary>
    /// Send finds the id by the message type's name, so a new kind of news needs a member of Id
    /// with that name.
    /// </summary>
    private void Broadcast(IMessage message) => _players.ForEach(player => player.Send(message));
}
