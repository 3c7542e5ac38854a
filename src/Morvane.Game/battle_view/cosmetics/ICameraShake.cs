/*
 * Lets callers request a camera shake without knowing the component behind it.
 */
namespace Morvane.View.Battle;

public interface ICameraShake
{
    void Shake(float length, float power);
}
