/*
 * Plays a whole computer battle for each seed under test services and boils its recorded events
 * down to one string to compare. EventRecorder gathers the event lines while ComputerBattle.Play
 * runs, and TurnCountingLog counts turns from the AI's log lines so that a runaway battle can be
 * stopped. A changed, added, missing or reordered event alters the digest and fails the case.
 */
using System.Security.Cryptography;
using System.Text;
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Model.Tests.Battle;

/// <summary>
/// The rules' computer player keeps its choices: whole seeded battles raise the very event streams they raised
/// before a second computer player was added beside it. Each stream is kept as its SHA-256 digest.
/// </summary>
[Collection(BattleEventsCollection.NAME)]
public sealed class StandardAIStreamTests
{
    /// <summary>
    /// A battle that reaches turn 3001 has its queue emptied, so a loop without end shows up as a
    /// failed comparison instead of a hanging run.
    /// </summary>
    private const int TURN_BUDGET = 3000;

    /// <summary>
    /// The expected text is the digest, a space and the number of events, so seed 1 must raise 132
    /// lines; the count hints at how far a changed battle has drifted.
    /// </summary>
    [Theory]
    [InlineData(1, "468E0FBE03051F83ACEF2DDA1A069597DFBD83FE8957783F8F4D357D08CD091E 132")]
    [InlineData(2, "A59EA5C18672B7FAD26EC6D0AE03E4F05F120448CD8FC15E3AAA1430127B3C19 93")]
    [InlineData(3, "06840E29383F42D471C30D3BCA12B5CBAC38FFAB006650A75CCE85A0178BA067 97")]
    [InlineData(5, "15E78E46B238AF09C475627F8EDE60AADA855D6F1D98D53D0C82A64F5B6B9FF9 134")]
    [InlineData(8, "84A638035ABEBCDC3A45DA39200AAF7A105288627539FF9F821DBE2808C43198 110")]
    [InlineData(13, "FFB08DE3F78DDCCCDA056D721BE43558A801F74639044A1BBAA7DBBB6A7DF15D 80")]
    [InlineData(21, "1A796E1A9D50E05CE14406561567348D44FD5ED22D1A6FFCCC4CA69CA9235344 123")]
    [InlineData(34, "48C19DDCE0802078E0E3AF5C265740573B0B833D3A822DE120D93342AD4D7AAD 103")]
    [InlineData(55, "168E86BB78883CF16D93155F2F9AC8336A5B7D29D95A83A29259FB1FF5991557 138")]
    [InlineData(89, "057B9CC569E98F9AF0BF263358E01503D2AB0BDA6096073963D43EA88CC9D372 268")]
    [InlineData(144, "A5B44B11B1368D453EAE1E3864287C796F4B0C5CDB17226359FDC86F142707BE 193")]
    [InlineData(233, "F0AFA6683FF36E7D4F69C79103755D5E074C8F6D9AAFADEF3F6472E955B10F54 123")]
    public void A_seeded_battle_of_the_standard_computer_player_raises_the_events_it_always_raised(int seed, string digest)
    {
        using var events = new EventRecorder();
        var log = new TurnCountingLog();
        using var _ = Services.Use(PlatformServices.CreateForTests(seed) with { Log = log });
        var battle = new ComputerBattle(seed);
        // Set after the battle is built, because the callback needs its queue, and before Play,
        // which raises the turns.
        log.OnTurn = turns =>
        {
            if (turns > TURN_BUDGET)
            {
                battle.Queue.Clear();
            }
        };

        battle.Play();

        // Lines are joined by a bare '\n' with none at the end; another separator would change the
        // digests.
        var stream = string.Join('\n', events.Lines);
        Assert.Equal(digest, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(stream))) + " " + events.Lines.Count);
    }
}
