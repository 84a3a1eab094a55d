namespace Thornmere.Engine;

/// <summary>The machine that the engine was started on.</summary>
public static class Platform
{
    public static IPlatform Current
    {
        get => CurrentIfAny
            ?? throw new InvalidOperationException("The engine has not been started; call GameLoop.Start.");
        internal set => CurrentIfAny = value;
    }

    /// <summary>Null in tools, which use the engine's types without running it.</summary>
    internal static IPlatform? CurrentIfAny { get; private set; }
}
