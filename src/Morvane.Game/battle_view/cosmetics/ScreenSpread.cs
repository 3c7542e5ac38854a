using System.Numerics;

namespace Morvane.View.Battle;

/// <summary>
/// Places boxes on the screen near the figures they belong to (flying labels, status bars): boxes that would
/// cover each other are pushed apart, but none further from its own figure than a share of the way to the
/// nearest other figure, so each box always lies nearest its own figure.
/// </summary>
public sealed class ScreenSpread
{
    /// <summary>A box stays within this share of the distance from its figure to the nearest other one.</summary>
    public const float REACH_SHARE = 0.45f;

    private const int PASSES = 8;
    private const float SAME_FIGURE = 1f;

    private readonly List<Vector2> centres = [];
    private readonly List<float> reach = [];

    /// <summary>One box: its figure's point, the centre it would take alone, and its size, all in canvas units.</summary>
    public readonly record struct Box(Vector2 Figure, Vector2 Wanted, Vector2 Size);

    /// <summary>The centres of the last <see cref="Arrange"/>, in the order of its boxes.</summary>
    public IReadOnlyList<Vector2> Centres => centres;

    /// <summary><paramref name="figures"/> are every figure on the screen, the boxes' own among them or not.</summary>
    public IReadOnlyList<Vector2> Arrange(IReadOnlyList<Box> boxes, IReadOnlyList<Vector2> figures)
    {
        centres.Clear();
        reach.Clear();
        for (var i = 0; i < boxes.Count; i++)
        {
            centres.Add(boxes[i].Wanted);
            reach.Add(ReachOf(boxes[i].Figure, figures, boxes));
            Clamp(i, boxes[i].Figure);
        }

        for (var pass = 0; pass < PASSES && PushApart(boxes); pass++)
        {
            for (var i = 0; i < boxes.Count; i++)
            {
                Clamp(i, boxes[i].Figure);
            }
        }

        return centres;
    }

    private static float ReachOf(Vector2 figure, IReadOnlyList<Vector2> figures, IReadOnlyList<Box> boxes)
    {
        var nearest = float.PositiveInfinity;
        // Index loops: this runs every frame, and a list behind its interface would box an enumerator.
        for (var k = 0; k < figures.Count; k++)
        {
            Nearer(figure, figures[k], ref nearest);
        }

        for (var k = 0; k < boxes.Count; k++)
        {
            Nearer(figure, boxes[k].Figure, ref nearest);
        }

        return nearest * REACH_SHARE;
    }

    private static void Nearer(Vector2 figure, Vector2 other, ref float nearest)
    {
        var distance = Vector2.Distance(figure, other);
        if (distance > SAME_FIGURE && distance < nearest)
        {
            nearest = distance;
        }
    }

    /// <summary>One pass over every pair; true when some pair overlapped.</summary>
    private bool PushApart(IReadOnlyList<Box> boxes)
    {
        var moved = false;
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var gap = centres[i] - centres[j];
                var overlapX = (boxes[i].Size.X + boxes[j].Size.X) / 2f - MathF.Abs(gap.X);
                var overlapY = (boxes[i].Size.Y + boxes[j].Size.Y) / 2f - MathF.Abs(gap.Y);
                if (overlapX <= 0f || overlapY <= 0f)
                {
                    continue;
                }

                moved = true;
                // The smaller overlap is the shorter way out; the sign comes from the boxes, else their figures, else their order.
                var away = boxes[i].Figure - boxes[j].Figure;
                Vector2 push;
                if (overlapY < overlapX)
                {
                    push = new Vector2(0f, overlapY / 2f * Sign(gap.Y, away.Y));
                }
                else
                {
                    push = new Vector2(overlapX / 2f * Sign(gap.X, away.X), 0f);
                }

                centres[i] += push;
                centres[j] -= push;
            }
        }

        return moved;
    }

    private static float Sign(float gap, float away) =>
        MathF.Abs(gap) > 0.5f ? MathF.Sign(gap) : MathF.Abs(away) > 0.5f ? MathF.Sign(away) : -1f;

    private void Clamp(int i, Vector2 figure)
    {
        var offset = centres[i] - figure;
        var length = offset.Length();
        if (length > reach[i])
        {
            centres[i] = figure + offset / length * reach[i];
        }
    }
}
