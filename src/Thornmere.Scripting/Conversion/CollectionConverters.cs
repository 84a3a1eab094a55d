namespace Thornmere.Scripting;

/// <summary>An array or a list, which a script may give as a sequence.</summary>
internal sealed class ListConverter<T, TItem> : ObjectConverter<T> where T : class
{
    // The first item tells overloads apart. A bad one further on is reported with its position when it is read.
    protected override Fit MatchValue(LuaStack stack, int index, LuaType type)
    {
        if (type != LuaType.Table)
            return Fit.None;
        stack.PushItem(index, 1);
        var first = stack.IsNil(-1) ? Fit.Exact : Converter<TItem>.Shared.Match(stack, stack.Top);
        stack.Pop();
        return first == Fit.None ? Fit.Loose + (int)Fit.Loose : Fit.Converted + (int)first;
    }

    protected override T ReadValue(LuaStack stack, int index)
    {
        var converter = Converter<TItem>.Shared;
        var items = new TItem[stack.LengthAt(index)];
        var item = stack.Top + 1;
        for (var i = 0; i < items.Length; i++)
        {
            stack.PushItem(index, i + 1);
            if (!converter.TryRead(stack, item, out items[i]))
                throw new LuaException($"item {i + 1} of the table: {converter.Mismatch(stack, item)}");
            stack.Pop();
        }

        return (T)(typeof(T).IsArray ? (object)items : new List<TItem>(items));
    }
}

/// <summary>A map, which a script may give as a table.</summary>
internal sealed class MapConverter<T, TKey, TValue> : ObjectConverter<T> where T : class where TKey : notnull
{
    protected override Fit MatchValue(LuaStack stack, int index, LuaType type) =>
        type == LuaType.Table ? Fit.Loose - 1 : Fit.None;

    protected override T ReadValue(LuaStack stack, int index)
    {
        var map = typeof(T).IsInterface
            ? new Dictionary<TKey, TValue>()
            : (IDictionary<TKey, TValue>)Activator.CreateInstance<T>();
        var key = stack.Top + 1;
        for (stack.PushNil(); stack.Next(index); stack.Pop())
            map[stack.Read<TKey>(key)] = stack.Read<TValue>(key + 1);
        return (T)map;
    }
}
