namespace Thornmere.Engine;

/// <summary>A control that acts when clicked, or on Enter or Space while selected.</summary>
public class Button : Control, IClickable, ISubmittable
{
    /// <summary>Raised for each click.</summary>
    public Listeners Clicked { get; } = new();

    public void OnClick(PointerEvent pointer)
    {
        if (Obeys(pointer))
            Clicked.Raise();
    }

    public void OnSubmit()
    {
        if (IsUsable)
            Clicked.Raise();
    }
}
