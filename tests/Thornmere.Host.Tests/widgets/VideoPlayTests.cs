/*
 * Checks that playing a film mutes the game and that hiding its window restores the volumes and
 * frees the picture. The loop shows the window twice, because the second showing must start from
 * the state the first one left.
 */
namespace Thornmere.Host.Tests;

public sealed class VideoPlayTests
{
    [Fact]
    public void The_film_silences_the_game_until_its_window_goes_away_and_plays_again_on_its_return()
    {
        using var game = new TestGame(TestPackage.Sample, new LaunchOptions { RunType = RunType.LocalResource });
        var sound = LuaHelper.GetSoundManager()!;
        sound.SoundEffectVolume = 0.5f;
        var window = SceneObject.WithRect("intro");
        var picture = window.Add<RawImage>();
        window.Add<FilmPlayer>();
        game.Interpreter.Globals["video"] = window.Add<VideoPlay>();
        game.Lua("ends = 0; video.CallBack = function() ends = ends + 1 end");
        game.Machine.Clock.FrameSeconds = 0.25f;

        for (var showing = 1; showing <= 2; showing++)
        {
            window.Active = true;
            // The second call finds the sound already at 0. If it remembered that as the volume to
            // return to, the check after hiding would fail.
            game.Lua("video:Play(); video:Play()");
            Assert.Equal((0, 0), (sound.BackSoundVolume, sound.SoundEffectVolume));
            // The callback adds to ends, so the count must reach the number of the showing.
            game.StepUntil(() => game.Lua($"return ends == {showing}") is true);
            Assert.True(picture.Texture.Exists());

            window.Active = false;
            game.Step();
            Assert.Equal((1, 0.5f), (sound.BackSoundVolume, sound.SoundEffectVolume));
            Assert.False(picture.Texture.Exists());
        }
    }
}
