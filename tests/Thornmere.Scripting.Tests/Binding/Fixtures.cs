/*
 * Supplies the C# types that the binding tests call from Lua, and the base class that binds them.
 * Many members exist for one question about the binder: what is hidden, what is read-only, which
 * overload wins, how a struct is copied. BoundTest registers the types with the interpreter and
 * puts one Knight in the global k, so a test can change the object from either side and look at it
 * from the other. Signatures and return values are part of the expected results, so a change here
 * can break cases in several test classes.
 */
namespace Thornmere.Scripting.Tests;

public enum Stance
{
    Idle,
    Guard = 5,
}

public record struct Tint(float R, float G, float B, float A);

/// <summary>
/// A mutable struct: Advance changes the value it is called on, so a call on a copy would leave Row
/// as it was.
/// </summary>
public struct Cell
{
    public int Row;

    public void Advance() => Row++;
}

/// <summary>
/// T is the derived class itself, as in Referee, so the inherited Instance is a Referee.
/// </summary>
public class Shared<T> where T : new()
{
    public static T Instance { get; } = new();
}

public class Referee : Shared<Referee>
{
    public const int Rounds = 3;

    public static string Motto { get; set; } = "";
}

public class Actor
{
    public bool Destroyed;

    public string Name { get; set; } = "";

    public virtual string Greet() => "actor";

    /// <summary>
    /// The attribute stands just on this base method. Knight overrides it without the attribute,
    /// and scripts must not reach it there either.
    /// </summary>
    [ScriptHidden]
    public virtual void Cheat()
    {
    }
}

public class Knight(string name = "nameless") : Actor
{
    public readonly int Rank = 2;
    public long Id;
    public Stance Stance;
    public Vector3 Position;
    public Tint Tint;
    public Cell Cell;
    public int? Target;
    public byte[]? Packet;
    public int[]? Slots;
    public List<Knight> Squad = [];
    public List<List<int>>? Waves;
    public Dictionary<string, int> Items = [];
    public Func<int, int, int, string>? Formula;
    public LuaFunction? Script;
    public object? Anything;

    public Oath? Sworn;

    public event Action<int>? Hurt;

    public delegate bool Oath();

    public enum Order
    {
        Foot,
        Horse,
    }

    public sealed class Squire
    {
        public string Name = "squire";
    }

    /// <summary>
    /// Scripts can read it but not set it, because the attribute covers the setter alone.
    /// </summary>
    public string Title { get; [ScriptHidden] set; } = name;
    public double Distance { get; private set; }

    public int this[int slot] => slot * 10;

    public override string Greet() => "knight";

    public override void Cheat()
    {
    }

    /// <summary>
    /// Without a listener Hurt is null and the hit does nothing.
    /// </summary>
    public void Hit(int damage) => Hurt?.Invoke(damage);

    public void Walk(float x, float y) => Distance += x + y;

    public void Retire()
    {
    }
}

/// <summary>
/// Left unbound on purpose of the tests: scripts see such an object as a Knight, its nearest bound
/// base, and so can't reach Secret.
/// </summary>
public sealed class Paladin : Knight
{
    public int Secret => 1;
}

/// <summary>
/// Unbound and without a bound base, so a script can hold it and pass it on but finds no members.
/// </summary>
public sealed class Stranger
{
    public int Secret => 1;
}

public static class Arena
{
    /// <summary>
    /// Each overload returns the name of its parameter type, so the result tells which one the
    /// binder chose.
    /// </summary>
    public static string Pick(int value) => "int";
    public static string Pick(float value) => "float";
    public static string Pick(string value) => "string";
    public static string Pick(bool value) => "bool";
    public static string Pick(Actor value) => "actor";
    public static string Pick(Knight value) => "knight";
    public static string Pick(Vector2 value) => "vector2";
    public static string Pick(Vector3 value) => "vector3";
    public static string Pick(int[] value) => "ints";
    public static string Pick(List<string> value) => "strings";
    public static string Pick(Action value) => "action";
    public static string Pick(int first, int second) => "two";

    public static string Defaults(int a, float b = 1.5f, Stance c = Stance.Guard, string? d = null) =>
        $"{a} {b} {c} {d}";
    public static string Join(string glue, params object?[] parts) => string.Join(glue, parts);
    public static int Sum(params int[] numbers) => numbers.Sum();
    public static string NameOf(Type type) => type.Name;
    public static object Make(string kind) => kind == "paladin" ? new Paladin() : new Stranger();
    /// <summary>
    /// File is not bound, so this hands scripts a Type for which they have no class table.
    /// </summary>
    public static Type Unbound() => typeof(File);
    public static object? Echo(object? value) => value;
    public static void Visit(Action action) => action();
    public static void Throw() => throw new InvalidOperationException("the gate is shut");
    public static string Shout(this Actor actor, int times) => $"{actor.Greet()} x{times}";

    public static string Measure(string text) => text;

    /// <summary>
    /// Differs from the overload above just by its out parameter, so the number of arguments in the
    /// script has to decide between them.
    /// </summary>
    public static string Measure(string text, out int length)
    {
        length = text.Length;
        return text;
    }

    /// <summary>
    /// Has a return value, an out and a ref at once, which reach Lua as three results in that
    /// order. Split(8, 100) gives true, 4 and 108.
    /// </summary>
    public static bool Split(int value, out int half, ref int total)
    {
        half = value / 2;
        total += value;
        return value % 2 == 0;
    }
}

/// <summary>An interpreter with the classes above bound, and a knight in the global k.</summary>
public abstract class BoundTest : ScriptTest
{
    protected BoundTest()
    {
        // Retire is declared on Knight but hidden through Actor, which shows that hiding a name on
        // a base covers derived classes. The Tint passed to BindValue also gives the defaults: a
        // table with just r gets alpha 1 from it.
        Lua.Binder.Hide(typeof(Actor), nameof(Knight.Retire))
            .Bind<Actor>().Bind<Knight>().Bind<Stance>().Bind<Cell>().Bind(typeof(Arena))
            .Bind<Referee>(module: "Court").Bind<Shared<Referee>>()
            .BindValue(["r", "g", "b", "a"], new Tint(0, 0, 0, 1));
        Lua.Globals["k"] = Knight;
    }

    /// <summary>
    /// The initializer runs before the constructor body, so the knight exists by the time it is put
    /// in k.
    /// </summary>
    protected Knight Knight { get; } = new();
}
