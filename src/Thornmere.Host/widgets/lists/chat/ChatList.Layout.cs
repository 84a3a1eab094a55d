using System.Globalization;

namespace Thornmere.Host.Widgets;

public sealed partial class ChatList
{
    private IEnumerator<Wait> Fill()
    {
        yield return Wait.NextFrame;
        while (_nextToFill < Count)
        {
            SetUp(_nextToFill++, asFirst: false);
            yield return Wait.NextFrame;
        }

        StartRoutine(LayOut(moveToEnd: true));
    }

    private IEnumerator<Wait> Prepend()
    {
        while (_missingAtHead > 0)
        {
            SetUp(--_missingAtHead, asFirst: true);
            yield return Wait.NextFrame;
        }

        StartRoutine(LayOut(moveToEnd: false));
    }

    private void SetUp(int index, bool asFirst)
    {
        var item = GetItemFromPool().HangUnder(Content);
        item.Name = ListItems.NameOf(index);
        item.SiblingIndex = asFirst ? 0 : Content.ChildCount;
        Items.Add(item);
        luaFunc.IfCallable()?.Invoke(item.Object, index);

        // Until the layout gives it a place it would lie over other messages.
        item.Object.Active = false;
    }

    private IEnumerator<Wait> LayOut(bool moveToEnd)
    {
        yield return Wait.EndOfFrame;
        Log.Error($"originalY:{originalY.ToString(CultureInfo.InvariantCulture)}");

        var heightBefore = Content.Height;
        Content.Height = StackItems();
        if (moveToEnd)
            Scroll.VerticalPosition = 0;
        else
            Content.AnchoredPosition += new Vector2(0, Content.Height - heightBefore);

        IsComplete = !IsFilling && !IsPrepending;
    }

    /// <returns>The height of the stack.</returns>
    private float StackItems()
    {
        var height = 0f;
        foreach (var child in Content.Children.ToArray())
        {
            if (child is not RectNode { Name: not PooledName } item)
                continue;

            if (!item.Object.Active)
                ShowAtItsSize(item);

            item.AnchoredPosition = new Vector2(0, -height - space);
            height += space + item.Height;
        }

        return height;
    }

    /// <summary>A hidden item takes part in no layout, so it still has the size of its previous message.</summary>
    private static void ShowAtItsSize(RectNode item)
    {
        item.Object.Active = true;
        foreach (var text in item.Object.FindAllBelow<ChatText>())
            text.LimitWidth();

        Layout.RebuildNow(item);
    }
}
