using System.Text;

namespace Thornmere.Scripting.Tests;

/// <summary>A real interpreter over scripts held in memory. A fault that no test asked for fails the test.</summary>
public abstract class ScriptTest : IDisposable
{
    private readonly List<string> _faults = [];

    protected ScriptTest()
    {
        Lua = new LuaState(new LuaHooks
        {
            Fault = fault => _faults.Add(fault.Message),
            Print = Printed.Add,
            Warn = Warnings.Add,
            IsDestroyed = target => target is Actor { Destroyed: true },
            Load = path => Files.TryGetValue(path, out var code)
                ? new ScriptFile(path + ".lua", Encoding.UTF8.GetBytes(code))
                : null,
        });
    }

    protected LuaState Lua { get; }
    protected Dictionary<string, string> Files { get; } = [];
    protected List<string> Printed { get; } = [];
    protected List<string> Warnings { get; } = [];

    public void Dispose()
    {
        Lua.Dispose();
        Assert.True(_faults.Count == 0, string.Join('\n', _faults));
    }

    /// <summary>Runs a script called test.lua and gives its results as Lua prints them, with spaces between.</summary>
    protected string Run(string code)
    {
        Printed.Clear();
        Lua.DoString($"print((function() {code} end)())", "test.lua");
        Assert.True(_faults.Count == 0, string.Join('\n', _faults));
        return Printed[^1].Replace('\t', ' ');
    }

    /// <summary>Runs a script called test.lua and gives the one fault that it must cause.</summary>
    protected string FaultOf(string code)
    {
        Lua.DoString(code, "test.lua");
        return TakeFault();
    }

    protected string TakeFault()
    {
        var faults = _faults.ToArray();
        _faults.Clear();
        return Assert.Single(faults);
    }
}
