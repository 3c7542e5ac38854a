using System.Numerics;
using Morvane.Engine.Animation;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// The animator every unit body gets: one state per trigger of <see cref="TriggerKeys"/>, short ones
/// returning to idle at their end. The clips only scale the body, so they never fight a walk or a turn.
/// </summary>
public static class FigureAnimations
{
    public const string IDLE = "idle";

    private static readonly (string State, TriggerKeys[] Triggers, Vector3 Pose, float Length, bool Returns)[] STATES =
    [
        ("move", [TriggerKeys.move], new Vector3(1f, 0.96f, 1f), 0.2f, false),
        ("shoot", [TriggerKeys.shoot], new Vector3(1.06f, 0.97f, 1.06f), 0.15f, true),
        ("hit", [TriggerKeys.hit], new Vector3(0.9f, 0.85f, 0.9f), 0.12f, true),
        ("die", [TriggerKeys.die, TriggerKeys.die2], new Vector3(1.1f, 0.25f, 1.1f), 0.6f, false),
        ("skill", [TriggerKeys.skillMass, TriggerKeys.skillAOE, TriggerKeys.skillSolo, TriggerKeys.skillSolo2, TriggerKeys.victory], new Vector3(1.18f, 1.18f, 1.18f), 0.3f, true),
    ];

    public static AnimationController AddTo(SceneObject body)
    {
        var clips = body.AddComponent<ClipPlayer>();
        var animator = body.AddComponent<AnimationController>();
        clips.AddClip(AnimationClip.Scale(IDLE, Vector3.One, Vector3.One, 0.05f));
        animator.AddState(IDLE, IDLE);
        animator.AddTransition(null, new AnimationTransition(IDLE, Trigger: nameof(TriggerKeys.idle)));
        foreach (var (state, triggers, pose, length, returns) in STATES)
        {
            clips.AddClip(AnimationClip.Scale(state, Vector3.One, pose, length));
            animator.AddState(state, state);
            foreach (var trigger in triggers)
            {
                animator.AddTransition(null, new AnimationTransition(state, Trigger: trigger.ToString()));
            }

            if (returns)
            {
                animator.AddTransition(state, new AnimationTransition(IDLE, AtEnd: true));
            }
        }

        return animator;
    }
}
