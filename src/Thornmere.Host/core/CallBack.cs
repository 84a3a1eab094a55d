namespace Thornmere.Host.Core;

/// <summary>Says that something has finished.</summary>
public delegate void CallBack();
