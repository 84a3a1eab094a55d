using System.Buffers;
using System.Globalization;
using System.Text;
using static Thornmere.Scripting.LuaApi;

namespace Thornmere.Scripting;

/// <summary>The value stack of one Lua thread. All table access is raw, so no script runs behind it.</summary>
internal readonly unsafe struct LuaStack(LuaState state, nint thread)
{
    public LuaState State => state;
    public nint Thread => thread;
    public int Top => lua_gettop(thread);

    public LuaType TypeAt(int index) => lua_type(thread, index);
    public bool IsNil(int index) => TypeAt(index) <= LuaType.Nil;
    public bool BooleanAt(int index) => lua_toboolean(thread, index) != 0;
    public double NumberAt(int index) => lua_tonumber(thread, index);
    public nint AddressAt(int index) => lua_topointer(thread, index);
    public int LengthAt(int index) => (int)lua_objlen(thread, index);

    /// <summary>The bytes of a string, valid while it stays on the stack.</summary>
    public ReadOnlySpan<byte> BytesAt(int index)
    {
        nuint length;
        var bytes = lua_tolstring(thread, index, &length);
        return new ReadOnlySpan<byte>(bytes, (int)length);
    }

    /// <summary>A string or a number as text. Lua would convert a number in place, derailing a table walk.</summary>
    public string TextAt(int index) => TypeAt(index) == LuaType.Number
        ? NumberAt(index).ToString(double.IsInteger(NumberAt(index)) ? "F0" : "g14", CultureInfo.InvariantCulture)
        : Encoding.UTF8.GetString(BytesAt(index));

    public T Read<T>(int index) => Converter<T>.Shared.Take(this, index);
    public void Push<T>(T value) => Converter<T>.Shared.Push(this, value);

    public void Clear() => lua_settop(thread, 0);
    public void Pop(int count = 1) => lua_settop(thread, -count - 1);
    public void PushNil() => lua_pushnil(thread);
    public void PushBoolean(bool value) => lua_pushboolean(thread, value ? 1 : 0);
    public void PushNumber(double value) => lua_pushnumber(thread, value);
    public void PushCopy(int index) => lua_pushvalue(thread, index);
    public void PushTable(int items = 0, int fields = 0) => lua_createtable(thread, items, fields);
    public void PushItem(int table, int key) => lua_rawgeti(thread, table, key);

    public void PushBytes(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes.IsEmpty ? "\0"u8 : bytes)
            lua_pushlstring(thread, start, (nuint)bytes.Length);
    }

    public void PushText(string text)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        PushBytes(buffer.AsSpan(0, Encoding.UTF8.GetBytes(text, buffer)));
        ArrayPool<byte>.Shared.Return(buffer);
    }

    /// <summary>Pushes a field of the table at an absolute index, and gives the field's own index.</summary>
    public int PushField(int table, string key)
    {
        PushText(key);
        Get(table);
        return Top;
    }

    /// <summary>Replaces the key on top with its value in the table.</summary>
    public void Get(int table) => lua_rawget(thread, table);

    /// <summary>Pops a value and the key beneath it into the table. The key must be neither nil nor NaN.</summary>
    public void Set(int table) => lua_rawset(thread, table);

    /// <summary>Pops a value into the table.</summary>
    public void SetItem(int table, int key) => lua_rawseti(thread, table, key);

    /// <summary>Replaces the key on top with the table's next key and value; false at the end.</summary>
    public bool Next(int table) => lua_next(thread, table) != 0;

    /// <summary>Gives the value on top a metatable.</summary>
    public void SetMetatable(LuaTable metatable)
    {
        metatable.PushTo(this);
        lua_setmetatable(thread, -2);
    }

    /// <summary>What an error message calls the value.</summary>
    public string Describe(int index) => TypeAt(index) switch
    {
        LuaType.None => "nothing",
        LuaType.Number => $"number {TextAt(index)}",
        LuaType.Userdata when state.Objects.At(this, index) is { } target => state.Objects.Describe(target),
        var type => type.ToString().ToLowerInvariant(),
    };
}
