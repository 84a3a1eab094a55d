/*
 * Checks what is told about a failed login when a reply is handed straight to
 * GameManager.OnGetToken. The lines are collected from Log.Told, which is raised even while
 * Log.Enabled is false. A told line must help to find the cause without giving away the player's
 * id or token.
 */
namespace Thornmere.Host.Tests;

public sealed class LoginRefusalTests
{
    private const string Told = "The login service did not let the player in: ";

    /// <summary>
    /// Control characters become one space each, so the escape, the carriage return and the line
    /// feed leave three. The player's uid is replaced by ***, and a message of 400 characters is
    /// cut to 300 plus an ellipsis.
    /// </summary>
    public static TheoryData<string, string> Replies => new()
    {
        { Reply(4, "The server is not letting players in."), "status 4, \"The server is not letting players in.\"." },
        { Reply(9, "Try later"), "status 9, \"Try later\"." },
        { Reply(4, @"Red \u001b[31malert\r\nok"), "status 4, \"Red  [31malert  ok\"." },
        { Reply(4, "No account a-players-secret"), "status 4, \"No account ***\"." },
        { Reply(4, new string('x', 400)), $"status 4, \"{new string('x', 300)}…\"." },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_refused_login_tells_its_status_and_message_even_with_the_log_off(string reply, string expected)
    {
        using var game = TestGame.With();
        var told = new List<string>();
        Log.Told += told.Add;
        Log.Enabled = false;
        NetworkManager.Current!.uid = "a-players-secret";

        AppFacade.Instance.GetManager<GameManager>(ManagerName.Game)!.OnGetToken(reply);

        Assert.Equal([Told + expected], told);
    }

    [Fact]
    public void A_reply_that_cannot_be_read_is_told_without_quoting_it()
    {
        using var game = TestGame.With();
        var told = new List<string>();
        Log.Told += told.Add;

        // The JSON breaks off inside the token's text. The told line may give the kind of error
        // but no part of the reply.
        AppFacade.Instance.GetManager<GameManager>(ManagerName.Game)!.OnGetToken("""{"token": "a-players-secret""");

        Assert.StartsWith("The login reply cannot be used (", Assert.Single(told));
        Assert.DoesNotContain("secret", told[0]);
    }

    /// <summary>
    /// The message goes into the JSON as it stands, so a caller must write special characters as
    /// JSON escapes.
    /// </summary>
    private static string Reply(int status, string message) =>
        $$"""{"data": {"status": {{status}}, "msg": "{{message}}"}, "serverData": "{}"}""";
}
