/*
 * Checks the slot component that borrows a pooled piece while it is enabled and gives it back when
 * it is disabled or destroyed. The tests follow the piece between the slot and the window pool by
 * its parent and by the pool's counts.
 */
namespace Thornmere.Host.Tests;

public sealed class PoolGetTests : ResourceTest
{
    [Fact]
    public void A_slot_shows_a_piece_of_its_own_size_while_it_is_enabled()
    {
        var slot = Manager.Instantiate("slot")!.Get<PoolGet>()!;
        var piece = (RectNode)slot.target!.Node;
        Assert.Same(slot.Node.Child(0), piece.Parent);
        // The piece's own template says 10 by 10 at 3, 4, so these values can only come from the
        // slot.
        Assert.Equal((new Vector2(120, 80), slot.Node.Position), (piece.Size, piece.Position));
        Assert.True(piece.Object.ActiveInScene);

        slot.Object.Active = false;
        Assert.Null(slot.target);
        Assert.Equal("pool/uipool/piece", piece.Path);

        slot.Object.Active = true;
        Assert.Equal(1, slot.parent!.ChildCount);

        slot.Object.DestroyNow();
        // The shown piece has gone back and joins the spare that was made with it, which makes two
        // idle and none in use.
        Assert.Equal((0, 2), (Windows.Pool["piece"].UsedCount, Windows.Pool["piece"].CacheCount));
    }

    [Fact]
    public void A_script_swaps_the_piece_and_a_missing_one_is_reported()
    {
        var slot = Manager.Instantiate("slot")!.Get<PoolGet>()!;
        Game.Interpreter.Globals["slot"] = slot;

        Assert.Equal("c", Game.Lua("slot:LoadPrefab('c') return slot.target.Name"));
        Assert.Equal(0, Windows.Pool["piece"].UsedCount);
        Assert.Null(Game.Lua("slot:LoadPrefab('nothing') return slot.target"));
        Assert.Equal("nothing   加载失败！", Game.Logged.Last());
    }

    [Fact]
    public void A_spare_of_a_pooled_slot_holds_a_single_piece()
    {
        // The first call loads a copy and a spare, and the second hands out that spare. Neither
        // may carry a piece left over from being copied.
        foreach (var slot in new[] { Windows.GetToCache("slot")!, Windows.GetToCache("slot")! })
        {
            slot.Node.SetParent(null);
            Assert.Single(slot.FindAllBelow<Image>());
        }

        Assert.Equal(2, Windows.Pool["piece"].UsedCount);
    }
}
