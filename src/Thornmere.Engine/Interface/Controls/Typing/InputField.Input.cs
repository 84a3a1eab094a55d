/*
 * Turns key, character and pointer events into caret moves and edits. OnKey lets a typed character
 * start the editing, then offers other keys to MoveCaret, RunShortcut and RunEditingKey in that
 * order. A press sets the selection, and a drag moves its caret end while the anchor stays.
 * Changes to the text go through Append, Backspace and Erase, which leave a read-only field's text
 * as it is.
 */
namespace Thornmere.Engine;

public partial class InputField
{
    /// <summary>
    /// Handles one key-down or typed character. Enter and Escape end the editing; typing takes it up again.
    /// </summary>
    public virtual bool OnKey(InputEvent key)
    {
        if (key.Kind == InputKind.Character)
            BeginEditing();
        // Tab returns false even while editing; any other key then returns true, even one that
        // does nothing.
        if (!IsEditing || key.Key == Key.Tab)
            return false;

        if (key.Kind == InputKind.Character)
            Append(key.Character);
        else if (!MoveCaret(key) && !RunShortcut(key))
            RunEditingKey(key);

        return true;
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        if (!Obeys(pointer))
            return;

        var index = IndexAt(pointer.Position);
        var (from, to) = pointer.ClickCount switch
        {
            2 => CaretSteps.WordAt(_value, index),
            > 2 => (0, _value.Length),
            _ => (Input.IsHeld(Key.Shift) ? _anchor : index, index),
        };
        BeginEditing();
        SelectRange(from, to);
    }

    public virtual void OnClick(PointerEvent pointer)
    {
        if (Obeys(pointer))
            BeginEditing();
    }

    void IDraggable.OnDragStart(PointerEvent pointer) { }

    void IDraggable.OnDrag(PointerEvent pointer)
    {
        if (Obeys(pointer) && IsEditing)
            SelectRange(_anchor, IndexAt(pointer.Position));
    }

    void IDraggable.OnDragEnd(PointerEvent pointer) { }

    private bool MoveCaret(InputEvent key)
    {
        var (extends, byWord) = (key.Modifiers.HasFlag(Modifiers.Shift), key.Modifiers.HasFlag(Modifiers.Control));
        // An arrow without Shift first drops the selection at its edge: with the anchor at 2 and
        // the caret at 5, Left goes to 2 and Right to 5, even with Control held.
        var collapses = !extends && _anchor != _caret;
        int? place = key.Key switch
        {
            Key.Left => collapses ? SelectionStart : CaretSteps.Back(_value, _caret, byWord),
            Key.Right => collapses ? SelectionEnd : NextPlace(byWord),
            Key.Home or Key.Up => 0,
            Key.End or Key.Down => _value.Length,
            _ => null,
        };
        if (place is { } caret)
            SelectRange(extends ? _anchor : caret, caret);

        return place is not null;
    }

    private int NextPlace(bool byWord = false) => Settle(CaretSteps.Forward(_value, _caret, byWord), forwards: true);

    /// <summary>
    /// Must run before RunEditingKey, or Control with Backspace would erase one character there
    /// instead of a word.
    /// </summary>
    private bool RunShortcut(InputEvent key)
    {
        // Control with Alt is how some keyboards type their third row of characters.
        if (key.Modifiers != Modifiers.Control)
            return false;

        switch (key.Key)
        {
            case Key.A: SelectAll(); break;
            case Key.C: CopySelection(); break;
            case Key.X: CutSelection(); break;
            case Key.V: Append(Platform.Current.Input.Clipboard); break;
            case Key.Backspace: Erase(CaretSteps.Back(_value, _caret, byWord: true)); break;
            case Key.Delete: Erase(NextPlace(byWord: true)); break;
            default: return false;
        }

        return true;
    }

    private void RunEditingKey(InputEvent key)
    {
        switch (key.Key)
        {
            case Key.Backspace: Backspace(); break;
            case Key.Delete: Erase(NextPlace()); break;
            case Key.Escape: EndEditing(); break;
            case Key.Enter when Input.WasPressed(Key.Enter): Submit(); break;
        }
    }

    private void Submit()
    {
        EndEditing();
        // Raised once editing has ended, so a listener may begin it again without EndEditing
        // undoing that.
        Submitted.Raise(_value);
    }

    private void CopySelection()
    {
        // An empty selection leaves the clipboard as it was.
        if (_anchor != _caret)
            Platform.Current.Input.Clipboard = SelectedText;
    }

    private void CutSelection()
    {
        CopySelection();
        // With the caret as the index, Erase removes the selection or, without one, nothing; in a
        // read-only field only the copy takes effect.
        Erase(_caret);
    }
}
