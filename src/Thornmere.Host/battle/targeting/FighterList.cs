namespace Thornmere.Host.Battle;

/// <summary>A borrowed list of fighters: a snapshot, so deaths and summons do not disturb a walk over it.</summary>
internal sealed class FighterList : List<HeroPlayer>, IDisposable
{
    private static readonly Stack<FighterList> Spare = [];

    static FighterList() => ProcessState.OnReset(Spare.Clear);

    private FighterList() { }

    public static FighterList Rent() => Spare.TryPop(out var list) ? list : new FighterList();

    public FighterList AddSide(OrderedDictionary<long, HeroPlayer> side, HeroPlayer? except = null)
    {
        for (var i = 0; i < side.Count; i++)
        {
            var fighter = side.GetAt(i).Value;
            if (fighter != except)
                Add(fighter);
        }

        return this;
    }

    /// <summary>Draws from the engine's random source, so it leaves the battle's dice alone.</summary>
    public void Shuffle()
    {
        for (var i = Count - 1; i > 0; i--)
        {
            var other = Chance.Below(0, i + 1);
            (this[i], this[other]) = (this[other], this[i]);
        }
    }

    public void Dispose()
    {
        Clear();
        Spare.Push(this);
    }
}
