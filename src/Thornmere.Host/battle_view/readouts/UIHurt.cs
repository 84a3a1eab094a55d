using System.Globalization;

namespace Thornmere.Host.BattleView;

/// <summary>The number that rises from a fighter who is hit or healed.</summary>
public sealed class UIHurt : PopUpWindow<BattleUIHurtParam>
{
    /// <summary>The first that fits is used, so larger thresholds come first.</summary>
    public NumberSign[] numberSigns = [];

    /// <summary>Shows an amount over a point of the world.</summary>
    /// <param name="kind">A <see cref="HurtType"/>.</param>
    public void SetHurt(int kind, int value, Vector3 world)
    {
        var (font, prefix) = (HurtType)kind switch
        {
            HurtType.Crit => (1, "+"),
            HurtType.Heal => (2, "+"),
            HurtType.Energy => (3, "+"),
            HurtType.Bleed => (4, "+"),
            HurtType.Burn => (4, "*"),
            HurtType.Vene => (5, "+"),
            _ => (0, "-"),
        };
        Pop(kind, world, font, prefix + FormatNumber(value));
    }

    /// <summary>An amount as it is written, abbreviated when it is large.</summary>
    public string FormatNumber(int value)
    {
        foreach (var entry in numberSigns)
        {
            if (entry.number <= value)
                return string.Create(CultureInfo.InvariantCulture, $"{value / entry.dividend}{entry.sign}");
        }
        return value.ToString(CultureInfo.InvariantCulture);
    }

    protected override Vector2 FlyWay => new(0, currParams.flyDistance);

    protected override void OnSprung() => FlyBy(new Vector3(FlyWay, 0));
}

/// <summary>An abbreviation: amounts from a number upwards are divided, and followed by a sign.</summary>
[Stored]
public struct NumberSign()
{
    public int number;
    public int dividend = 1;
    public string sign = "";
}
