using System.Collections;
using System.Linq.Expressions;
using System.Reflection;

namespace Thornmere.Scripting;

/// <summary>Describes each kind of member as an <see cref="Overload"/>.</summary>
internal static class Overloads
{
    public static Overload Method(MethodInfo method, Type owner) => method.IsStatic
        ? new(Parameters(method), arguments => Expression.Call(method, arguments), method)
        : new([Self(owner), .. Parameters(method)], a => Expression.Call(a[0], method, a[1..]), (method, owner));

    /// <summary>A method of one fixed object.</summary>
    public static Overload Bound(MethodInfo method, object target) =>
        new(Parameters(method), arguments => Expression.Call(Expression.Constant(target), method, arguments));

    public static Overload Constructor(ConstructorInfo constructor) =>
        new(Parameters(constructor), arguments => Expression.New(constructor, arguments), constructor);

    public static Overload Default(Type type) => new([], _ => Expression.Default(type), type);

    /// <summary>A delegate made from a function, or from another delegate of its type.</summary>
    /// <summary>A delegate made from a function, or from another delegate of its type.</summary>
    public static Overload Delegate(Type type) => new([new(type)], arguments => arguments[0], (type, Member.Constructor));

    /// <summary>A class that is reached through another, as a nested type is through the one that holds it.</summary>
    public static Overload Class(Type type) =>
        new([], _ => Expression.Constant(type, typeof(Type)), (type, MemberRole.Getter));

    public static Overload Getter(FieldInfo field, Type owner) =>
        new(SelfOf(field, owner), arguments => Access(field, arguments), (field, owner, MemberRole.Getter));

    public static Overload Setter(FieldInfo field, Type owner) => new(
        [.. SelfOf(field, owner), new(field.FieldType)],
        arguments => Store(Access(field, arguments), arguments[^1]),
        (field, owner, MemberRole.Setter));

    public static Overload ArrayGetter(Type array) =>
        new([Self(array), new(typeof(int))], a => Expression.ArrayIndex(a[0], a[1]), (array, MemberRole.Getter));

    public static Overload ArraySetter(Type array) => new(
        [Self(array), new(typeof(int)), new(array.GetElementType()!)],
        arguments => Store(Expression.ArrayAccess(arguments[0], arguments[1]), arguments[2]),
        (array, MemberRole.Setter));

    /// <summary>Looks a key up the untyped way, which gives nil for a missing one as a Lua table would.</summary>
    public static Overload MapGetter(Type map, Type key) => new(
        [Self(map), new(key)],
        arguments => Expression.Property(
            Expression.Convert(arguments[0], typeof(IDictionary)),
            "Item",
            Expression.Convert(arguments[1], typeof(object))),
        (map, MemberRole.Getter));

    private static Parameter Self(Type owner) => new(owner, Passing.Self);

    private static Parameter[] SelfOf(FieldInfo field, Type owner) => field.IsStatic ? [] : [Self(owner)];

    private static Parameter[] Parameters(MethodBase method) =>
        Array.ConvertAll(method.GetParameters(), Parameter.From);

    private static MemberExpression Access(FieldInfo field, Expression[] arguments) =>
        Expression.Field(field.IsStatic ? null : arguments[0], field);

    private static BlockExpression Store(Expression place, Expression value) =>
        Expression.Block(typeof(void), Expression.Assign(place, value));
}
