namespace Thornmere.Host.Data;

/// <summary>Whose rows a fighter table holds.</summary>
public enum FighterKind
{
    Hero = 1,
    Monster = 2,
}
