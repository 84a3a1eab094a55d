using System.Collections;
using System.Runtime.CompilerServices;

namespace Thornmere.Scripting;

/// <summary>What the files in Lua/ ask of the managed side.</summary>
internal sealed class RuntimeServices(LuaState state)
{
    private const string Extension = ".lua";

    public void Print(string line) => state.Hooks.Print(line);

    public void Fault(string trace) => state.Hooks.Fault(new LuaException(trace));

    public void CompilerGaveUp() =>
        state.Hooks.Warn("The script compiler could not get memory for machine code, so scripts are interpreted.");

    /// <summary>A call of its own, so that its error is reported and ends nothing else.</summary>
    public void Notify(LuaFunction listener, double seconds) => listener.Invoke(seconds);

    public bool HasStackRoom() => RuntimeHelpers.TryEnsureSufficientExecutionStack();

    /// <summary>A destroyed object arrives here as null.</summary>
    public bool IsAlive(object? value) => value is not null;

    /// <summary>Compiles the script that a file or module name stands for; null when there is none.</summary>
    public LuaFunction? Load(string name)
    {
        var path = name.EndsWith(Extension, StringComparison.Ordinal) ? name[..^Extension.Length] : name;
        return state.Hooks.Load(path.Replace('.', '/')) is { } file ? state.Compile(file) : null;
    }

    /// <summary>Lists the keys and values of a map, or the positions and items of any other collection.</summary>
    public void Entries(IEnumerable collection, LuaTable keys, LuaTable values)
    {
        var count = 0;
        var walk = collection is IDictionary map ? map.GetEnumerator() : collection.GetEnumerator();
        while (walk.MoveNext())
        {
            var (key, value) = collection is IDictionary
                ? ((IDictionaryEnumerator)walk).Entry
                : new DictionaryEntry(count, walk.Current);
            keys[++count] = key;
            values[count] = value;
        }
    }
}
