namespace Thornmere.Engine;

/// <summary>A Catmull-Rom curve through points, measured so that it can be travelled at an even speed.</summary>
internal sealed class Spline
{
    private readonly Vector3[] _points;
    private readonly int _resolution;
    private readonly float[] _distances;

    /// <param name="points">At least two.</param>
    /// <param name="resolution">How many straight pieces the way between two points is measured in.</param>
    public Spline(Vector3[] points, int resolution)
    {
        _points = points;
        _resolution = Math.Max(resolution, 1);
        _distances = new float[(points.Length - 1) * _resolution + 1];
        for (var piece = 1; piece < _distances.Length; piece++)
            _distances[piece] = _distances[piece - 1] + Vector3.Distance(AtPiece(piece - 1), AtPiece(piece));
    }

    public float Length => _distances[^1];

    /// <summary>The point that lies a share of the length from the start.</summary>
    public Vector3 At(float share)
    {
        var distance = Math.Max(share, 0) * Length;
        if (distance >= Length)
            return _points[^1];

        var piece = 0;
        while (_distances[piece + 1] <= distance)
            piece++;
        return AtPiece(piece + (distance - _distances[piece]) / (_distances[piece + 1] - _distances[piece]));
    }

    private Vector3 AtPiece(float piece)
    {
        var along = piece / _resolution;
        var index = Math.Min((int)along, _points.Length - 2);
        var t = along - index;
        Vector3 from = _points[index], to = _points[index + 1];
        Vector3 leaving = Tangent(index), arriving = Tangent(index + 1);
        var square = 3 * (to - from) - 2 * leaving - arriving;
        var cube = 2 * (from - to) + leaving + arriving;
        return from + t * (leaving + t * (square + t * cube));
    }

    private Vector3 Tangent(int index)
    {
        int before = Math.Max(index - 1, 0), after = Math.Min(index + 1, _points.Length - 1);
        return (_points[after] - _points[before]) / (after - before);
    }
}
