/*
 * Clicks through the widget gallery as a user would, finding buttons by node name and reading
 * results from the texts on screen.
 */
namespace Thornmere.Host.Tests;

public sealed class GalleryTests
{
    [Fact]
    public void Every_button_of_every_page_can_be_clicked_without_a_fault_or_a_missing_function()
    {
        using var gallery = new TestGallery();
        // The tabs are walked twice, so that every page is also opened again after it has been
        // left.
        foreach (var tab in gallery.Tabs.Concat(gallery.Tabs))
        {
            gallery.Click(tab);
            Assert.StartsWith(tab.Name, Scenes.Find("@_text_title")!.Get<Text>()!.Value);
            foreach (var button in Scenes.FindAll<Button>().Where(button => button.IsRunning))
                gallery.Click(button);

            // The blurred dialog is closed before moving on to the next tab.
            if (Scenes.Find("gallery_blurred") is not null)
                gallery.Click("dialog/@_btn_close");
        }

        Assert.DoesNotContain(gallery.Logged, line => line.Contains("does not exist"));
    }

    [Fact]
    public void A_hidden_page_keeps_its_state_and_only_the_topmost_note_hears_a_click()
    {
        using var gallery = new TestGallery();
        gallery.Open("Windows");
        string CountAfter(params string[] buttons)
        {
            Array.ForEach(buttons, name => gallery.Click($"@_btn_{name}"));
            return Scenes.Find("@_text_count")!.Get<Text>()!.Value;
        }

        // Hiding and showing again keeps the count of 1, whereas closing discards the page, so the
        // next show starts from 0.
        Assert.StartsWith("Lit 1", CountAfter("show", "light", "hide", "show"));
        Assert.StartsWith("Lit 0", CountAfter("close", "show", "stack", "stack"));

        gallery.Click("@_btn_note");
        Assert.Equal("Note 2 heard the click", gallery.News);
    }
}
