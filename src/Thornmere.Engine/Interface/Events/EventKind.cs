namespace Thornmere.Engine;

/// <summary>
/// What can happen to an object of the interface. Scripts pass these as integers, so keep the values.
/// </summary>
public enum EventKind
{
    Click = 0,
    Press = 1,
    Release = 2,
    Enter = 3,
    Exit = 4,
    DragStart = 5,
    Drag = 6,
    DragEnd = 7,
    Wheel = 8,
    Select = 9,
    Deselect = 10,
    Submit = 11,
}
