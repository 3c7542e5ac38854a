using Morvane.Controller;
using Morvane.Engine.Backend;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Sequences;

namespace Morvane.View.Battle;

/// <summary>
/// Stands in for the end-of-battle screen: when a destruction leaves a side empty it queues itself once; when
/// it plays, after a pause of the battle's time that lets the last death be seen, it shows "Victory" or
/// "Defeat" (or "Draw" for a battle that stopped making progress), puts the battle back to normal speed, has
/// the result recorded and leaves on the next click or Enter while nothing lies over it (on its own after a
/// few seconds when the computer plays both sides).
/// </summary>
public sealed class EndBattleBanner : Visualisation, IBattleEndPresentation, IGameEndCheck, IEndBattleScreen
{
    public const float WAIT_BEFORE_RESULT = 2f;
    public const float AUTOPLAY_LEAVE_AFTER = 3f;
    public const string VICTORY = "Victory";
    public const string DEFEAT = "Defeat";
    public const string DRAW = "Draw";
    private const string VICTORY_MARKUP = "<color=#f2c46d>" + VICTORY + "</color>";
    private const string DEFEAT_MARKUP = "<color=#ff6a55>" + DEFEAT + "</color>";
    private const string DRAW_MARKUP = "<color=#aab6c4>" + DRAW + "</color>";
    private const string LEAVE_HINT = "Click or press Enter to return to the menu";
    private const string AUTOPLAY_HINT = "Autoplay: the next battle starts in a moment";

    private IUnitsData? unitsData;
    private BattleSpeed? speed;
    private bool queued;
    private bool enterPressed;
    private bool victory;
    private bool draw;
    private readonly List<string> rewards = [];

    public int PlayerId { get; private set; }

    public int EnemyId { get; private set; }

    /// <summary>Hidden until the result is shown.</summary>
    public SceneObject? Banner { get; set; }

    public Text? Title { get; set; }

    public Text? Details { get; set; }

    public Text? Hint { get; set; }

    public EndBattle? EndBattleRef { get; set; }

    public bool Autoplay { get; set; }

    /// <summary>Leaves the battle scene; called once, after the result is shown.</summary>
    public Action? Leave { get; set; }

    public bool IsShown { get; private set; }

    public void Init(IUnitsData d, int humanPlayerId, int enemyPlayerId)
    {
        unitsData = d;
        PlayerId = humanPlayerId;
        EnemyId = enemyPlayerId;
        queued = false;
        draw = false;
    }

    /// <summary>A draw books nothing but the end of the battle, like a defeat.</summary>
    public void ShowDraw()
    {
        if (queued)
        {
            return;
        }

        victory = false;
        draw = true;
        queued = true;
        AddToQueue();
    }

    /// <summary>Both sides gone at once is a defeat; later destructions queue nothing more.</summary>
    public void CheckGameEnd(int id)
    {
        if (unitsData is null)
        {
            return;
        }

        var humanAlive = unitsData.IsSomeoneAliveBy(PlayerId);
        victory = humanAlive;
        if (queued || (humanAlive && unitsData.IsSomeoneAliveBy(EnemyId)))
        {
            return;
        }

        queued = true;
        AddToQueue();
    }

    public override void Visualise() => StartSequence(ShowAndLeave());

    protected override void OnWake()
    {
        speed = Resolve<BattleSpeed>();
        Host.Keys.Bind(this, Key.Enter, () => enterPressed = true);
    }

    public void ShowReward(string message)
    {
        rewards.Add(message);
        UpdateDetails();
    }

    public void ShowRating()
    {
        rewards.Add("Rating updated");
        UpdateDetails();
    }

    private IEnumerator<Wait> ShowAndLeave()
    {
        yield return speed is null ? Wait.Seconds(WAIT_BEFORE_RESULT) : Wait.SecondsOn(speed.BattleClock, WAIT_BEFORE_RESULT);
        if (speed is not null)
        {
            speed.Accelerated = false;
        }

        // The battle is over: no hex offers an action any more.
        Context?.Field?.ClearHighlight();
        Banner?.SetActive(true);
        if (Title is not null)
        {
            Title.Value = draw ? DRAW_MARKUP : victory ? VICTORY_MARKUP : DEFEAT_MARKUP;
        }

        if (Hint is not null)
        {
            Hint.Value = Autoplay ? AUTOPLAY_HINT : LEAVE_HINT;
        }

        IsShown = true;
        if (victory)
        {
            EndBattleRef?.OnWin();
        }
        else
        {
            EndBattleRef?.OnLoose();
        }

        UpdateDetails();
        Host.Log.Info("battle ended: " + (draw ? DRAW : victory ? VICTORY : DEFEAT));

        // From the next frame on, so the press that may still be held from the battle does not count.
        yield return Wait.NextFrame;
        var shownAt = Host.Time.RealTime;
        enterPressed = false;
        yield return Wait.Until(() =>
            enterPressed || (Host.Pointer.WentDown && Host.TakesInput(SceneObject))
            || (Autoplay && Host.Time.RealTime - shownAt >= AUTOPLAY_LEAVE_AFTER));
        Leave?.Invoke();
    }

    private void UpdateDetails()
    {
        if (Details is not null)
        {
            Details.Value = rewards.Count == 0 ? "" : "<color=#aab6c4>" + string.Join("   ·   ", rewards) + "</color>";
        }
    }
}
