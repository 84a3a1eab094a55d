namespace Thornmere.Host.BattleView;

/// <summary>Sizes an effect and works out how long it plays.</summary>
public static class PSScale
{
    /// <summary>Scales an effect, and gives the seconds of its longest delay plus its longest part.</summary>
    public static float Reset(SceneObject go, float psScaleFloat)
    {
        go.Node.LocalScale *= psScaleFloat;
        float longestDelay = 0, longestPart = 0;
        Measure(go.Node, ref longestDelay, ref longestPart);
        return longestDelay + longestPart;
    }

    private static void Measure(Node node, ref float longestDelay, ref float longestPart)
    {
        foreach (var component in node.Object.Components)
        {
            if (component is DelayEffect delay)
                longestDelay = MathF.Max(longestDelay, delay.delayTime);
            else
                longestPart = MathF.Max(longestPart, LengthOf(component));
        }

        foreach (var child in node.Children)
            Measure(child, ref longestDelay, ref longestPart);
    }

    private static float LengthOf(Component part) => part switch
    {
        ParticleEmitter { Rate: < 0 } emitter => emitter.Delay + emitter.Lifetime.Max,
        ParticleEmitter emitter => emitter.Delay + MathF.Max(emitter.Lifetime.Max, emitter.Duration),
        Skeleton { Current: { } motion } => motion.Length,
        _ => 0,
    };
}
