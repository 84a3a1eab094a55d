namespace Thornmere.Packer;

/// <summary>The way in which a value travels to a key.</summary>
internal enum Approach { Smooth, Linear, In, Out, Jump }

/// <summary>A time and its approach, written as <c>0.3</c> or <c>0.3 out</c>.</summary>
internal readonly record struct Moment(Place Place, float Time, Approach Approach)
{
    public static Moment Read(SourceValue written) => written.AsWords() switch
    {
        [var time] => new(written.Place, time.AsFloat(), Approach.Smooth),
        [var time, var approach] => new(written.Place, time.AsFloat(), approach.AsEnum<Approach>()),
        _ => throw written.Place.Error("expected a time, such as 0.3 or 0.3 out"),
    };

    public static Moment Read(SourcePair pair) => Read(new SourceText(pair.Place, pair.Key));
}

/// <summary>Reads the four ways to write a channel: one value, a row under the times, keys, or a wave.</summary>
internal sealed class KeyReader(IReadOnlyList<Moment> times, float length)
{
    public MotionKey[] Numbers(SourceValue channel) => channel is SourceMap map && map["wave"] is not null
        ? Wave(map)
        : KeyCurve.Through([.. Written(channel).Select(key => (key.Moment, key.Value.AsFloat()))]);

    public MotionKey[] Names(SourceValue channel, Func<string, int> numberOf) =>
        KeyCurve.Through([.. Written(channel).Select(
            key => (key.Moment with { Approach = Approach.Jump }, (float)numberOf(key.Value.AsText())))]);

    private List<(Moment Moment, SourceValue Value)> Written(SourceValue channel)
    {
        List<(Moment Moment, SourceValue Value)> keys = channel switch
        {
            SourceMap map => [.. map.Pairs.Select(pair => (Moment.Read(pair), pair.Value))],
            SourceList row when row.Items.Count == times.Count => [.. times.Zip(row.Items)],
            SourceList row => throw row.Place.Error($"there are {row.Items.Count} values for {times.Count} times"),
            _ => [(new Moment(channel.Place, 0, Approach.Smooth), channel)],
        };
        keys.RemoveAll(key => key.Value.IsEmpty);
        return keys.Count > 0 ? keys : throw channel.Place.Error("the channel has no values");
    }

    /// <summary>Keys on the crests and troughs of a sine, from before the motion's start to past its end.</summary>
    private MotionKey[] Wave(SourceMap wave)
    {
        wave.Allow("a wave", "wave", "around", "cycles", "lag");
        var (height, middle) = (wave.Required("wave").AsFloat(), wave["around"]?.AsFloat() ?? 0);
        var cycles = wave["cycles"]?.AsInt() ?? 1;
        if (cycles < 1)
            throw wave.Place.Error("a wave needs at least one cycle");

        var lag = wave["lag"]?.AsFloat() ?? 0;
        var firstCrest = (lag + 0.25f) - MathF.Ceiling(lag + 0.25f);
        return [.. Enumerable.Range(0, 2 * cycles + 3).Select(i => new MotionKey(
            (firstCrest + i / 2f) * length / cycles, i % 2 == 0 ? middle + height : middle - height, 0, 0))];
    }
}
