using Thornmere.Testing;

namespace Thornmere.Bench;

/// <summary>What a frame of the gallery's first page allocates while nobody touches it.</summary>
internal sealed class IdleAllocation() : Figure("idle_alloc_bytes", "bytes", Target.AtMost(0))
{
    public override double Measure()
    {
        using var gallery = new TestGallery();
        return Sample.AllocatedBytes(() => gallery.Step());
    }
}

/// <summary>The draw calls of the gallery's busiest page.</summary>
internal sealed class GalleryDrawCalls() : Figure("gallery_draw_calls", "calls", Target.AtMost(30))
{
    public override double Measure()
    {
        using var gallery = new TestGallery();
        return gallery.Tabs.Max(tab =>
        {
            gallery.Click(tab);
            return gallery.Drawn.Batches.Length;
        });
    }
}
