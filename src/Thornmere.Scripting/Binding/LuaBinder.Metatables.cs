/*
 * Builds the Lua tables through which scripts see managed types: metatables for objects, class
 * tables for static members, and plain function tables for a service. Assemble groups the members
 * by role and name, makes one callback for each group and hands the description to a maker
 * function in Lua. Metatables are cached; Register clears the cache, because a newly bound class
 * can become the nearest base of a type already seen or bring it extension methods.
 */
using System.Reflection;

namespace Thornmere.Scripting;

// The managed side lists a class's members; Lua/classes.lua turns the list into a metatable.
public sealed partial class LuaBinder
{
    private readonly Dictionary<Type, LuaTable> _metatables = [];

    internal LuaTable MetatableOf(Type type)
    {
        if (_metatables.TryGetValue(type, out var metatable))
            return metatable;
        var seenAs = SeenAs(type);
        // A type seen as its base shares the base's own table: with only Animal bound, Dog and
        // Animal get the same one. The recursion goes one step, since the base is seen as itself.
        // A type without a reachable base gets a metatable with no members.
        return _metatables[type] = seenAs is not null && seenAs != type
            ? MetatableOf(seenAs)
            : Assemble("metatable", type, seenAs is null ? [] : _catalogue.InstanceMembers(type));
    }

    /// <summary>An object's own methods as plain functions, each of which answers as a callback does.</summary>
    internal LuaTable Functions(object service)
    {
        var table = _state.NewTable();
        // DeclaredOnly keeps out inherited methods, such as GetType.
        const BindingFlags Own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var method in service.GetType().GetMethods(Own))
            table[method.Name] = new MemberCallback(_state, method.Name, [Overloads.Bound(method, service)]);
        return table;
    }

    private Type? SeenAs(Type type)
    {
        // The type itself comes first, then its base classes; interfaces are not tried.
        for (var candidate = type; candidate is not null; candidate = candidate.BaseType)
        {
            if (_tables.ContainsKey(candidate) || IsAlwaysReachable(candidate))
                return candidate;
        }

        return null;
    }

    /// <summary>
    /// &amp;&amp; binds tighter than ||, so the last two lines form one condition. The array test
    /// in it matters because a List&lt;int&gt;[,] reports its element's namespace.
    /// </summary>
    private static bool IsAlwaysReachable(Type type) =>
        type.IsSZArray
        || type.IsSubclassOf(typeof(MulticastDelegate))
        || type.IsVisible && !type.IsArray
        && type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true;

    private LuaTable MakeClassTable(Type type) => Assemble("class", type, _catalogue.StaticMembers(type));

    private LuaTable Assemble(string maker, Type type, IEnumerable<Member> members)
    {
        var typeName = TypeNames.Of(type);
        var description = _state.NewTable();
        // Each role gets a table even if the class has nothing for it, and the loop below counts
        // on finding one.
        foreach (var role in Enum.GetValues<MemberRole>())
            description[role.ToString()] = _state.NewTable();
        // Grouping keeps the order of the members, by which MemberCallback settles ties.
        foreach (var group in members.GroupBy(member => (member.Role, member.Name), member => member.Overload))
        {
            var (role, name) = group.Key;
            description.Get<LuaTable>(role.ToString())[name] =
                new MemberCallback(_state, $"{typeName}.{name}", [.. group]);
        }

        description["IsStruct"] = type.IsValueType;
        description["TakesNames"] = Array.Exists(type.GetProperties(), IsIndexedByName);
        return _state.Demand<LuaTable>(_state.Runtime.Get<LuaFunction>(maker), typeName, description);
    }

    // Elsewhere an unknown name is a misspelt member, and is reported as one.
    private static bool IsIndexedByName(PropertyInfo property) =>
        property.GetIndexParameters() is [{ ParameterType: var key }]
        && (key.IsAssignableFrom(typeof(string)) || key.IsEnum || key == typeof(long));
}
