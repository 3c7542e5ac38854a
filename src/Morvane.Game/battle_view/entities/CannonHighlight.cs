/*
 * Counts the turns of the unit this part belongs to and switches the part's emission on when the
 * count reaches the chosen value. The count comes from the Unit.OnTurnStart event, heard only
 * while the component is enabled.
 */
using Morvane.Engine.Objects;
using Morvane.Engine.World;
using Morvane.Model.Battle;

namespace Morvane.View.Battle;

/// <summary>A part of a unit that glows on every n-th turn of its unit, counted from the battle's start.</summary>
public sealed class CannonHighlight : Component
{
    private int currRound;

    public int RoundsCount { get; set; } = 1;

    public int RoundToHighlight { get; set; }

    public MeshRenderer? Mat { get; set; }

    public int CurrentRound => currRound;

    public void OnTurnStart(int id)
    {
        // The event reports every unit's turn, so other ids are dropped before counting.
        if (SceneObject.Parent?.GetComponentInParent<ViewId>() is not { } viewId || viewId.Id != id)
        {
            return;
        }

        currRound++;
        // Wraps to 0: with RoundsCount 3 the turns count 1, 2, 0, so RoundToHighlight 0 glows on
        // turns 3 and 6.
        if (currRound >= RoundsCount)
        {
            currRound = 0;
        }

        SetGlow(currRound == RoundToHighlight);
    }

    protected override void OnEnable()
    {
        SetGlow(false);
        Unit.OnTurnStart += OnTurnStart;
    }

    protected override void OnDisable() => Unit.OnTurnStart -= OnTurnStart;

    private void SetGlow(bool on)
    {
        if (Mat is not null)
        {
            Mat.Emission = on;
        }
    }
}
