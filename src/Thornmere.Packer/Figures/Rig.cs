/*
 * Merges the shared rig's bones with the figure's own, then orders them so that each parent comes
 * before its children. A bone's number is its index in that order, and Bones, PartBones and
 * JointOf all rely on it. The constructor's steps must keep their sequence: read the joints, sort
 * them, then work out the offsets and part bones from the finished numbers.
 */
namespace Thornmere.Packer;

/// <summary>The bones of one figure: those of its shared rig, with its own moved or added.</summary>
internal sealed class Rig
{
    private readonly OrderedDictionary<string, Joint> _written = [];
    private readonly List<Joint> _parentsFirst = [];

    public Rig(SourceMap? shared, SourceMap figure)
    {
        shared?.Allow("a rig", "bones", "parts");
        // The shared bones are read first, so that the figure can move one with [x, y] or replace
        // it with [parent, x, y].
        foreach (var source in new[] { shared?["bones"], figure["bones"] })
        {
            foreach (var pair in source?.AsMap().Pairs ?? [])
                _written[pair.Key] = ReadJoint(pair);
        }
        if (_written.Count == 0)
            throw figure.Place.Error("a figure needs a 'rig', or 'bones' of its own");

        foreach (var joint in _written.Values)
            AddAfterItsParents(joint, depth: 0);
        Bones = [.. _parentsFirst.Select(ToBone)];
        PartBones = (shared?["parts"]?.AsMap().Pairs ?? [])
            .ToDictionary(pair => pair.Key, pair => NumberOf(pair.Value.AsText(), pair.Place));
    }

    public Bone[] Bones { get; }

    /// <summary>The usual bone of each part that is not named after one.</summary>
    public IReadOnlyDictionary<string, int> PartBones { get; }

    public bool Has(string bone) => _written.ContainsKey(bone);

    /// <summary>
    /// An unknown name throws in Find. The number is right only once the joint has been sorted into
    /// the list.
    /// </summary>
    public int NumberOf(string bone, Place place) => _parentsFirst.IndexOf(Find(bone, place));

    /// <summary>Where a bone's joint is in the drawing.</summary>
    public Vector2 JointOf(int bone) => _parentsFirst[bone].At;

    /// <summary>
    /// An empty parent marks the root. The short form keeps the parent of the bone already read, so
    /// that bone must exist.
    /// </summary>
    private Joint ReadJoint(SourcePair pair) => pair.Value.AsList() switch
    {
        [var parent, var x, var y] =>
            new(pair.Place, pair.Key, parent.IsEmpty ? null : parent.AsText(), new(x.AsFloat(), y.AsFloat())),
        [var x, var y] => Find(pair.Key, pair.Place) with { At = new(x.AsFloat(), y.AsFloat()) },
        _ => throw pair.Place.Error("expected [parent, x, y], or [x, y] to move a bone of the rig"),
    };

    private Joint Find(string bone, Place place) =>
        _written.GetValueOrDefault(bone) ?? throw place.Unknown($"there is no bone '{bone}'", bone, _written.Keys);

    private void AddAfterItsParents(Joint joint, int depth)
    {
        // A joint may already have been added as the parent of an earlier one.
        if (_parentsFirst.Contains(joint))
            return;
        // A chain without a loop is at most as long as the number of bones. If two bones hang from
        // each other, depth 3 exceeds the count of 2 and stops the recursion.
        if (depth > _written.Count)
            throw joint.Place.Error($"the bone '{joint.Name}' hangs from itself");

        // Parents are added before their children, so the first entry is the root, and a second
        // joint without a parent is refused.
        if (joint.Parent is not null)
            AddAfterItsParents(Find(joint.Parent, joint.Place), depth + 1);
        else if (_parentsFirst is [var root, ..])
            throw joint.Place.Error($"'{joint.Name}' needs a parent: '{root.Name}' is the root already");
        _parentsFirst.Add(joint);
    }

    private Bone ToBone(Joint joint)
    {
        if (joint.Parent is null)
            return new Bone(joint.Name, -1, 0, 0);

        // Offsets are taken from the parent's joint, with y turned to run up: a parent at (50, 80)
        // and a child at (60, 30) give (10, 50).
        var parent = NumberOf(joint.Parent, joint.Place);
        return new Bone(joint.Name, parent, joint.At.X - JointOf(parent).X, JointOf(parent).Y - joint.At.Y);
    }

    private sealed record Joint(Place Place, string Name, string? Parent, Vector2 At);
}
