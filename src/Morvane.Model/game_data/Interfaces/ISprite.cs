/*
 * Identifies a sprite by number; Skill exposes its record's sprite through this type.
 */
namespace Morvane.Menu;

public interface ISprite
{
    int ID { get; }
}
