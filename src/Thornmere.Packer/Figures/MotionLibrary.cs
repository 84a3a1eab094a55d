/*
 * Turns written motions into channels and cues that are addressed to one figure. Add stores what
 * Read makes of each pair, and a motion written with 'like' starts from one stored before it, so
 * the order of sets, and of motions within a set, matters. Read settles the length first, because
 * the key reader and the stretching of the base motion both need it. ReadChannels then finds each
 * target through the rig or the parts.
 */
namespace Thornmere.Packer;

/// <summary>Fits written motions to one figure's bones and parts. A later motion replaces one of its name.</summary>
internal sealed class MotionLibrary(Rig rig, PartList parts, SourceMap? cueTexts)
{
    private static readonly string[] Settings = ["like", "length", "times", "cues"];
    private static readonly string[] Values = ["x", "y", "turn", "width", "height", "size", "opacity", "look"];

    private readonly OrderedDictionary<string, Motion> _motions = [];

    public Motion[] ToArray() => [.. _motions.Values];

    public void Add(SourceMap set)
    {
        // The result is stored after Read returns, so a motion may be 'like' an earlier one of its
        // own name and then take its place.
        foreach (var pair in set.Pairs)
            _motions[pair.Key] = Read(pair.Key, pair.Value.AsMap());
    }

    private Motion Read(string name, SourceMap source)
    {
        var model = source["like"] is { } like ? Find(like) : null;
        Moment[] times = [.. source["times"]?.AsList().Select(Moment.Read) ?? []];
        // Without a 'length' the last written time counts, so times of 0, 0.3 and 0.8 give 0.8;
        // without times either, the base motion's length does.
        var length = source["length"]?.AsFloat() ?? (times is [.., var last] ? last.Time : model?.Length ?? 0);
        if (length <= 0)
            throw source.Place.Error($"'{name}' needs 'times', or a 'length' above 0");

        model = model is null ? new Motion(name, length, [], []) : Stretched(model, length);
        var reader = new KeyReader(times, length);
        // DistinctBy keeps the first channel of each target, so the motion's own channels must
        // come before the inherited ones. A channel is replaced whole; its keys are not merged.
        var channels = source.Pairs.Where(pair => !Settings.Contains(pair.Key))
            .SelectMany(pair => ReadChannels(pair, reader))
            .Concat(model.Channels)
            .DistinctBy(channel => channel.Target)
            .ToArray();
        // Written cues replace the inherited ones altogether.
        var cues = source["cues"] is { } written ? ReadCues(written.AsMap(), length) : model.Cues;
        return new Motion(name, length, channels, cues);
    }

    private Motion Find(SourceValue name) => _motions.GetValueOrDefault(name.AsText())
        ?? throw name.Place.Unknown($"no motion '{name.AsText()}' comes before this", name.AsText(), _motions.Keys);

    private static Motion Stretched(Motion motion, float length)
    {
        // Stretching from 2 to 3 seconds moves a key at 0.5 to 0.75. The division holds because
        // Read stores no motion without a length above 0.
        float Later(float time) => time / motion.Length * length;
        return new Motion(
            motion.Name,
            length,
            [.. motion.Channels.Select(channel =>
                channel with { Keys = [.. channel.Keys.Select(key => key with { Time = Later(key.Time) })] })],
            [.. motion.Cues.Select(cue => cue with { Time = Later(cue.Time) })]);
    }

    private MotionChannel[] ReadChannels(SourcePair pair, KeyReader reader)
    {
        // Exactly one dot is allowed. The settings are offered as suggestions because a misspelt
        // setting ends up here too.
        if (pair.Key.Split('.') is not [var owner, var value])
            throw pair.Place.Unknown($"'{pair.Key}' is not a channel, such as head.turn", pair.Key, Settings);
        if (!Values.Contains(value))
            throw pair.Place.Unknown($"'{value}' is not one of {string.Join(", ", Values)}", value, Values);

        if (value == "look")
        {
            // A part that this figure does without yields no channel, so a shared motion still
            // fits; an unknown name throws in NumberOf.
            return parts.NumberOf(owner, pair.Place) is { } part
                ? [new(PoseLayout.LookOf(part, rig.Bones.Length), reader.Names(pair.Value, parts.LookNumber))]
                : [];
        }

        var (bone, keys) = (rig.NumberOf(owner, pair.Place), reader.Numbers(pair.Value));
        // One written 'size' drives both width and height with the same keys.
        BoneValue[] targets = value == "size"
            ? [BoneValue.Width, BoneValue.Height]
            : [Enum.Parse<BoneValue>(value, ignoreCase: true)];
        return [.. targets.Select(target => new MotionChannel(PoseLayout.Of(bone, target), keys))];
    }

    /// <summary>A figure raises only the cues that it gives a text.</summary>
    private Cue[] ReadCues(SourceMap written, float length)
    {
        var cues = new List<Cue>();
        foreach (var pair in written.Pairs)
        {
            var (time, name) = (Moment.Read(pair).Time, pair.Value.AsText());
            if (time < 0 || time > length)
                throw pair.Place.Error($"the cue '{name}' lies outside the motion");
            // The range check comes first, so a misplaced cue is an error even when the figure has
            // no text for it.
            if (cueTexts?[name] is { } text)
                cues.Add(new Cue(time, name, text.AsText()));
        }
        // The sort is stable: cues at the same time stay in written order.
        return [.. cues.OrderBy(cue => cue.Time)];
    }
}
