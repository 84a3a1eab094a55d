namespace Thornmere.Host.Battle;

/// <summary>One link in a chain of effects that set each other off. A chain that feeds itself is cut.</summary>
internal readonly ref struct EffectChain
{
    private const int MaxLinks = 64;

    private static int _links;
    private static bool _isCut;

    static EffectChain() => ProcessState.OnReset(() => (_links, _isCut) = (0, false));

    /// <summary>Once a chain is cut it adds nothing more, on any branch, until its first effect is done.</summary>
    public bool IsCut => _isCut;

    public static EffectChain Extend(SkillEffectConfig row)
    {
        if (++_links > MaxLinks && !_isCut)
        {
            _isCut = true;
            Log.Error($"Effect {row.id} keeps setting itself off; give it last_times 1, or its passive a cooldown.");
        }

        return default;
    }

    public void Dispose() => _isCut &= --_links > 0;
}
