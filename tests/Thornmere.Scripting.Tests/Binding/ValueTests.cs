/*
 * Sends values from Lua to C# and back and checks that they arrive unchanged or converted as
 * expected. Most cases write a field of k in a script and read it again, which takes the value
 * through both conversions. The tests after them look closer at the kinds that could lose
 * something on the way: longs, raw bytes and values whose target type is just object.
 */
namespace Thornmere.Scripting.Tests;

public class ValueTests : BoundTest
{
    /// <summary>
    /// Assigning a struct copies it: c advances from 4 to 5, goes into k.Cell, and setting c.Row to
    /// 0 afterwards leaves the 5 there. Lists and arrays count from 0 as in C#, even when filled
    /// from a Lua table that counts from 1, so k.Waves[1][1] is the 3. A fraction loses its
    /// decimals on the way into an int: 3.9 becomes 3.
    /// </summary>
    [Theory]
    [InlineData("k.Stance = Stance.Guard return k.Stance", "5")]
    [InlineData("k.Target = 3.9 local a = k.Target k.Target = nil return a, k.Target", "3 nil")]
    [InlineData("k.Name = 12 local a = k.Name k.Name = 0.25 return a, k.Name", "12 0.25")]
    [InlineData("k.Position = Vector3(1, 2, 3) + Vector3.One return k.Position.z, (-k.Position).x", "4 -2")]
    [InlineData("local v = Vector2(3, 0) v.y = 4 return v:Length(), v == Vector2(3, 4), v == v * 2", "5 true false")]
    [InlineData("k.Position = Vector2(1, 2) return k.Position.y, k.Position.z", "2 0")]
    [InlineData("k.Tint = { r = 0.5 } return k.Tint.r, k.Tint.a", "0.5 1")]
    [InlineData("local c = Cell() c.Row = 4 c:Advance() k.Cell = c c.Row = 0 return k.Cell.Row", "5")]
    [InlineData("k.Slots = { 7, 8 } k.Slots[1] = 9 return #k.Slots, k.Slots[0], k.Slots[1]", "2 7 9")]
    [InlineData("k.Squad:Add(Knight('Ash')) return #k.Squad, k.Squad.Count, k.Squad[0].Title", "1 1 Ash")]
    [InlineData("k.Waves = { { 1 }, { 2, 3 } } return k.Waves[1][1]", "3")]
    [InlineData("k.Items = { gold = 5 } k.Items.gem = 2 return k.Items.gold, k.Items.moss, #k.Items", "5 nil 2")]
    [InlineData("k.Items.gem = 2 for name, count in each(k.Items) do return name, count end", "gem 2")]
    [InlineData("k.Slots = { 7, 8 } local s = '' for i, v in each(k.Slots) do s = s .. i .. v end return s", "0718")]
    [InlineData("k.Formula = function(a, b, c) return a .. b .. c end return k.Formula(1, 2, 3)", "123")]
    [InlineData("local t = {} return Arena.Echo(t) == t, Arena.Echo(print) == print", "true true")]
    public void Values_cross_both_ways(string code, string expected) => Assert.Equal(expected, Run(code));

    /// <summary>
    /// Lua numbers here are doubles, which hold whole numbers without gaps up to 2^53.
    /// 9007199254740991 is 2^53 - 1 and stays a number, while 2^53 + 1 would be rounded and so
    /// travels as a string.
    /// </summary>
    [Theory]
    [InlineData(9007199254740991, "number")]
    [InlineData(9007199254740993, "string")]
    [InlineData(long.MaxValue, "string")]
    [InlineData(long.MinValue, "string")]
    public void A_long_keeps_all_its_bits(long id, string kind)
    {
        Knight.Id = id;
        // Writing k.Id into a second knight shows that the string form is also accepted on the way
        // back.
        Assert.Equal(kind, Run("other = Knight() other.Id = k.Id return type(k.Id)"));
        Assert.Equal(id, Lua.Globals.Get<Knight>("other").Id);
    }

    [Fact]
    public void Bytes_are_a_string_whatever_they_hold()
    {
        // The 0 would end a C string, and 255 can't occur in UTF-8, so neither a length by
        // terminator nor a text decoding would keep these bytes.
        Knight.Packet = [0, 255, 128];
        Assert.Equal("0 255 128", Run("local p = k.Packet k.Packet = p:reverse() return p:byte(1, -1)"));
        Assert.Equal([128, 255, 0], Knight.Packet);
    }

    [Fact]
    public void An_untyped_value_arrives_as_what_it_is()
    {
        // Without a target type a number arrives as a double, a bound object as the same .NET
        // object and a class table as its Type.
        var results = Lua.DoString("return 1, 'a', true, nil, k, Vector2(1, 2), Tint(1, 0, 0, 1), Knight");
        Assert.Equal([1d, "a", true, null, Knight, new Vector2(1, 2), new Tint(1, 0, 0, 1), typeof(Knight)], results);
    }
}
