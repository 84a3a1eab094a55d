/*
 * Stops the game server at random during play and starts it again after a spell of game time.
 * _serverReturns holds the state: null means that no outage is under way, otherwise it is the time
 * at which the server is due back.
 */
namespace Thornmere.Testing;

public sealed partial class RandomPlayer
{
    private const int LevelsInChapter = 6;
    private const int Windfall = 5000;

    private TimeSpan? _serverReturns;

    private void DisturbServer()
    {
        // False while _serverReturns is null, as a comparison with null is.
        if (Now >= _serverReturns)
        {
            RestoreServer();
        }
        else if (_serverReturns is null && OneIn(150))
        {
            Note("the server stops");
            _game.Services.Game.Stop();
            if (OneIn(3))
                GiveWindfall();

            // Gives 0 to 2 or 0 to 29 whole seconds; 0 ends the outage at the next call.
            _serverReturns = Now + TimeSpan.FromSeconds(_random.Next(OneIn(2) ? 3 : 30));
        }
    }

    private void RestoreServer()
    {
        Note("the server is up");
        _game.Services.Game.Start();
        _serverReturns = null;
    }

    // Chance alone would never earn the later levels, the other modes or the forge.
    private void GiveWindfall()
    {
        Note("the saved player gains a fortune");
        _game.Services.ChangeSavedPlayers(player =>
        {
            // Draws 0 to 6, and never takes progress away.
            player.Cleared = Math.Max(player.Cleared, _random.Next(LevelsInChapter + 1));
            foreach (var item in player.Items.Keys.ToArray())
                player.Items[item] += Windfall;
        });
    }
}
