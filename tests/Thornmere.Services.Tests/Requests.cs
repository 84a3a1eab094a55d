/*
 * Posts signed JSON to the account service and gets login tokens from it for the tests. TokenOf
 * builds a body with LoginBody, sends it through Post and unpacks the token. Post hands back error
 * statuses as well, so a test can check them, but a reply that is not JSON throws.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Thornmere.Services.Tests;

/// <summary>Account requests made by hand.</summary>
internal static class Requests
{
    private static readonly HttpClient Client = new();

    public static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// For data "ash" and salt "S" the signed text is "1c[0]ashS", so its leading parts must match
    /// the fields above it. The data goes in unescaped, and a quote in it would break the JSON.
    /// </summary>
    public static string LoginBody(string data, string salt) => $$"""
        {"pfId": "1", "clientId": "c", "params": "[0]", "data": "{{data}}", "channelId": "",
         "sign": "{{Md5($"1c[0]{data}{salt}")}}"}
        """;

    public static (HttpStatusCode Status, JsonNode Reply) Post(
        this TestServices services, string path, string body, Dictionary<string, string>? headers = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, services.Running.Address + path);
        request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        foreach (var (name, value) in headers ?? [])
            request.Headers.Add(name, value);

        using var response = Client.Send(request);
        return (response.StatusCode, JsonNode.Parse(response.Content.ReadAsStream())!);
    }

    public static string TokenOf(this TestServices services, string data)
    {
        // The reply's serverData is a string that itself holds JSON, hence the second parse.
        var (_, reply) = services.Post("/account/login", LoginBody(data, services.Options.Build.SigningSalt));
        return (string)JsonNode.Parse((string)reply["serverData"]!)!["token"]!;
    }
}
