namespace Thornmere.EndToEnd;

/// <summary>The places in the working tree that the tests use.</summary>
internal static class Repository
{
    public static string Artifacts { get; } = Path.GetFullPath("../../..", AppContext.BaseDirectory);

    /// <summary>The sample game as <c>./dev pack</c> left it.</summary>
    public static string Package => Path.Combine(Artifacts, "package");
}
