namespace Thornmere.Host.UI;

/// <summary>Binds script functions to controls. Without a control or a function, nothing is bound.</summary>
public static class UIEvent
{
    /// <summary>The toggles that have been bound.</summary>
    public static List<Toggle> togs = [];

    /// <summary>The sliders that have been bound.</summary>
    public static List<Slider> sliders = [];

    static UIEvent() => ProcessState.OnReset(() => (togs, sliders) = ([], []));

    /// <summary>Calls func(go) on each click.</summary>
    public static void AddButtonClick(SceneObject? go, LuaFunction? func) =>
        ToBind<Button>(go, func)?.Clicked.Add(() => func.CallIfAlive(go));

    /// <summary>Calls func(go, param) on each click.</summary>
    public static void AddButtonClick(SceneObject? go, int param, LuaFunction? func) =>
        ToBind<Button>(go, func)?.Clicked.Add(() => func.CallIfAlive(go, param));

    /// <summary>Removes all of the button's listeners, the routing of its node table included.</summary>
    public static void ClearButtonClick(SceneObject? go) => Of<Button>(go)?.Clicked.Clear();

    /// <summary>Calls func(go, isOn) on each change.</summary>
    public static void AddToggleClick(SceneObject? go, LuaFunction? func) =>
        ToBind(go, func, togs)?.Changed.Add(isOn => func.CallIfAlive(go, isOn));

    /// <summary>Calls func(go, isOn, param) on each change.</summary>
    public static void AddToggleClick(SceneObject? go, int param, LuaFunction? func) =>
        ToBind(go, func, togs)?.Changed.Add(isOn => func.CallIfAlive(go, isOn, param));

    /// <summary>Removes all of the toggle's listeners.</summary>
    public static void ClearToggleClick(SceneObject? go) => ToClear(go, togs)?.Changed.Clear();

    /// <summary>Calls func(true) on a press and func(false) on its release, in place of any earlier function.</summary>
    public static void RegistPress(SceneObject? go, LuaFunction? func)
    {
        if (go.Exists() && func is not null)
            EventListener.Get(go).onPress = (_, pressed) => func.CallIfAlive(pressed);
    }

    /// <summary>Calls func(go, value) on each change.</summary>
    public static void AddSliderValueChanged(SceneObject? go, LuaFunction? func) =>
        ToBind(go, func, sliders)?.Changed.Add(value => func.CallIfAlive(go, value));

    /// <summary>Removes all of the slider's listeners.</summary>
    public static void ClearSliderValueChanged(SceneObject? go) => ToClear(go, sliders)?.Changed.Clear();

    /// <summary>Calls func(go, position) as the view scrolls; the position runs from 0 to 1 on each axis.</summary>
    public static void AddScrollRectValueChanged(SceneObject? go, LuaFunction? func) =>
        ToBind<ScrollView>(go, func)?.Changed.Add(position => func.CallIfAlive(go, position));

    /// <summary>Removes all of the scroll view's listeners.</summary>
    public static void ClearScrollRectValueChanged(SceneObject? go) => Of<ScrollView>(go)?.Changed.Clear();

    /// <summary>Removes the listeners of every slider and toggle that has been bound.</summary>
    public static void ClearAll()
    {
        sliders.ForEach(slider => slider.Changed.Clear());
        sliders.Clear();
        togs.ForEach(toggle => toggle.Changed.Clear());
        togs.Clear();
    }

    private static T? Of<T>(SceneObject? go) where T : Component => go.IfAlive()?.Get<T>();

    private static T? ToBind<T>(SceneObject? go, LuaFunction? func, List<T>? bound = null) where T : Component
    {
        if (func is null || Of<T>(go) is not { } control)
            return null;

        // Otherwise the list would keep the controls of every closed page, and their script functions.
        bound?.RemoveAll(static earlier => !earlier.Exists());
        bound?.Add(control);
        return control;
    }

    private static T? ToClear<T>(SceneObject? go, List<T> bound) where T : Component
    {
        var control = Of<T>(go);
        bound.RemoveAll(earlier => earlier == control);
        return control;
    }
}
