namespace Thornmere.Host.Battle;

public sealed partial class BattleManager
{
    /// <summary>What the scripts are told in place of a slot when the whole team is new.</summary>
    private const int EveryHero = -1;

    private Action<int>? updateHeroFunc;
    private Action<string>? checkBattleFunc;
    private Action<bool>? afterBattleFunc;
    private BattleRecord? recordFile;

    /// <summary>Sets the function that hears of a new hero's slot, or of -1 for a new team.</summary>
    public void RegistUpdateHero(Action<int>? func) => updateHeroFunc = func;

    /// <summary>Sets the function that gets each damage and heal as the JSON of a <see cref="CheckData"/>.</summary>
    public void RegistCheckBattle(Action<string>? func) => checkBattleFunc = func;

    /// <summary>Sets the function that is told whether a round was won.</summary>
    public void RegistAfterBattle(Action<bool>? func) => afterBattleFunc = func;

    /// <summary>Tells the scripts of a new hero, while a round is running.</summary>
    public void UpNewHero(int index)
    {
        if (startTimer)
            updateHeroFunc?.Invoke(index);
    }

    /// <summary>Reports an applied effect to the scripts' check and to the battle's record.</summary>
    public void OnBattle(ActivateEffectData data)
    {
        if (!InDungeon)
            return;

        if (checkBattleFunc is not null)
        {
            if (data.Effect.Kind is not (EffectKind.Damage or EffectKind.Heal))
                return;

            checkBattleFunc(Json.Write(new CheckData(data)));
        }

        if (AppConstLua.RecordBattle)
            recordFile?.Append(data);
    }
}
