/*
 * Turns reflection over a type into the members that scripts get. Visible filters what reflection
 * lists, and Uses gives each member its roles, so that one property can be both getter and setter.
 * StaticMembers feeds class tables and InstanceMembers feeds metatables. The hidden names and the
 * extension methods are gathered over time and affect only later queries, so both must be in place
 * before the tables that depend on them are built.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Thornmere.Scripting;

/// <summary>Decides which members of a class the scripts see, and in which roles.</summary>
internal sealed class MemberCatalogue
{
    /// <summary>
    /// FlattenHierarchy adds the public static members of base classes, which reflection otherwise
    /// leaves out.
    /// </summary>
    private const BindingFlags Statics = BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy;
    private const BindingFlags Instances = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>
    /// Keys are the names under which C# compiles operators. An operator that is not listed here
    /// does not reach the scripts.
    /// </summary>
    private static readonly Dictionary<string, string> Metamethods = new()
    {
        ["op_Addition"] = "__add",
        ["op_Subtraction"] = "__sub",
        ["op_Multiply"] = "__mul",
        ["op_Division"] = "__div",
        ["op_UnaryNegation"] = "__unm",
        ["op_LessThan"] = "__lt",
        ["op_LessThanOrEqual"] = "__le",
    };

    private readonly List<MethodInfo> _extensions = [];
    private readonly List<(Type Type, string Name)> _hidden = [];

    public void Hide(Type type, string[] names) => _hidden.AddRange(names.Select(name => (type, name)));

    public void AddExtensions(Type type)
    {
        // The C# compiler puts this attribute on a class that holds extension methods as well as
        // on the methods, so other classes are passed over quickly.
        if (type.IsDefined(typeof(ExtensionAttribute)))
            _extensions.AddRange(Visible(type, Statics).OfType<MethodInfo>().Where(IsExtension));
    }

    public IEnumerable<Type> NestedTypes(Type type) => Visible(type, Statics).OfType<Type>();

    public IEnumerable<Member> StaticMembers(Type type)
    {
        var members = Visible(type, Statics).SelectMany(member => Uses(type, member));
        // Static classes and interfaces count as abstract too, so none of these gets a New.
        if (type.IsAbstract || type.IsEnum)
            return members;
        // A delegate's real constructor takes a raw function pointer, so New comes from
        // Overloads.Delegate instead.
        if (type.IsSubclassOf(typeof(MulticastDelegate)))
            return members.Append(new Member(MemberRole.Method, Member.Constructor, Overloads.Delegate(type)));

        var constructors = type.GetConstructors().Where(c => IsVisible(type, c)).Select(Overloads.Constructor);
        // GetConstructors does not list a struct's implicit parameterless constructor, so it is
        // added by hand.
        if (type.IsValueType)
            constructors = constructors.Append(Overloads.Default(type));
        return members.Concat(constructors.Select(c => new Member(MemberRole.Method, Member.Constructor, c)));
    }

    public IEnumerable<Member> InstanceMembers(Type type)
    {
        // A delegate's other members lead to its target and to reflection.
        if (type.IsSubclassOf(typeof(Delegate)))
        {
            return Visible(type, Instances).OfType<MethodInfo>().Where(method => method.Name == nameof(Action.Invoke))
                .Select(invoke => new Member(MemberRole.Metamethod, "__call", Overloads.Method(invoke, type)));
        }

        // The first parameter is what a method extends. An extension of a base class or interface
        // therefore also reaches the types derived from it.
        var extensions = _extensions
            .Where(method => method.GetParameters()[0].ParameterType.IsAssignableFrom(type))
            .SelectMany(method => Uses(type, method));
        // The order matters, since MemberCallback keeps the first of equal fits: a class's own
        // method wins over an extension that fits equally well.
        return [.. Indexing(type), .. Visible(type, Instances).SelectMany(m => Uses(type, m)), .. extensions,
            .. Operators(type)];
    }

    private static bool IsExtension(MethodInfo method) => method.IsDefined(typeof(ExtensionAttribute));

    /// <summary>
    /// Accessors are checked one by one, so a property with a public getter and a private setter
    /// can be read but not set.
    /// </summary>
    private static bool IsOpen(MethodInfo? accessor) =>
        accessor is { IsPublic: true } && !accessor.IsDefined(typeof(ScriptHiddenAttribute));

    private static IEnumerable<Member> Uses(Type type, MemberInfo member)
    {
        switch (member)
        {
            // Accessors and operators have special names and match no case; they come in through
            // their property or event, or through Operators. Constructors match none either, and
            // StaticMembers adds them.
            case MethodInfo { IsSpecialName: false } method:
                yield return new(MemberRole.Method, method.Name, Overloads.Method(method, type));
                break;
            case FieldInfo field:
                yield return new(MemberRole.Getter, field.Name, Overloads.Getter(field, type));
                // Constants and enum values are literals; like readonly fields, they get no
                // setter.
                if (!field.IsInitOnly && !field.IsLiteral)
                    yield return new(MemberRole.Setter, field.Name, Overloads.Setter(field, type));
                break;
            case PropertyInfo property:
                // Indexers share one name whatever their parameters, so those of a class become
                // overloads of each other.
                var name = property.GetIndexParameters().Length > 0 ? Member.Indexer : property.Name;
                if (IsOpen(property.GetMethod))
                    yield return new(MemberRole.Getter, name, Overloads.Method(property.GetMethod!, type));
                if (IsOpen(property.SetMethod))
                    yield return new(MemberRole.Setter, name, Overloads.Method(property.SetMethod!, type));
                break;
            case Type nested:
                yield return new(MemberRole.Getter, nested.Name, Overloads.Class(nested));
                break;
            case EventInfo raised:
                yield return new(MemberRole.Adder, raised.Name, Overloads.Method(raised.AddMethod!, type));
                yield return new(MemberRole.Remover, raised.Name, Overloads.Method(raised.RemoveMethod!, type));
                break;
        }
    }

    // These come before the class's own indexer and so win over it.
    private static IEnumerable<Member> Indexing(Type type)
    {
        if (type.IsArray)
        {
            yield return new(MemberRole.Getter, Member.Indexer, Overloads.ArrayGetter(type));
            yield return new(MemberRole.Setter, Member.Indexer, Overloads.ArraySetter(type));
        }

        // The type itself must have two type arguments: Dictionary<string, int> qualifies, but a
        // plain class derived from it does not.
        if (type.IsAssignableTo(typeof(IDictionary)) && type.GenericTypeArguments is [var key, _])
            yield return new(MemberRole.Getter, Member.Indexer, Overloads.MapGetter(type, key));
    }

    /// <summary>
    /// C# declares operators as static, but Lua looks for them in an object's metatable, so they
    /// are listed with the instance members.
    /// </summary>
    private IEnumerable<Member> Operators(Type type) =>
        from method in Visible(type, Statics).OfType<MethodInfo>()
        where Metamethods.ContainsKey(method.Name)
        select new Member(MemberRole.Metamethod, Metamethods[method.Name], Overloads.Method(method, type));

    // Reflection lists a subclass's members first, so one that shadows a base member wins the tie between them.
    private IEnumerable<MemberInfo> Visible(Type type, BindingFlags flags) =>
        type.GetMembers(flags).Where(member => IsVisible(type, member));

    /// <summary>
    /// Of the members that object declares, only ToString and Equals pass; a class that overrides
    /// GetHashCode declares it itself and so shows it. A name hidden on a class is hidden on its
    /// subclasses too, because the test is on the type asked about.
    /// </summary>
    private bool IsVisible(Type type, MemberInfo member) =>
        CanCross(member)
        && (member.DeclaringType != typeof(object) || member.Name is nameof(ToString) or nameof(Equals))
        && !Attribute.IsDefined(member, typeof(ScriptHiddenAttribute))
        && !_hidden.Exists(hidden => hidden.Name == member.Name && type.IsAssignableTo(hidden.Type));

    /// <summary>
    /// The first arm rejects a method for its result; the others go on to the second, which judges
    /// the parameters and also serves constructors. One accessor is enough to judge a property, as
    /// getter and setter share its type. Events pass unchecked.
    /// </summary>
    private static bool CanCross(MemberInfo member) => member switch
    {
        MethodInfo { ReturnType: var result } when result.IsByRef || !Converter.Supports(result) => false,
        MethodBase method => !method.ContainsGenericParameters
            && Array.TrueForAll(method.GetParameters(), parameter => Converter.Supports(parameter.ParameterType)),
        PropertyInfo property => CanCross(property.GetMethod ?? property.SetMethod!),
        FieldInfo field => Converter.Supports(field.FieldType),
        Type nested => !nested.ContainsGenericParameters,
        _ => member is EventInfo,
    };
}
