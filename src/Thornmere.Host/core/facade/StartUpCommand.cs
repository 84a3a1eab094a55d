namespace Thornmere.Host.Core;

/// <summary>A command that does nothing; the base of the others.</summary>
public class ControllerCommand : ICommand
{
    public virtual void Execute(IMessage message) { }
}

/// <summary>Adds the framework's managers. Each sets itself up as it is added, so the order matters.</summary>
public sealed class StartUpCommand : ControllerCommand
{
    public override void Execute(IMessage message)
    {
        var facade = AppFacade.Instance;
        facade.RegisterCommand(SocketCommand.Name, typeof(SocketCommand));
        facade.AddManager<LuaManager>(ManagerName.Lua);
        facade.AddManager<SoundManager>(ManagerName.Sound);
        facade.AddManager<TimerManager>(ManagerName.Timer);
        facade.AddManager<NetworkManager>(ManagerName.Network);
        facade.AddManager<ThreadManager>(ManagerName.Thread);
        facade.AddManager<GameManager>(ManagerName.Game);
        facade.AddManager<DownloadManager>(ManagerName.Download);
    }
}
