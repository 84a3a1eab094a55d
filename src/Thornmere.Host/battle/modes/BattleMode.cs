namespace Thornmere.Host.Battle;

/// <summary>What drives a battle, shown or headless: its description and its named states.</summary>
public abstract class BattleMode(BattleDataInfo info) : IBaseCtrl
{
    public readonly BattleDataInfo battleData = info;
    public readonly Dictionary<string, BattleState> mapList = [];

    /// <summary>The state that was entered last, if any.</summary>
    public BattleState? State { get; private set; }

    public virtual void Start() { }

    public virtual void Update() { }

    public void AddBattleState(BattleState state) => mapList.Add(state.Name, state);

    /// <summary>Leaves the current state and enters the named one.</summary>
    public void SetBattleState(string name)
    {
        if (!mapList.TryGetValue(name, out var next))
        {
            Log.Error($"There is no battle state '{name}'; use one of {string.Join(", ", mapList.Keys)}.");
            return;
        }

        State?.Eixt();
        State = next;
        next.Enter(this);
    }
}
