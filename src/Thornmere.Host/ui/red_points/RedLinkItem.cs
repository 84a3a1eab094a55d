namespace Thornmere.Host.UI;

/// <summary>A marker in the interface that can follow a flag of the red-point tree.</summary>
public abstract class RedLinkItem : Component
{
    /// <summary>The path of its flag.</summary>
    public abstract string Link { get; }

    /// <summary>Runs when the flag is lit.</summary>
    public abstract void RedPointEnable();

    /// <summary>Runs when the flag is put out.</summary>
    public abstract void RedPointDisable();
}

/// <summary>A marker that only names its flag; showing and hiding it is up to the scripts.</summary>
public class UIRedPoint : RedLinkItem
{
    public string link = "";

    public override string Link => link;

    public override void RedPointEnable() { }

    public override void RedPointDisable() { }
}
