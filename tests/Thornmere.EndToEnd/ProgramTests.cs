/*
 * Starts the game program with various options, packages and settings files, and checks its exit
 * code, its errors and the pictures it shows or saves. Runs that should work use a small package
 * of single-colour scenes, so one pixel tells which scene was drawn. Runs that should be refused
 * go through AssertRefused, which wants exit code 1 and one line of explanation.
 */
namespace Thornmere.EndToEnd;

public class ProgramTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    // A public key on P-384, which the updates are never signed on.
    private const string OtherCurveKey = "MHYwEAYHKoZIzj0CAQYFK4EEACIDYgAESW/o6juGQtV9cp2mj9nzB0dewDSiyXdkW63Kbq4Gd7qsy92aqaTS"
        + "+ugrfNruZTMBIFmC/L2bnb054uc3pykeVgemcZUxJKzl5spctxCr/Pr0E3uvY4UdO1vY8kxM68t5";

    /// <summary>
    /// Built once and shared by the tests, so none may change it. Only teal is listed in
    /// package.yaml and plays by default; amber and faulty are asked for by name. The filter of
    /// faulty leads through its material to a shader that cannot compile.
    /// </summary>
    private static readonly string Package = TestPackage.Of(
        ("package.yaml", "scenes: [teal]"),
        ("scenes/teal.yaml", "/camera: { Camera: { clearColor: '#008080' } }"),
        ("scenes/amber.yaml", "/camera: { Camera: { clearColor: '#ffc000' } }"),
        ("scenes/faulty.yaml", "/camera: { Camera: { filter: broken } }"),
        ("broken.material.yaml", "shader: nonsense"),
        ("nonsense.glsl", "not a program"));

    [Fact]
    public void The_first_scene_plays_until_the_window_is_closed()
    {
        using var game = new RunningGame(display, Package);

        game.WaitToSee("first-scene", picture => picture.Shows(360, 640, 0x008080));

        game.Quit();
    }

    [Fact]
    public void A_counted_run_saves_the_last_frame_of_the_scene_asked_for()
    {
        using var folder = new TempFolder();
        // The folder "new" does not exist yet, so the program has to create it.
        var file = folder["new/last.png"];
        using var game = new RunningGame(display, Package, "--scene", "amber", "--frames", "2", "--screenshot", file);

        Assert.Equal(0, game.Process.WaitForExit());
        // The point is the bottom right pixel of a picture 720 by 1280, so the scene must fill it
        // to the corner.
        Picture.Of(PictureFile.Decode(File.ReadAllBytes(file))!).AssertShows(719, 1279, 0xffc000);
    }

    [Fact]
    public void A_fault_fails_a_counted_run()
    {
        using var game = new RunningGame(display, Package, "--scene", "faulty", "--frames", "2");

        Assert.Equal(1, game.Process.WaitForExit());
        Assert.Contains("does not compile", game.Process.Errors);
    }

    [Fact]
    public void A_damaged_package_opens_a_window_that_says_so_in_both_languages()
    {
        // The damage is done to a copy, because the other tests use the shared package.
        using var folder = new TempFolder();
        var package = folder["package"];
        foreach (var file in Directory.GetFiles(Package, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(package, Path.GetRelativePath(Package, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        var builtin = Path.Combine(package, "builtin");
        // Cuts the last 100 bytes off, so the file is there but incomplete.
        File.WriteAllBytes(builtin, File.ReadAllBytes(builtin)[..^100]);
        using var game = new RunningGame(display, package, "--frames", "3", "--screenshot", folder["last.png"]);

        Assert.Equal(1, game.Process.WaitForExit());
        Assert.Contains("Run ./dev pack", game.Process.Errors);
        var picture = Picture.Of(PictureFile.Decode(File.ReadAllBytes(folder["last.png"]))!);
        // Counts the bright pixels in the rows from top up to but not including bottom. A band of
        // 100 rows, 720 wide, has 72,000 pixels: under 1,000 bright ones would mean no text, and
        // over 30,000 a light area in place of letters. The two bands hold one language each.
        int Lettered(int top, int bottom) => Enumerable.Range(top, bottom - top)
            .Sum(y => Enumerable.Range(0, picture.Width).Count(x => picture[x, y].Red > 200));
        Assert.All([Lettered(500, 600), Lettered(670, 770)], lettered => Assert.InRange(lettered, 1000, 30_000));
    }

    [Fact]
    public void A_headless_run_needs_no_display()
    {
        using var game = new RunningGame(display: null, Package, "--headless", "--frames", "2");

        // The tuple is evaluated from left to right, so the errors are read only after the process
        // has ended and its last lines have arrived.
        Assert.Equal((0, ""), (game.Process.WaitForExit(), game.Process.Errors));
    }

    [Theory]
    [InlineData("--frames 1", "No display could be opened")]
    [InlineData("--headless --scene nowhere", "no readable scene 'nowhere'")]
    [InlineData("--headless --frames 0", "1 or more")]
    [InlineData("--headless --screenshot x.png", "leave out either")]
    public void A_run_that_cannot_start_says_why_in_one_line(string options, string reason)
    {
        // The options are split at spaces, so no single value in the table may contain one. With
        // no display given, the row without --headless has to fail at opening one.
        using var game = new RunningGame(display: null, Package, options.Split(' '));

        AssertRefused(game, reason);
    }

    [Theory]
    [InlineData("--build-settings", "null", "given.json:1: this is not a JSON object of build settings.")]
    [InlineData("--build-settings", "{\"MaxFrameLength\": 0}", "given.json: MaxFrameLength is 0, yet every frame")]
    [InlineData("--build-settings", "{\"MaxFrameLength\": -1}", "given.json: MaxFrameLength is -1")]
    [InlineData("--build-settings", "{\"SecretKey\": null}", "given.json: SecretKey is null")]
    [InlineData("--build-settings", "{\"UpdateKey\": \"MFkwEwYH\"}", "given.json: UpdateKey is not a P-256 public key")]
    [InlineData("--build-settings", $"{{\"UpdateKey\": \"{OtherCurveKey}\"}}", "given.json: UpdateKey is not a P-256 public key")]
    [InlineData("--server-table", "{\"0\": {\"Name\": \"x\"}}", "given.json, row \"0\": LoginUrl is missing")]
    [InlineData("--server-table", "{\"1\": {\"LoginUrl\": \"http://a\"}}", "given.json has no row \"0\"")]
    public void A_settings_file_that_could_not_work_is_refused_with_its_name_and_field(
        string option, string content, string reason)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["given.json"], content);
        // The content is written under one name, given.json, whichever option it is for, and the
        // expected reasons repeat that name.
        using var game = new RunningGame(display: null, Package, "--headless", option, folder["given.json"]);

        AssertRefused(game, reason);
    }

    [Fact]
    public void A_display_without_GL_is_refused_in_one_line()
    {
        // This test needs a display of its own, started without the GLX extension, since the
        // shared one must keep it.
        using var plain = new VirtualDisplay(800, 600, "-extension", "GLX");
        using var game = new RunningGame(plain, Package);

        AssertRefused(game, "OpenGL 3.3 is not available");
    }

    /// <summary>
    /// Waiting comes first, so that the errors are complete when they are split. Empty errors still
    /// split into one empty line, which passes Single but then fails for lack of the reason.
    /// </summary>
    private static void AssertRefused(RunningGame game, string reason)
    {
        Assert.Equal(1, game.Process.WaitForExit());
        Assert.Contains(reason, Assert.Single(game.Process.Errors.Split('\n')));
    }
}
