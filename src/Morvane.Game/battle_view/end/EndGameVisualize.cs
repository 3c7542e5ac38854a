using Morvane.App;
using Morvane.Audio;
using Morvane.Controller;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Sequences;

namespace Morvane.View.Battle;

/// <summary>
/// The end of the battle: queued once when a destruction leaves a side empty, it plays after every earlier
/// step, so the last death is seen first. Then the battle runs at normal speed again, the window shows the
/// result, the end of the battle is booked exactly once, and the player leaves for the menu, retries a
/// lost battle or goes on to the next mission. Leaving through the pause menu counts as a defeat unless
/// the battle is already over; a battle that stops making progress ends as a draw.
/// </summary>
public sealed class EndGameVisualize : Visualisation, IBattleEndPresentation, IGameEndCheck, IEndBattleScreen
{
    public const float WAIT_BEFORE_RESULT = 2f;
    public const float AUTOPLAY_LEAVE_AFTER = 3f;
    public const string VICTORY = "Victory";
    public const string DEFEAT = "Defeat";
    public const string DRAW = "Draw";

    private IUnitsData? unitsData;
    private bool queued;
    private bool recorded;
    private bool left;
    private readonly List<string> rewards = [];

    public int PlayerId { get; private set; }

    public int EnemyId { get; private set; }

    /// <summary>The result window, opened when the result is shown.</summary>
    public EndWindow? Window { get; private set; }

    public EndBattle? EndBattleRef { get; set; }

    public BattleSummary? Summary { get; set; }

    /// <summary>Sets the battle's speed back to normal for the result.</summary>
    public IBattleSpeed? Speed { get; set; }

    public bool Autoplay { get; set; }

    /// <summary>After a campaign victory, when there is a mission after this one.</summary>
    public Func<bool> HasNextMission { get; set; } = () => false;

    public Action? Leave { get; set; }

    public Action? Retry { get; set; }

    public Action? NextMission { get; set; }

    /// <summary>Writes the battle's record when the result shows; answers how to watch it, none when nothing was written.</summary>
    public Func<Action?>? KeepRecord { get; set; }

    /// <summary>A record is being watched again: the result is only shown, and the way on is the menu.</summary>
    public bool Replaying { get; set; }

    public bool Victory { get; private set; }

    /// <summary>The reward lines the window shows, in the order they were booked.</summary>
    public IReadOnlyList<string> Rewards => rewards;

    /// <summary>The battle stopped making progress and ended with no winner.</summary>
    public bool Draw { get; private set; }

    /// <summary>The result is on screen; presses behind it do nothing.</summary>
    public bool IsShown { get; private set; }

    /// <summary>A side is gone or the player left: no more input belongs to the battle.</summary>
    public bool IsOver => queued;

    public event Action? Shown;

    public void Init(IUnitsData d, int humanPlayerId, int enemyPlayerId)
    {
        unitsData = d;
        PlayerId = humanPlayerId;
        EnemyId = enemyPlayerId;
        queued = false;
        recorded = false;
        left = false;
        Draw = false;
    }

    /// <summary>A draw books nothing but the end of the battle, like a defeat.</summary>
    public void ShowDraw()
    {
        if (queued)
        {
            return;
        }

        Victory = false;
        Draw = true;
        queued = true;
        AddToQueue();
    }

    /// <summary>Both sides gone at once is a defeat; later destructions queue nothing more.</summary>
    public void CheckGameEnd(int id)
    {
        if (unitsData is null || left || recorded || Draw)
        {
            return;
        }

        var humanAlive = unitsData.IsSomeoneAliveBy(PlayerId);
        Victory = humanAlive;
        if (queued || (humanAlive && unitsData.IsSomeoneAliveBy(EnemyId)))
        {
            return;
        }

        queued = true;
        AddToQueue();
    }

    public override void Visualise() => StartSequence(ShowAndLeave());

    /// <summary>The pause menu's leave: a defeat, unless the battle has already ended and books its own result.</summary>
    public void LeaveBattle()
    {
        if (queued)
        {
            Host.Log.Info("the battle is already over; leaving books nothing more");
            return;
        }

        queued = true;
        left = true;
        Victory = false;
        Visualise();
    }

    /// <summary>The window's menu button: the result is booked first when it has not been yet.</summary>
    public void ToMenu() => Go(Leave);

    public void ShowReward(string message)
    {
        rewards.Add(message);
        Window?.ShowRewards(rewards);
    }

    /// <summary>After a ranked battle: the rank score as the battle has left it and how far it moved ("Rank score 140 (+25)").</summary>
    public void ShowRating()
    {
        rewards.Add(EndBattleRef is { } booking ? RatingText(booking.HumanPlayer.Ranking.Score, booking.RankChange) : "Rank updated");
        Window?.ShowRewards(rewards);
    }

    public static string RatingText(int score, int change) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "Rank score {0} ({1:+0;-0;+0})", score, change);

    private IEnumerator<Wait> ShowAndLeave()
    {
        yield return Wait.Seconds(WAIT_BEFORE_RESULT);
        Speed?.ResetToNormal();
        Context?.Field?.ClearHighlight();
        IsShown = true;
        Window = EndWindow.Open(Host);
        Window.MenuButton.OnClick.AddListener(ToMenu);
        Window.NextButton.OnClick.AddListener(() => Go(NextMission));
        Window.RetryButton.OnClick.AddListener(() => Go(Retry));
        var watch = KeepRecord?.Invoke();
        if (watch is not null && !Autoplay)
        {
            Window.ReplayButton.OnClick.AddListener(() => Go(watch));
        }

        var choosing = !Autoplay && !Replaying;
        Window.Show(Victory, Draw, Summary, Autoplay, choosing && Victory && HasNextMission(), choosing && !Victory, choosing && watch is not null);
        Shown?.Invoke();
        Resolve<MusicMixer>()?.Sting(Victory ? MusicPieces.VICTORY : MusicPieces.DEFEAT);
        RecordResult();

        // From the next frame on, so the press that may still be held from the battle does not count.
        yield return Wait.NextFrame;
        var shownAt = Host.Time.RealTime;
        yield return Wait.Until(() =>
            Host.WentDown(GameControls.CONFIRM)
            || (Host.Pointer.WentDown && Window?.IsOverButton(Host.Pointer.Position) != true)
            || (Autoplay && Host.Time.RealTime - shownAt >= AUTOPLAY_LEAVE_AFTER));
        Leave?.Invoke();
    }

    private void Go(Action? where)
    {
        RecordResult();
        StopAllSequences();
        where?.Invoke();
    }

    private void RecordResult()
    {
        if (recorded || !queued)
        {
            return;
        }

        recorded = true;
        if (Victory)
        {
            EndBattleRef?.OnWin();
        }
        else
        {
            EndBattleRef?.OnLoose();
        }

        Host.Log.Info("battle ended: " + (Draw ? DRAW : Victory ? VICTORY : DEFEAT));
    }
}
