namespace Thornmere.Host.Core;

/// <summary>A named message with whatever it carries.</summary>
public interface IMessage
{
    string Name { get; }

    object? Body { get; set; }

    string? Type { get; set; }

    string ToString();
}

/// <summary>Handles one message; a new instance is made for each.</summary>
public interface ICommand
{
    void Execute(IMessage message);
}

/// <summary>Hears the messages it has subscribed to, unless a command takes them.</summary>
public interface IView
{
    void OnMessage(IMessage message);
}

/// <summary>Routes messages by name to commands and views.</summary>
public interface IController
{
    void RegisterCommand(string name, Type commandType);

    void RegisterViewCommand(IView view, IEnumerable<string> names);

    void ExecuteCommand(IMessage message);

    void RemoveCommand(string name);

    void RemoveViewCommand(IView view, IEnumerable<string> names);

    bool HasCommand(string name);
}
