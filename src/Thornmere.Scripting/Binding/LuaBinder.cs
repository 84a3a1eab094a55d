using System.Runtime.CompilerServices;

namespace Thornmere.Scripting;

/// <summary>
/// The classes that scripts can reach. A bound class shows its public members, inherited ones included. An object of
/// any other class is seen as its nearest bound base class; without one it can only be held and handed back.
/// </summary>
public sealed partial class LuaBinder
{
    private readonly LuaState _state;
    private readonly Dictionary<Type, LuaTable> _tables = [];
    private readonly Dictionary<nint, Type> _classByAddress = [];
    private readonly Dictionary<Type, ValueShape> _shapes = [];
    private readonly MemberCatalogue _catalogue = new();

    internal LuaBinder(LuaState state) => _state = state;

    /// <inheritdoc cref="Bind(Type, string?, string?)"/>
    public LuaBinder Bind<T>(string? name = null, string? module = null) => Bind(typeof(T), name, module);

    /// <summary>
    /// Makes a class, struct or enumeration a global, or a field of the global table <paramref name="module"/>.
    /// The extension methods of a static class also become methods of what they extend.
    /// </summary>
    /// <remarks>Its public nested types, delegates among them, are reached through it.</remarks>
    public LuaBinder Bind(Type type, string? name = null, string? module = null)
    {
        var owner = module is null ? _state.Globals : (LuaTable)(_state.Globals[module] ??= _state.NewTable());
        owner[name ?? TypeNames.Identifier(type)] = Register(type);
        return this;
    }

    /// <summary>Binds a struct made of floats, such as a colour, so that it crosses as a plain table.</summary>
    /// <param name="components">The table's key for each float, in the order of the struct's fields.</param>
    /// <param name="blank">Supplies the components that a script's table leaves out.</param>
    public LuaBinder BindValue<T>(string[] components, T blank = default) where T : unmanaged
    {
        if (Unsafe.SizeOf<T>() != components.Length * sizeof(float))
            throw new ArgumentException($"{typeof(T).Name} is not {components.Length} floats.", nameof(components));
        _shapes[typeof(T)] = new ValueShape<T>(components, blank);
        return Bind<T>();
    }

    /// <summary>
    /// Hides members of a class and its subclasses by name, where <see cref="ScriptHiddenAttribute"/> cannot be
    /// used. Call it before binding them.
    /// </summary>
    public LuaBinder Hide(Type type, params string[] members)
    {
        _catalogue.Hide(type, members);
        return this;
    }

    internal void BindStandardTypes()
    {
        BindValue<Vector2>(["x", "y"]);
        BindValue<Vector3>(["x", "y", "z"]);
        BindValue<Vector4>(["x", "y", "z", "w"]);
        BindValue(["x", "y", "z", "w"], Quaternion.Identity);
    }

    private LuaTable Register(Type type)
    {
        if (_tables.TryGetValue(type, out var table))
            return table;

        _tables[type] = table = MakeClassTable(type);
        using (var scope = table.Open())
            _classByAddress[scope.Stack.AddressAt(1)] = type;
        _catalogue.AddExtensions(type);
        _metatables.Clear();
        foreach (var nested in _catalogue.NestedTypes(type))
            Register(nested);
        return table;
    }

    internal LuaTable? TableOf(Type type) => _tables.GetValueOrDefault(type);

    internal Type? ClassAt(LuaStack stack, int index) => _classByAddress.GetValueOrDefault(stack.AddressAt(index));

    internal ValueShape<T>? ShapeOf<T>() where T : struct => (ValueShape<T>?)_shapes.GetValueOrDefault(typeof(T));

    /// <summary>The vector, colour or class that the table at an index stands for; null for any other.</summary>
    internal object? ValueAt(LuaStack stack, int index)
    {
        foreach (var shape in _shapes.Values)
        {
            if (shape.ValueAt(stack, index) is { } value)
                return value;
        }

        return ClassAt(stack, index);
    }
}
