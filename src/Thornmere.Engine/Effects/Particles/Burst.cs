namespace Thornmere.Engine;

/// <summary>Particles let out together, at a time within each run of an emitter.</summary>
[Stored]
public struct Burst(float time, int count)
{
    public float Time = time;
    public int Count = count;
}
