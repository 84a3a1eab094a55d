using System.Text;

namespace Thornmere.Host.Battle;

/// <summary>The text record of one battle: a line of ten tab-separated fields for each reported effect.</summary>
internal sealed class BattleRecord
{
    private readonly string _path = $"{Platform.Current.PersistentFolder}/2Record/{TimeBase.UnixMilliseconds}.txt";
    private bool _failed;

    public BattleRecord() => Write(() => Directory.CreateDirectory(Path.GetDirectoryName(_path)!));

    public void Append(ActivateEffectData data)
    {
        var line = LineOf(data);
        Write(() => File.AppendAllText(_path, line, Encoding.UTF8));
    }

    private static string LineOf(in ActivateEffectData data)
    {
        object[] fields =
        [
            data.skillGroupId,
            data.skill?.Id ?? 0,
            data.Effect.id,
            data.Effect.eff_type,
            data.miss,
            data.crit,
            $"{data.damage:G7}",
            Json.Write(data.modify ?? []),
            AttributesOf(data.activeTarget),
            AttributesOf(data.passiveTarget),
        ];
        return $"{string.Join('\t', fields)}\n";
    }

    private static string AttributesOf(HeroPlayer? fighter) => fighter is null ? "" : Json.Write(fighter.attributes);

    /// <summary>A record with gaps would mislead, so the first failure ends it. The battle goes on.</summary>
    private void Write(Action write)
    {
        if (_failed)
            return;

        try
        {
            write();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            Log.Error($"The battle record {_path} cannot be written: {error.Message}");
        }
    }
}
