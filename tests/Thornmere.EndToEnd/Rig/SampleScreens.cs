namespace Thornmere.EndToEnd;

/// <summary>Plays the sample game in the real window, telling its screens apart by a pixel or two.</summary>
internal static class SampleScreens
{
    private const uint Amber = 0xf9bb55, Parchment = 0xecd9ac, Teal = 0x3aa9a2, LitTab = 0xffd262;
    private const int Tolerance = 36;

    /// <summary>Waits for the window and gives it the size at which a pixel is a unit of the interface.</summary>
    public static void OpenFullSize(this RunningGame game) => game.Window.Resize(720, 1280);

    /// <summary>From a first start to the home screen.</summary>
    public static void ReachCamp(this RunningGame game)
    {
        game.OpenFullSize();
        game.SkipFilm();
        game.WaitForCamp();
    }

    public static void SkipFilm(this RunningGame game)
    {
        game.WaitToSee("road-film", IsFilm);
        game.Window.Click(590, 1205);
    }

    /// <summary>
    /// Skips the film when it is seen first, and else goes on with what comes after it: a game that fails fast may
    /// put its dialog up before a loaded machine has shown the film.
    /// </summary>
    public static void SkipFilmUnless(this RunningGame game, string name, Func<Picture, bool> later)
    {
        if (IsFilm(game.WaitToSee(name, picture => IsFilm(picture) || later(picture))))
            game.Window.Click(590, 1205);
    }

    public static bool IsFilm(Picture picture) => picture.Shows(530, 1200, Teal, Tolerance);

    public static Picture WaitForCamp(this RunningGame game, string name = "road-camp") => game.WaitToSee(name, IsCamp);

    /// <summary>From the camp through the line-up into the battle, with the ultimates on automatic.</summary>
    public static void StartBattle(this RunningGame game)
    {
        game.Window.Click(575, 1035);
        game.WaitToSee("road-line-up", picture => picture.Shows(40, 1200, Parchment, Tolerance));
        game.Window.Click(360, 1222);
        game.WaitToSee("road-battle", picture => !picture.Shows(40, 1200, Parchment, Tolerance));
        game.Window.Click(664, 56);
    }

    public static void WaitForResult(this RunningGame game) => game.WaitToSee("road-result", IsResult);

    public static bool IsCamp(Picture picture) => picture.Shows(360, 1277, LitTab, Tolerance);

    /// <summary>A dialog of the middle of the screen, such as the reconnection page's message.</summary>
    public static bool IsDialog(Picture picture) =>
        picture.Shows(150, 700, Parchment, Tolerance) && picture.Shows(600, 560, Parchment, Tolerance);

    public static bool IsResult(Picture picture) =>
        picture.Shows(400, 966, Amber, Tolerance) && picture.Shows(100, 966, Teal, Tolerance);
}
