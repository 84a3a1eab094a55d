namespace Thornmere.Host.Core;

/// <summary>Gives an interpreter its beats: update, late update and the fixed step.</summary>
internal sealed class ScriptBeat : Component
{
    private LuaState _lua = null!;

    public void Drive(LuaState lua)
    {
        _lua = lua;
        StartRoutine(FixedSteps());
    }

    protected override void OnUpdate() => _lua.Update(Frame.Delta);

    protected override void OnLateUpdate() => _lua.LateUpdate(Frame.Delta);

    private IEnumerator<Wait> FixedSteps()
    {
        while (true)
        {
            yield return Wait.PhysicsStep;
            _lua.Step(Frame.PhysicsStep);
        }
    }
}
