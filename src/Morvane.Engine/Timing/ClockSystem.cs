namespace Morvane.Engine.Timing;

/// <summary>The subtree clocks that run, moved once per frame right after the host's clocks.</summary>
internal sealed class ClockSystem
{
    private readonly List<SubtreeClock> clocks = [];

    public void Add(SubtreeClock clock) => clocks.Add(clock);

    public void Remove(SubtreeClock clock) => clocks.Remove(clock);

    public void Advance(long frame)
    {
        for (var i = 0; i < clocks.Count; i++)
        {
            clocks[i].Advance(frame);
        }
    }
}
