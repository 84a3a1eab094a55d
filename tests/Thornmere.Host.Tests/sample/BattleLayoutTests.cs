using Thornmere.Host.BattleView;
using Xunit.Abstractions;

namespace Thornmere.Host.Tests;

/// <summary>
/// What a player sees of the sample's battles and of its camp: fighters that can be told apart, and numbers that
/// can be read.
/// </summary>
public sealed class BattleLayoutTests(ITestOutputHelper output)
{
    // A fighter's body on the screen: about this wide, from its feet to its head.
    private const float BodyWidth = 100;

    // One that hides more than half of another hides who that is.
    private const float Hidden = 0.5f;

    // Soft light around a figure and under it, which may well fade out at an edge.
    private static readonly string[] Glows = ["aura", "shadow", "spark", "flame"];

    // The reference canvas around its centre, and a little beyond: a part's rectangle turned with its bone reaches
    // past its picture at the corners.
    private static readonly Rect View = new(-380, -660, 760, 1320);

    // Levels 2 and 5 are five against five. The boss is big, the heroes close in on him from every side, and all
    // their numbers rise from him.
    [Theory]
    [InlineData(2, 4)]
    [InlineData(5, 7)]
    [InlineData(6, 8)]
    public void In_a_battle_fighters_seldom_stand_in_front_of_one_another_and_numbers_never_do(int level, int heroLevel)
    {
        using var game = TestGame.SampleAtCamp();
        var battle = new SampleBattle(() => game.Step(), level, heroLevel);
        var watch = new Watch();
        game.StepUntil(() =>
        {
            watch.Look();
            return battle.Won is not null;
        });

        output.WriteLine(watch.ToString());
        Assert.True(battle.Won);
        Assert.Empty(watch.Cut);
        Assert.InRange(watch.HiddenShare, 0, 0.05f);
        Assert.Equal(0, watch.OneFightersNumbersOverlapping);
        // Numbers of fighters side by side may still meet now and then.
        Assert.InRange(watch.NumbersHiddenShare, 0, 0.05f);
    }

    [Fact]
    public void At_the_camp_fighters_stay_in_view_and_seldom_stand_in_front_of_one_another()
    {
        using var game = TestGame.SampleAtCamp();
        var watch = new Watch();
        for (var frame = 0; frame < 60 * 60 * 10; frame++)
        {
            game.Step();
            watch.Look();
        }

        output.WriteLine(watch.ToString());
        Assert.True(watch.Numbers > 1000);
        Assert.Equal(0, watch.OneFightersNumbersOverlapping);
        Assert.Empty(watch.Cut);
        Assert.InRange(watch.HiddenShare, 0, 0.1f);
    }

    /// <summary>Counts, frame by frame, what a player could not make out.</summary>
    private sealed class Watch
    {
        private readonly HashSet<Skeleton> _entered = [];
        private int _frames, _hidden, _numbersHidden;

        /// <summary>Figures that left the view after they had come into it whole, and when.</summary>
        public List<string> Cut { get; } = [];

        /// <summary>Frames and fighters, added up, in which two numbers of the fighter overlapped at all.</summary>
        public int OneFightersNumbersOverlapping { get; private set; }

        /// <summary>Numbers and glyphs seen, added up over the frames.</summary>
        public int Numbers { get; private set; }

        public float HiddenShare => (float)_hidden / Math.Max(_frames, 1);

        public float NumbersHiddenShare => (float)_numbersHidden / Math.Max(_frames, 1);

        public void Look()
        {
            _frames++;
            _hidden += WorstCover(Bodies()) > Hidden ? 1 : 0;
            var numbers = PopUps();
            Numbers += numbers.Count;
            _numbersHidden += WorstCover([.. numbers.Select(number => number.Box)]) > Hidden ? 1 : 0;
            OneFightersNumbersOverlapping += numbers.GroupBy(number => number.Owner)
                .Count(owner => WorstCover([.. owner.Select(number => number.Box)]) > 0);
            LookAtEdges();
        }

        // A figure walks in from beyond an edge, and a pooled one may be taken there again; once it is whole in view
        // it stays so, standing or fallen, and never shows in part.
        private void LookAtEdges()
        {
            foreach (var figure in Scenes.FindAll<Skeleton>())
            {
                if (figure.Get<FigureRenderer>() is null || !figure.Object.ActiveInScene ||
                    ScreenBox(figure) is not { } box)
                {
                    _entered.Remove(figure);
                    continue;
                }

                if (View.Contains(box.Min) && View.Contains(box.Max))
                    _entered.Add(figure);
                else if (!Meets(View, box))
                    _entered.Remove(figure);
                else if (_entered.Contains(figure))
                {
                    Cut.Add($"{figure.Figure?.Name} in frame {_frames}, playing {figure.Current?.Name}, " +
                        $"from {box.Min:F0} to {box.Max:F0}");
                }
            }
        }

        public override string ToString() =>
            $"{_frames} frames: a fighter more than half hidden in {HiddenShare:P1}, numbers more than half hidden " +
            $"in {NumbersHiddenShare:P1}, {OneFightersNumbersOverlapping} overlaps of one fighter's numbers, " +
            $"{Cut.Count} figures cut: {string.Join("; ", Cut.Take(5))}";
    }

    private static bool Meets(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static Rect? ScreenBox(Skeleton figure)
    {
        var corners = figure.ShownCorners(Glows).Select(CameraUtil.WorldToScreenPoint).ToList();
        return corners.Count == 0 ? null : corners.Select(corner => new Rect(corner, Vector2.Zero)).Aggregate(Union);
    }

    private static List<Rect> Bodies()
    {
        var roles = RoleManager.Instance;
        return [.. roles.CurrTeamIndex.Values.Concat(roles.CurrHostileTeamIndex.Values)
            .Where(fighter => fighter is { IsDie: false, HasNode: true } && fighter.Type != Battle.RoleType.PET)
            .Where(fighter => fighter.TF!.Object.ActiveInScene)
            .Select(fighter =>
            {
                var feet = CameraUtil.WorldToScreenPoint(fighter.Position);
                var head = CameraUtil.WorldToScreenPoint(fighter.TF!.Children[0].Find("head")!.Position);
                return new Rect(feet.X - BodyWidth / 2, feet.Y, BodyWidth, head.Y - feet.Y);
            })];
    }

    // The numbers and glyphs that are up, by the fighter they rise from.
    private static List<(object? Owner, Rect Box)> PopUps() =>
        [.. Scenes.FindAll<UIHurt>().Select(number => (number.IsShow, number.Owner, (BattleWindow)number))
            .Concat(Scenes.FindAll<UIState>().Select(glyph => (glyph.IsShow, glyph.Owner, (BattleWindow)glyph)))
            .Where(popUp => popUp.IsShow && popUp.Item3.Object.ActiveInScene)
            .Select(popUp => (popUp.Owner, Box: popUp.Item3.Object.FindAllBelow<Image>()
                .Where(glyph => glyph.Object.ActiveInScene)
                .Select(glyph => (RectNode)glyph.Node)
                .Select(node => Span(node.LocalToScreen(node.Rect.Min), node.LocalToScreen(node.Rect.Max)))
                .DefaultIfEmpty()
                .Aggregate(Union)))
            .Where(popUp => popUp.Box.Width > 0)];

    private static float WorstCover(List<Rect> boxes)
    {
        var worst = 0f;
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
                worst = MathF.Max(worst, Cover(boxes[i], boxes[j]));
        }
        return worst;
    }

    /// <summary>How much of the smaller of two boxes the other covers.</summary>
    private static float Cover(Rect a, Rect b)
    {
        var (x0, y0) = (MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        var (x1, y1) = (MathF.Min(a.X + a.Width, b.X + b.Width), MathF.Min(a.Y + a.Height, b.Y + b.Height));
        return x1 <= x0 || y1 <= y0 ? 0 : (x1 - x0) * (y1 - y0) / MathF.Min(a.Width * a.Height, b.Width * b.Height);
    }

    private static Rect Span(Vector2 a, Vector2 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));

    private static Rect Union(Rect a, Rect b) => Span(
        new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)),
        new Vector2(MathF.Max(a.X + a.Width, b.X + b.Width), MathF.Max(a.Y + a.Height, b.Y + b.Height)));
}
