/*
 * Plays a unit's skill uses one per step, in the order they were queued. OnSkillUse stores the
 * skill id and queues the step; Visualise looks up the preset and starts Play, which triggers the
 * animation at once and the effect, sound and shake after a fixed delay.
 */
using System.Numerics;
using Morvane.Engine.Sequences;

namespace Morvane.View.Battle;

/// <summary>A unit uses a skill: the preset's animation, then its effect, sound and camera shake.</summary>
public sealed class SkillVisualize : Visualisation
{
    public const float EFFECT_DELAY = 1f;

    private readonly Queue<int> skillsID = new();

    /// <summary>Presets by skill catalogue id.</summary>
    public IReadOnlyList<SkillVisualisePreset?> VisualisationPresets { get; set; } = [];

    public void OnSkillUse(int unitId, int skillId)
    {
        if (!IsOwnedBy(unitId))
        {
            return;
        }

        skillsID.Enqueue(skillId);
        AddToQueue();
    }

    public override void Visualise()
    {
        if (skillsID.Count > 0)
        {
            StartSequence(Play(VisualisationPresets.At(skillsID.Dequeue())));
        }
    }

    private IEnumerator<Wait> Play(SkillVisualisePreset? preset)
    {
        if (preset is { AnimTrigger: not TriggerKeys.none })
        {
            SceneObject.GetComponent<UnitView>()?.SetTrigger(preset.AnimTrigger);
        }

        // Comes before the null check, so a skill without a preset still takes up this delay.
        yield return Wait.Seconds(EFFECT_DELAY);
        if (preset is null)
        {
            yield break;
        }

        if (preset.UseFX is not null && Context?.Effects is { } pool)
        {
            pool.Take(preset.UseFX, Transform.Position, Quaternion.Identity);
        }

        this.PlaySound(preset.SoundCLip);
        // A power of 0 means the preset has no shake, whatever its length.
        if (preset.ShakeParam.Power != 0f)
        {
            Context?.Shake?.Shake(preset.ShakeParam.Length, preset.ShakeParam.Power);
        }
    }
}
