namespace Thornmere.Services;

/// <summary>Thrown to answer a request with a failure; whatever its handler has changed is dropped.</summary>
internal sealed class Refusal(FailureCode code) : Exception($"{code}")
{
    public FailureCode Code => code;

    public static void Unless(bool allowed, FailureCode code)
    {
        if (!allowed)
            throw new Refusal(code);
    }
}
