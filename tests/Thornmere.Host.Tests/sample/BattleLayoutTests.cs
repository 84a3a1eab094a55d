using Thornmere.Host.BattleView;

namespace Thornmere.Host.Tests;

/// <summary>What a player sees of a battle of five against five: fighters and numbers that can be told apart.</summary>
public sealed class BattleLayoutTests
{
    // A fighter's body on the screen: about this wide, from its feet to its head.
    private const float BodyWidth = 100;

    // One that hides more than half of another hides who that is.
    private const float Hidden = 0.5f;

    // Levels 2 and 5 are five against five. The boss is big, the heroes close in on him from every side, and all
    // their numbers rise from him.
    [Theory]
    [InlineData(2, 4, 0.1f)]
    [InlineData(5, 7, 0.1f)]
    [InlineData(6, 8, 0.15f)]
    public void Fighters_and_numbers_seldom_stand_in_front_of_one_another(int level, int heroLevel, float numbersHidden)
    {
        using var game = TestGame.SampleAtCamp();
        var battle = new SampleBattle(() => game.Step(), level, heroLevel);
        int frames = 0, fighters = 0, numbers = 0;
        game.StepUntil(() =>
        {
            frames++;
            fighters += WorstCover(Bodies()) > Hidden ? 1 : 0;
            numbers += WorstCover(Numbers()) > Hidden ? 1 : 0;
            return battle.Won is not null;
        });

        Assert.True(battle.Won);
        Assert.InRange((float)fighters / frames, 0, 0.05f);
        // Two blows that land on one fighter at once still show their numbers in one place.
        Assert.InRange((float)numbers / frames, 0, numbersHidden);
    }

    private static List<Rect> Bodies()
    {
        var roles = RoleManager.Instance;
        return [.. roles.CurrTeamIndex.Values.Concat(roles.CurrHostileTeamIndex.Values)
            .Where(fighter => fighter is { IsDie: false, HasNode: true } && fighter.Type != Battle.RoleType.PET)
            .Select(fighter =>
            {
                var feet = CameraUtil.WorldToScreenPoint(fighter.Position);
                var head = CameraUtil.WorldToScreenPoint(fighter.TF!.Children[0].Find("head")!.Position);
                return new Rect(feet.X - BodyWidth / 2, feet.Y, BodyWidth, head.Y - feet.Y);
            })];
    }

    private static List<Rect> Numbers() =>
        [.. Scenes.FindAll<UIHurt>().Where(number => number is { IsShow: true, Object.ActiveInScene: true })
            .Select(number => number.Object.FindAllBelow<Image>()
                .Where(digit => digit.Object.ActiveInScene)
                .Select(digit => (RectNode)digit.Node)
                .Select(node => Span(node.LocalToScreen(node.Rect.Min), node.LocalToScreen(node.Rect.Max)))
                .Aggregate(Union))];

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
