using Morvane.Controller;
using Morvane.Engine.Backend;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// The battle's keys: 1 selects the attack, 2 and 3 the skills, Space ends the turn. Like presses on the
/// field they wait while the queue shows what happened, so they always act on the turn the player sees.
/// </summary>
public sealed class BattleShortcuts : Component
{
    private static readonly (Key Key, int Slot)[] ACTION_KEYS = [(Key.Digit1, 1), (Key.Digit2, 2), (Key.Digit3, 3)];

    public InputTranslator? Input { get; set; }

    public VisualiseQueue? Queue { get; set; }

    protected override void OnUpdate()
    {
        if (Input is null || Queue is { InProgress: true })
        {
            return;
        }

        foreach (var (key, slot) in ACTION_KEYS)
        {
            if (Host.Keyboard.WentDown(key))
            {
                Input.SelectAction(slot);
            }
        }

        if (Host.Keyboard.WentDown(Key.Space))
        {
            Input.Skip();
        }
    }
}
