/*
 * Gives xUnit's new instance for each test a new arena and disposes it afterwards, so rolls, rows
 * and fighters do not carry over; the helpers read damage and position.
 */
namespace Thornmere.Host.Tests;

/// <summary>Gives each test an arena of its own.</summary>
public abstract class ArenaTest : IDisposable
{
    protected Arena Arena { get; } = new();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Arena.Dispose();
    }

    protected static int Lost(HeroPlayer fighter) =>
        fighter.GetAttr(RoleAttrType.MaxHP) - fighter.GetAttr(RoleAttrType.CurrentHP);

    protected static void AssertAt(float x, float y, float z, HeroPlayer fighter) =>
        Assert.True(Vector3.Distance(new(x, y, z), fighter.Position) < 0.001f, $"It stands at {fighter.Position}.");
}
