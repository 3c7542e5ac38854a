using Morvane.Controller;
using Morvane.Engine.Objects;
using Morvane.Model;

namespace Morvane.View.Battle;

/// <summary>
/// Walks a mission's battle steps: each shows its line, locks what the player may not press and waits for
/// one press, hold, tap or action. The battle goes on underneath; the scenario only narrows what can be
/// pressed. A step that keeps the player reading or aiming also holds the turn countdown.
/// </summary>
public sealed class ScenarioSequence : Component, IScenarioSequence, IScenarioInput, ICountdownHold
{
    private const Scenario.StepTarget BATTLE = Scenario.StepTarget.Battle;

    private Scenario? scenario;
    private bool buttonHighlighted;

    public IDialogue? DialogueRef { get; set; }

    public ILockUI? LockUIRef { get; set; }

    public IScenarioField? FeldViewRef { get; set; }

    public BattleScenarioStep? CurrentStep { get; private set; }

    public bool IsRunning => CurrentStep is not null && !IsFinished;

    public bool IsFinished { get; private set; }

    /// <summary>The button a running step waits for a press or a hold of, or -1.</summary>
    public int AwaitedButton => IsRunning && CurrentStep!.StepType is Scenario.StepType.WaitUIPress or Scenario.StepType.WaitUIHold && buttonHighlighted
        ? CurrentStep.ButtonToLock
        : -1;

    /// <summary>The player reads or aims on their own time; the steps about the timer and free play let it run.</summary>
    public bool HoldsCountdown =>
        IsRunning && CurrentStep!.StepType switch
        {
            Scenario.StepType.None => false,
            Scenario.StepType.WaitUIPress or Scenario.StepType.WaitUIHold => buttonHighlighted,
            Scenario.StepType.WaitAction => CurrentStep.Action is not (Scenario.StepAction.TurnTimerWarning or Scenario.StepAction.TurnStart),
            _ => true,
        };

    public void StartSequence(Scenario s)
    {
        scenario = s;
        IsFinished = false;
        s.Reset();
        // A mission may script only its briefing on the campaign screen; its battle then runs unscripted.
        if (s.BattleSteps.Count == 0)
        {
            scenario = null;
            return;
        }

        CurrentStep = CurrentBattleStep();
        Display();
    }

    /// <summary>A button bound to the scenario was pressed; while a step awaits one button, only that one counts.</summary>
    public void OnBtnPress(int button)
    {
        if (IsRunning && (CurrentStep!.StepType == Scenario.StepType.None
            || (CurrentStep.StepType == Scenario.StepType.WaitUIPress && (AwaitedButton < 0 || AwaitedButton == button))))
        {
            Next();
        }
    }

    /// <summary>A long press on a bound button, by pointer or key; while a step awaits the hold of one button, only that one counts.</summary>
    public void OnBtnHold(int button)
    {
        if (IsRunning && (CurrentStep!.StepType == Scenario.StepType.None
            || (CurrentStep.StepType == Scenario.StepType.WaitUIHold && (AwaitedButton < 0 || AwaitedButton == button))))
        {
            Next();
        }
    }

    /// <summary>The player did something a step may wait for, or the battle showed it.</summary>
    public void OnAction(Scenario.StepAction action)
    {
        if (IsRunning && CurrentStep!.StepType == Scenario.StepType.WaitAction && CurrentStep.Action == action)
        {
            Next();
        }
    }

    /// <summary>The button a step waits for turned out not to be there for the unit now acting: the field opens.</summary>
    public void OnHighlightLost()
    {
        if (!buttonHighlighted)
        {
            return;
        }

        buttonHighlighted = false;
        FeldViewRef?.UnlockAll();
    }

    public void OnHexPress() => AdvanceOn(Scenario.StepType.WaitHexPress);

    public void OnHexHold() => AdvanceOn(Scenario.StepType.WaitHexHold);

    /// <summary>Whether a press on the button is let through now.</summary>
    public bool AllowsButton(int button) =>
        !IsRunning || CurrentStep!.StepType switch
        {
            Scenario.StepType.None => true,
            Scenario.StepType.WaitUIPress or Scenario.StepType.WaitUIHold => AwaitedButton < 0 || AwaitedButton == button,
            Scenario.StepType.WaitAction => CurrentStep.Action == Scenario.StepAction.TurnStart,
            _ => false,
        };

    public void Next()
    {
        if (scenario is null || IsFinished)
        {
            return;
        }

        IsFinished = !scenario.NextStep(BATTLE);
        CurrentStep = CurrentBattleStep();
        Display();
    }

    private void AdvanceOn(Scenario.StepType awaited)
    {
        if (IsRunning && (CurrentStep!.StepType == Scenario.StepType.None || CurrentStep.StepType == awaited))
        {
            Next();
        }
    }

    private BattleScenarioStep? CurrentBattleStep() => scenario?.GetCurrentStep(BATTLE) as BattleScenarioStep;

    private void Display()
    {
        LockUIRef?.UnlockAll();
        FeldViewRef?.UnlockAll();
        buttonHighlighted = false;
        var step = CurrentStep;
        if (IsFinished || step is null || step.StepType == Scenario.StepType.None)
        {
            HideDialogue();
            return;
        }

        if (step.Message.Length > 0)
        {
            DialogueRef?.Show(step.Message);
        }
        else
        {
            HideDialogue();
        }

        switch (step.StepType)
        {
            case Scenario.StepType.WaitUIPress or Scenario.StepType.WaitUIHold:
                // A step pointing at a hidden button would leave the field locked with nothing to press.
                buttonHighlighted = LockUIRef?.Highlight(step.ButtonToLock) ?? false;
                if (buttonHighlighted)
                {
                    FeldViewRef?.LockAll();
                }

                break;
            case Scenario.StepType.WaitHexPress or Scenario.StepType.WaitHexHold:
                FeldViewRef?.HighlightHex(step.HexToLock.X, step.HexToLock.Y);
                LockUIRef?.LockAll();
                break;
            case Scenario.StepType.WaitAction when step.Action != Scenario.StepAction.TurnStart:
                FeldViewRef?.LockAll();
                LockUIRef?.LockAll();
                break;
            case Scenario.StepType.Message:
                FeldViewRef?.LockAll();
                LockUIRef?.LockAll();
                var shown = step;
                DialogueRef?.WaitingForTap(() =>
                {
                    if (CurrentStep == shown)
                    {
                        Next();
                    }
                });
                break;
        }
    }

    private void HideDialogue()
    {
        if (DialogueRef is { IsShown: true })
        {
            DialogueRef.Hide();
        }
    }
}
