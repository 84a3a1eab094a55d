namespace Thornmere.Host.Resources;

/// <summary>Works a preload list off from its end, a few entries at each step.</summary>
/// <param name="call">Runs when a list is done.</param>
public sealed class LoadCore(CallBack? call)
{
    private const int CompactRate = 5;

    private List<PreLoadRes> preList = [];
    private int loadRate = 1;
    private int currIndex = -1;
    private float max;
    private float current;

    /// <summary>The share of the list that is done, from 0 to 1.</summary>
    public float FillAmount { get; private set; }

    public bool IsStart { get; private set; }

    /// <summary>Begins a list, in place of one that is running. An empty list never completes.</summary>
    public void Start(IEnumerable<PreLoadRes> list, bool compact)
    {
        preList = [.. list];
        AssetManager.Instance.ReadAhead(preList.Select(entry => entry.fullName));
        loadRate = compact ? CompactRate : 1;
        (FillAmount, current, max) = (0, 0, preList.Count);
        (currIndex, IsStart) = (preList.Count - 1, preList.Count > 0);
    }

    public void Update()
    {
        if (IsStart)
            RunLoadHandle();
    }

    public void RunLoadHandle()
    {
        for (var i = 0; i < loadRate && currIndex >= 0; i++)
        {
            Faults.Guard(preList[currIndex--], Load);
            current++;
            UpdateFill();
            if (currIndex < 0)
                Finish();
        }
    }

    public void UpdateFill() => FillAmount = max > 0 ? current / max : 0;

    private static void Load(PreLoadRes entry)
    {
        switch (entry.Suffix)
        {
            case "audio": LuaHelper.GetSoundManager()?.LoadAudioClip(entry.fullName); break;
            case "ui": GamePoolManager.Instance.UIPool.Preload(entry); break;
            default: GamePoolManager.Instance.ObjPool.Preload(entry); break;
        }
    }

    private void Finish()
    {
        AssetManager.Existing?.DiscardReadAhead();
        preList.Clear();
        IsStart = false;
        call?.Invoke();
    }
}
