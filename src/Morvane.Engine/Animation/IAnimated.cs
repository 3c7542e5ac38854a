namespace Morvane.Engine.Animation;

/// <summary>Something the animation phase advances once per frame.</summary>
internal interface IAnimated
{
    void Animate(float gameDelta, float realDelta);
}
