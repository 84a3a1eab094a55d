/*
 * Carries out a draw list. Draw uploads the list's geometry into one mesh, then DrawPass aims GL
 * at each pass's target and draws its batches in list order, with Prepare setting blending,
 * program and texture before each. Scissor, blending and bound program are GL state that lasts
 * from batch to batch, so they are set again each time.
 */
namespace Thornmere.Desktop;

internal sealed partial class GpuDisplay
{
    // GL fills a target from the bottom row. Drawing upside down gives it the row order of every other texture.
    private static readonly Matrix4x4 TopRowFirst = Matrix4x4.CreateScale(1, -1, 1);

    private readonly GpuMesh _mesh = new();
    /// <summary>
    /// Ids of the shaders whose compile error was reported, so a broken one is not reported again
    /// at each batch.
    /// </summary>
    private readonly HashSet<long> _reportedShaders = [];

    public void Draw(DrawList list)
    {
        // Must precede the passes, whose batches are index ranges into this one upload.
        _mesh.Fill(list.Vertices, list.Indices);
        Rlgl.EnableScissorTest();
        foreach (var pass in list.Passes)
        {
            // A null target means the screen and passes this test; only a target that has been
            // destroyed is skipped.
            if (pass.Target is not { IsAlive: false })
                DrawPass(pass, list.Batches.Slice(pass.FirstBatch, pass.BatchCount));
        }
    }

    private void DrawPass(in Pass pass, ReadOnlySpan<Batch> batches)
    {
        var target = pass.Target ?? _screen.Target();
        _textures[target].BindAsTarget();

        var viewport = PixelArea.Of(target, pass.Viewport);
        viewport.SetAsViewport();
        if (pass.Clear is { } color)
        {
            // GL clears the whole target except where the scissor cuts it off, so this confines
            // the clear to the pass's viewport.
            viewport.SetAsScissor();
            Clear(color);
        }

        // The engine's matrices are for row vectors, so the factor on the right is applied last
        // and flips the finished position.
        var projection = pass.Projection * TopRowFirst;
        foreach (var batch in batches)
        {
            // GL leaves it undefined what a texture drawn into itself looks like.
            if (batch.State.Texture == target || !batch.State.Texture.IsAlive)
                continue;

            PixelArea.Of(target, batch.State.Clip).SetAsScissor();
            Prepare(batch.State, projection);
            _mesh.Draw(batch.FirstIndex, batch.IndexCount);
        }
    }

    private void Prepare(in BatchState state, in Matrix4x4 projection)
    {
        if (state.Blends)
            Rlgl.EnableColorBlend();
        else
            Rlgl.DisableColorBlend();

        var program = ProgramFor(state.Material?.Shader);
        program.Use(projection);
        // ProgramFor returns another program only for a live shader, so the material cannot be
        // null here.
        if (program != _standardProgram)
            program.Assign(state.Material!, _textures);

        // Goes to unit 0, which Assign makes active again after binding the material's textures
        // from unit 1 up.
        _textures[state.Texture].Bind(state.Texture);
    }

    private GpuProgram ProgramFor(Shader? shader)
    {
        if (shader is not { IsAlive: true })
            return _standardProgram;

        var program = _programs[shader];
        if (program.Error is null)
            return program;

        if (_reportedShaders.Add(shader.Id))
            Faults.Report($"The shader '{shader.Name}' does not compile:\n{program.Error}");

        return _standardProgram;
    }
}
