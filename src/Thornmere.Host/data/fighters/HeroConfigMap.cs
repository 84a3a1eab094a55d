namespace Thornmere.Host.Data;

/// <summary>A hero or a monster: its model, faction, skills and attributes.</summary>
public sealed class HeroConfig
{
    public int id;
    public int image;
    public int type;
    public int camp;
    public int quality;
    public int ord_skill;
    public List<int> skillArray = [];
    public List<int> pet_follow = [];
    public int time_dur;
    public int role_type;
    public int equip_one;
    public int level;
    public List<int> attrs = [];
    public int is_melee;
}

/// <summary>The heroes, or the monsters, by id.</summary>
public sealed class HeroConfigMap(FighterKind type = FighterKind.Hero) : LineTable<HeroConfig>
{
    public readonly FighterKind type = type;

    public HeroConfig? GetHeroConfig(int id) => Find(id);
}
