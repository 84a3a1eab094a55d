/*
 * Plans text resources and data tables in two stages. Plan reads the table files into rows, a
 * dictionary shared by all that follows, and registers a callback for each asset. The callbacks
 * run later, check the links of each row against the filled dictionary and then write the table.
 * Each table file also yields a Lua module with the same records.
 */
using System.Text;
using Thornmere.Host.Core;
using Thornmere.Host.Data;

namespace Thornmere.Packer;

/// <summary>Packs the folder "tables" as the host's data tables, and each ".texts.yaml" as a text resource.</summary>
public sealed class TableImporter : IImporter
{
    private const string Folder = "tables";

    private static readonly TableFormat Texts = new("a text", typeof(UITextConfig), IsOneObject: true);

    public void Plan(ContentFolder content, PackagePlan plan)
    {
        foreach (var file in content.Take(".texts.yaml"))
        {
            plan.AddAsset(file, AssetKinds.Text, _ =>
                Texts.Write(TableRow.ReadAll(file, Texts, plan.Problems).Values));
        }

        // Every table starts with an empty entry, so a lookup by name works for a table without a
        // file, and the keys serve as the known names when one is misspelt.
        var rows = TableFormat.All.ToDictionary(table => table.Name, _ => new OrderedDictionary<int, TableRow>());
        // One table file is enough to have all tables planned, those without a file as empty ones.
        if (content.Take(file => file.IsIn(Folder) && file.Suffix == ".yaml") is [_, ..] files)
            PlanTables(files, rows, plan);
        RulesCheck.Plan(content, plan, rows);
    }

    private static void PlanTables(
        IReadOnlyList<SourceFile> files, Dictionary<string, OrderedDictionary<int, TableRow>> rows, PackagePlan plan)
    {
        foreach (var file in files)
        {
            plan.Problems.Guard(() =>
            {
                // "tables/hero.yaml" gives "hero"; a file in a subfolder keeps the slash in its
                // name and matches no table.
                var name = file.Path[(Folder.Length + 1)..^file.Suffix.Length];
                var table = TableFormat.All.FirstOrDefault(table => table.Name == name)
                    ?? throw file.Place.Unknown($"there is no table '{name}'", name, rows.Keys);
                rows[name] = TableRow.ReadAll(file, table, plan.Problems);
                plan.Scripts.Add(new Script($"Table/{name}.lua", file.Place, new(() => AsModule(rows[name].Values))));
            });
        }

        // The links are checked while building, when the other importers have named all their assets.
        foreach (var table in TableFormat.All)
        {
            // The first file lends its place to every table, since a table may have no file of its
            // own.
            plan.AddAsset(new AssetAddress(ConfigMap.BundleName, table.Name), AssetKinds.Text, files[0].Place, _ =>
            {
                foreach (var row in rows[table.Name].Values)
                {
                    TableLinks.Check(table.Name, row.Record, new LinkChecker(row, rows, plan));
                    if (row.Record is HeroConfig fighter)
                        new FighterNeeds(fighter, row.PlaceOf(nameof(fighter.image), ""), rows, plan).Check();
                }

                return table.Write(rows[table.Name].Values);
            });
        }
    }

    /// <summary>Scripts cannot reach the host's tables, so they get copies: <c>require "Table.hero"</c>.</summary>
    private static byte[] AsModule(IEnumerable<TableRow> rows)
    {
        // A Lua long bracket takes the JSON as it is, without escapes for its quotes and
        // backslashes.
        var entries = rows.Select(row => $"    [{row.Key}] = decode [====[{Json.Write(row.Record)}]====],\n");
        return Encoding.UTF8.GetBytes(
            $"local decode = require(\"cjson\").decode\nreturn {{\n{string.Concat(entries)}}}\n");
    }
}
