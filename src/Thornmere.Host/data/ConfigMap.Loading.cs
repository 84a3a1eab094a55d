namespace Thornmere.Host.Data;

public sealed partial class ConfigMap
{
    public const string BundleName = "battle_config";

    private const float AlreadyLoadedDelay = 0.1f;

    private bool isInit;

    /// <summary>Loads the tables, one a frame. Later calls load nothing and answer after a moment.</summary>
    public void InitializeConfData(CallBack? complete)
    {
        if (isInit)
        {
            TimerManager.Instance.DelayCall(AlreadyLoadedDelay, () => complete?.Invoke());
            return;
        }

        InitializeConf(0, complete);
        isInit = true;
    }

    /// <summary>Loads the tables from one of the list onwards.</summary>
    public void InitializeConf(int index, CallBack? complete)
    {
        if (index < configCount)
        {
            StartRoutine(LoadTable(index, complete));
            return;
        }

        complete?.Invoke();
        AssetManager.Instance.UnLoadBundle(BundleName);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        foreach (var (_, table) in configList)
            table.Dispose();

        isInit = false;
    }

    private IEnumerator<Wait> LoadTable(int index, CallBack? complete)
    {
        yield return Wait.EndOfFrame;

        var (file, table) = configList[index];
        AssetBundleManager.Instance.LoadAssetAsync($"{BundleName}.asset/{file}", info =>
        {
            var text = (info.target as TextAsset)?.Text;
            if (text is null)
                Log.Error($"{file}: the bundle {BundleName} has no such table");

            table.Initialize(text ?? "");
            InitializeConf(index + 1, complete);
        });
    }
}
