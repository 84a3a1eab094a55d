namespace Thornmere.Host.Net;

/// <summary>The texts and whole numbers of an account request, in the order in which they are sent.</summary>
internal sealed class RequestBody : OrderedDictionary<string, object?>
{
    public RequestBody() { }

    public RequestBody(RequestBody first) : base(first) { }

    public string ToJson() => Json.Write<OrderedDictionary<string, object?>>(this);

    /// <summary>The headers that sign every field of the body.</summary>
    public Dictionary<string, string> BuildHeaderParameter(long timestamp) => new()
    {
        ["secretId"] = AppConstLua.SecretId,
        ["signature"] = RequestSignature(timestamp),
        ["algorithm"] = AppConstLua.Algorithm,
        ["timestamp"] = $"{timestamp}",
    };

    // The service expects HMAC-SHA1, whatever the algorithm's label suggests.
    private string RequestSignature(long timestamp)
    {
        var fields = string.Join('&', Keys.Order(StringComparer.Ordinal).Select(name => $"{name}={this[name]}"));
        return UtilLua.HmacSha1Sign(
            $"{fields}{AppConstLua.SecretId}{AppConstLua.Algorithm}{timestamp}", AppConstLua.SecretKey);
    }
}
