/*
 * Files each effect's number under its type, sub-type and row id, so that a fighter's effects can
 * be looked up by any of the three. Add and Remove keep the maps in step, while Take empties one
 * entry of one map only. An entry is dropped with its last number, which lets Has test for mere
 * presence.
 */
namespace Thornmere.Host.Battle;

/// <summary>The columns of an effect's row by which tables ask for it.</summary>
public enum BuffKey
{
    Type = 1,
    Id = 2,
    SubType = 3,
}

/// <summary>The numbers of a fighter's effects, by each of their keys.</summary>
internal sealed class BuffIndex
{
    private readonly Dictionary<int, List<int>> buffTypeMap = [];
    private readonly Dictionary<int, List<int>> buffSubTypeMap = [];
    private readonly Dictionary<int, List<int>> buffIdMap = [];

    public bool Has(BuffKey key, int value) => Find(key, value) is not null;

    /// <summary>
    /// Gives the stored list itself, not a copy, so adding or removing effects while walking it
    /// breaks the loop. An unknown key gives null, like a missing value.
    /// </summary>
    public List<int>? Find(BuffKey key, int value) => MapOf(key)?.GetValueOrDefault(value);

    /// <summary>Removes one entry, and gives what it held. The other keys still find those effects.</summary>
    public List<int>? Take(BuffKey key, int value) => MapOf(key)?.Remove(value, out var ids) == true ? ids : null;

    public void Add(SkillEffect effect)
    {
        Add(buffTypeMap, effect.BuffType, effect.Id);
        if (effect.BuffSubType > 0)
            Add(buffSubTypeMap, effect.BuffSubType, effect.Id);
        Add(buffIdMap, effect.BuffId, effect.Id);
    }

    /// <summary>
    /// Looks under the effect's present keys, so these must not change after Add. Numbers already
    /// gone through Take, and sub-types of 0 that were never filed, are passed over.
    /// </summary>
    public void Remove(SkillEffect effect)
    {
        Remove(buffTypeMap, effect.BuffType, effect.Id);
        Remove(buffSubTypeMap, effect.BuffSubType, effect.Id);
        Remove(buffIdMap, effect.BuffId, effect.Id);
    }

    public void Clear()
    {
        buffTypeMap.Clear();
        buffSubTypeMap.Clear();
        buffIdMap.Clear();
    }

    private static void Add(Dictionary<int, List<int>> map, int value, int id)
    {
        if (!map.TryGetValue(value, out var ids))
            map[value] = ids = [];
        ids.Add(id);
    }

    private static void Remove(Dictionary<int, List<int>> map, int value, int id)
    {
        if (map.TryGetValue(value, out var ids) && ids.Remove(id) && ids.Count == 0)
            map.Remove(value);
    }

    private Dictionary<int, List<int>>? MapOf(BuffKey key) => key switch
    {
        BuffKey.Type => buffTypeMap,
        BuffKey.Id => buffIdMap,
        BuffKey.SubType => buffSubTypeMap,
        _ => null,
    };
}
