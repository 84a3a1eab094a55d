using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

/// <summary>What the formulas share. The server repeats it in floats, so operand order matters.</summary>
public static class BattleMath
{
    public static int Floor(float value) => (int)MathF.Floor(value);

    /// <summary>To the nearest integer; halves go to the even one.</summary>
    public static int Round(float value) => (int)MathF.Round(value);

    /// <summary>The product of an amount and a share per 10000, in the order given, rounded down.</summary>
    public static int Portion(float first, int second) => Floor(first * TEN_THOUSANDTH * second);

    /// <summary>The factor that a bonus per 10000 stands for.</summary>
    public static float Factor(int bonus) => bonus * TEN_THOUSANDTH + 1;

    /// <summary>An amount raised by a bonus per 10000, rounded down.</summary>
    public static int Boosted(int amount, int bonus) => Floor(Factor(bonus) * amount);
}
