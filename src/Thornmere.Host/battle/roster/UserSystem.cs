namespace Thornmere.Host.Battle;

/// <summary>The player's roster. A hero that is dropped from it is disposed of.</summary>
public sealed class UserSystem : IDisposable
{
    /// <summary>Every hero as of the last <see cref="Sort"/>: the owned, the borrowed, the temporary.</summary>
    public readonly List<HeroPlayer> players = [];

    public readonly List<HeroPlayer> basePlayers = [];
    public readonly List<HeroPlayer> tempPlayers = [];
    public readonly List<HeroPlayer> leasePlayers = [];

    /// <summary>The combat power of the owned heroes as of the last <see cref="UpdateCombat"/>.</summary>
    public int totalCombat { get; private set; }

    /// <summary>The roster of the running game.</summary>
    internal static UserSystem Current => GameManagerMain.Instance.Team.user;

    public void AddPlayer(HeroPlayer hero) => basePlayers.Add(hero);

    public void AddLeasePlayer(HeroPlayer hero) => leasePlayers.Add(hero);

    public void AddTempPlayer(HeroPlayer hero) => tempPlayers.Add(hero);

    public void RemovePlayer(long heroId)
    {
        if (basePlayers.Find(hero => hero.Id == heroId) is not { } leaving)
            return;

        leaving.Dispose();
        basePlayers.Remove(leaving);
    }

    public void RemoveLeasePlayers() => Dismiss(leasePlayers);

    public void RemoveTempPlayers() => Dismiss(tempPlayers);

    /// <summary>Rebuilds <see cref="players"/>; each kind keeps the order in which its heroes came.</summary>
    public void Sort()
    {
        players.Clear();
        players.AddRange([.. basePlayers, .. leasePlayers, .. tempPlayers]);
    }

    public int UpdateCombat() => totalCombat = basePlayers.Sum(hero => hero.Combat);

    /// <summary>Drops every hero, disposing of those of the last <see cref="Sort"/>, which follows every addition.</summary>
    public void Dispose()
    {
        basePlayers.Clear();
        tempPlayers.Clear();
        leasePlayers.Clear();
        Dismiss(players);
    }

    private void Dismiss(List<HeroPlayer> heroes)
    {
        heroes.ForEach(hero => hero.Dispose());
        heroes.Clear();
        Sort();
    }
}
