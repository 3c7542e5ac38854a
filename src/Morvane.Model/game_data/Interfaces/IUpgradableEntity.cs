/*
 * Shows upgrade progress read-only: level, current shards and milestone shards.
 */
namespace Morvane.Model;

public interface IUpgradableEntity
{
    int ID { get; }
    string Name { get; }
    int CurrentShards { get; }
    int MilestoneShards { get; }
    int Level { get; }
}
