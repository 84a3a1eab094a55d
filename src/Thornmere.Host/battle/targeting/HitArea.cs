namespace Thornmere.Host.Battle;

/// <summary>The ground that one hit covers.</summary>
internal readonly struct HitArea
{
    private const float FullTurn = 360;

    /// <summary>Nearer to the origin than this, squared, a fighter is inside a sector whatever its bearing.</summary>
    private const float TipSquared = 0.1f;

    /// <summary>
    /// The Id passed over when nobody is aimed at. A team's position 0 means an empty slot, so no fighter of a team
    /// should have it; one that does is left out of every area hit that has no aim.
    /// </summary>
    private const long NoAim = 0;

    private readonly HeroPlayer _caster;
    private readonly HeroPlayer? _aimed;
    private readonly SkillInfo _skill;
    private readonly RangeType _range;
    private readonly Vector3 _origin;
    private readonly Vector3 _direction;

    public HitArea(HeroPlayer caster, in ActivateEffectData hit)
    {
        _caster = caster;
        _aimed = hit.passiveTarget is { CanSelect: true } ? hit.passiveTarget : null;
        _skill = hit.skill!;
        _range = Row.Range;
        _origin = _range is RangeType.CircleAtCaster or RangeType.RectangleAtCaster ? caster.Position : hit.hitPos;
        _direction = (_range.IsRectangle && Row.SeeksTarget ? hit.hitPos - caster.Position : caster.Forward).Unit();
    }

    private SkillConfig Row => _skill.SkillConfig;

    /// <summary>Adds the fighter aimed at, then the others inside, up to the sub-skill's number of targets.</summary>
    public void Collect(List<HeroPlayer> targets)
    {
        using var candidates = _caster.GetRolesByType((TargetGroup)Row.tar_type);
        if (_aimed is not null && candidates.Contains(_aimed))
            targets.Add(_aimed);

        if (_range.IsCircle || _range.IsRectangle || _range == RangeType.WholeField)
            AddOthers(candidates, targets);
        else if (_range != RangeType.Single)
            targets.Clear();

        if (AppConstLua.DebugSkillRange && ShownBattle.Rules.InDungeon && Outline() is { } outline)
            EventManager.Notify(EventType.DEBUG_SKILL_RANGE, outline);
    }

    private void AddOthers(FighterList candidates, List<HeroPlayer> targets)
    {
        foreach (var fighter in candidates)
        {
            if (fighter.Id == (_aimed?.Id ?? NoAim) || !fighter.CanSelect || !Covers(fighter.Position - _origin))
                continue;

            // The count is checked after adding, so one more gets in when the fighter aimed at already fills it.
            targets.Add(fighter);
            if (targets.Count >= Row.tar_num)
                return;
        }
    }

    private bool Covers(Vector3 offset) =>
        _range == RangeType.WholeField
        || ((_range.IsCircle ? InCircle(offset) : InRectangle(offset)) && InSector(offset));

    private bool InCircle(Vector3 offset) => offset.LengthSquared() <= _skill.aoeRange * _skill.aoeRange;

    private bool InRectangle(Vector3 offset)
    {
        var (along, across) = (offset.X, offset.Z);
        if (Row.SeeksTarget)
        {
            // Rounding can leave less than nothing under the root for a fighter right on the line.
            along = offset.Length() * MathF.Cos(float.DegreesToRadians(Vectors.AngleBetween(_direction, offset)));
            across = MathF.Sqrt(MathF.Max(0, offset.LengthSquared() - along * along));
        }

        return MathF.Abs(along) <= _skill.horizontal / 2 && MathF.Abs(across) <= _skill.vertical / 2;
    }

    private bool InSector(Vector3 offset) =>
        _skill.aoeAngle is <= 0 or >= FullTurn
        || offset.LengthSquared() < TipSquared
        || Vectors.AngleBetween(_direction, offset) < _skill.aoeAngle / 2;

    private SkillRange? Outline() => _range switch
    {
        RangeType.Single when _aimed is not null => Box(_aimed.Position, Vector2.One),
        RangeType.WholeField => Box(Vector3.Zero, 2 * _caster.Field.Extent),
        { IsCircle: true } => Around(SkillRange.Shape.Circle, new Vector2(_skill.aoeRange)),
        { IsRectangle: true } => Around(SkillRange.Shape.Rectangle, new(_skill.horizontal / 2, _skill.vertical / 2)),
        _ => null,
    };

    private SkillRange Around(SkillRange.Shape shape, Vector2 size) =>
        new(shape, _origin, _direction, size, _skill.aoeAngle);

    private static SkillRange Box(Vector3 center, Vector2 size) =>
        new(SkillRange.Shape.Rectangle, center, Vector3.UnitX, size, FullTurn);
}
