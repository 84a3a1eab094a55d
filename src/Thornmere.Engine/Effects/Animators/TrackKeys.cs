namespace Thornmere.Engine;

/// <summary>A position, scale or set of angles at one time, and the ease (linear when unset) to the next key.</summary>
[Stored]
public struct VectorKey(float time, Vector3 value, Ease ease = Ease.Unset) : IKey
{
    public float Time = time;
    public Vector3 Value = value;
    public Ease Ease = ease;

    readonly float IKey.Time => Time;
}

/// <summary>The sprite shown from one time on.</summary>
[Stored]
public struct SpriteKey(float time, Sprite? value) : IKey
{
    public float Time = time;
    public Sprite? Value = value;

    readonly float IKey.Time => Time;
}

/// <summary>Whether an object is active from one time on.</summary>
[Stored]
public struct SwitchKey(float time, bool value) : IKey
{
    public float Time = time;
    public bool Value = value;

    readonly float IKey.Time => Time;
}
