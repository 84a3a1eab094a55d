using System.Runtime.InteropServices;

namespace Thornmere.Engine;

/// <summary>Everything to be drawn in a frame, ready for the display: passes of batches over shared buffers.</summary>
public sealed class DrawList
{
    private static long _lastPassId;

    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<Batch> _batches = [];
    private readonly List<Pass> _passes = [];
    private Vector3 _origin;

    /// <summary>Relative to their pass's camera, with premultiplied colours.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    public ReadOnlySpan<Pass> Passes => CollectionsMarshal.AsSpan(_passes);

    /// <summary>The camera of the pass being filled; null in the overlay, whose units are screen pixels.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>Limits what is added next to a part of the target, as shares from its bottom left.</summary>
    public Rect Clip { get; set; } = Rect.Unit;

    /// <summary>Tells the pass being filled from every other, of any list and frame.</summary>
    internal long PassId { get; private set; }

    private ref Pass CurrentPass => ref CollectionsMarshal.AsSpan(_passes)[^1];

    /// <summary>Adds quads of four vertices each, in the order of <see cref="Vertex.WriteQuad"/>.</summary>
    public void AddQuads(ReadOnlySpan<Vertex> vertices, in Matrix4x4 toWorld, in Paint paint)
    {
        var corner = _vertices.Count;
        var indices = Add(vertices, vertices.Length / 4 * 6, toWorld, paint);
        for (var i = 0; i < indices.Length; i += 6, corner += 4)
        {
            (indices[i], indices[i + 1], indices[i + 2]) = (corner, corner + 1, corner + 2);
            (indices[i + 3], indices[i + 4], indices[i + 5]) = (corner + 2, corner + 3, corner);
        }
    }

    /// <summary>Adds triangles, given as three indices into <paramref name="vertices"/> each.</summary>
    public void AddTriangles(
        ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangles, in Matrix4x4 toWorld, in Paint paint)
    {
        var first = _vertices.Count;
        var indices = Add(vertices, triangles.Length, toWorld, paint);
        for (var i = 0; i < indices.Length; i++)
            indices[i] = first + triangles[i];
    }

    /// <summary>Where a world point lands in the current target, as shares from its bottom left.</summary>
    public Vector2 ToTarget(Vector3 point)
    {
        var projected = Vector4.Transform(point - _origin, CurrentPass.Projection);
        return CurrentPass.Viewport.At(new Vector2(projected.X, projected.Y) / projected.W / 2 + new Vector2(0.5f));
    }

    internal void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _batches.Clear();
        _passes.Clear();
    }

    internal void BeginPass(Pass pass, Camera? camera = null)
    {
        _passes.Add(pass with { FirstBatch = _batches.Count });
        PassId = ++_lastPassId;
        (Camera, Clip, _origin) = (camera, Rect.Unit, camera?.Node.Position ?? Vector3.Zero);
    }

    /// <summary>Appends the vertices and returns the room for their indices.</summary>
    private Span<int> Add(ReadOnlySpan<Vertex> vertices, int indexCount, in Matrix4x4 toWorld, in Paint paint)
    {
        var tint = paint.Material is null ? paint.Tint : paint.Tint * paint.Material.Color;
        var texture = paint.Texture ?? paint.Material?.Texture ?? Texture.White;
        if (indexCount == 0 || tint.A <= 0 || !texture.IsAlive || Clip.IsEmpty)
            return [];

        var blend = paint.Material?.Blend ?? Blend.Alpha;
        var shaded = paint.Material?.Shader is null ? null : paint.Material;
        Extend(new BatchState(texture, shaded, blend != Blend.Replace, Clip), indexCount);

        // Far from the world's origin a float is too coarse for single vertices, but not for their common offset.
        var toCamera = toWorld with { Translation = toWorld.Translation - _origin };
        Bake(vertices, Grow(_vertices, vertices.Length), toCamera, tint, paint.Flash, blend);
        return Grow(_indices, indexCount);
    }

    private void Extend(BatchState state, int indexCount)
    {
        if (CurrentPass.BatchCount > 0 && _batches[^1].State == state)
        {
            CollectionsMarshal.AsSpan(_batches)[^1].IndexCount += indexCount;
            return;
        }

        _batches.Add(new Batch(state, _indices.Count, indexCount));
        CurrentPass.BatchCount++;
    }

    private static void Bake(
        ReadOnlySpan<Vertex> source, Span<Vertex> baked, in Matrix4x4 toCamera, Color tint, Color flash, Blend blend)
    {
        // With premultiplied blending, light that hides nothing is simply a colour with alpha 0.
        var cover = new Vector4(tint.R, tint.G, tint.B, blend == Blend.Additive ? 0 : 1);
        var light = new Vector4(flash.R, flash.G, flash.B, 0) * (flash.A * 255);
        PackedColor straight = default, color = default, glow = default;
        for (var i = 0; i < source.Length; i++)
        {
            if (source[i].Color != straight)
            {
                straight = source[i].Color;
                var alpha = straight.A / 255f * tint.A;
                color = PackedColor.FromLevels((straight.Levels with { W = 255 }) * cover * alpha);
                glow = flash.A > 0 ? PackedColor.FromLevels(light * alpha) : default;
            }

            ref var vertex = ref baked[i];
            vertex = source[i];
            (vertex.Position, vertex.Color, vertex.Flash) = (Vector3.Transform(vertex.Position, toCamera), color, glow);
        }
    }

    private static Span<T> Grow<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, list.Count + count);
        return CollectionsMarshal.AsSpan(list)[^count..];
    }
}
