namespace Thornmere.Engine;

/// <summary>Keeps track of the objects that the pointer is over: the one it hits and all above it.</summary>
internal sealed class Hover(PointerEvent pointer)
{
    private readonly List<SceneObject> _entered = [];

    public void MoveTo(SceneObject? hit)
    {
        pointer.Over = hit;
        for (var i = _entered.Count - 1; i >= 0; i--)
        {
            var left = _entered[i];
            if (hit is not null && hit.Node.IsWithin(left.Node))
                continue;

            _entered.RemoveAt(i);
            Delivery.Send(left, EventKind.Exit, pointer);
        }

        Enter(hit?.Node);
    }

    private void Enter(Node? node)
    {
        if (node is null)
            return;

        Enter(node.Parent);
        if (_entered.Contains(node.Object))
            return;

        _entered.Add(node.Object);
        Delivery.Send(node.Object, EventKind.Enter, pointer);
    }
}
