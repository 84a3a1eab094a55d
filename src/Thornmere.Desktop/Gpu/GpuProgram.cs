using Raylib_cs;
using Material = Thornmere.Engine.Material;

namespace Thornmere.Desktop;

/// <summary>A compiled shader and its uniforms.</summary>
internal sealed unsafe class GpuProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = [];
    private readonly Dictionary<int, ShaderUniformDataType> _assigned = [];
    private uint _id;

    public GpuProgram(string fragmentProgram)
    {
        var warnings = LibraryLog.Record(() => Compile(fragmentProgram));
        Error = _id == 0 ? warnings : null;
    }

    /// <summary>What the compiler objected to; null when the program can be used.</summary>
    public string? Error { get; }

    public void Use(in Matrix4x4 projection)
    {
        Rlgl.EnableShader(_id);
        // The library expects matrices for column vectors; the engine's are for row vectors.
        Rlgl.SetUniformMatrix(Locate(Glsl.Projection), Matrix4x4.Transpose(projection));
    }

    /// <summary>Gives the uniforms a material's values, and binds its textures to the units from 1 up.</summary>
    public void Assign(Material material, GpuCache<Texture, GpuTexture> textures)
    {
        ZeroAssigned();
        foreach (var (name, number) in material.Numbers)
            Set(name, &number, ShaderUniformDataType.Float);

        foreach (var (name, vector) in material.Vectors)
            Set(name, &vector, ShaderUniformDataType.Vec4);

        var unit = 0;
        foreach (var (name, texture) in material.Textures)
        {
            var shown = texture.IsAlive ? texture : Texture.White;
            Rlgl.ActiveTextureSlot(++unit);
            textures[shown].Bind(shown);
            Set(name, &unit, ShaderUniformDataType.Sampler2D);
        }

        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose() => Rlgl.UnloadShaderProgram(_id);

    private void Compile(string fragmentProgram)
    {
        using var vertex = Glsl.VertexProgram.ToUtf8Buffer();
        using var fragment = (Glsl.Prelude + fragmentProgram).ToUtf8Buffer();
        var id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        _id = id == Rlgl.GetShaderIdDefault() ? 0 : id;
    }

    /// <summary>Uniforms belong to the program, so one material would otherwise inherit what another set.</summary>
    private void ZeroAssigned()
    {
        var zero = Vector4.Zero;
        foreach (var (location, type) in _assigned)
            Rlgl.SetUniform(location, &zero, (int)type, 1);

        _assigned.Clear();
    }

    private void Set(string name, void* value, ShaderUniformDataType type)
    {
        var location = Locate(name);
        _assigned[location] = type;
        Rlgl.SetUniform(location, value, (int)type, 1);
    }

    private int Locate(string name)
    {
        if (_locations.TryGetValue(name, out var location))
            return location;

        using var text = name.ToUtf8Buffer();
        return _locations[name] = Rlgl.GetLocationUniform(_id, text.AsPointer());
    }
}
