/*
 * Exposes a single read-only index without revealing the implementing class.
 */
namespace Morvane.Menu.Main;

public interface IGroupHeroIdentifier
{
    int Index { get; }
}
