using System.Text.Json;

namespace Thornmere.Host.Core;

/// <summary>A build's keys and addresses, which are given to the program and never kept in its code.</summary>
public sealed class BuildSettings
{
    /// <summary>Tells the account services which key signed a request.</summary>
    public string SecretId = "";

    /// <summary>The secret that requests are signed with.</summary>
    public string SecretKey = "";

    /// <summary>Mixed into the digest that proves a login or a request for the server list.</summary>
    public string SigningSalt = "";

    /// <summary>The resource and web server that is used until a login reply names one.</summary>
    public string WebUrl = "";

    /// <summary>
    /// The publisher's public key, which every update's file list must be signed with: base64 of its DER
    /// SubjectPublicKeyInfo, on the curve P-256. Without one, updates are taken unverified.
    /// </summary>
    public string UpdateKey = "";

    /// <summary>The longest frame that the game server may send, in bytes; a longer one ends the connection.</summary>
    public int MaxFrameLength = 16 * 1024 * 1024;

    /// <summary>The analytics service's token for each event, by the event's name.</summary>
    public Dictionary<string, string> AnalyticsTokens = [];

    /// <summary>Reads the settings of a file, and checks those that could not work.</summary>
    /// <exception cref="InvalidDataException">One sentence that names the file, the place and the way out.
    /// </exception>
    public static BuildSettings Read(string json, string file)
    {
        BuildSettings settings;
        try
        {
            settings = Json.Read<BuildSettings>(json);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException(
                $"{file}:{error.LineNumber + 1 ?? 1}: this is not a JSON object of build settings.");
        }

        var texts = new[] { ("SecretId", settings.SecretId), ("SecretKey", settings.SecretKey),
            ("SigningSalt", settings.SigningSalt), ("WebUrl", settings.WebUrl), ("UpdateKey", settings.UpdateKey) };
        foreach (var (field, value) in texts)
        {
            if (value is null)
                throw new InvalidDataException($"{file}: {field} is null; give it as a text, or leave it out.");
        }

        if (settings.UpdateKey is { Length: > 0 })
            CheckUpdateKey(settings.UpdateKey, file);

        if (settings.MaxFrameLength < ByteBuffer.HeaderLength)
            throw new InvalidDataException($"{file}: MaxFrameLength is {settings.MaxFrameLength}, yet every frame "
                + $"has a header of {ByteBuffer.HeaderLength} bytes; give more, or leave it out.");
        if (settings.AnalyticsTokens is null || settings.AnalyticsTokens.ContainsValue(null!))
            throw new InvalidDataException($"{file}: AnalyticsTokens must map each event's name to a text.");

        return settings;
    }

    private static void CheckUpdateKey(string text, string file)
    {
        try
        {
            UpdateSignature.ReadKey(text).Dispose();
        }
        catch (FormatException)
        {
            throw new InvalidDataException($"{file}: UpdateKey is not a P-256 public key in base64; give the one "
                + "that the publisher's key file holds, or leave it out.");
        }
    }
}
