/*
 * Reads one voice and mixes it into a shared buffer. The constructor turns the source into a list
 * of tones, either one tone or one for each note, and moves Seconds to the end of the voice.
 * PlayInto then has the Instrument play each distinct tone and adds the result wherever that tone
 * starts.
 */
namespace Thornmere.Packer;

/// <summary>One voice of a sound: an instrument, and either a single tone or a row of notes for it.</summary>
internal sealed class Part
{
    /// <summary>
    /// The index of a letter is its semitones above C, with dashes for the black keys. A is at 9,
    /// so A4 is 9 + 4 * 12 = 57.
    /// </summary>
    private const string Scale = "C-D-EF-G-A-B";
    private const int ConcertA = 57;

    private readonly List<Tone> _tones = [];

    /// <param name="beat">The seconds that <c>at</c>, <c>length</c> and <c>step</c> are counted in.</param>
    public Part(SourceMap source, float beat)
    {
        source.Allow("a voice", ["at", "pitch", "length", "notes", "step", .. Instrument.Settings]);
        Instrument = new Instrument(source);
        Seconds = source.Number("at", 0, 0, 1000) * beat;
        if (source["notes"] is { } notes)
        {
            AddNotes(notes, source.Number("step", 1, 0.001f, 100) * beat);
            return;
        }

        var length = source.Number("length", 0.1f, 0.001f, 1000) * beat;
        _tones.Add(new Tone(Seconds, length, Sweep.Read(source["pitch"]) ?? new Sweep(440, 440)));
        Seconds += length;
    }

    public Instrument Instrument { get; }

    /// <summary>When its last note or rest is over.</summary>
    public float Seconds { get; private set; }

    public void PlayInto(Vector2[] samples)
    {
        // Music repeats its notes, and each need be worked out only once.
        foreach (var alike in _tones.GroupBy(tone => (tone.Length, tone.Pitch)))
        {
            var played = Instrument.Play(alike.Key.Pitch, alike.Key.Length);
            foreach (var start in alike.Select(tone => Synthesiser.SamplesIn(tone.Start)))
            {
                // Adds to what other voices left there. The played samples include the release,
                // which Seconds does not count, so the buffer must have room for both.
                for (var i = 0; i < played.Length; i++)
                    samples[start + i] += played[i];
            }
        }
    }

    private static float Hertz(string note, Place place)
    {
        // One letter, at most one accidental and one digit: this also makes note[1] and note[^1]
        // below valid.
        if (note is not [>= 'A' and <= 'G', .. "" or "#" or "b", >= '0' and <= '8'])
            throw place.Error($"'{note}' is not a note such as C4, F#3 or Bb5");

        // Bb5 gives 11 - 1 + 60 = 70, which is 13 semitones above A4, about 932 hertz.
        var semitone = Scale.IndexOf(note[0]) + (note[1] == '#' ? 1 : note[1] == 'b' ? -1 : 0) + 12 * (note[^1] - '0');
        return 440 * MathF.Pow(2, (semitone - ConcertA) / 12f);
    }

    private void AddNotes(SourceValue notes, float step)
    {
        // Bars are only for the eye and take no time.
        var words = notes.AsText().Replace('|', ' ').Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < words.Length; i++)
        {
            // A rest and a hold start no tone, but each still takes up a step. In "C4 - . E4", C4
            // lasts two steps and E4 starts at step 3.
            if (words[i] is "." or "-")
                continue;

            var steps = 1 + words.Skip(i + 1).TakeWhile(word => word == "-").Count();
            foreach (var hertz in words[i].Split('+').Select(note => Hertz(note, notes.Place)))
                _tones.Add(new Tone(Seconds + i * step, steps * step, new Sweep(hertz, hertz)));
        }
        // Moved only after the loop, since each start above is counted from the voice's beginning.
        Seconds += words.Length * step;
    }

    private readonly record struct Tone(float Start, float Length, Sweep Pitch);
}
