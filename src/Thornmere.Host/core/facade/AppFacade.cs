/*
 * Creates the single facade on first use and starts the framework through a command, which the
 * base constructor has already registered by calling InitFramework.
 */
namespace Thornmere.Host.Core;

/// <summary>The application's facade; starting it brings up the framework's managers.</summary>
public sealed class AppFacade : Facade
{
    private const string StartUpMessage = NotiConst.START_UP;

    private static AppFacade? _instance;

    static AppFacade() => ProcessState.OnReset(() => _instance = null);

    private AppFacade() { }

    public static AppFacade Instance => _instance ??= new AppFacade();

    public void StartUp() => SendMessageCommand(StartUpMessage);

    protected override void InitFramework()
    {
        // Must come first: it sets the controller that RegisterCommand uses.
        base.InitFramework();
        RegisterCommand(StartUpMessage, typeof(StartUpCommand));
    }
}
