using Thornmere.Host.Data;

namespace Thornmere.Bench;

/// <summary>The line reader on 50,000 records of about 200 bytes, into a new table each time.</summary>
internal sealed class TableLoad() : Figure("table_load_ms", "ms", Target.AtMost(30))
{
    private const int Records = 50_000;

    public override double Measure()
    {
        var lines = Enumerable.Range(1_000_000, Records).Select(id =>
            $$"""  "{{id}}":{"id":{{id}},"cn":"{{new string('c', 80)}}","en":"{{new string('e', 80)}}"}""");
        var text = $"{{\n{string.Join(",\n", lines)}\n}}\n";
        return Sample.Milliseconds(() => new UITextConfigMap().Initialize(text), runs: 21, warmUp: 2);
    }
}
