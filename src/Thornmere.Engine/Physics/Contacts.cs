namespace Thornmere.Engine;

/// <summary>Finds, once every physics step, which boxes have begun or ceased to touch a trigger.</summary>
internal static class Contacts
{
    private static readonly List<(BoxCollider Collider, OrientedBox Box)> Placed = [];

    // Each pair has the older collider first, and both lists are in order of creation.
    private static List<(BoxCollider, BoxCollider)> _touching = [];
    private static List<(BoxCollider, BoxCollider)> _touchedBefore = [];

    static Contacts() => ProcessState.OnReset(() => (_touching, _touchedBefore) = ([], []));

    public static void Step()
    {
        (_touchedBefore, _touching) = (_touching, _touchedBefore);
        FindTouching();

        // Ends come first, so that something passing from one trigger to the next is last heard of in the new one.
        foreach (var (first, second) in _touchedBefore)
        {
            if (!_touching.Contains((first, second)))
                TellBoth(first, second, static call => call.Listener.OnContactEnded(call.Other));
        }

        foreach (var (first, second) in _touching)
        {
            // An earlier listener may have switched one of them off.
            if (!_touchedBefore.Contains((first, second)) && first.IsRunning && second.IsRunning)
                TellBoth(first, second, static call => call.Listener.OnContactBegan(call.Other));
        }
    }

    private static void FindTouching()
    {
        foreach (var collider in BoxCollider.Running)
            Placed.Add((collider, collider.InWorld));

        _touching.Clear();
        for (var i = 0; i < Placed.Count; i++)
        {
            var (first, box) = Placed[i];
            for (var j = i + 1; j < Placed.Count; j++)
            {
                var second = Placed[j].Collider;
                if ((first.IsTrigger || second.IsTrigger) && box.Overlaps(Placed[j].Box))
                    _touching.Add((first, second));
            }
        }
        Placed.Clear();
    }

    private static void TellBoth(BoxCollider first, BoxCollider second, Action<Call> tell)
    {
        Tell(first, second, tell);
        Tell(second, first, tell);
    }

    private static void Tell(BoxCollider own, BoxCollider other, Action<Call> tell)
    {
        using var components = ScratchList<Component>.Rent();
        components.Items.AddRange(own.Object.Components);
        foreach (var component in components.Items)
        {
            if (component is IContactListener listener && component.IsRunning)
                Faults.Guard(new Call(listener, other), tell);
        }
    }

    private readonly record struct Call(IContactListener Listener, BoxCollider Other);
}
