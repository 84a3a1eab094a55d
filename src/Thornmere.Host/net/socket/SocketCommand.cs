namespace Thornmere.Host.Net;

/// <summary>Acts on one socket event, and passes it to the scripts unless it only concerns the pending queue.</summary>
public sealed class SocketCommand : ControllerCommand
{
    /// <summary>The facade message whose body is a <see cref="SocketEvent"/>.</summary>
    public const string Name = NotiConst.DISPATCH_MESSAGE;

    public override void Execute(IMessage message)
    {
        if (message.Body is not SocketEvent(var code, var buffer) || NetworkManager.Current is not { } network)
            return;

        switch (code)
        {
            case Protocal.Connect:
                network.CloseConnectPage();
                break;
            case Protocal.Exception:
                network.PostLaunch(LaunchStep.SocketFailed);
                network.ShowConnectPage(ReConType.MessageDelay);
                break;
            case Protocal.Disconnect:
                network.ShowConnectPage(ReConType.MessageDelay);
                break;
            case Protocal.SendSucceed:
                network.messageQueue.RemoveMessage(buffer.sendTime);
                return;
            case Protocal.ReSend:
                network.ReSend();
                return;
        }

        network.CallMethod("OnSocket", code, buffer);
    }
}
