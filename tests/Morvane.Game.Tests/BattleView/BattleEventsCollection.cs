namespace Morvane.Game.Tests.BattleView;

/// <summary>The battle model's events are static: tests that let them reach a live presentation run one at a time.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class BattleEventsCollection
{
    public const string NAME = "BattleEvents";
}
