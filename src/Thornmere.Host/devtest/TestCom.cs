namespace Thornmere.Host.DevTest;

/// <summary>Something with a number, for <see cref="TestCom"/> to change.</summary>
public class TestBase
{
    public int testNumId;
}

/// <summary>A <see cref="TestBase"/> of another type.</summary>
public sealed class Ai : TestBase;

/// <summary>Changes an object through its base class: a place to put a breakpoint.</summary>
public sealed class TestCom : Component
{
    public void Set(TestBase subject) => subject.testNumId = 888;

    protected override void OnStart() => Set(new Ai { testNumId = 999 });
}
