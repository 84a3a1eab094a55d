namespace Thornmere.Host.Data;

/// <summary>The languages in which every text exists.</summary>
public enum LanguageType
{
    CN = 1,
    EN = 2,
}

/// <summary>Told when the player's language has changed.</summary>
public delegate void LanugageChange();
