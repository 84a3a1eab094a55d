/*
 * Loads the installation's secrets from a JSON file, making the file first when there is none.
 * LoadOrCreate hands the parsed JSON to the constructor, whose property initialisers fetch each
 * value through Read. The property names are also the JSON names, so renaming a property makes
 * existing files count as damaged.
 */
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Thornmere.Services;

/// <summary>The secrets of one installation. The client is given all but the key that signs login tokens.</summary>
internal sealed class Keys(JsonNode stored)
{
    private const string LettersAndDigits = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public string SecretId { get; } = Read(stored, nameof(SecretId));

    public string SecretKey { get; } = Read(stored, nameof(SecretKey));

    public string SigningSalt { get; } = Read(stored, nameof(SigningSalt));

    public string TokenKey { get; } = Read(stored, nameof(TokenKey));

    public static Keys LoadOrCreate(string path)
    {
        if (!File.Exists(path))
            StateFile.Write(path, Generate());

        try
        {
            // A file holding just "null" parses to null, which is treated as damage like bad
            // syntax.
            return new Keys(JsonNode.Parse(File.ReadAllText(path)) ?? throw new JsonException());
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"{path} is damaged; delete it to have new keys made.");
        }
    }

    private static JsonObject Generate() => new()
    {
        [nameof(SecretId)] = RandomNumberGenerator.GetHexString(16, lowercase: true),
        [nameof(SecretKey)] = RandomNumberGenerator.GetHexString(40, lowercase: true),
        [nameof(SigningSalt)] = RandomNumberGenerator.GetString(LettersAndDigits, 38),
        [nameof(TokenKey)] = RandomNumberGenerator.GetHexString(64, lowercase: true),
    };

    /// <summary>
    /// A missing or empty value throws JsonException, and one that is not a string makes the cast
    /// throw InvalidOperationException. LoadOrCreate turns both into the same message.
    /// </summary>
    private static string Read(JsonNode stored, string name) =>
        (string?)stored[name] is { Length: > 0 } key ? key : throw new JsonException();
}
