namespace Thornmere.Engine;

/// <summary>The application's shell, which holds the platform's SDK for accounts, payment and analytics.</summary>
public interface IActivity
{
    /// <summary>A message's name and text. It is raised on the frame thread, never from within a call.</summary>
    event Action<string, string>? MessageSent;

    /// <summary>Calls a method with texts and whole numbers. Gives its text, which is empty when it has none.</summary>
    string Call(string method, params object[] arguments);

    /// <summary>The back key was pressed, and no control wanted it.</summary>
    void PressBack();
}
