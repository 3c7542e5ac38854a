/*
 * Tells hero shards from item shards; Hero and EquipmentItem each return a fixed value.
 */
namespace Morvane.Model;

public partial record struct Shard
{
    public enum ShardKind
    {
        Hero = 0,
        Item = 1,
        Count = 2,
        None = 3,
    }
}
