/*
 * Lets GenerateFrom take any record, then check its class and Type before copying.
 */
namespace Morvane.Model;

public interface IEntityData
{
    int ID { get; }
    EntityType Type { get; }
}
