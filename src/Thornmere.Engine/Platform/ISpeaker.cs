namespace Thornmere.Engine;

/// <summary>Where sound goes.</summary>
public interface ISpeaker
{
    /// <summary>Multiplies everything that is heard.</summary>
    float Volume { get; set; }

    /// <summary>While set, nothing is heard and every voice keeps its place.</summary>
    bool IsPaused { get; set; }

    /// <summary>Sounds a voice until it ends or is stopped.</summary>
    void Play(Voice voice);
}
