using Google.Protobuf;

namespace Thornmere.Services;

/// <summary>Keeps each account's player in a file of its own.</summary>
internal sealed class PlayerStore(string folder)
{
    /// <exception cref="InvalidDataException">The file is damaged; it is left as it is.</exception>
    public Player LoadOrCreate(long account)
    {
        var path = PathOf(account);
        if (!File.Exists(path))
            Save(RuleBook.NewPlayer(account));

        return Parse(File.ReadAllBytes(path)) is { } player && player.Id == account
            ? player
            : throw new InvalidDataException($"{path} is damaged; restore it, or delete it to start afresh.");
    }

    public void Save(Player player) => StateFile.Write(PathOf(player.Id), player.ToByteArray());

    private static Player? Parse(byte[] saved)
    {
        try
        {
            return Player.Parser.ParseFrom(saved);
        }
        catch (InvalidProtocolBufferException)
        {
            return null;
        }
    }

    private string PathOf(long account) => Path.Combine(folder, $"{account}.player");
}
