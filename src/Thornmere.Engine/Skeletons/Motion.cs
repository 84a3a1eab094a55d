namespace Thornmere.Engine;

/// <summary>A named animation of a figure. Whatever it has no channel for stays as drawn.</summary>
public sealed record Motion(string Name, float Length, MotionChannel[] Channels, Cue[] Cues);

/// <summary>A named moment of a motion, with a text for the listener, such as the name of a sound.</summary>
public sealed record Cue(float Time, string Name, string Text);
