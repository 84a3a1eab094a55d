namespace Thornmere.Host.BattleView;

/// <summary>Greys the scenery below it while an ultimate is shown, and keeps it moving through a pause.</summary>
public sealed class BattleSceneCtrl : Entity
{
    public override void UseBigskill(object? obj)
    {
        base.UseBigskill(obj);
        OnDarken(true);
    }

    public override void OnPause(object? obj) { }
}
