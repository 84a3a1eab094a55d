namespace Thornmere.Host.Battle;

/// <summary>A source of a hero's bonuses and extra skills.</summary>
public interface IAttribute
{
    /// <summary>[attribute, mode, value] rows that still have to be worked out for the hero.</summary>
    List<int[]> ScaleAttrs();

    /// <summary>A flat value for each attribute, or null when it gives none.</summary>
    int[]? Attrs();

    /// <summary>Skill group ids.</summary>
    List<int> Skills();
}

/// <summary>The base of the things that each hero has one of.</summary>
public abstract class DataBase;
