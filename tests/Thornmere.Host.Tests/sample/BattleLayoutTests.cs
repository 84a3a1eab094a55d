using Thornmere.Host.BattleView;
using Xunit.Abstractions;

namespace Thornmere.Host.Tests;

/// <summary>
/// What a player sees of the sample's battles and of its camp: whole fighters that can be told apart, and numbers
/// that can be read.
/// </summary>
public sealed class BattleLayoutTests(ITestOutputHelper output)
{
    // A fighter's body on the screen: about this wide, from its feet to its head.
    private const float BodyWidth = 100;

    // One that hides more than half of another hides who that is.
    private const float Hidden = 0.5f;

    // The reference canvas around its centre.
    private static readonly Rect View = new(-360, -640, 720, 1280);

    // Levels 2 and 5 are five against five. The boss is big, the heroes close in on him from every side, and all
    // their numbers rise from him.
    [Theory]
    [InlineData(2, 4, 0.1f)]
    [InlineData(5, 7, 0.1f)]
    [InlineData(6, 8, 0.15f)]
    public void In_a_battle_fighters_stay_in_view_and_seldom_stand_in_front_of_one_another(
        int level, int heroLevel, float numbersHidden)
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
        Assert.Equal(0, watch.NumbersOverlapping);
        Assert.InRange(watch.NumbersHiddenShare, 0, numbersHidden);
    }

    [Fact]
    public void At_the_camp_fighters_stay_in_view_and_seldom_stand_in_front_of_one_another()
    {
        using var game = TestGame.SampleAtCamp();
        var watch = new Watch();
        for (var frame = 0; frame < 60 * 60 * 3; frame++)
        {
            game.Step();
            watch.Look();
            if (frame % 500 == 0)
                output.WriteLine(HiddenPairs());
            if (frame % 1500 == 0)
                output.WriteLine(string.Join(" | ", RoleManager.Instance.CurrTeamIndex.Values.Concat(RoleManager.Instance.CurrHostileTeamIndex.Values).Where(f => f.HasNode).Select(f => $"{f.TF!.Object.Name}{(f.IsDie ? "+" : "")} {f.Position.X - 10000:F1},{f.Position.Z - 10000:F1}")));
        }

        output.WriteLine(watch.ToString());
        Assert.Empty(watch.Cut);
        Assert.InRange(watch.HiddenShare, 0, 0.1f);
        Assert.Equal(0, watch.NumbersOverlapping);
    }

    /// <summary>Counts, frame by frame, what a player could not make out.</summary>
    private sealed class Watch
    {
        private readonly HashSet<Skeleton> _entered = [];
        private int _frames, _hidden, _numbersHidden;

        /// <summary>Figures that left the view after they had walked into it, with the frame they did it in.</summary>
        public List<string> Cut { get; } = [];

        public int NumbersOverlapping { get; private set; }

        public float HiddenShare => (float)_hidden / Math.Max(_frames, 1);

        public float NumbersHiddenShare => (float)_numbersHidden / Math.Max(_frames, 1);

        public void Look()
        {
            _frames++;
            _hidden += WorstCover(Bodies()) > Hidden ? 1 : 0;
            var numbers = Numbers();
            _numbersHidden += WorstCover([.. numbers.Select(number => number.Box)]) > Hidden ? 1 : 0;
            NumbersOverlapping += numbers.GroupBy(number => number.Owner)
                .Count(owner => WorstCover([.. owner.Select(number => number.Box)]) > 0);
            LookAtEdges();
        }

        public override string ToString() =>
            $"{_frames} frames: a fighter more than half hidden in {HiddenShare:P1}, numbers hidden in " +
            $"{NumbersHiddenShare:P1}, {NumbersOverlapping} overlaps of one fighter's numbers, " +
            $"{Cut.Count} cut: {string.Join("; ", Cut.Take(8))}";

        // A figure walks in from beyond the edge; once it is whole in view it stays so, alive or fallen.
        private void LookAtEdges()
        {
            foreach (var figure in Scenes.FindAll<Skeleton>())
            {
                if (figure.Get<FigureRenderer>() is null || !figure.Object.ActiveInScene)
                {
                    _entered.Remove(figure);
                    continue;
                }

                if (ScreenBox(figure) is not { } box)
                    continue;
                var inside = box.X >= View.X && box.Y >= View.Y && box.X + box.Width <= View.X + View.Width &&
                    box.Y + box.Height <= View.Y + View.Height;
                if (inside)
                    _entered.Add(figure);
                else if (_entered.Remove(figure))
                    Cut.Add($"{figure.Figure?.Name} at frame {_frames}, {box.Min:F0} to {box.Max:F0}");
            }
        }
    }

    private static Rect? ScreenBox(Skeleton figure)
    {
        var corners = figure.ShownCorners().Select(CameraUtil.WorldToScreenPoint).ToList();
        return corners.Count == 0 ? null : corners.Select(point => new Rect(point, Vector2.Zero)).Aggregate(Union);
    }

    private static string HiddenPairs()
    {
        var roles = RoleManager.Instance;
        var f = roles.CurrTeamIndex.Values.Concat(roles.CurrHostileTeamIndex.Values)
            .Where(fighter => fighter is { IsDie: false, HasNode: true } && fighter.Type != Battle.RoleType.PET)
            .Where(fighter => fighter.TF!.Object.ActiveInScene).ToList();
        var b = Bodies();
        var list = new List<string>();
        for (var i = 0; i < b.Count; i++)
            for (var j = i + 1; j < b.Count; j++)
                if (Cover(b[i], b[j]) > Hidden)
                    list.Add($"{f[i].TF!.Object.Name}({f[i].Position.X - 10000:F1},{f[i].Position.Z - 10000:F1}) {f[j].TF!.Object.Name}({f[j].Position.X - 10000:F1},{f[j].Position.Z - 10000:F1}) {Cover(b[i], b[j]):F2}");
        return "HIDDEN " + string.Join("; ", list);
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

    private static List<(object? Owner, Rect Box)> Numbers() =>
        [.. Scenes.FindAll<UIHurt>().Cast<BattleWindow>().Concat(Scenes.FindAll<UIState>())
            .Where(number => number.Object.ActiveInScene && (number is UIHurt { IsShow: true } or UIState { IsShow: true }))
            .Select(number => (number is UIHurt hurt ? hurt.Owner : ((UIState)number).Owner,
                number.Object.FindAllBelow<Image>()
                .Where(digit => digit.Object.ActiveInScene)
                .Select(digit => (RectNode)digit.Node)
                .Select(node => Span(node.LocalToScreen(node.Rect.Min), node.LocalToScreen(node.Rect.Max)))
                .DefaultIfEmpty()
                .Aggregate(Union)))
            .Where(number => number.Item2.Width > 0)];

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
