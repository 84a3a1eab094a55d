/*
 * Keeps vertices on the GPU and draws ranges of them. Fill expands indexed vertices into a plain
 * run, calling Reserve when they outgrow the buffer, and Draw then takes ranges of that run. Fill
 * must have stored something before Draw is called, since the buffer is first made there.
 */
using System.Runtime.InteropServices;

namespace Thornmere.Desktop;

/// <summary>A vertex buffer that grows as needed.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int GlUnsignedByte = 0x1401, GlFloat = 0x1406;

    private readonly uint _array = Rlgl.LoadVertexArray();
    private uint _buffer;
    /// <summary>
    /// Staging copy with the same capacity as the GPU buffer; it never shrinks.
    /// </summary>
    private Vertex[] _corners = [];

    /// <summary>Stores one vertex for each index, since the window library draws with 16-bit indices only.</summary>
    public void Fill(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        // The buffer keeps its earlier contents in this case.
        if (indices.IsEmpty)
            return;

        // Growing to powers of two keeps reallocation rare: 6 indices reserve 8 places, and 9
        // reserve 16.
        if (indices.Length > _corners.Length)
            Reserve((int)BitOperations.RoundUpToPowerOf2((uint)indices.Length));

        for (var i = 0; i < indices.Length; i++)
            _corners[i] = vertices[indices[i]];

        fixed (Vertex* corners = _corners)
            Rlgl.UpdateVertexBuffer(_buffer, corners, indices.Length * sizeof(Vertex), 0);
    }

    /// <summary>
    /// With one vertex stored per index, a range of indices is also the range of vertices.
    /// </summary>
    public void Draw(int firstIndex, int indexCount)
    {
        Rlgl.EnableVertexArray(_array);
        Rlgl.DrawVertexArray(firstIndex, indexCount);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(_buffer);
        Rlgl.UnloadVertexArray(_array);
    }

    private void Reserve(int capacity)
    {
        _corners = new Vertex[capacity];
        // The attribute descriptions below are recorded in the bound vertex array and refer to the
        // bound buffer, so the array is bound first and all five are repeated for each new buffer.
        Rlgl.EnableVertexArray(_array);
        // Zero before the first reservation, which GL ignores when deleting.
        Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), true);

        Describe(0, nameof(Vertex.Position), 3, GlFloat);
        Describe(1, nameof(Vertex.Uv), 2, GlFloat);
        Describe(2, nameof(Vertex.Uv2), 2, GlFloat);
        Describe(3, nameof(Vertex.Color), 4, GlUnsignedByte);
        Describe(4, nameof(Vertex.Flash), 4, GlUnsignedByte);
    }

    private static void Describe(uint location, string field, int count, int type)
    {
        var offset = (int)Marshal.OffsetOf<Vertex>(field);
        // Bytes are normalised, so a colour byte of 255 reaches the shader as 1.0; floats pass
        // unchanged.
        Rlgl.SetVertexAttribute(location, count, type, type == GlUnsignedByte, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(location);
    }
}
