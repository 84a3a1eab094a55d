using System.Security.Cryptography;
using System.Text;

namespace Thornmere.Services;

/// <summary>What the account server hands out and the game server believes: "account.expiry.seal".</summary>
internal sealed class LoginTokens(string key)
{
    private static readonly TimeSpan Life = TimeSpan.FromDays(7);

    public string Issue(long account)
    {
        var claim = $"{account}.{(DateTimeOffset.UtcNow + Life).ToUnixTimeSeconds()}";
        return $"{claim}.{Seal(claim)}";
    }

    /// <summary>The account that a token stands for; none when it is forged or has expired.</summary>
    public long? AccountOf(string token) =>
        token.Split('.') is [var account, var expiry, var seal]
        && Signatures.Match(Seal($"{account}.{expiry}"), seal)
        && long.Parse(expiry) > DateTimeOffset.UtcNow.ToUnixTimeSeconds()
            ? long.Parse(account)
            : null;

    private string Seal(string claim) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(claim)));
}
