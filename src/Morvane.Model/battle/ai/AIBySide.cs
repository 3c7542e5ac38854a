namespace Morvane.Model.Battle;

/// <summary>
/// Two computer players in one battle, each playing one side: every entity holds this one AI, so the clones a
/// side summons are played by that side's player too.
/// </summary>
public sealed class AIBySide : AI
{
    private readonly Dictionary<int, AI> bySide;
    private readonly AI others;

    /// <param name="bySide">The player of each side by its player id.</param>
    /// <param name="others">The player of any side not named.</param>
    public AIBySide(Field field, IReadOnlyDictionary<int, AI> bySide, AI others)
        : base(field)
    {
        this.bySide = new Dictionary<int, AI>(bySide);
        this.others = others;
    }

    public override void HandleBehaviourOf(Unit u) => bySide.GetValueOrDefault(u.PlayerId, others).HandleBehaviourOf(u);
}
