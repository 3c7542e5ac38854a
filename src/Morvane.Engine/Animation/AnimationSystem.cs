namespace Morvane.Engine.Animation;

/// <summary>The running animated components, advanced after sequences and before drawing.</summary>
internal sealed class AnimationSystem
{
    private readonly List<IAnimated?> animated = [];
    private bool anyRemoved;

    public void Register(IAnimated item) => animated.Add(item);

    public void Unregister(IAnimated item)
    {
        var index = animated.IndexOf(item);
        if (index >= 0)
        {
            // Cleared in place so a removal from inside Animate does not shift the walk.
            animated[index] = null;
            anyRemoved = true;
        }
    }

    public void Step(float realDelta)
    {
        var count = animated.Count;
        for (var i = 0; i < count; i++)
        {
            animated[i]?.Animate(realDelta);
        }

        if (anyRemoved)
        {
            animated.RemoveAll(static a => a is null);
            anyRemoved = false;
        }
    }
}
