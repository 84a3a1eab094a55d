namespace Thornmere.Host.BattleView;

/// <summary>A number or glyph as the others over the same fighter see it: where it will be, and for how long.</summary>
internal interface IFloating
{
    bool IsShow { get; }

    /// <summary>Changes with every show of the pooled window.</summary>
    int ShowCount { get; }

    float SecondsLeft { get; }

    /// <summary>What it covers so many seconds from now, in its parent's space.</summary>
    Rect BoxIn(float seconds);

    /// <summary>Moves it, and the place it flies to, by the same way.</summary>
    void Shift(Vector2 way);

    void Recover();
}
