namespace Thornmere.Host.Net;

/// <summary>The texts and whole numbers of an account request, in the order in which they are sent.</summary>
internal sealed class RequestBody : OrderedDictionary<string, object?>
{
    public RequestBody() { }

    public RequestBody(RequestBody first) : base(first) { }

    public string ToJson() => Json.Write<OrderedDictionary<string, object?>>(this);

    /// <summary>The headers that sign the fields of the given names, in the order given.</summary>
    public Dictionary<string, string> BuildHeaderParameter(IEnumerable<string> keys, long timestamp) => new()
    {
        ["secretId"] = AppConstLua.SecretId,
        ["signature"] = RequestSignature(keys, timestamp),
        ["algorithm"] = AppConstLua.Algorithm,
        ["timestamp"] = $"{timestamp}",
    };

    // The service expects HMAC-SHA1, whatever the algorithm's label suggests.
    private string RequestSignature(IEnumerable<string> keys, long timestamp)
    {
        var fields = string.Join('&', keys.Select(name => $"{name}={this[name]}"));
        return UtilLua.HmacSha1Sign(
            $"{fields}{AppConstLua.SecretId}{AppConstLua.Algorithm}{timestamp}", AppConstLua.SecretKey);
    }
}
