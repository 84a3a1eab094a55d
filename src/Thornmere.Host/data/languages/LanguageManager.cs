namespace Thornmere.Host.Data;

/// <summary>Keeps the player's language and answers texts in it. A text that does not exist is empty.</summary>
public sealed class LanguageManager : Singleton<LanguageManager>
{
    private const string Preference = "Language";

    /// <summary>Called when <see cref="SetLanguage(LanguageType)"/> has changed the language.</summary>
    public LanugageChange? onLanugageChanged;

    /// <summary>The current language. Writing it tells nobody.</summary>
    public LanguageType type = LanguageType.CN;

    private readonly TextResource loadingText = new("Config/LoadingTips");
    private readonly TextResource launcText = new("Config/Launch");

    /// <summary>Takes the stored language; the first start chooses by the system's and stores that.</summary>
    public override void Initialise()
    {
        if (int.TryParse(Preferences.Text(Preference), out var stored))
        {
            type = (LanguageType)stored;
        }
        else
        {
            type = Platform.Current.Device.Language switch
            {
                "ChineseSimplified" or "ChineseTraditional" or "Chinese" => LanguageType.CN,
                "English" => LanguageType.EN,
                _ => type,
            };
            Preferences.StoreText(Preference, $"{GetLanguage()}");
        }

        base.Initialise();
    }

    /// <summary>Changes the language for this run. To keep it, store the preference "Language" as well.</summary>
    public void SetLanguage(LanguageType languageType)
    {
        if (languageType == type)
            return;

        type = languageType;
        onLanugageChanged?.Invoke();
    }

    /// <inheritdoc cref="SetLanguage(LanguageType)"/>
    public void SetLanguage(int languageType) => SetLanguage((LanguageType)languageType);

    /// <summary>1 for Chinese, 2 for English.</summary>
    public int GetLanguage() => (int)type;

    /// <summary>A text of the interface text table.</summary>
    public string Get(int id) => InLanguage(ConfigMap.Instance.textConfigMap.GetConfig(id));

    /// <summary>A text of the loading, login and reconnection screens.</summary>
    public string GetLoadingText(string id) => InLanguage(loadingText.Find(id));

    /// <summary>The name of a launch step. It is for reports, so it is Chinese whatever the player reads.</summary>
    public string GetLaunchText(int launchId) => launcText.Find($"{launchId}")?.cn ?? "";

    private string InLanguage(UITextConfig? text) => (type == LanguageType.CN ? text?.cn : text?.en) ?? "";
}
