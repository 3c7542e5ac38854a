/*
 * Builds the scale animation for a figure's body and wires it to the trigger names the battle
 * fires. AddTo puts a ClipPlayer and an AnimationController on the same body, registers the clips
 * by name, maps states to those clips, then adds two kinds of transition: those taken when a clip
 * ends and those taken on a trigger. States, clips and triggers share the same string constants,
 * so a renamed or added one has to match in all three places.
 */
using System.Numerics;
using Morvane.Engine.Animation;
using Morvane.Engine.Objects;

namespace Morvane.Art;

/// <summary>
/// The animator of a figure's body: one state per battle trigger, each a short squash or stretch of the body.
/// Only the scale is animated, so the views stay free to move and raise the body.
/// </summary>
public static class FigureAnimator
{
    public const string IDLE = "idle";
    public const string SHOOT = "shoot";
    public const string MOVE = "move";
    public const string DIE = "die";
    public const string DIE2 = "die2";
    public const string HIT = "hit";
    public const string VICTORY = "victory";
    public const string SKILL_MASS = "skillMass";
    public const string SKILL_AOE = "skillAOE";
    public const string SKILL_SOLO = "skillSolo";
    public const string SKILL_SOLO2 = "skillSolo2";

    /// <summary>
    /// Names used only inside the animator and left out of Triggers: the two halves of a walking
    /// bob and the clip shared by the skills.
    /// </summary>
    private const string STEP_DOWN = "stepDown";
    private const string STEP_UP = "stepUp";
    private const string CAST = "cast";

    /// <summary>
    /// The neutral scale that clips start from or return to, so one can follow another without a
    /// jump; only DIE and STEP_DOWN end away from it.
    /// </summary>
    private static readonly Vector3 REST = Vector3.One;

    /// <summary>Every trigger the battle fires on a figure.</summary>
    public static IReadOnlyList<string> Triggers { get; } =
        [IDLE, SHOOT, MOVE, DIE, DIE2, HIT, VICTORY, SKILL_MASS, SKILL_AOE, SKILL_SOLO, SKILL_SOLO2];

    public static AnimationController AddTo(SceneObject body)
    {
        var clips = body.AddComponent<ClipPlayer>();
        clips.AddClip(AnimationClip.Scale(IDLE, new Vector3(1.03f, 0.95f, 1.03f), REST, 0.12f))
            .AddClip(AnimationClip.Scale(SHOOT, new Vector3(0.94f, 1.05f, 0.88f), REST, 0.18f))
            .AddClip(AnimationClip.Scale(HIT, new Vector3(1.16f, 0.82f, 1.16f), REST, 0.3f))
            .AddClip(AnimationClip.Scale(STEP_DOWN, REST, new Vector3(1.04f, 0.93f, 1.04f), 0.16f))
            .AddClip(AnimationClip.Scale(STEP_UP, new Vector3(1.04f, 0.93f, 1.04f), REST, 0.16f))
            .AddClip(AnimationClip.Scale(DIE, REST, new Vector3(1.2f, 0.3f, 1.2f), 0.45f))
            .AddClip(AnimationClip.Scale(VICTORY, new Vector3(0.9f, 1.18f, 0.9f), REST, 0.6f))
            .AddClip(AnimationClip.Scale(CAST, new Vector3(1.14f, 1.14f, 1.14f), REST, 0.5f));

        var animator = body.AddComponent<AnimationController>();
        animator.AddState(IDLE, IDLE);
        animator.AddState(SHOOT, SHOOT);
        animator.AddState(HIT, HIT);
        // MOVE has no clip of its own name; its state plays the downward half of the bob.
        animator.AddState(MOVE, STEP_DOWN);
        animator.AddState(STEP_UP, STEP_UP);
        animator.AddState(DIE, DIE);
        animator.AddState(VICTORY, VICTORY);
        animator.AddState(CAST, CAST);

        // DIE is left out on purpose of this loop: with no end transition, the flattened body is
        // not sent back to idle.
        foreach (var state in new[] { SHOOT, HIT, VICTORY, CAST })
        {
            animator.AddTransition(state, new AnimationTransition(IDLE, AtEnd: true));
        }

        // Walking bobs until the walk fires idle.
        animator.AddTransition(MOVE, new AnimationTransition(STEP_UP, AtEnd: true));
        // Closes the loop: down 0.16 and up 0.16 make a bob of 0.32, and both halves meet at the
        // same squashed scale.
        animator.AddTransition(STEP_UP, new AnimationTransition(MOVE, AtEnd: true));

        AddTriggers(animator, IDLE, IDLE);
        AddTriggers(animator, SHOOT, SHOOT);
        AddTriggers(animator, MOVE, MOVE);
        AddTriggers(animator, DIE, DIE, DIE2);
        AddTriggers(animator, HIT, HIT);
        AddTriggers(animator, VICTORY, VICTORY);
        AddTriggers(animator, CAST, SKILL_MASS, SKILL_AOE, SKILL_SOLO, SKILL_SOLO2);
        return animator;
    }

    /// <summary>
    /// Leads several triggers to one state, as DIE and DIE2 do; the null source ties the transition
    /// to no particular state.
    /// </summary>
    private static void AddTriggers(AnimationController animator, string state, params string[] triggers)
    {
        foreach (var trigger in triggers)
        {
            animator.AddTransition(null, new AnimationTransition(state, Trigger: trigger));
        }
    }
}
