/*
 * Copies in two passes: CopyShape builds the objects and components and maps each original to its
 * copy, then CopyMembers fills in the stored members. The map must be complete first, since a
 * member may refer to something later in the tree. Arrays, lists and stored records get new
 * instances on the way.
 */
using System.Collections;

namespace Thornmere.Engine;

/// <summary>Copies a tree of objects. References into the tree lead to the copies; others stay as they are.</summary>
internal sealed class TreeCopier
{
    private readonly OrderedDictionary<EngineObject, EngineObject> _copies = [];

    /// <summary>The copy, as a template: nothing in it has run yet.</summary>
    public SceneObject Copy(SceneObject source)
    {
        var copy = SceneObject.Template(source.Name, withRect: source.Node is RectNode);
        CopyShape(source, copy);
        foreach (var (from, to) in _copies)
        {
            // Objects are in the map too, but CopyShape has already set their values.
            if (from is Component)
                CopyMembers(from, to);
        }

        return copy;
    }

    private void CopyShape(SceneObject source, SceneObject copy)
    {
        (copy.Layer, copy.Tag, copy.Active) = (source.Layer, source.Tag, source.Active);
        _copies[source] = copy;
        // A node comes with its object, so it is mapped, not added.
        foreach (var component in source.Components)
            _copies[component] = component is Node ? copy.Node : copy.Add(component.GetType());

        foreach (var child in source.Node.Children)
        {
            var childCopy = child is RectNode
                ? SceneObject.WithRect(child.Name, copy.Node)
                : new SceneObject(child.Name, copy.Node);
            CopyShape(child.Object, childCopy);
        }
    }

    /// <summary>
    /// Returns the target because a struct arrives boxed, and the caller needs the filled box.
    /// </summary>
    private object CopyMembers(object from, object to)
    {
        foreach (var member in StoredMembers.Of(from.GetType()))
            member.Set(to, CopyValue(member.Get(from)));

        return to;
    }

    /// <summary>
    /// Instances of other unmarked classes are shared with the source.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null => null,
        EngineObject reference => _copies.GetValueOrDefault(reference, reference),
        Array array => CopyElements((Array)array.Clone()),
        IList list => CopyElements((IList)Activator.CreateInstance(list.GetType(), list)!),
        _ when StoredMembers.IsValue(value.GetType()) || !StoredMembers.IsRecord(value.GetType()) => value,
        _ => CopyMembers(value, Activator.CreateInstance(value.GetType())!),
    };

    /// <summary>
    /// Expects a fresh shallow copy: value elements are then done, while a CurveKey[] still has
    /// each key copied as a record.
    /// </summary>
    private IList CopyElements(IList shallowCopy)
    {
        if (StoredMembers.ElementOf(shallowCopy.GetType()) is { } element && StoredMembers.IsValue(element))
            return shallowCopy;

        for (var i = 0; i < shallowCopy.Count; i++)
            shallowCopy[i] = CopyValue(shallowCopy[i]);

        return shallowCopy;
    }
}
