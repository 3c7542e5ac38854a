using Morvane.Controller;
using Morvane.Engine.Backend;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// The battle's keys: 1 selects the attack, 2 and 3 the skills, Space ends the turn. They belong to the
/// battle, so like presses on the field they are shut out while the queue shows what happened (the battle's
/// input gate) and while an overlay lies over the battle; they always act on the turn the player sees.
/// </summary>
public sealed class BattleShortcuts : Component
{
    private static readonly (Key Key, int Slot)[] ACTION_KEYS = [(Key.Digit1, 1), (Key.Digit2, 2), (Key.Digit3, 3)];

    public InputTranslator? Input { get; set; }

    protected override void OnWake()
    {
        foreach (var (key, slot) in ACTION_KEYS)
        {
            Host.Keys.Bind(this, key, () => Input?.SelectAction(slot));
        }

        Host.Keys.Bind(this, Key.Space, () => Input?.Skip());
    }
}
