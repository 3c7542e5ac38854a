/*
 * Checks which tones the battle presentation sends to the headless audio backend, which keeps a
 * list of everything played. Events go straight to the router or the turn timer, the queue is
 * played out, and the list is then searched for the expected tones. The count matters as much as
 * the tone, since one event may pass through several components.
 */
using Morvane.View.Battle;

namespace Morvane.Game.Tests.BattleView;

[Collection(BattleEventsCollection.NAME)]
public sealed class BattleSoundTests : IDisposable
{
    private readonly BattleViewScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Each row names an event and its tone. A new row also needs its own case in the test's
    /// switch, because an unknown name falls through to the summon.
    /// </summary>
    public static TheoryData<string, string> Events => new()
    {
        { "hit", BattleTones.HIT },
        { "critical", BattleTones.CRITICAL },
        { "heal", BattleTones.HEAL },
        { "death", BattleTones.DEATH },
        { "summon", BattleTones.SUMMON },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Every_battle_event_plays_its_sound_once(string battleEvent, string tone)
    {
        scene.AddUnit(0, 0, 0, BattleViewScene.HUMAN, hp: 10);
        var router = scene.View.Router;
        switch (battleEvent)
        {
            case "hit":
                router.OnTakeDamage(0, 4, false, false);
                break;
            case "critical":
                // Differs from the plain hit by the third argument, which marks the damage as
                // critical.
                router.OnTakeDamage(0, 8, true, false);
                break;
            case "heal":
                router.OnTakeHeal(0, 3);
                break;
            case "death":
                router.OnDestruction(0, true);
                break;
            default:
                router.OnSpawn(101, (int)Model.Battle.SpawnTypes.unitFast, 1, 0, BattleViewScene.HUMAN, 4);
                break;
        }

        scene.PlayQueue();
        // The extra second after the queue gives late or repeated sounds time to appear before
        // they are counted.
        scene.Game.StepSeconds(1);

        Assert.Single(scene.Game.Backend.Audio.Played, played => played.Tone == tone);
        // Nothing may be left looping, whichever event was played.
        Assert.DoesNotContain(scene.Game.Backend.Audio.Played, played => played.Loop);
    }

    [Fact]
    public void A_turn_starts_with_a_chime_and_its_last_five_seconds_tick_once_each()
    {
        var timer = scene.Game.Host.CreateObject("Timer").AddComponent<TurnTimer>(t => t.TimeForTurn = 8f);
        timer.TimerLabel = scene.Game.Host.CreateInterfaceObject("Seconds").AddComponent<Engine.Interface.Text>();

        timer.OnTurnStart(0);
        scene.PlayQueue();
        // Nine seconds run past the whole eight-second turn, so all the ticks fall inside and any
        // extra one at the end would be counted.
        scene.Game.StepSeconds(9);

        var played = scene.Game.Backend.Audio.Played.Select(p => p.Tone).ToList();
        Assert.Equal(1, played.Count(t => t == BattleTones.TURN_START));
        Assert.Equal(TurnTimer.COUNTDOWN_TICKS, played.Count(t => t == BattleTones.COUNTDOWN));
    }
}
