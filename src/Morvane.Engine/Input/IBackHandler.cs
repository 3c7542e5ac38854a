namespace Morvane.Engine.Input;

/// <summary>Something that Back reaches: a screen going back, or an overlay closing or refusing to.</summary>
public interface IBackHandler
{
    /// <summary>True when Back was taken here (went back, closed, or refused on purpose); false lets it go on.</summary>
    bool OnBack();
}
