/*
 * Compares the scripts' pb module with Google.Protobuf, using the generated classes as the
 * reference. The constructor loads their descriptors into a fresh interpreter, and the tests then
 * encode Lua tables, decode bytes, and compare either the bytes or the printed fields. Further
 * cases cover unusual but legal input, mistakes that must be reported at the calling line, and
 * nesting that goes too deep.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Thornmere.Scripting.Tests.Messages;

namespace Thornmere.Scripting.Tests;

public class ProtobufTests : ScriptTest
{
    /// <summary>
    /// Pairs a Lua table with the message that must give the same bytes. 64-bit values beyond 2^53
    /// are written as strings, because a Lua number is a double: 9007199254740993 is 2^53 + 1 and
    /// would be rounded. Fields equal to their default leave no bytes, except those with presence,
    /// such as rank, gold and pet. Lua has no fixed order for table keys, so the encoder has to
    /// sort map entries; the messages list them in ascending order for that reason.
    /// </summary>
    private static readonly Dictionary<string, (string Table, IMessage Message)> Samples = new()
    {
        ["lowest numbers"] = (
            """
            { ratio = -0.1, speed = -1.5, i32 = -2^31, i64 = '-9223372036854775808', s32 = -2^31,
              s64 = '-9223372036854775807', sf32 = -1, sf64 = -2^53 + 1 }
            """,
            new Numbers
            {
                Ratio = -0.1,
                Speed = -1.5f,
                I32 = int.MinValue,
                I64 = long.MinValue,
                S32 = int.MinValue,
                S64 = long.MinValue + 1,
                Sf32 = -1,
                Sf64 = -9007199254740991,
            }),
        ["highest numbers"] = (
            """
            { i32 = 2^31 - 1, i64 = '9007199254740993', u32 = 2^32 - 1, u64 = '18446744073709551615', s32 = 2^31 - 1,
              f32 = 2^32 - 1, f64 = '18446744073709551614', flag = true }
            """,
            new Numbers
            {
                I32 = int.MaxValue,
                I64 = 9007199254740993,
                U32 = uint.MaxValue,
                U64 = ulong.MaxValue,
                S32 = int.MaxValue,
                F32 = uint.MaxValue,
                F64 = ulong.MaxValue - 1,
                Flag = true,
            }),
        ["defaults"] = ("{ name = '', faction = 0, ids = {}, items = {} }", new Hero()),
        ["present zeroes"] = ("{ rank = 0, gold = 0, pet = {} }", new Hero { Rank = 0, Gold = 0, Pet = new() }),
        ["nested"] = (
            @"{ name = '荆棘', token = '\0\255', faction = 3, pet = { pet = { title = ('x'):rep(300) } } }",
            new Hero
            {
                Name = "荆棘",
                Token = ByteString.CopyFrom(0, 255),
                Faction = Hero.Types.Faction.Briar,
                Pet = new() { Pet = new() { Title = new string('x', 300) } },
            }),
        ["repeated"] = (
            "{ ids = { 0, -1, 300 }, weights = { 0, 0.5 }, tags = { '', 'a' }, allies = { {}, { name = 'b' } } }",
            new Hero
            {
                Ids = { 0, -1, 300 },
                Weights = { 0, 0.5f },
                Tags = { "", "a" },
                Allies = { new Hero(), new Hero { Name = "b" } },
            }),
        ["maps"] = (
            "{ items = { gold = 0, gem = 2, [''] = 1 }, rivals = { [7] = { rank = 1 }, [0] = {}, [-2] = {} } }",
            new Hero
            {
                Items = { [""] = 1, ["gem"] = 2, ["gold"] = 0 },
                Rivals = { [-2] = new(), [0] = new(), [7] = new() { Rank = 1 } },
            }),
        ["proto2"] = (
            "{ legacy = { id = 0, note = '', loose = { 1, 2 }, tight = { 3, 4 } } }",
            new Hero { Legacy = new() { Id = 0, Note = "", Loose = { 1, 2 }, Tight = { 3, 4 } } }),
    };

    public ProtobufTests()
    {
        Run("pb = require('pb')");
        // Legacy is loaded before Sample because Hero has a field of that type. Each file travels
        // in a descriptor set of its own, as serialized bytes.
        foreach (var file in new[] { LegacyReflection.Descriptor, SampleReflection.Descriptor })
            Lua.Call("pb.load", new FileDescriptorSet { File = { file.ToProto() } }.ToByteArray());
    }

    /// <summary>
    /// Passes only the names to xUnit, so each case has a readable title and the messages are
    /// looked up inside the test.
    /// </summary>
    public static TheoryData<string> SampleNames => [.. Samples.Keys];

    [Theory]
    [MemberData(nameof(SampleNames))]
    public void A_table_and_the_generated_class_agree_byte_for_byte(string sample)
    {
        var (table, message) = Samples[sample];
        Lua.Globals["name"] = message.Descriptor.FullName;
        Lua.Globals["bytes"] = message.ToByteArray();
        // written tests the encoder alone. rewritten starts from the bytes of the generated class
        // and passes through the decoder too, so a field lost in decoding shows up as missing
        // bytes.
        Run($"written = pb.encode(name, {table}) rewritten = pb.encode(name, pb.decode(name, bytes))");

        Assert.Equal(message.ToByteArray(), Lua.Globals.Get<byte[]>("written"));
        Assert.Equal(message.ToByteArray(), Lua.Globals.Get<byte[]>("rewritten"));
    }

    /// <summary>
    /// With no bytes, strings and lists come out empty and the enumeration as 0, while fields with
    /// presence are nil. Other rows show one list gathered from several pieces, a pet merged from
    /// two parts into name 'a' and faction 3, and title clearing gold because the later member of
    /// the group wins.
    /// </summary>
    [Theory]
    [InlineData("", "#m.name, m.faction, #m.ids, next(m.items), m.pet, m.rank, m.gold", "0 0 0 nil nil nil nil")]
    [InlineData("2801 2A020203 288180808080808010", "unpack(m.ids)", "1 2 3 9007199254740993")]
    [InlineData("22030A0161 22021803", "m.pet.name, m.pet.faction", "a 3")]
    [InlineData("6005 6A0161", "m.gold, m.title", "nil a")]
    [InlineData("F80701 0805 1803", "#m.name, m.faction", "0 3")]
    [InlineData("4A00 5200", "m.items[''], #m.rivals[0].tags", "0 0")]
    public void Decoding_accepts_every_legal_spelling(string hex, string look, string expected)
    {
        // The spaces separate the fields for the reader; FromHexString would reject them.
        Lua.Globals["bytes"] = Convert.FromHexString(hex.Replace(" ", ""));
        Assert.Equal(expected, Run($"local m = pb.decode('sample.Hero', bytes) return {look}"));
    }

    /// <summary>
    /// The name must encode like its number 3. The byte before it is the tag: field 3 shifted left
    /// by three bits, plus wire type 0 for a varint, makes 24.
    /// </summary>
    [Fact]
    public void An_enumeration_has_names() => Assert.Equal(
        "3 24 3",
        Run("return pb.enum('sample.Hero.Faction').BRIAR, pb.encode('sample.Hero', { faction = 'BRIAR' }):byte(1, 2)"));

    /// <summary>
    /// Setting gold and title together is an error when encoding, though the decoder accepts both
    /// and keeps the later one. The table that contains itself has to be stopped by the depth
    /// limit, as it has no end. In the decode case the verbatim string leaves the escapes to Lua,
    /// and the field announces five bytes but only two follow.
    /// </summary>
    [Theory]
    [InlineData("pb.encode('Hero', {})", "no type 'Hero' is loaded")]
    [InlineData("pb.encode('sample.Hero', { pet = { rank = 'x' } })", "sample.Hero.rank: expected int, got string")]
    [InlineData("pb.encode('sample.Numbers', { u32 = -1 })", "sample.Numbers.u32: expected")]
    [InlineData("pb.encode('sample.Hero', { ids = 1 })", "sample.Hero.ids: expected a table")]
    [InlineData("pb.encode('sample.Hero', { faction = 'MOSS' })", "Faction has no value 'MOSS'")]
    [InlineData("pb.encode('sample.Hero', { gold = 1, title = 'a' })", "only one")]
    [InlineData("pb.encode('sample.Legacy', {})", "sample.Legacy.id is required")]
    [InlineData("local t = {} t.pet = t pb.encode('sample.Hero', t)", "nested too deeply")]
    [InlineData(@"pb.decode('sample.Hero', '\10\5ab')", "the bytes are not a sample.Hero")]
    [InlineData("pb.decode('sample.Hero')", "got nil")]
    [InlineData("pb.load('rubbish')", "not a whole descriptor set")]
    public void Bad_input_is_an_error_at_the_calling_line(string code, string expected)
    {
        var fault = FaultOf(code);
        Assert.StartsWith("test.lua:1:", fault);
        Assert.Contains(expected, fault);
    }

    [Fact]
    public void A_packet_cannot_nest_without_end()
    {
        // Each step wraps the previous hero as the pet of a new one, giving 500 levels. The host
        // makes the call here, and the error still arrives through the Fault hook instead of being
        // thrown.
        var hero = Enumerable.Range(0, 500).Aggregate(new Hero(), (pet, _) => new Hero { Pet = pet });
        Lua.Call("pb.decode", "sample.Hero", hero.ToByteArray());
        Assert.Contains("nested too deeply", TakeFault());
    }
}
