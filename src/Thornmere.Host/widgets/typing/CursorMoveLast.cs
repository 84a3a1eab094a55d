namespace Thornmere.Host.Widgets;

/// <summary>Puts the caret of its object's input field at the end of the text when the field is selected.</summary>
public sealed class CursorMoveLast : Component, ISelectable
{
    void ISelectable.OnSelect() => StartRoutine(MoveNextFrame());

    void ISelectable.OnDeselect() { }

    // The field places the caret itself in the frame in which it is selected.
    private IEnumerator<Wait> MoveNextFrame()
    {
        yield return Wait.NextFrame;
        if (Get<InputField>() is { } field)
            field.Caret = field.Value.Length;
    }
}
