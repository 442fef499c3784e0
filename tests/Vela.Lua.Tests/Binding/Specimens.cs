/*
 * Supplies the public types that scripts are bound to in tests: structs with operators and
 * conversions, a small class hierarchy, enums, delegates, events and extension members. Toolbox
 * gathers most of the member shapes, and the smaller types serve largely as its arguments and
 * results. Bodies stay tiny and give back a marker or a simple sum, so that a result shows which
 * member ran and what reached it. Some state outlives a call, above all the static Motto and
 * Announced, which all toolboxes share.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Vela.Lua.Tests;

public delegate int Adjust(ref Spot spot, out string note);

public enum Mood
{
    Calm,
    Angry = 5,
}

public interface INamed
{
    string Name { get; }
}

[LuaBound]
public struct Spot(float x, float y)
{
    public float X = x;
    public float Y = y;

    /// <summary>
    /// Takes the length as X, so "abc" becomes (3,0).
    /// </summary>
    public static implicit operator Spot(string text) => new(text.Length, 0);

    public static Spot operator +(Spot left, Spot right) => new(left.X + right.X, left.Y + right.Y);

    public static Spot operator *(float factor, Spot spot) => new(factor * spot.X, factor * spot.Y);

    /// <summary>
    /// Goes through the operator above, which takes the factor on the left: (1,2) becomes (-1,-2).
    /// </summary>
    public static Spot operator -(Spot spot) => -1 * spot;

    /// <summary>
    /// The tuple reads both fields before it writes either. The struct changes in place, so a call
    /// on a copy leaves the first value as it was.
    /// </summary>
    public void Swap() => (X, Y) = (Y, X);

    public override readonly string ToString() => FormattableString.Invariant($"({X},{Y})");
}

public readonly record struct Level(byte Value)
{
    public static implicit operator Spot(Level level) => new(level.Value, 0);
}

[LuaBound]
public record struct Label(string Text);

/// <summary>
/// A static of a generic class exists once per closed type, so Kennel.Ins is the one Kennel held by
/// Lone&lt;Kennel&gt;. The constraint means Kennel must keep a public parameterless constructor.
/// </summary>
public abstract class Lone<T>
    where T : new()
{
    public static T Ins { get; } = new();
}

public class Creature : INamed
{
    public string Name { get; set; } = "nameless";

    public virtual string Speak() => "...";
}

[LuaBound]
public sealed class Dog : Creature
{
    public override string Speak() => "woof";
}

[LuaBound]
public sealed class Kennel : Lone<Kennel>
{
    public int Size = 3;
}

[LuaBound]
public class Mortal
{
    /// <summary>
    /// The lifetime predicate in LuaTest.Catalog turns true when this is false, so a change of its
    /// meaning reaches every test built on that catalog.
    /// </summary>
    public bool IsAlive { get; set; } = true;

    public int Age { get; set; }

    public static int AgeOf(Mortal mortal) => mortal.Age;

    /// <summary>
    /// Null counts as gone as well, because a property pattern never matches null.
    /// </summary>
    public static bool IsGone(Mortal? mortal) => mortal is not { IsAlive: true };
}

/// <summary>One member for each convention.</summary>
[LuaBound]
public sealed class Toolbox
{
    public const int Limit = 7;

    public static string Motto = "build";

    public readonly List<int> Numbers = [10, 20];
    public readonly Dictionary<string, int> Prices = new() { ["nail"] = 2 };
    public float[] Weights = [0.5f, 1.5f];
    public byte[]? Data;
    public Spot Place;
    public Func<int, int>? Transform;
    public Action<Mood>? OnMood;
    public LuaTable? Notes;

    public Toolbox()
    {
    }

    /// <summary>
    /// The callback receives the box before the constructor returns, with Owner already set. An
    /// initializer that sets Owner runs later, so the callback does not see its value.
    /// </summary>
    public Toolbox(string owner, Action<Toolbox> created)
    {
        Owner = owner;
        created(this);
    }

    public static event Action<string>? Announced;

    /// <summary>Tells a handler at once that the box is ready, and later ones again when it opens.</summary>
    public event Action<string>? Ready
    {
        // The handler runs once during the subscription itself. What joins Opened is a new lambda
        // around it, not the handler, so removing the handler from Opened would find nothing.
        add
        {
            value?.Invoke("now");
            Opened += () => value?.Invoke("opened");
        }

        remove => throw new NotSupportedException();
    }

    public event Action? Opened;

    [Flags]
    public enum Parts
    {
        Lid = 1,
        Handle = 2,
    }

    public string Owner { get; init; } = "nobody";

    /// <summary>A name longer than those that Lua keeps one copy of.</summary>
    public int NumberOfThingsThatThisToolboxHasEverHeldInIt => Numbers.Count;

    public int Broken => throw new InvalidOperationException("broken");

    public static void Announce(string text) => Announced?.Invoke(text);

    /// <summary>
    /// Each overload of Pick returns a different marker, so the result names the one chosen.
    /// Several can fit one argument: a Dog suits both Creature and Dog, and null suits every
    /// reference type among them.
    /// </summary>
    public static string Pick(int value) => "int";

    public static string Pick(float value) => "float";

    public static string Pick(string? value) => "text";

    public static string Pick(byte[] value) => "bytes";

    public static string Pick(Action callback) => "callback";

    public static string Pick(Creature creature) => "creature";

    public static string Pick(Dog dog) => "dog";

    public static string Pick(Spot spot) => "spot";

    public static string Pick(Type type) => "type " + type.Name;

    public static string Pick<T>(T value, bool flag) => "generic";

    public static string Pick(int first, int second, out int sum)
    {
        sum = first + second;
        return "two";
    }

    /// <summary>
    /// With only a count of 1 the result is "1aAngry(0,0)"; the default spot is all zeros and skips
    /// the constructor.
    /// </summary>
    public static string Defaults(int count, string text = "a", Mood mood = Mood.Angry, Spot spot = default) =>
        $"{count}{text}{mood}{spot}";

    public static string Format(string format, params object?[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>
    /// The copy to an array is there because LINQ cannot enumerate a span. No values give 0, and a
    /// total beyond int throws.
    /// </summary>
    public static int Sum(params ReadOnlySpan<int> values) => values.ToArray().Sum();

    /// <summary>
    /// The result is a view into the caller's bytes, not a copy. Empty input throws, since there is
    /// no first byte to skip.
    /// </summary>
    public static ReadOnlySpan<byte> Tail(ReadOnlySpan<byte> bytes) => bytes[1..];

    public static void Double(ref int value, in Spot by) => value *= (int)by.X;

    public static long Next(long value) => value + 1;

    /// <summary>
    /// Keeps the top four bits, so ulong.MaxValue gives 15; a signed shift of the same bits would
    /// give -1.
    /// </summary>
    public static ulong Unsigned(ulong value) => value >> 60;

    public static int Signed(int value) => value;

    public static ushort Port(ushort value) => value;

    public static uint Version(uint value) => value;

    public static int? Maybe(int? value) => value + 1;

    public static string Describe(Parts parts) => parts.ToString();

    public static string NameOf(INamed named) => named.Name;

    public static object Make(Type type) => Activator.CreateInstance(type)!;

    /// <summary>
    /// Sorted because a dictionary promises no order; b=2 and a=1 give "[a, 1],[b, 2]".
    /// </summary>
    public static string Headers(Dictionary<string, string> headers) => string.Join(',', headers.OrderBy(pair => pair.Key));

    /// <summary>
    /// The holes are filled from left to right, so spot and note are read after the delegate has
    /// changed them. One that doubles the spot, sets "ok" and returns 7 gives "7 (2,4) ok".
    /// </summary>
    public static string Adjusted(Adjust adjust)
    {
        var spot = new Spot(1, 2);
        return $"{adjust(ref spot, out var note)} {spot} {note}";
    }

    public static IEnumerator Steps()
    {
        yield return "first";
    }

    /// <summary>
    /// Moves one step per call: the routine from Steps gives "first", then null. A step that yields
    /// null looks the same as the end.
    /// </summary>
    public static object? Drive(IEnumerator routine) => routine.MoveNext() ? routine.Current : null;

    public static DateTime Epoch() => DateTime.UnixEpoch;

    public static object? Through(Func<object?> callback) => callback();

    /// <summary>Runs a callback and gives the message of its error, as the engine does with a callback that fails.</summary>
    public static string? Caught(Func<object?> callback)
    {
        try
        {
            callback();
            return null;
        }
        catch (LuaException error)
        {
            return error.Message;
        }
    }

    /// <summary>Calls a raw function as a message handler is called: a body cut to its length, and seven numbers.</summary>
    public static string Deliver(LuaFunction handler, byte[] body, int length)
    {
        // The arguments must be pushed in order before Run, and the result read before the call is
        // disposed. The handler gets eight: the bytes, then 10 to 70.
        using var call = handler.BeginCall();
        call.PushBytes(body.AsSpan(0, length));
        for (var value = 1; value <= 7; value++)
        {
            call.Push(value * 10);
        }

        call.Run();
        return call.Result<string>(0);
    }

    public static void Fail(string message) => throw new InvalidOperationException(message);

    [LuaHidden]
    public static void Fill(Span<int> values) => values.Clear();

    [Obsolete("Only here to be bound.")]
    public static int Old() => 1;

    /// <summary>
    /// Returns the array element itself, so an assignment to the result changes Weights. Once
    /// Weights is replaced, an earlier reference still points into the old array.
    /// </summary>
    public ref float WeightAt(int index) => ref Weights[index];

    public void Open() => Opened?.Invoke();

    public float Move(float x, float y) => (Place += new Spot(x, y)).X;

    public string Find(string name) => "own " + name;
}

public static class SpecimenExtensions
{
    /// <summary>
    /// C# looks at instance methods first, and Toolbox.Find takes only a string, so Find(5) lands
    /// here and gives "extension 5".
    /// </summary>
    public static string Find(this Toolbox toolbox, int number) => $"extension {number}";

    public static string Greet(this Creature creature) => "hello " + creature.Speak();

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;

        public float Sum => vector.X + vector.Y + vector.Z;
    }
}
