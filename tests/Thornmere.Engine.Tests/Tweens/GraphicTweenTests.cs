/*
 * Checks tweens on texts, images and canvas groups, using the node and stepping helpers inherited
 * from TweenWorld.
 */
namespace Thornmere.Engine.Tests;

public class GraphicTweenTests : TweenWorld
{
    [Fact]
    public void Typing_never_splits_a_tag_or_a_letter()
    {
        var label = Node.Object.Add<Text>();
        label.TweenTyping("a<color=red>𠮷<</color>b", 0.4f);
        // Four letters in four frames. Tags come along with the letter before them, the character
        // made of two UTF-16 units appears whole, and a lone "<" that opens no tag counts as a
        // letter.
        Assert.Equal(
            ["a<color=red>", "a<color=red>𠮷", "a<color=red>𠮷<</color>", "a<color=red>𠮷<</color>b"],
            Trace(4, () => label.Value));
    }

    [Fact]
    public void Stopping_a_graphic_finishes_its_tweens_and_not_those_of_its_node()
    {
        var image = Node.Object.Add<Image>();
        image.TweenColor(new Color(1, 0, 0), 1);
        image.TweenAlpha(0.25f, 1);
        image.TweenFill(0.5f, 1);
        var slide = Slide(10, 1);

        Assert.Equal(3, Tween.StopOn(image, finish: true));
        // The slide belongs to the node, so it is neither counted nor stopped although it shares
        // the object with the image.
        Assert.Equal((new Color(1, 0, 0, 0.25f), 0.5f, true), (image.Color, image.Fill, slide.IsAlive));
    }

    [Fact]
    public void An_alpha_tweener_fades_the_group_until_it_is_switched_off()
    {
        var image = Node.Object.Add<Image>();
        var group = Node.Object.Add<CanvasGroup>();
        var tweener = Node.Object.Add<AlphaTweener>();
        (tweener.To, tweener.Duration) = (0, 0.4f);
        tweener.Restart();
        Step(2);
        tweener.Enabled = false;
        Step(5);
        // Two of four steps bring the group to half, and the five after disabling change nothing.
        // The image keeps its own alpha because the group is faded instead.
        Assert.Equal((0.5f, 1), (group.Alpha, image.Color.A));
    }
}
