using System.Text.Json;

namespace Thornmere.Services;

/// <summary>A request to the account server: its headers, and the fields of its JSON body.</summary>
public sealed class AccountRequest
{
    private readonly JsonElement _body;

    private AccountRequest(HttpRequest request, JsonElement body)
    {
        (Path, _body) = (request.Path, body);
        Headers = request.Headers.ToDictionary(h => h.Key, h => $"{h.Value}", StringComparer.OrdinalIgnoreCase);
    }

    public string Path { get; }

    public IReadOnlyDictionary<string, string> Headers { get; }

    /// <summary>The body on one line.</summary>
    public string Json => _body.GetRawText().ReplaceLineEndings(" ");

    /// <summary>A text without its quotes, or a number's digits.</summary>
    /// <exception cref="KeyNotFoundException">The body has no such field.</exception>
    public string this[string field] => _body.GetProperty(field).ToString();

    /// <exception cref="JsonException">The body is not a JSON object.</exception>
    internal static async Task<AccountRequest> Read(HttpRequest request)
    {
        using var body = await JsonDocument.ParseAsync(request.Body);
        return request.HasJsonContentType() && body.RootElement.ValueKind == JsonValueKind.Object
            ? new AccountRequest(request, body.RootElement.Clone())
            : throw new JsonException();
    }
}
