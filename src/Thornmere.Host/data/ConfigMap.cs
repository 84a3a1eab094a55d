namespace Thornmere.Host.Data;

/// <summary>The game's data tables.</summary>
public sealed partial class ConfigMap : Singleton<ConfigMap>
{
    public readonly AttributeConfigMap attributeConfigMap = new();
    public readonly HeroAttrConfigMap heroAttrConfigMap = new(FighterKind.Hero);
    public readonly HeroAttrConfigMap monsterAttrConfigMap = new(FighterKind.Monster);
    public readonly HeroConfigMap heroConfigMap = new(FighterKind.Hero);
    public readonly HeroConfigMap monsterConfigMap = new(FighterKind.Monster);
    public readonly HeroQualityUpMap heroQualityUpMap = new();
    public readonly ModelConfigMap modelConfigMap = new();
    public readonly GameLevelMap levelConfigMap = new();
    public readonly SkillGroupConfigMap skillGroupConfigMap = new();
    public readonly PassiveActionConfigMap passiveActionConfigMap = new();
    public readonly SkillConfigMap skillConfigMap = new();
    public readonly SkillEffectConfigMap skillEffectConfigMap = new();
    public readonly ItemConfigMap itemConfigMap = new();
    public readonly EquipConfigMap equipConfigMap = new();
    public readonly ExclusiveConfigMap exclusiveConfigMap = new();
    public readonly QualityConfigMap qualityConfigMap = new();
    public readonly CampConfigMap campConfigMap = new();
    public readonly CampHaloConfigMap campHaloConfigMap = new();
    public readonly DiscreteDataConfigMap discreteDataConfigMap = new();
    public readonly MapMapModelConfigMap mapMapModelConfigMap = new();
    public readonly SceneConfigMap sceneConfigMap = new();
    public readonly UITextConfigMap textConfigMap = new();

    /// <summary>The tables with the names of their files, in the order in which they load.</summary>
    public IReadOnlyList<(string File, BaseConfig Table)> configList { get; private set; } = [];

    public int configCount => configList.Count;

    public override void Initialise()
    {
        base.Initialise();
        configList =
        [
            ("attribute.conf", attributeConfigMap),
            ("heroattribute.conf", heroAttrConfigMap),
            ("monsterattribute.conf", monsterAttrConfigMap),
            ("hero.conf", heroConfigMap),
            ("monster.conf", monsterConfigMap),
            ("qualityup.conf", heroQualityUpMap),
            ("model.conf", modelConfigMap),
            ("duplication.conf", levelConfigMap),
            ("skill.conf", skillGroupConfigMap),
            ("passiveaction.conf", passiveActionConfigMap),
            ("subskill.conf", skillConfigMap),
            ("skilleffect.conf", skillEffectConfigMap),
            ("goods.conf", itemConfigMap),
            ("equip.conf", equipConfigMap),
            ("exclusive.conf", exclusiveConfigMap),
            ("qualityshow.conf", qualityConfigMap),
            ("camp.conf", campConfigMap),
            ("camphalo.conf", campHaloConfigMap),
            ("discretedata.conf", discreteDataConfigMap),
            ("mapmodule.conf", mapMapModelConfigMap),
            ("scene.conf", sceneConfigMap),
            ("uitextjson.conf", textConfigMap),
        ];
        foreach (var (file, table) in configList)
            table.FileName = file;
    }
}
