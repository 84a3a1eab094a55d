namespace Thornmere.Host.DevTest;

public sealed partial class Inputtest
{
    private static readonly Vector3 OutOfSight = new(10000);

    /// <summary>The first figure strikes, and its cues are logged.</summary>
    public void TestAnim1()
    {
        sangshi1.Cued -= LogCue;
        sangshi1.Cued += LogCue;
        sangshi1.Play("Skill1");
    }

    /// <summary>The first figure gets up, and the second, which transformed out of sight, takes its place.</summary>
    public IEnumerator<Wait> TestAnim2()
    {
        sangshi2.Node.Position = OutOfSight;
        PlayAfresh(sangshi2, "bianshen");
        yield return Wait.EndOfFrame;

        sangshi2.Get<Renderer>()?.Enabled = false;
        PlayAfresh(sangshi1, "Getup");
        sangshi1.Completed -= SwapFigures;
        sangshi1.Completed += SwapFigures;
    }

    /// <summary>An inactive object from the pool. The position and the removal are not used.</summary>
    public SceneObject? CreateEffect(string name, Vector3 position, bool autoRemove)
    {
        var effect = GamePoolManager.Instance.ObjPool.GetToCache(name);
        effect?.Active = false;
        return effect;
    }

    /// <summary>Waits one frame.</summary>
    public IEnumerator<Wait> TestCoroutine()
    {
        yield return Wait.NextFrame;
    }

    /// <summary>Lets the effect run (true) or freezes it (false). It stays visible.</summary>
    public void OnPause(bool state)
    {
        foreach (var part in effectGo.FindAllBelow<Component>())
        {
            if (part is ParticleEmitter emitter)
                (state ? (Action)emitter.Play : emitter.Pause)();
            else if (part is not (Renderer or Engine.Node))
                part.Enabled = state;
        }
    }

    /// <summary>Plays a motion from the set-up pose, and lets one frame be drawn.</summary>
    public IEnumerator<Wait> PlayAnim(Skeleton skeleton, string name, bool loop)
    {
        skeleton.ResetPose();
        skeleton.Stop();
        skeleton.PlayNext(name, loop);
        yield return Wait.EndOfFrame;
    }

    private static void LogCue(Cue cue) => Log.Error("----------");

    private static void PlayAfresh(Skeleton skeleton, string motion)
    {
        skeleton.Object.Active = true;
        skeleton.Stop();
        skeleton.Play(motion);
    }

    private void SwapFigures(Motion finished)
    {
        sangshi1.Completed -= SwapFigures;
        sangshi2.Node.Position = Vector3.Zero;
        sangshi2.Get<Renderer>()?.Enabled = true;
        sangshi1.Object.Active = false;
    }
}
