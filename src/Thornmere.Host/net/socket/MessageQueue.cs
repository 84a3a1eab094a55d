namespace Thornmere.Host.Net;

/// <summary>The messages that have been sent but not yet written; at most one for each message id.</summary>
public sealed class MessageQueue : Component
{
    /// <summary>The milliseconds that a message may stay pending.</summary>
    private const long outTime = 500;

    private const int FramesBetweenChecks = 100;

    /// <summary>By their keys, the oldest first. The id is kept apart, since scripts can change a buffer's.</summary>
    private readonly OrderedDictionary<long, (int Id, ByteBuffer Buffer)> messageQueue = [];

    private readonly HashSet<int> idList = [];

    /// <summary>The reconnection page, if it was this queue that asked for it.</summary>
    private Reconnection? ui;

    private long frameCount;

    internal int Count => messageQueue.Count;

    /// <summary>Whether the oldest message has been pending for too long.</summary>
    internal bool IsOverdue => Count > 0 && GetTimestamp() - messageQueue.GetAt(0).Key > outTime;

    /// <summary>Admits a message and gives it its key, unless one with the same id is pending.</summary>
    public bool AddMessage(ByteBuffer buffer)
    {
        if (!idList.Add(buffer.mainId))
            return false;

        buffer.sendTime = GetTimestamp();
        while (!messageQueue.TryAdd(buffer.sendTime, (buffer.mainId, buffer)))
            buffer.sendTime++;

        return true;
    }

    /// <summary>Forgets and closes the message of a key, if it is pending.</summary>
    public void RemoveMessage(long sendTime)
    {
        if (!messageQueue.Remove(sendTime, out var message))
            return;

        idList.Remove(message.Id);
        message.Buffer.Close();
        ui?.Dismiss();
        ui = null;
    }

    /// <summary>Sends every pending message again, in order and under a new key.</summary>
    public void ReSend()
    {
        Log.Error($"ReSend:{Count}");
        var pending = messageQueue.Values.ToArray();
        Clear();
        foreach (var message in pending)
            Get<NetworkManager>()!.SendMessage(message.Buffer);
    }

    /// <summary>Drops every pending message.</summary>
    public void Clear()
    {
        messageQueue.Clear();
        idList.Clear();
    }

    /// <summary>Milliseconds since 1970 UTC.</summary>
    public long GetTimestamp() => TimeBase.UnixMilliseconds;

    protected override void OnUpdate()
    {
        // Once hidden, the pooled page may come back for a reason that is not this queue's to end.
        if (ui is { State: false })
            ui = null;

        if (++frameCount % FramesBetweenChecks == 0 && IsOverdue)
            ui ??= Get<NetworkManager>()!.ShowConnectPage(ReConType.MessageDelay);
    }
}
