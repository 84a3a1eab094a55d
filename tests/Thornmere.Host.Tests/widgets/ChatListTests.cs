/*
 * Checks the chat list, which stacks messages of differing heights, keeps used items for later and
 * loads history at its top. The constructor fills a list of five messages through a Lua function
 * that reads the global table "lines", so tests change that table before they tell the widget of
 * new entries. They then compare the stacked offsets, the scroll place, or the calls noted by the
 * script.
 */
namespace Thornmere.Host.Tests;

public sealed class ChatListTests : IDisposable
{
    private readonly WidgetStage<ChatList> _chat = new("""
        /list:
          rect: center 600 500
          PointerArea:
          ScrollView: {content: content}
          ChatList: {prefab: message}
          /content: {rect: row-top 0 10}
        /message:
          active: false
          rect: top-left 600 140
          ChatItem: {content: root/text, bg: root/bubble, baseTf: ., titleName: root/name, root: root}
          /root:
            rect: center 600 100
            /name: {rect: top 600 30}
            /bubble: {rect: top 10 10}
            /text:
              rect: top 10 10
              Text: {fontSize: 24}
              SizeFitter: {vertical: Preferred}
              ChatText: {maxWidth: 300}
        """);

    // A message of n lines is 30n high; with its name and bubble that is 30n + 60, and at least 140.
    public ChatListTests() => _chat.Run("""
        lines = {5, 1, 4, 1, 1}
        function fill(item, i)
            item.Node:Find("root/text").Object:Get(Engine.Text).Value = ("x\n"):rep(lines[i + 1] - 1) .. "x"
        end
        widget.luaFuncContentOver = function() note("more") end
        widget:Init(#lines, fill, false)
        """, frames: 8);

    private RectNode Content => _chat.Widget.Content;

    /// <summary>
    /// Offsets are negated because content runs downwards from its top. Inactive children are left
    /// out, as they are items kept for later use.
    /// </summary>
    private IEnumerable<(string, float)> Stack => Content.Children.ToArray().Where(item => item.Object.Active)
        .Select(item => (item.Name, -((RectNode)item).AnchoredPosition.Y));

    public void Dispose() => _chat.Dispose();

    [Fact]
    public void Messages_are_stacked_at_their_own_heights_also_in_used_items()
    {
        _chat.Run("lines[6] = 6 widget:AddLast()", frames: 1);
        // A gap of 20 precedes each message: 20 + 210 + 20 = 250, then 250 + 140 + 20 = 410. The
        // last ends at 930 + 240 = 1170, and 1170 - 500 = 670 scrolls to the bottom.
        Assert.Equal([("0", 20), ("1", 250), ("2", 410), ("3", 610), ("4", 770), ("5", 930)], Stack);
        Assert.Equal((1170, 670), (Content.Height, Content.AnchoredPosition.Y));

        _chat.Run("lines = {1, 7, 1} widget:Init(2, fill, true) widget:AddLast()", frames: 8);
        Assert.Equal([("0", 20), ("1", 180), ("2", 470)], Stack);
        // Three messages are active, yet the six items from before are all still there.
        Assert.Equal(6, Content.ChildCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(170)]
    public void History_is_prepended_without_moving_the_view(float scrolled)
    {
        Content.AnchoredPosition = new Vector2(0, scrolled);
        // Found before the insertions, because items are renamed by index: three older messages
        // turn "1" into "4". Its place is compared after each frame, so even a jump of one frame
        // would fail.
        var read = Content.Find("1")!;
        var place = read.Position;
        _chat.Run("table.insert(lines, 1, 1) table.insert(lines, 1, 4) widget:AddHead(2)");
        _chat.Run("table.insert(lines, 1, 5) widget:AddHead(1)");
        for (var frame = 0; frame < 8; frame++)
        {
            _chat.Game.Step();
            Assert.Equal(place, read.Position);
        }

        Assert.Equal([("0", 20), ("1", 250), ("2", 450), ("3", 610), ("4", 840)], Stack.Take(5));
        Assert.Equal(("4", true), (read.Name, _chat.Widget.IsComplete));
    }

    [Fact]
    public void Pulling_past_the_top_asks_for_history_once_for_each_answer()
    {
        string Pull()
        {
            _chat.Game.Drag(new Vector2(360, 850), new Vector2(360, 200), frames: 20);
            _chat.Game.StepSeconds(2);
            return _chat.TakeCalls();
        }

        // The second pull stays silent because the first has had no answer. SetRecordState(false)
        // lets the list ask again, and true stops it from asking.
        Assert.Equal(("more", ""), (Pull(), Pull()));
        _chat.Widget.SetRecordState(false);
        Assert.Equal("more", Pull());
        _chat.Widget.SetRecordState(true);
        Assert.Equal("", Pull());
    }

    [Theory]
    [InlineData(true, 100, 300)]
    [InlineData(false, 2, 406)]
    public void A_text_is_held_at_its_limit_and_its_bubble_follows(bool isNormal, int letters, float width)
    {
        var text = Content.Find("1/root/text")!;
        text.Get<ChatText>()!.IsNormal = isNormal;
        text.Get<Text>()!.Value = new string('m', letters);
        _chat.Game.Step();

        Assert.Equal(width + 40, _chat["list/content/1/root/bubble"].Width);
    }
}
