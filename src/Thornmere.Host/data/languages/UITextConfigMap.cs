namespace Thornmere.Host.Data;

/// <summary>One text in Chinese and in English.</summary>
public sealed class UITextConfig
{
    public int id;
    public string cn = "";
    public string en = "";
}

/// <summary>The interface texts by id.</summary>
public sealed class UITextConfigMap : LineTable<UITextConfig>
{
    public UITextConfig? GetConfig(int id) => Find(id);
}
