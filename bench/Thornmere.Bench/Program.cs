/*
 * Finds the figures by reflection, picks those that match the argument, then measures them one
 * after another and prints each result beside its target.
 */
using Thornmere.Bench;
using Thornmere.EndToEnd;

// FreshStarts launches this assembly with that argument and parses the output as three numbers, so
// this branch must come before anything else prints.
if (args is [FreshStarts.Argument])
    return FreshStarts.Measure();

// ./dev names the program as a player gets it, which differs from the build beside the bench.
if (args is ["--program", var program, .. var rest])
    (RunningGame.Program, args) = (program, rest);

var wanted = args.FirstOrDefault() ?? "";
// CreateInstance needs a parameterless constructor on each concrete figure.
var all = typeof(Figure).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Figure)) && !type.IsAbstract)
    .Select(type => (Figure)Activator.CreateInstance(type)!)
    .OrderBy(figure => figure.Name, StringComparer.Ordinal)
    .ToList();
if (wanted is "-h" or "--help" or "-?")
{
    Console.WriteLine($"""
        Usage: ./dev bench [name]

        Measures the figures whose names contain the text given, or all of them, and prints each beside its target;
        one that misses it is marked MISSED. The figures:
          {string.Join("\n  ", all.Select(figure => $"{figure.Name,-32} {figure.Unit,-10} target {figure.Target}"))}
        """);
    return 0;
}

// A part of a name is enough: "battle_frame" picks battle_frame_ms and battle_frame_p99_ms, and no
// argument picks all.
var chosen = all.FindAll(figure => figure.Name.Contains(wanted, StringComparison.Ordinal));
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"No figure is called '{wanted}'. There are: {string.Join(", ", all.Select(f => f.Name))}");
    return 1;
}

foreach (var figure in chosen)
{
    var value = figure.Measure();
    var verdict = figure.Target.IsMetBy(value) ? "" : "  MISSED";
    Console.WriteLine($"{figure.Name,-32} {value,12:0.###} {figure.Unit,-10} target {figure.Target}{verdict}");
}
return 0;
