/*
 * Sets the kind of a buff, stored in BuffData beside its statistic and state.
 */
namespace Morvane.Model;

public enum BuffTypes
{
    Stats = 0,
    State = 1,
    Drone = 2,
}
