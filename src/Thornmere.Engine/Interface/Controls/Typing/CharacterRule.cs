namespace Thornmere.Engine;

/// <summary>Which characters an <see cref="InputField"/> accepts.</summary>
public enum CharacterRule
{
    Any,

    /// <summary>Digits, after an optional minus.</summary>
    Integer,

    /// <summary>Digits and one point, after an optional minus.</summary>
    Decimal,

    /// <summary>Latin letters and digits.</summary>
    LettersAndDigits,
}

/// <summary>
/// Decides on a character about to go into a text: returns it, another in its place, or 0 to drop it.
/// </summary>
public delegate char CharacterValidator(string text, int index, char character);

internal static class CharacterRules
{
    public static bool Allows(this CharacterRule rule, string text, int index, char character) => rule switch
    {
        CharacterRule.Any => true,
        CharacterRule.LettersAndDigits => char.IsAsciiLetterOrDigit(character),
        _ when index == 0 && text.StartsWith('-') => false,
        _ when character == '-' => index == 0,
        _ when character == '.' => rule == CharacterRule.Decimal && !text.Contains('.'),
        _ => char.IsAsciiDigit(character),
    };
}
