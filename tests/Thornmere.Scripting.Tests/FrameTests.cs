/*
 * Drives the frame loop by hand and checks what scripts see of it: routines that wait, and
 * listeners on the update, late and step beats. Scripts record their progress in globals, the test
 * calls Step, Update or LateUpdate with chosen times, and the recorded text shows who ran and in
 * which order.
 */
namespace Thornmere.Scripting.Tests;

public class FrameTests : ScriptTest
{
    [Fact]
    public void A_routine_waits_for_frames_and_seconds()
    {
        Run("""
            routine.start(function(first)
                at = first
                routine.frames(2)
                at = 'b'
                routine.seconds(0.75)
                at = 'c'
                coroutine.yield()
                at = 'd'
            end, 'a')
            """);

        // The value is read before each Update. The routine runs at once up to its first wait,
        // giving 'a' for frames 0 and 1; two updates lead to 'b' for frames 2 to 4; three steps of
        // 0.25 make up 0.75 and lead to 'c'; the bare yield lasts one update, and 'd' follows.
        var seen = "";
        for (var frame = 0; frame < 8; frame++)
        {
            seen += Lua.Globals["at"];
            Lua.Update(0.25f);
        }

        Assert.Equal("aabbbcdd", seen);
    }

    [Fact]
    public void A_routine_that_is_stopped_or_fails_leaves_the_others_running()
    {
        Run("""
            log = ''
            local function count(name, action)
                return routine.start(function()
                    while true do routine.frames() log = log .. name action() end
                end)
            end
            a = count('a', function() routine.stop(a) routine.stop(b) count('n', os.time) end)
            b = count('b', os.time)
            count('c', function() error('tripped') end)
            count('d', os.time)
            """);
        // In the first update a logs, stops itself and b, and starts n, which only reaches its
        // first wait; c logs and fails, and d logs, giving "acd". The second update adds d and
        // then n.
        Lua.Update(1);
        Lua.Update(1);

        Assert.Contains("test.lua:9: tripped", TakeFault());
        Assert.Equal("acddn", Lua.Globals["log"]);
    }

    [Fact]
    public void Each_beat_reaches_its_listeners_whatever_the_others_do()
    {
        Run("""
            log = ''
            local function note(name) return function(seconds) log = log .. name .. seconds end end
            local function once() beat.remove('update', once) beat.remove('update', dropped) error('tripped') end
            beat.add('update', once)
            dropped = beat.add('update', note('x'))
            beat.add('update', note('u'))
            beat.add('late', note('l'))
            beat.add('step', note('s'))
            """);
        // Step gives s1. In Update(2), once removes itself and x before it fails, so x is skipped
        // and u still runs; Update(4) calls u alone, which is why just one fault is expected.
        Lua.Step(1);
        Lua.Update(2);
        Lua.LateUpdate(3);
        Lua.Update(4);

        Assert.Contains("test.lua:3: tripped\nstack traceback:", TakeFault());
        Assert.Equal("s1u2l3u4", Lua.Globals["log"]);
    }

    [Fact]
    public void Frames_allocate_nothing()
    {
        Run("beat.add('update', function() end)");
        Run("Page = { OnUpdate = function() end } routine.start(function() while true do routine.frames() end end)");
        // Warms up first, so that one-time costs such as JIT compilation and growing buffers fall
        // before the measurement. The counter is cumulative for this thread, so a garbage
        // collection cannot hide an allocation.
        Frames(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(100);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Lua.Update(0.1f);
            Lua.GetFunction("Page.OnUpdate")!.Invoke(0.1f);
        }
    }
}
