namespace Thornmere.Services;

/// <summary>The one channel that every player hears. Its lines are forgotten when the services end.</summary>
internal sealed class ChatRoom(Action<ChatLine> tellEveryone)
{
    private const int LongestLine = 200;
    private const int LinesKept = 200;
    private const int LinesInPage = 8;

    // Made at the first request rather than with the room, so that reading the rules need not delay the start.
    private Queue<ChatLine> Lines => field ??= new(
        RuleBook.Rules.Greetings.Select((line, index) => new ChatLine(line) { Number = index + 1 }));

    public SayReply Say(Player player, SayRequest request)
    {
        var text = request.Text.Trim();
        Refusal.Unless(text.Length is > 0 and <= LongestLine && !text.Any(char.IsControl), FailureCode.Malformed);

        var line = new ChatLine
        {
            Number = (Lines.LastOrDefault()?.Number ?? 0) + 1,
            Player = player.Id,
            Name = player.Name,
            HeadImage = player.HeadImage,
            Text = text,
        };
        Lines.Enqueue(line);
        if (Lines.Count > LinesKept)
            Lines.Dequeue();

        tellEveryone(line);
        return new SayReply();
    }

    public ChatHistoryReply History(Player player, ChatHistoryRequest request)
    {
        var earlier = Lines.Where(line => request.Before == 0 || line.Number < request.Before);
        return new ChatHistoryReply { Lines = { earlier.TakeLast(LinesInPage) } };
    }
}
