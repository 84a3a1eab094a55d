using System.Globalization;

namespace Thornmere.Packer;

/// <summary>A value in a source file. It knows its place, so whoever reads it wrongly typed can say where.</summary>
public abstract record SourceValue(Place Place)
{
    /// <summary>Whether nothing, <c>~</c> or <c>null</c> was written.</summary>
    public bool IsEmpty => this is SourceText { IsQuoted: false, Text: "" or "~" or "null" };

    public string AsText() => (this as SourceText)?.Text ?? throw Place.Error("expected a single value");

    public SourceMap AsMap() =>
        IsEmpty ? new SourceMap(Place, []) : this as SourceMap ?? throw Place.Error("expected 'name: value' pairs");

    public IReadOnlyList<SourceValue> AsList() =>
        IsEmpty ? [] : (this as SourceList)?.Items ?? throw Place.Error("expected a list, such as [a, b]");

    public bool AsBool() => AsText() switch
    {
        "true" => true,
        "false" => false,
        var other => throw Place.Error($"expected true or false, not '{other}'"),
    };

    public int AsInt() => As<int>("a whole number");

    public float AsFloat() => As<float>("a number") is var number && float.IsFinite(number)
        ? number
        : throw Place.Error($"expected a number, not '{AsText()}'");

    /// <summary>The items of <c>[a, b]</c>, or the words of <c>a b</c>.</summary>
    public IReadOnlyList<SourceValue> AsWords() => this is SourceText text
        ? [.. text.Text.Split([' ', ',']).Where(word => word != "").Select(word => text with { Text = word })]
        : AsList();

    /// <summary>Numbers written as <c>[1, 2]</c> or <c>1 2</c>, as many as one of the counts.</summary>
    public float[] AsNumbers(params int[] counts)
    {
        float[] numbers = [.. AsWords().Select(word => word.AsFloat())];
        return counts.Length == 0 || counts.Contains(numbers.Length)
            ? numbers
            : throw Place.Error($"expected {string.Join(" or ", counts)} numbers, not {numbers.Length}");
    }

    /// <summary>"#rrggbb" or "#rrggbbaa", with or without the "#", or three or four numbers from 0 to 1.</summary>
    public Color AsColor()
    {
        if (IsEmpty)
            throw Place.Error("expected a colour; YAML takes a # for a comment unless it stands in quotes");
        if (AsWords() is [var word])
        {
            return Color.TryParse("#" + word.AsText().TrimStart('#'), out var color)
                ? color
                : throw Place.Error($"expected a colour such as '#ffd262', not '{word.AsText()}'");
        }

        var channels = AsNumbers(3, 4);
        return new Color(channels[0], channels[1], channels[2], channels.Length == 4 ? channels[3] : 1);
    }

    public T AsEnum<T>() where T : struct, Enum => (T)AsEnum(typeof(T));

    /// <summary>A member by its name, in any case and with or without dashes.</summary>
    public object AsEnum(Type type)
    {
        var (written, names) = (AsText(), Enum.GetNames(type));
        var name = names.FirstOrDefault(name => name == written) ?? names.FirstOrDefault(
            name => name.Equals(written.Replace("-", ""), StringComparison.OrdinalIgnoreCase));
        return name is null
            ? throw Place.Unknown($"'{written}' is not one of {string.Join(", ", names)}", written, names)
            : Enum.Parse(type, name);
    }

    private T As<T>(string expected) where T : IParsable<T> =>
        T.TryParse(AsText(), CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Place.Error($"expected {expected}, not '{AsText()}'");
}

/// <summary>A single value, still as text.</summary>
public sealed record SourceText(Place Place, string Text, bool IsQuoted = false) : SourceValue(Place);

/// <summary>A list of values.</summary>
public sealed record SourceList(Place Place, IReadOnlyList<SourceValue> Items) : SourceValue(Place);
