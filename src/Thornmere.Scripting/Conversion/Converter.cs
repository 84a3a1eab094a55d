/*
 * Chooses and holds the one converter that serves each managed type. Converter.For turns a runtime
 * Type into the matching Converter<T>.Shared, whose initializer calls Create to pick the
 * implementation. Callers either rank a value with Match and then Read it, or use TryRead and
 * Take, which do both. Read relies on an earlier successful Match.
 */
namespace Thornmere.Scripting;

/// <summary>Carries the values of one managed type to Lua and back. Indices are always absolute.</summary>
internal abstract class Converter
{
    public abstract Type Type { get; }

    /// <summary>
    /// Reading Shared by reflection triggers its initializer on first use, so this gives the same
    /// instance as Converter&lt;T&gt;.Shared does in generic code.
    /// </summary>
    public static Converter For(Type type) =>
        (Converter)typeof(Converter<>).MakeGenericType(type).GetProperty(nameof(Converter<>.Shared))!.GetValue(null)!;

    /// <summary>Whether values of the type can cross at all.</summary>
    public static bool Supports(Type type) => type.IsByRef
        ? Supports(type.GetElementType()!)
        : !(type.IsByRefLike || type.IsPointer || type.IsFunctionPointer || type.ContainsGenericParameters);

    public abstract Fit Match(LuaStack stack, int index);

    public abstract void PushBoxed(LuaStack stack, object value);

    public string Mismatch(LuaStack stack, int index) => $"expected {TypeNames.Of(Type)}, got {stack.Describe(index)}";

    /// <summary>
    /// These types must be caught before the general rules: bool and char count as primitives and
    /// would go to IntegerConverter, and byte[] would be treated as a list of numbers instead of a
    /// Lua string.
    /// </summary>
    protected static Converter Create(Type type)
    {
        if (type == typeof(object))
            return new AnyConverter();
        if (type == typeof(bool))
            return new BooleanConverter();
        if (type == typeof(string))
            return new StringConverter();
        if (type == typeof(char))
            return new CharConverter();
        if (type == typeof(byte[]))
            return new BytesConverter();
        if (type == typeof(Type))
            return new ClassConverter();
        return (Converter)Activator.CreateInstance(GenericConverterFor(type))!;
    }

    /// <summary>
    /// Order matters. Float and double are primitives too, so they come before the integer test,
    /// while enums, decimal and Nullable are value types and must be taken before the struct test.
    /// </summary>
    private static Type GenericConverterFor(Type type)
    {
        if (type.IsEnum)
            return typeof(EnumConverter<,>).MakeGenericType(type, type.GetEnumUnderlyingType());
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
            return typeof(RealConverter<>).MakeGenericType(type);
        if (type.IsPrimitive)
            return typeof(IntegerConverter<>).MakeGenericType(type);
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return typeof(NullableConverter<>).MakeGenericType(inner);
        if (type.IsValueType)
            return typeof(StructConverter<>).MakeGenericType(type);
        if (type.IsSubclassOf(typeof(LuaHandle)))
            return typeof(HandleConverter<>).MakeGenericType(type);
        if (type.IsSubclassOf(typeof(MulticastDelegate)))
            return typeof(DelegateConverter<>).MakeGenericType(type);
        // IReadOnlyList<int> gets a ListConverter because a List<int> can be assigned to it;
        // HashSet<int> cannot take one and stays a plain object, as does int[,]. A concrete
        // two-argument class that implements the untyped IDictionary also counts as a map.
        return type switch
        {
            { IsSZArray: true } => typeof(ListConverter<,>).MakeGenericType(type, type.GetElementType()!),
            { GenericTypeArguments: [var item] } when Admits(type, typeof(List<>)) =>
                typeof(ListConverter<,>).MakeGenericType(type, item),
            { GenericTypeArguments: [var key, var value] } when Admits(type, typeof(Dictionary<,>))
                || type.IsAssignableTo(typeof(System.Collections.IDictionary)) && !type.IsAbstract =>
                typeof(MapConverter<,,>).MakeGenericType(type, key, value),
            _ => typeof(ObjectConverter<>).MakeGenericType(type),
        };
    }

    private static bool Admits(Type type, Type collection) =>
        type.GenericTypeArguments.All(Supports)
        && type.IsAssignableFrom(collection.MakeGenericType(type.GenericTypeArguments));
}

/// <inheritdoc/>
internal abstract class Converter<T> : Converter
{
    /// <summary>
    /// Made once per T. List converters look up their item's converter only when used, so a type
    /// that contains itself does not recurse here.
    /// </summary>
    public static Converter<T> Shared { get; } = (Converter<T>)Create(typeof(T));

    public override Type Type => typeof(T);

    /// <summary>Reads a value that is known to match.</summary>
    public abstract T Read(LuaStack stack, int index);

    public abstract void Push(LuaStack stack, T value);

    /// <summary>Matches and reads in one go, which the commonest types do with fewer calls into Lua.</summary>
    public virtual bool TryRead(LuaStack stack, int index, out T value)
    {
        // On a mismatch the value is only a default and must not be used.
        var matches = Match(stack, index) != Fit.None;
        value = matches ? Read(stack, index) : default!;
        return matches;
    }

    /// <summary>Reads a value, or says what is wrong with it.</summary>
    public T Take(LuaStack stack, int index) =>
        TryRead(stack, index, out var value) ? value : throw new LuaException(Mismatch(stack, index));

    /// <summary>
    /// The boxed value must really be a T, or the cast throws.
    /// </summary>
    public override void PushBoxed(LuaStack stack, object value) => Push(stack, (T)value);
}
