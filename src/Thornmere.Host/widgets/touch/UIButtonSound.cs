namespace Thornmere.Host.Widgets;

/// <summary>Plays a sound when the control on its object is clicked.</summary>
public sealed class UIButtonSound : Component, IClickable
{
    public string sounds = "sound_click";
    public string suffix = ".audio";

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Get<Control>() is { Interactable: true })
            LuaHelper.GetSoundManager()?.PlaySoundEffect(sounds + suffix);
    }

    void IClickable.OnClick(PointerEvent pointer) => OnPointerClick(pointer);
}
