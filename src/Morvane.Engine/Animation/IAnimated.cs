namespace Morvane.Engine.Animation;

/// <summary>Something the animation phase advances once per frame; it reads its own clock for game time.</summary>
internal interface IAnimated
{
    void Animate(float realDelta);
}
