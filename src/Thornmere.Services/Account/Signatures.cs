/*
 * Verifies requests in two ways. Login and server list carry, in the body's "sign", an MD5 digest
 * of their field values and a salt; notice, feedback and launch carry, in the "signature" header,
 * an HMAC-SHA1 over name=value pairs, the secret id, the algorithm and the timestamp. A missing
 * body field throws KeyNotFoundException, whereas a missing header makes the check false.
 */
using System.Security.Cryptography;
using System.Text;

namespace Thornmere.Services;

/// <summary>Checks that a request was made with this installation's keys.</summary>
internal sealed class Signatures(Keys keys)
{
    private const string Algorithm = "DE-RAZU-REZ256";

    /// <summary>
    /// The digest is taken over the fields in this order, so reordering this list or the two below
    /// changes the signature that is expected.
    /// </summary>
    private static readonly string[] NoticeFields = ["account", "channel_id", "device_id", "platform_id"];

    private static readonly string[] FeedbackFields =
        ["account", "channel_id", "content", "device_id", "platform_id", "role_id", "role_name", "server_id", "type"];

    private static readonly string[] LaunchFields =
    [
        "account", "channel_id", "check_id", "check_name", "device_brand", "device_id", "device_os", "device_type",
        "func", "game_version", "platform_id", "resource_version", "role_id", "role_name", "sdk_version", "server_id",
        "timestamp",
    ];

    /// <summary>Compares in a time that does not tell how much was right.</summary>
    public static bool Match(string expected, string? given) =>
        CryptographicOperations.FixedTimeEquals(Utf8(expected), Utf8(given ?? ""));

    public bool OfLogin(AccountRequest request) => HasSign(request, "pfId", "clientId", "params", "data");

    public bool OfServerList(AccountRequest request) => HasSign(request, "userName", "time");

    public bool OfNotice(AccountRequest request) => HasSignature(request, NoticeFields);

    public bool OfFeedback(AccountRequest request) => HasSignature(request, FeedbackFields);

    /// <summary>
    /// HasSignature has to come first: it proves that the timestamp header is there, and the header
    /// indexer would throw without one.
    /// </summary>
    public bool OfLaunch(AccountRequest request) =>
        HasSignature(request, LaunchFields) && request["timestamp"] == request.Headers["timestamp"];

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private bool HasSign(AccountRequest request, params string[] fields)
    {
        // Values are joined in the caller's order with nothing between them: "ab" and "12" give
        // "ab12" before the salt.
        var signed = string.Concat(fields.Select(field => request[field])) + keys.SigningSalt;
        // Exact bytes are compared, so "sign" has to be in lowercase hex.
        return Match(Convert.ToHexStringLower(MD5.HashData(Utf8(signed))), request["sign"]);
    }

    private bool HasSignature(AccountRequest request, string[] fields)
    {
        var header = (string name) => request.Headers.GetValueOrDefault(name);
        // Gives text such as "account=7&channel_id=local", with the values as they stand and not
        // URL-encoded.
        var pairs = string.Join('&', fields.Select(field => $"{field}={request[field]}"));
        var digest = HMACSHA1.HashData(
            Utf8(keys.SecretKey), Utf8(pairs + keys.SecretId + Algorithm + header("timestamp")));
        return header("secretId") == keys.SecretId
            && header("algorithm") == Algorithm
            && long.TryParse(header("timestamp"), out _)
            && Match(Convert.ToBase64String(digest), header("signature"));
    }
}
