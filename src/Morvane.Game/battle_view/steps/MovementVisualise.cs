/*
 * Walks a unit along a list of points, one leg per queued step. Each OnMove appends a point and
 * queues a step, and each Visualise consumes the first point and starts a Walk to the next. The
 * animation and sound start with the first leg and end when a leg finishes with no further point
 * waiting.
 */
using System.Numerics;
using Morvane.Engine.Sequences;
using Morvane.Engine.Sound;

namespace Morvane.View.Battle;

/// <summary>A unit's walk, one hex per step, along the positions its moves queued.</summary>
public sealed class MovementVisualise : Visualisation
{
    /// <summary>
    /// The first entry is where the next leg starts. From A, moves to B and C give A, B, C; the
    /// first step leaves B, C and the second leaves C, which stays as the start of a later walk.
    /// </summary>
    private readonly List<Vector3> positionsToFollow = [];
    private SequenceHandle? walking;
    private AudioSource? walkSound;

    /// <summary>Hex steps per second of game time.</summary>
    public float Speed { get; set; } = 4f;

    public bool AnimationStarted { get; private set; }

    /// <summary>The looping sound of the walk; none walks silently.</summary>
    public string? WalkSound { get; set; }

    public IReadOnlyList<Vector3> PositionsToFollow => positionsToFollow;

    public void OnMove(int id, int x, int y)
    {
        if (!IsOwnedBy(id))
        {
            return;
        }

        // Needed when a move arrives before OnWake has stored the starting position; without it
        // the first leg would have no start.
        if (positionsToFollow.Count == 0)
        {
            positionsToFollow.Add(Transform.Position);
        }

        positionsToFollow.Add(FieldView.HexToWorldPos(x, y));
        AddToQueue();
    }

    public override void Visualise()
    {
        if (positionsToFollow.Count < 2)
        {
            return;
        }

        if (!AnimationStarted)
        {
            SceneObject.GetComponent<UnitView>()?.SetTrigger(TriggerKeys.move);
            AnimationStarted = true;
            StartWalkSound();
        }

        var start = positionsToFollow[0];
        var end = positionsToFollow[1];
        positionsToFollow.RemoveAt(0);

        // A step shorter than the walk starts the next leg while this one runs; the newer leg leads.
        walking?.Stop();
        walking = StartSequence(Walk(start, end));
    }

    protected override void OnWake()
    {
        if (positionsToFollow.Count == 0)
        {
            positionsToFollow.Add(Transform.Position);
        }
    }

    private IEnumerator<Wait> Walk(Vector3 start, Vector3 end)
    {
        var facing = StepMotion.LookAcrossGround(start, end);
        for (var t = 0f; ; t += Speed * Clock.DeltaTime)
        {
            var blend = MathF.Min(t, 1f);
            Transform.Position = Vector3.Lerp(start, end, blend);
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, facing, blend);
            if (t >= 1f)
            {
                break;
            }

            yield return Wait.NextFrame;
        }

        // More than one point means another leg is queued, so the move animation and sound carry
        // on across hexes without a restart.
        if (positionsToFollow.Count <= 1)
        {
            SceneObject.GetComponent<UnitView>()?.SetTrigger(TriggerKeys.idle);
            AnimationStarted = false;
            walkSound?.Stop();
        }
    }

    private void StartWalkSound()
    {
        if (string.IsNullOrEmpty(WalkSound))
        {
            return;
        }

        // The source is created on the first walk with a sound and reused afterwards.
        walkSound ??= SceneObject.AddComponent<AudioSource>();
        walkSound.Tone = WalkSound;
        walkSound.Loop = true;
        walkSound.Play();
    }
}
