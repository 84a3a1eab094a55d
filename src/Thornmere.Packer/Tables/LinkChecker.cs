using System.Runtime.CompilerServices;
using Thornmere.Host.Resources;

namespace Thornmere.Packer;

/// <summary>
/// Checks that what one row names exists. A single 0 or an empty text names nothing. An argument is written as
/// <c>record.field...</c>, which is how an error finds its line.
/// </summary>
internal sealed class LinkChecker(
    TableRow row, Dictionary<string, OrderedDictionary<int, TableRow>> tables, PackagePlan plan)
{
    /// <summary>An id of a table, or of one of several: "hero or monster".</summary>
    public void Row(string table, int id, int idBase = 0, [CallerArgumentExpression(nameof(id))] string from = "")
    {
        if (id != 0)
            Rows(table, [idBase + id], from);
    }

    public void Rows(string table, IEnumerable<int> ids, [CallerArgumentExpression(nameof(ids))] string from = "")
    {
        foreach (var id in ids.Where(id => !table.Split(" or ").Any(name => tables[name].ContainsKey(id))))
            plan.Problems.Add(row.PlaceOf(FieldOf(from), $"{id}").Error($"{FieldOf(from)}: {table} has no row {id}"));
    }

    public void Rows(string table, List<List<int>> ids, [CallerArgumentExpression(nameof(ids))] string from = "") =>
        Rows(table, ids.SelectMany(tier => tier), from);

    /// <summary>Two lists that run side by side; the host ignores both unless they are equally long.</summary>
    public void OneEach<T>(
        List<int> values,
        List<T> entries,
        [CallerArgumentExpression(nameof(values))] string from = "",
        [CallerArgumentExpression(nameof(entries))] string of = "")
    {
        if (values.Count != entries.Count)
        {
            plan.Problems.Add(
                row.PlaceOf(FieldOf(of), "").Error($"{FieldOf(from)}: give one for each of {FieldOf(of)}"));
        }
    }

    /// <summary>A text that, when it is a number, is the id of an interface text.</summary>
    public void Text(string text, [CallerArgumentExpression(nameof(text))] string from = "")
    {
        if (int.TryParse(text, out var id))
            Rows("uitextjson", [id], from);
    }

    /// <summary>A template, by the name under which the host loads it.</summary>
    public void Template(string name, [CallerArgumentExpression(nameof(name))] string from = "")
    {
        var bundle = name;
        var asset = AssetManager.GetBunldName(ref bundle);
        Asset(name, $"{bundle}/", asset, typeof(SceneObject), "template", from);
    }

    public void Sprite(string atlas, string name, [CallerArgumentExpression(nameof(name))] string from = "") =>
        Asset(name, $"sa_{atlas}/", name.Split('.')[0], typeof(Sprite), $"sprite in the atlas sa_{atlas}", from);

    /// <summary>A sprite written as "atlas/name".</summary>
    public void Image(string path, [CallerArgumentExpression(nameof(path))] string from = "") =>
        Asset(path, "sa_", path.Split('.')[0], typeof(Sprite), "image (atlas/sprite)", from);

    private void Asset(string written, string prefix, string name, Type type, string kind, string from)
    {
        if (written == "" || plan.Index.Has(prefix + name, type))
            return;

        var known = plan.Index.NamesOf(type).Select(other => other.Replace(prefix, ""));
        var place = row.PlaceOf(FieldOf(from), written);
        plan.Problems.Add(place.Unknown($"{FieldOf(from)}: '{written}' is no {kind}", name, known));
    }

    private static string FieldOf(string expression) => expression.Split('.')[1].Trim();
}
