/*
 * Checks the tween functions as scripts use them: building sequences, easing, callbacks and
 * killing by id. The game is shared by the methods of one instance, and xUnit makes a new instance
 * for each test, so no tween or Lua global passes from one test to the next. Dispose ends the game
 * after each.
 */
namespace Thornmere.Host.Tests;

public sealed class TweenUtilTests : IDisposable
{
    private readonly TestGame _game = TestGame.With();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_script_runs_a_sequence_with_its_callbacks_in_order()
    {
        _game.Lua("""
            heard, node = {}, Engine.SceneObject("card").Node
            local function note(word) return function() heard[#heard + 1] = word end end
            local sequence = TweenUtil.GetSequence()
            TweenUtil.Append(sequence, TweenUtil.SetEase(TweenUtil.DOLocalMove(node, { x = 10 }, 1), 1))
            TweenUtil.Join(sequence, TweenUtil.DOScale(node, { x = 2, y = 2, z = 2 }, 0.5))
            TweenUtil.AppendCallback(sequence, note("moved"))
            TweenUtil.AppendCallback(sequence, nil)
            TweenUtil.AppendInterval(sequence, 1)
            TweenUtil.OnKill(TweenUtil.OnComplete(sequence, note("complete")), note("killed"))
            """);

        _game.StepSeconds(0.6f);
        // The ease given as 1 runs evenly, so 0.6 of the second gives 6 of 10. The joined scaling
        // lasts 0.5 seconds and is already done.
        Assert.Equal(6, (double)_game.Lua("return node.LocalPosition.x")!, 0.01);
        Assert.Equal(2.0, _game.Lua("return node.LocalScale.y"));
        _game.StepSeconds(1);
        // At 1.6 seconds the sequence is in its closing interval, which ends at 2; the nil
        // callback was passed over.
        Assert.Equal("moved", _game.Lua("return table.concat(heard, ' ')"));
        _game.StepSeconds(0.5f);
        Assert.Equal("moved complete killed", _game.Lua("return table.concat(heard, ' ')"));
    }

    [Fact]
    public void Tweens_are_killed_by_their_id_and_outlive_a_closed_interpreter_quietly()
    {
        _game.Lua("""
            TweenUtil.SetID(TweenUtil.ToInt(0, 10, 1, function(value) coins = value end), "count")
            TweenUtil.SetID(TweenUtil.ToFloat(0, 1, 1, nil), "count")
            TweenUtil.OnComplete(TweenUtil.ToFloat(0, 1, 1, function() end), function() end)
            """);
        _game.StepSeconds(0.3f);

        Assert.Equal(true, _game.Lua("return coins > 0 and coins < 10 and coins % 1 == 0"));
        Assert.Equal(0.0, _game.Lua("return TweenUtil.KillTweenByID('other', true)"));
        Assert.Equal(2.0, _game.Lua("return TweenUtil.KillTweenByID('count', true)"));
        // Killing with true finishes the tween first, so the script still receives the final
        // value.
        Assert.Equal(10.0, _game.Lua("return coins"));

        // The third tween has no id and is still running. Its end falls after the interpreter is
        // closed, and the test passes if nothing throws then.
        LuaManager.Current!.Close();
        _game.StepSeconds(1);
    }
}
