/*
 * Changes level and shards; in Hero and EquipmentItem, AddShardData adds to the count while
 * SetShardsCount replaces it.
 */
namespace Morvane.Model;

public interface IProgressable
{
    void ModifyLevelBy(int amount);
    void SetLevel(int level);
    void AddShardData(Shard data);
    void SetShardsCount(int count);
    void ResetShards();
}
