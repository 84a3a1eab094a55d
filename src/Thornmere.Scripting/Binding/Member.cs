namespace Thornmere.Scripting;

/// <summary>The ways in which a script uses a member.</summary>
internal enum MemberRole
{
    Method,
    Getter,
    Setter,
    Adder,
    Remover,
    Metamethod,
}

/// <summary>One use of one member under its name in the scripts.</summary>
internal readonly record struct Member(MemberRole Role, string Name, Overload Overload)
{
    /// <summary>The name of the getter and setter that receive every key that is not a member.</summary>
    public const string Indexer = "[]";

    public const string Constructor = "New";
}
