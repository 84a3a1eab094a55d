/*
 * Checks items from the single piece of equipment up to the collections that hold it: the sums of
 * a piece, the worn slots, exclusive equipment, the bag and the hero roster. The constructor fills
 * the goods and equip tables that the tests share, and a test adds rows or changes a hero's row
 * where it needs more. Hero builds the heroes from one table row, so differences between them come
 * from the data passed in. Changes travel by events, which several tests count or put in order.
 */
namespace Thornmere.Host.Tests;

public sealed class ItemTests : IDisposable
{
    /// <summary>
    /// Row ids in the goods table, where the potion stacks up to 5. The sword has a row in the
    /// equip table too, and 404 is used below for an item without a row.
    /// </summary>
    private const int Potion = 1;
    private const int Sword = 2;
    /// <summary>
    /// Attribute types as plain numbers, since they serve as indexes into the attribute arrays.
    /// </summary>
    private const int Attack = (int)RoleAttrType.PAtk;
    private const int Health = (int)RoleAttrType.MaxHP;

    /// <summary>
    /// Field initializers run before the constructor body, so the arena exists by the time the
    /// tables are filled.
    /// </summary>
    private readonly TestArena _arena = new();

    public ItemTests()
    {
        TestTables.Fill("goods", """{"id": 1, "type": 1, "pile": 5}""", """{"id": 2, "type": 2}""");
        // An attribute entry holds the attribute, the kind (1 for a flat value, 2 for a share) and
        // the value. Attribute 3 is listed twice, and the later 100 replaces the 7, for the base
        // value is 100 and not 107.
        TestTables.Fill("equip", """
            {"id": 2, "attribute": [[3, 1, 7], [3, 1, 100], [2, 2, 1000]], "camp_other_value": 5001,
             "skill_list": [[30], [31], [32]]}
            """);
    }

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// A star adds a tenth of the base and the matching faction about half, both taken from the
    /// base: 100 + 20 + 50 = 170, and the share grows alike to 1700. The star count also picks the
    /// entry of skill_list, so 3 stars run past its three entries and give no skill.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 100, 1000, new[] { 30 })]
    [InlineData(2, 9, 120, 1200, new[] { 32 })]
    [InlineData(2, 1, 170, 1700, new[] { 32 })]
    [InlineData(3, 9, 130, 1300, new int[0])]
    public void Equipment_grows_with_stars_and_on_its_faction(int stars, int faction, int flat, int share, int[] skills)
    {
        var sword = (EquipItem)BaseItem.CreateItemByData(
            new ItemData { goodsUnid = Sword, starClassInt = stars, otherUnionId = faction })!;
        sword.ActiveCampAttr(1);
        sword.RefreshAttr();

        Assert.Equal(flat, sword.Attrs()![Attack]);
        Assert.Equal([Health, 2, share], Assert.Single(sword.ScaleAttrs()));
        Assert.Equal(skills, sword.Skills());
        // Growth shows only in the sums. The base values stay as in the table, and upAttrs and
        // campAttrs stay at zero.
        Assert.Equal(100, sword.baseAttrs[Attack]);
        Assert.Equal([Health, 2, 1000], Assert.Single(sword.baseScaleAttrs));
        Assert.Equal(skills, sword.baseSkills);
        Assert.All(sword.upAttrs.Concat(sword.campAttrs), value => Assert.Equal(0, value));
    }

    [Fact]
    public void Slots_sum_what_is_worn_and_follow_its_changes_until_it_is_taken_off()
    {
        WearInfo Wear(int slot, int row) => new() { posInt = slot, isOpen = true, item = new() { goodsUnid = row } };
        // Three cases at once: a proper item, an item without a table row in an open slot, and a
        // slot beyond the range. Only the first yields an item, yet slot 1 still counts as open.
        var hero = Hero(new() { RoleAttrType = [1, 0, 1005], equips = [Wear(0, Sword), Wear(1, 404), Wear(7, Sword)] });
        var worn = hero.Equipments!;
        var sword = worn.Equips.Single(item => item is not null)!;
        // The share of 1000 is a tenth: 1005 health gains 100.5, of which 100 is kept, making
        // 1105.
        Assert.Equal((100, 1105), (worn.Attrs()[Attack], hero.GetAttr(RoleAttrType.MaxHP)));
        Assert.Equal([true, true, false], worn.Sorts[..3]);

        sword.UpdateData(new ItemData { goodsUnid = Sword, starClassInt = 1 });
        Assert.Equal((110, 31), (worn.Attrs()[Attack], worn.Skills().Single()));

        worn.Replace(0, null);
        var sums = worn.Attrs();
        // The sword has been taken off, so its update must no longer reach the slots. Getting the
        // same array back shows that nothing was summed again.
        sword.UpdateData(new ItemData { goodsUnid = Sword });
        Assert.Same(sums, worn.Attrs());
        Assert.Equal(0, sums[Attack]);
    }

    /// <summary>
    /// A level adds a tenth of the base: at level 7 attack is 101 × 1.7 = 171.7, cut to 171, and
    /// health is 17 percent of 1005 = 170.85, cut to 170. Level -1 gives nothing, and neither does
    /// role type 1, even at level 7.
    /// </summary>
    [Theory]
    [InlineData(3, -1, 0, 0, 0)]
    [InlineData(3, 0, 101, 100, 21)]
    [InlineData(3, 7, 171, 170, 22)]
    [InlineData(1, 7, 0, 0, 0)]
    public void Exclusive_equipment_rises_by_level_and_tier(int roleType, int lv, int attack, int health, int skill)
    {
        // Changes the hero's table row in place, and has to do so before the hero is built from
        // it.
        var row = ConfigMap.Instance.heroConfigMap.GetHeroConfig(1)!;
        (row.role_type, row.equip_one) = (roleType, 1);
        TestTables.Fill("exclusive", """
            {"id": 1, "attrss": [[3, 1, 101], [2, 2, 1000]], "attrss_plus": [1000, 100], "skill_one": [1, 5],
             "skill_start": [[21], [22]], "skill_change": [[20], [20]]}
            """);

        var exclusive = Hero(new() { RoleAttrType = [1, 0, 1005], heroExclusiveLv = lv }).ExclusiveEquip!;

        Assert.Equal((attack, health), (exclusive.Attrs()[Attack], exclusive.Attrs()[Health]));
        Assert.Equal(skill, exclusive.Skills().SingleOrDefault());
    }

    [Fact]
    public void The_bag_stacks_items_and_drops_a_stack_that_is_used_up()
    {
        var bag = BagManager.Instance;
        // Of the five entries only the first two become items: the third has no table row, the
        // fourth has a getType of -1, and the last carries a hero, which goes to the user's
        // roster.
        bag.Init(
        [
            new() { goodsId = 1, goodsUnid = Potion, addSum = 2 }, new() { goodsId = 2, goodsUnid = Sword },
            new() { goodsId = 3, goodsUnid = 404 }, new() { goodsId = 4, goodsUnid = Potion, getType = -1 },
            new() { getType = 3, role = new() { heroId = 9, heroUnid = 1 } },
        ]);
        Assert.Equal([1, 2], bag.ItemList.Select(item => item.Sid));
        Assert.Equal(9, UserSystem.Current.players.Single().Id);

        var heard = new List<string>();
        bag.GetItem(1)!.AddEventListener(EventType.ITEM_UPDATE, item => heard.Add($"update {item.Count}"));
        bag.GetItem(1)!.AddEventListener(EventType.ITEM_REMOVE, item => heard.Add($"remove {item.Count}"));
        // The same goodsId adds to the stack: 2 + 3 = 5. Taking 2 leaves 3, and taking those
        // empties the stack, which is then announced as a removal without an update.
        bag.AddItem(new ItemData { goodsId = 1, addSum = 3 });
        bag.RemoveItem(1, 2);
        bag.RemoveItem(1, 3);
        // The sword was added without a count, and removing 0 of it still takes it out of the bag.
        // The listeners are on item 1, so this is not heard.
        bag.RemoveItem(2, 0);

        Assert.Equal(["update 5", "update 3", "remove 0"], heard);
        Assert.Empty(bag.ItemList);
    }

    [Fact]
    public void The_roster_lists_owned_heroes_first_and_disposes_of_those_it_drops()
    {
        var roster = new UserSystem();
        var heroes = Enumerable.Range(0, 5).Select(id => Hero(new() { heroId = id })).ToList();
        var destroyed = new List<int>();
        heroes.ForEach(hero => hero.AddEventListener(EventType.DESTROY, () => destroyed.Add(heroes.IndexOf(hero))));
        roster.AddTempPlayer(heroes[0]);
        roster.AddLeasePlayer(heroes[1]);
        roster.AddPlayer(heroes[2]);
        roster.AddPlayer(heroes[3]);
        roster.Sort();
        Assert.Equal([2, 3, 1, 0], roster.players.Select(hero => hero.Id));
        // The heroes share a table row and so have equal combat. Twice one hero's value means that
        // only the two owned ones count, not the leased or the temporary one.
        Assert.Equal(2 * heroes[0].Combat, roster.UpdateCombat());

        // Hero 1 is leased, so this call leaves it alone. It goes only with RemoveLeasePlayers,
        // which is why 3 comes before 1 in the order of disposal below.
        roster.RemovePlayer(1);
        roster.RemovePlayer(3);
        roster.RemoveLeasePlayers();
        Assert.Equal([2, 0], roster.players.Select(hero => hero.Id));

        // Disposing goes by the last sort, which has not seen the latest hero.
        roster.AddPlayer(heroes[4]);
        roster.Dispose();
        Assert.Equal([3, 1, 2, 0], destroyed);
        Assert.Empty(roster.players.Concat(roster.basePlayers).Concat(roster.leasePlayers).Concat(roster.tempPlayers));
    }

    /// <summary>
    /// Overwrites the table row in the data it is given, while the caller's hero id stays.
    /// </summary>
    private static HeroRole Hero(RoleBaseData data)
    {
        data.heroUnid = 1;
        return new HeroRole(CampType.Atk, data);
    }
}
