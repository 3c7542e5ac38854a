/*
 * Names the state a buff carries; an unset BuffData.State reads as Stun, which is 0.
 */
namespace Morvane.Model;

public enum StateTypes
{
    Stun = 0,
    Silence = 1,
    Root = 2,
}
