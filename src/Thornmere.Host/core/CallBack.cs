namespace Thornmere.Host.Core;

/// <summary>Says that something has finished.</summary>
public delegate void CallBack();

/// <summary>Hands over one value.</summary>
public delegate void CallBack<in T>(T value);
