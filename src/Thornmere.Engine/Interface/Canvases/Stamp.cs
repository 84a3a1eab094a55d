namespace Thornmere.Engine;

/// <summary>A graphic that is about to be drawn.</summary>
/// <param name="Area">The box around what it covers, as shares of the target like the clip.</param>
internal readonly record struct Stamp(GraphicMesh Mesh, Matrix4x4 ToWorld, Paint Paint, Rect Clip, Rect Area, int Order)
{
    public bool BatchesWith(in Stamp other) =>
        Paint.Texture == other.Paint.Texture && Paint.Material == other.Paint.Material && Clip == other.Clip;
}
