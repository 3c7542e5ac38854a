using System.Globalization;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;

namespace Morvane.Menu.Main;

/// <summary>The player's rank, written after its caption.</summary>
public sealed class ProfileView : Component
{
    public const string RATING_TEXT = "Rank ";

    /// <summary>Set in the scene.</summary>
    public Image? Picture { get; set; }

    public Text? Name { get; set; }

    public Text? Rank { get; set; }

    public string RatingTextString { get; set; } = RATING_TEXT;

    public void Display(int rank)
    {
        if (Rank is not null)
        {
            // The rank counts up (or down) to a new value after a ranked battle.
            var number = Engine.Interface.CountingNumber.On(Rank);
            number.Format = value => string.Format(CultureInfo.InvariantCulture, "{0}{1}", RatingTextString, value);
            number.Show(rank);
        }
    }
}
