/*
 * Pins the wording OutcomeText makes from an ActionOutcome. The theory compares the list from
 * Phrases in order, and the fact checks the coloured two-line string from Describe. Outcomes are
 * built by hand, so no battle or scene is involved.
 */
using Morvane.Model.Battle;
using Morvane.View.Battle;

namespace Morvane.Game.Tests.BattleHud;

public sealed class OutcomeTextTests
{
    // Heal, amount, shots, critical amount, critical chance, kills, may kill → the phrases in order.
    [Theory]
    [InlineData(true, 5, 1, 5, 0, false, false, "+5 health")]
    [InlineData(false, 12, 1, 12, 0, false, false, "12 damage")]
    [InlineData(false, 2, 1, 2, 0, true, false, "2 damage|kills")]
    [InlineData(false, 1, 1, 2, 20, true, false, "1 damage|20 % critical for 2|kills")]
    [InlineData(false, 1, 1, 2, 20, false, true, "1 damage|20 % critical for 2|may kill")]
    [InlineData(false, 12, 3, 24, 15, false, false, "12 damage in 3 shots|15 % critical a shot, 24 if all are")]
    [InlineData(false, 12, 3, 12, 0, false, false, "12 damage in 3 shots")]
    public void Each_preview_reads_as_whole_phrases_amount_first(bool heal, int amount, int shots, int critical, int chance, bool kills, bool mayKill, string expected)
    {
        // The amount is passed twice, as third and fifth argument, so a row never sets those two
        // apart.
        var outcome = new ActionOutcome(4, heal, amount, critical, amount, chance, shots, kills, mayKill);

        // Comparing whole sequences means a missing, extra or reordered phrase fails, not just a
        // misspelt one.
        Assert.Equal(expected.Split('|'), OutcomeText.Phrases(outcome));
    }

    [Fact]
    public void The_turrets_preview_puts_its_chance_and_its_fate_on_one_line_after_the_amount()
    {
        var turret = new ActionOutcome(4, false, 1, 2, 1, 20, 1, true, false);

        var text = OutcomeText.Describe(turret, "turret", CombatLog.COMPUTER_COLOR);

        // The amount follows the name after two spaces; the remaining phrases go on an indented
        // second line, joined by a semicolon.
        Assert.Equal(
            "<color=#ff6a55>turret</color>  1 damage\n   <color=#f2c46d>20 % critical for 2</color>; <color=#ff6a55>kills</color>",
            text);
    }
}
