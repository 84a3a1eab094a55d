namespace Thornmere.Engine;

/// <summary>Plays keyed clips on its node and those below. Each time it is enabled, the first clip starts.</summary>
public sealed class Animator : Component
{
    private static readonly ActiveSet<Animator> Running = new();

    public KeyedClip[] Clips = [];

    /// <summary>How fast time passes for the clips; 0 holds the pose.</summary>
    public float Speed = 1;

    // The node of each track of the clip that plays.
    private readonly List<Node?> _nodes = [];
    private KeyedClip? _clip;
    private float _time;

    /// <summary>The name of the clip that plays; null once a clip that does not loop has ended.</summary>
    public string? Playing => _clip?.Name;

    /// <summary>Plays a clip from its start.</summary>
    public void Play(string name) => Start(Array.Find(Clips, clip => clip.Name == name)
        ?? throw new ArgumentException(
            $"{Node.Path} has no clip '{name}'; it has: {string.Join(", ", Clips.Select(clip => clip.Name))}."));

    internal static void StepAll()
    {
        foreach (var animator in Running)
            Faults.Guard(animator, static animator => animator.Advance(Frame.Delta * animator.Speed));
    }

    protected override void OnEnable()
    {
        Running.Add(this);
        if (Clips.Length > 0)
            Start(Clips[0]);
    }

    protected override void OnDisable() => Running.Remove(this);

    private void Start(KeyedClip clip)
    {
        (_clip, _time) = (clip, 0);
        _nodes.Clear();
        foreach (var track in clip.Tracks)
        {
            var node = track.Path == "" ? Node : Node.Find(track.Path);
            if (node is null)
                Faults.Report($"{Node.Path}: the clip '{clip.Name}' animates '{track.Path}', which is not below it.");
            _nodes.Add(node);
        }
        Advance(0);
    }

    private void Advance(float seconds)
    {
        if (_clip is not { } clip)
            return;

        var length = clip.Length;
        _time += seconds;
        if (clip.Loops && length > 0)
            _time -= length * MathF.Floor(_time / length);
        else if (_time >= length)
            _clip = null;

        for (var i = 0; i < _nodes.Count; i++)
        {
            if (_nodes[i] is { IsAlive: true } node)
                clip.Tracks[i].Pose(node, _time);
        }
    }
}
