namespace Thornmere.Scripting;

public sealed partial class LuaState
{
    private const int FramesBetweenSweeps = 60;

    private int _frames;

    private LuaFunction Beat => field ??= Runtime.Get<LuaFunction>("beat");

    /// <summary>Gives the "update" beat, then resumes the routines whose wait is over. Call it once a frame.</summary>
    public void Update(float delta)
    {
        if (++_frames % FramesBetweenSweeps == 0)
        {
            using var scope = Borrow();
            Handles.Sweep(scope.Stack);
            Objects.Sweep(scope.Stack);
        }

        Beat.Invoke("update", delta);
    }

    /// <summary>Gives the "late" beat, after everything else has moved.</summary>
    public void LateUpdate(float delta) => Beat.Invoke("late", delta);

    /// <summary>Gives the "step" beat, once for each fixed step.</summary>
    public void Step(float step) => Beat.Invoke("step", step);
}
