namespace Morvane.Model;

public partial class Scenario
{
    public enum StepType
    {
        None = 0,
        Message = 1,
        WaitUIPress = 2,
        WaitHexPress = 3,
        WaitUIHold = 4,
        WaitHexHold = 5,
    }

    /// <summary>Which list of steps an operation works on: the campaign screen's or the battle's.</summary>
    public enum StepTarget
    {
        Menu = 0,
        Battle = 1,
    }
}
