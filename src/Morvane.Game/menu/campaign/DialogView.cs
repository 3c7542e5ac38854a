using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Menu.Campaign;

/// <summary>The mission briefing: the participants' lines and, after the last one, the start button.</summary>
public sealed class DialogView : Component
{
    public DialogParticipant? LeftDialog { get; set; }

    public DialogParticipant? RightDialog { get; set; }

    public Button? StartButton { get; set; }

    /// <summary>The chosen mission's number and description.</summary>
    public Text? Mission { get; set; }

    /// <summary>Which computer player the mission is fought against, as chosen in the settings.</summary>
    public Text? Opponent { get; set; }
}
