using System.Numerics;

namespace Morvane.View.Battle;

/// <summary>The scene-wide step that marks each entity a skill reached with the skill's effect on the ground.</summary>
public sealed class SkillTargetVisualize : Visualisation
{
    private readonly Queue<(int TargetId, int SkillId)> records = new();

    /// <summary>Effect templates by skill catalogue id.</summary>
    public IReadOnlyList<ViewTemplate?> FXs { get; set; } = [];

    public void OnSkillAply(int targetId, int skillId)
    {
        records.Enqueue((targetId, skillId));
        AddToQueue();
    }

    public override void Visualise()
    {
        if (records.Count == 0)
        {
            return;
        }

        var (targetId, skillId) = records.Dequeue();
        if (FXs.At(skillId) is not { } fx || Context?.Effects is not { } pool || Context?.Spawner?.GetBy(targetId) is not { } target)
        {
            return;
        }

        pool.Take(fx, target.Transform.Position with { Y = 0f }, Quaternion.Identity);
    }
}
