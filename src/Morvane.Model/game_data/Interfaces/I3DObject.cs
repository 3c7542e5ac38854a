/*
 * Exposes a read-only identifier without revealing the implementing class.
 */
namespace Morvane.Menu;

public interface I3DObject
{
    int ID { get; }
}
