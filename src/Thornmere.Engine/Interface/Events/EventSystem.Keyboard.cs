namespace Thornmere.Engine;

public static partial class EventSystem
{
    /// <summary>The object that receives the keyboard.</summary>
    public static SceneObject? Selected => _state.Selected.IfAlive();

    /// <summary>Whether the player is finding the way by keyboard, and so needs to see what is selected.</summary>
    public static bool SelectedByKeyboard => _state.SelectedByKeyboard;

    /// <summary>Gives the keyboard to an object, or with null to none.</summary>
    public static void Select(SceneObject? target) => Select(target, SelectedByKeyboard);

    internal static void Select(SceneObject? target, bool byKeyboard)
    {
        var previous = _state.Selected;
        (_state.Selected, _state.SelectedByKeyboard) = (target, byKeyboard);
        if (previous != target)
            Delivery.Send(previous, EventKind.Deselect, _state.Pointer);

        // Whoever lost the selection may have passed it on already.
        if (previous != target && _state.Selected == target)
            Delivery.Send(target, EventKind.Select, _state.Pointer);

        Selected?.Get<Control>()?.ShowState();
    }

    private static void HandleKey(InputEvent key)
    {
        // What a dialog has covered since it was selected is as closed to the keyboard as to the pointer,
        // but nobody is cut off in the middle of typing.
        var target = Selected;
        if (target?.Get<Control>() is { } held and not InputField { IsEditing: true } && !TabOrder.IsReachable(held))
            target = null;
        if (target is not null && Read(target, key))
            return;

        if (key.Key == Key.Tab && (key.Modifiers & ~Modifiers.Shift) == Modifiers.None)
            TabOrder.Advance(backwards: key.Modifiers == Modifiers.Shift);
        else if (key.Key is Key.Enter or Key.Space && Input.WasPressed(key.Key))
            Delivery.Send(target, EventKind.Submit, _state.Pointer);
        else if (key.Key == Key.Escape && Input.WasPressed(Key.Escape))
            Platform.Current.Activity.PressBack();
    }

    private static bool Read(SceneObject target, InputEvent key)
    {
        try
        {
            return target.Get<IKeyReader>() is { } reader and Component { IsRunning: true } && reader.OnKey(key);
        }
        catch (Exception exception)
        {
            Faults.Report(exception, target);
            return true;
        }
    }
}
