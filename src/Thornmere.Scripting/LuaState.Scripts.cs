using System.Text;

namespace Thornmere.Scripting;

public sealed partial class LuaState
{
    private static readonly string[] RuntimeScripts = ["calls", "compiler", "libraries", "classes", "frame", "pb"];

    /// <summary>Runs a script file, such as "Main.lua" or "Logic/Network", and gives its results.</summary>
    public object?[] DoFile(string name) => Runtime.Get<LuaFunction>("dofile").Call(name);

    /// <summary>Runs a module unless it has run already, and gives what it returned.</summary>
    public object? Require(string name) => Runtime.Get<LuaFunction>("require").Evaluate<object?>(name);

    /// <summary>Runs a piece of Lua and gives its results. Traces call it by the given name.</summary>
    public object?[] DoString(string code, string name = "chunk")
    {
        using var scope = Borrow();
        if (!TryLoad(scope.Stack, new ScriptFile(name, Encoding.UTF8.GetBytes(code))))
        {
            Hooks.Fault(new LuaException(scope.Stack.TextAt(-1)));
            return [];
        }

        return LuaFunction.Results(scope.Stack);
    }

    internal LuaFunction Compile(ScriptFile file)
    {
        using var scope = Borrow();
        return TryLoad(scope.Stack, file)
            ? scope.Stack.Read<LuaFunction>(1)
            : throw new LuaException(scope.Stack.TextAt(1));
    }

    // Text only: the interpreter trusts bytecode, and a damaged file of it would bring the process down.
    private static unsafe bool TryLoad(LuaStack stack, ScriptFile file)
    {
        fixed (byte* code = file.Code)
            return LuaApi.luaL_loadbufferx(stack.Thread, code, (nuint)file.Code.Length, "@" + file.Name, "t") == 0;
    }

    private LuaTable OpenRuntime()
    {
        var runtime = NewTable();
        var host = Binder.Functions(new RuntimeServices(this));
        var protobuf = Binder.Functions(new ProtobufModule(this));
        foreach (var name in RuntimeScripts)
            Demand<object?>(Compile(RuntimeScript(name)), runtime, host, protobuf);
        return runtime;
    }

    private static ScriptFile RuntimeScript(string name)
    {
        var path = $"runtime/{name}.lua";
        using var stream = typeof(LuaState).Assembly.GetManifestResourceStream(path)!;
        var code = new byte[stream.Length];
        stream.ReadExactly(code);
        return new ScriptFile(path, code);
    }
}
