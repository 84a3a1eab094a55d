namespace Thornmere.Host.Tests;

/// <summary>The bare maps and windows, and what their tests have in common.</summary>
public abstract class FieldTest : IDisposable
{
    protected static BattleMapManager Map => BattleMapManager.Instance;

    protected static ArrayArmyManager LineUp => ArrayArmyManager.Instance;

    protected TestField Game { get; } = new();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but found {actual}.");

    protected static string[] ShownChildren(Node node) =>
        [.. node.Children.ToArray().Where(child => child.Object.Active).Select(child => child.Name)];

    /// <summary>How many copies of a resource are out of the object pool.</summary>
    protected static int InUse(string name) => GamePoolManager.Instance.ObjPool.Pool[name].UsedCount;

    /// <summary>Makes the unseeded source give these values in turn, over and over.</summary>
    protected void FixChance(params float[] values) => Game.Machine.Random = new LoadedDice(values);

    private sealed class LoadedDice(float[] values) : Random
    {
        private int _next;

        public override float NextSingle() => values[_next++ % values.Length];

        public override int Next(int minValue, int maxValue) => (int)NextSingle();
    }
}
