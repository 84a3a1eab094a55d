namespace Thornmere.Packer.Tests;

public sealed class FigureTests : IDisposable
{
    private const string Rig = """
        bones:
          root: [~, 50, 100]
          arm: [root, 50, 40]
          hand: [arm, 80, 40]
        parts: {face: root}
        """;

    private const string Motions = """
        Swing:
          times: [0, 1 linear]
          arm.turn: [0, 90]
          root.x: [0, 10]
          face.look: fierce
          cues: {.25: step, .5: swish}
        """;

    private const string Pieces = """
        <rect data-part="hand" x="70" y="30" width="20" height="10" fill="url(#red)"/>
        <rect data-part="hand" data-skin="gold" x="70" y="30" width="20" height="10" fill="#ff0"/>
        <g data-part="badge" data-bone="arm" data-look="lit"><rect x="70" y="30" width="9" height="9" fill="#00f"/></g>
        """;

    private const string Header = "rig: stick\nskins: [iron, gold]\nuse: [moves]\n";

    private TestWorld? _world;

    public void Dispose() => _world?.Dispose();

    [Fact]
    public void Overlapping_pieces_are_cut_apart_at_double_density_and_hung_from_their_joints()
    {
        var figure = Load(Header + "bones: {hand: [75, 45]}");
        var pose = new Pose(figure.Plan);

        Assert.Equal(new Vector2(25, 55), pose.Bones[figure.Plan.FindBone("hand")].Matrix.Translation);
        var (iron, gold) = (pose.CutoutOf(0, skin: 0)!, pose.CutoutOf(0, skin: 1)!);
        Assert.Equal(new Rect(-5.5f, 4.5f, 21, 11), iron.Area);
        Assert.Equal(42, iron.Uv.Width * figure.Atlas.Width, 0.01f);
        Assert.Equal([255, 0, 0, 255], PixelAt(figure.Atlas, iron.Uv.At(new Vector2(0.2f, 0.5f))));
        Assert.Equal([255, 255, 0, 255], PixelAt(figure.Atlas, gold.Uv.Center));
        Assert.Null(pose.CutoutOf(1, skin: 0));
    }

    [Fact]
    public void A_figure_retimes_a_shared_motion_replaces_a_channel_and_names_its_cues()
    {
        var figure = Load(
            Header + "cues: {swish: whoosh}\nmotions: {Swing: {like: Swing, length: 2, root.x: 7, badge.look: lit}}");
        var (swing, pose) = (Assert.Single(figure.Plan.Motions), new Pose(figure.Plan));

        pose.Take(swing, 2f / 3);

        var hand = pose.Bones[figure.Plan.FindBone("hand")].Matrix.Translation;
        Assert.True(Vector2.Distance(new Vector2(32.98f, 75), hand) < 0.01f, $"{hand}");
        Assert.Equal([new Cue(1, "swish", "whoosh")], swing.Cues);
        Assert.NotNull(pose.CutoutOf(1, skin: 0));
    }

    [Theory]
    [InlineData("{0: 0, 2 linear: 8}", new[] { 0, 2, 4, 6, 8f })]
    [InlineData("{0: 0, 2: 8}", new[] { 0, 1.25f, 4, 6.75f, 8 })]
    [InlineData("{0: 0, 2 in: 8}", new[] { 0, 0.3125f, 1.5f, 3.9375f, 8 })]
    [InlineData("{0: 0, 2 out: 8}", new[] { 0, 4.0625f, 6.5f, 7.6875f, 8 })]
    [InlineData("{.5: 3, 1.5 jump: 8}", new[] { 3, 3, 3, 8, 8f })]
    [InlineData("[0, 4, 8]", new[] { 0, 1.5f, 4, 6.5f, 8 })]
    [InlineData("[0, 4, 4]", new[] { 0, 2, 4, 4, 4f })]
    [InlineData("[8, ~, 0]", new[] { 8, 6.75f, 4, 1.25f, 0 })]
    [InlineData("{wave: 2, around: 1}", new[] { 1, 3, 1, -1, 1f })]
    [InlineData("{wave: 2, cycles: 2, lag: 1.25}", new[] { -2, 2, -2, 2, -2f })]
    public void A_channel_passes_through_its_keys_as_written(string channel, float[] everyHalfSecond)
    {
        var figure = Load(Header + $"motions: {{Try: {{times: [0, 1, 2], arm.x: {channel}}}}}");

        var keys = Assert.Single(figure.Plan.FindMotion("Try")!.Channels);

        Assert.All(everyHalfSecond.Index(), step => Assert.Equal(step.Item, keys.ValueAt(step.Index / 2f), 0.001f));
    }

    [Theory]
    [InlineData("bones: {arm: [hand, 1, 1]}", "hangs from itself")]
    [InlineData("bones: {tail: [rot, 1, 1]}", "yaml:4: there is no bone 'rot' (did you mean 'root'?)")]
    [InlineData("bones: {tail: [~, 1, 1]}", "yaml:4: 'tail' needs a parent")]
    [InlineData("motions:\n  A:\n    length: 1\n    hnd.x: 1", "yaml:7: there is no bone 'hnd'")]
    [InlineData("motions: {A: {length: 1, arm.trun: 1}}", "(did you mean 'turn'?)")]
    [InlineData("motions: {A: {length: 1, fase.look: sad}}", "yaml:4: there is no part 'fase'")]
    [InlineData("motions: {A: {times: [0, 1], arm.x: [1, 2, 3]}}", "yaml:4: there are 3 values for 2 times")]
    [InlineData("motions: {A: {length: 1, arm.x: {.5: 1, .2: 2}}}", "yaml:4: each time must be later")]
    [InlineData("motions: {A: {arm.x: 1}}", "yaml:4: 'A' needs 'times', or a 'length'")]
    [InlineData("motions: {A: {length: 1, cues: {2: late}}}", "yaml:4: the cue 'late' lies outside")]
    [InlineData("motions: {A: {like: Swung}}", "yaml:4: no motion 'Swung' comes before this")]
    public void A_mistake_in_a_figure_is_named_with_its_line(string lines, string expected) =>
        Assert.Contains(expected, Assert.Throws<ContentException>(() => Pack(Header + lines, Pieces)).Message);

    [Theory]
    [InlineData("<rect width='5' height='5'/>", "say which part this is")]
    [InlineData("<rect data-part='hat' width='5' height='5'/>", "there is no bone 'hat'")]
    [InlineData("<rect data-part='hand' width='5' height='5'/>", "'hand' is drawn twice")]
    [InlineData("<rect data-part='arm' data-skin='silk' width='5' height='5'/>", "the figure's 'skins' do not list")]
    [InlineData("<rect data-part='arm' data-lok='lit' width='5' height='5'/>", "a part has no setting 'data-lok'")]
    [InlineData("<rect data-part='arm' x='900' width='5' height='5'/>", "nothing of 'arm' shows")]
    public void A_mistake_in_a_drawing_is_named_with_its_line(string piece, string expected) => Assert.Contains(
        $"stick.figure.svg:6: {expected}",
        Assert.Throws<ContentException>(() => Pack(Header, $"{Pieces}\n{piece}")).Message);

    [Theory]
    [InlineData("without: []", new byte[] { 255, 0, 0, 255 })]
    [InlineData("without: [hand]", new byte[] { 0, 0, 0, 0 })]
    [InlineData("skin: gold", new byte[] { 255, 255, 0, 255 })] // the skin's own hand in place of the plain one
    public void A_portrait_shows_a_square_of_the_figure_in_its_plain_looks_or_a_skin(string setting, byte[] hand)
    {
        var portrait = ("faces/hero.portrait.yaml", $"{{figure: stick, square: 60 20 40, {setting}}}");
        _world = new TestWorld(Pack(Header, Pieces, portrait));

        var sprite = _world.Load<SpriteAtlas>("sa_faces").Find("hero")!;

        Assert.Equal(new Vector2(128), sprite.Size);
        Assert.Equal(hand, PixelAt(sprite.Texture, sprite.Uv.At(new Vector2(0.28f, 0.28f))));
        Assert.Equal([0, 0, 0, 0], PixelAt(sprite.Texture, sprite.Uv.At(new Vector2(0.22f, 0.28f))));
    }

    private Figure Load(string figure)
    {
        _world = new TestWorld(Pack(figure, Pieces));
        return _world.Load<Figure>("stick");
    }

    private static string Pack(string figure, string pieces, params (string, string)[] others) => TestPackage.Of(
    [
        .. others,
        ("stick.rig.yaml", Rig),
        ("moves.motions.yaml", Motions),
        ("stick.figure.yaml", figure),
        ("stick.figure.svg", $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="-10 -20 110 120">
            <defs><linearGradient id="red"><stop stop-color="red"/></linearGradient></defs>
            {pieces}
            </svg>
            """),
    ]);

    private static byte[] PixelAt(Texture atlas, Vector2 uv) =>
        atlas.Pixels.AsSpan(4 * ((int)(uv.Y * atlas.Height) * atlas.Width + (int)(uv.X * atlas.Width)), 4).ToArray();
}
