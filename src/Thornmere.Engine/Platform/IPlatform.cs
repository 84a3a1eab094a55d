namespace Thornmere.Engine;

/// <summary>Everything that the machine supplies. The game cannot tell a desktop from the headless one.</summary>
public interface IPlatform
{
    IClock Clock { get; }

    IDisplay Display { get; }

    IInputSource Input { get; }

    ISpeaker Speaker { get; }

    IActivity Activity { get; }

    DeviceFacts Device { get; }

    /// <summary>The source of every roll that need not be repeatable.</summary>
    Random Random { get; }

    /// <summary>The application package, which is only read.</summary>
    string PackageFolder { get; }

    /// <summary>Where the game may keep what it writes from one run to the next.</summary>
    string PersistentFolder { get; }

    NetworkReach Network { get; }

    /// <summary>Shows a page in the browser. Go through <see cref="OutsideAddress.Open"/>, which checks it.</summary>
    void Browse(Uri address);

    /// <summary>Answers in a later frame whether a phone's store and messaging services are there.</summary>
    void CheckApplicationServices(Action<bool> answer) => GameLoop.Mailbox.Post(() => answer(false));
}
