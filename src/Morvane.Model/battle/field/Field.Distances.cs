namespace Morvane.Model.Battle;

/// <summary>Weight fills that write distances: rings, in-place spreading and straight lines.</summary>
public partial class Field
{
    // A ring fill never calls out while it runs, so one set of masks serves every fill of the field.
    private readonly HexMask ringFrontier;
    private readonly HexMask ringNext;
    private readonly HexMask ringClosed;

    /// <summary>
    /// Marks every hex within range steps of start with its ring number. Already marked hexes are neither
    /// overwritten nor expanded from, and start itself is not marked first, so without obstacles it is
    /// reached again from ring 1.
    /// </summary>
    public Field FillPathFind(Hex start, int range, bool considerObstacles)
    {
        if (range <= 0)
        {
            return this;
        }

        CloseMarked(considerObstacles);
        ringFrontier.Clear();
        ringFrontier.Add(start.Index);
        return SpreadRings(range);
    }

    /// <summary><see cref="ClearAll"/> then <see cref="FillPathFind"/>.</summary>
    public Field ClearAndFillPathFind(Hex start, int range, bool considerObstacles)
    {
        Array.Clear(weights);
        CloseOccupied(considerObstacles);

        if (range <= 0)
        {
            return this;
        }

        ringFrontier.Clear();
        ringFrontier.Add(start.Index);
        return SpreadRings(range);
    }

    /// <summary>Rings spread from every marked hex at once; ring r is marked r whatever its source weighed.</summary>
    public Field FillFromMarkedArea(int range)
    {
        if (range <= 0)
        {
            return this;
        }

        ringFrontier.Clear();
        for (var i = 0; i < weights.Length; i++)
        {
            if (weights[i] > 0)
            {
                ringFrontier.Add(i);
            }
        }

        CloseMarked(considerObstacles: false);
        return SpreadRings(range);
    }

    /// <summary>
    /// Spreads marks in place, one scan per pass: a hex marked earlier in the same pass is spread from when
    /// the scan reaches it, so a pass carries marks further along the scan direction.
    /// </summary>
    public Field FillMany(int range)
    {
        for (var pass = 0; pass < range; pass++)
        {
            foreach (var hex in scanOrder)
            {
                if (hex.Weight <= 0)
                {
                    continue;
                }

                foreach (var neighbour in hex.Neighbours)
                {
                    if (neighbour != null && neighbour.Weight == 0)
                    {
                        neighbour.Weight = hex.Weight + 1;
                    }
                }
            }
        }

        return this;
    }

    /// <summary>Marks a straight line; with obstacles the first occupied hex is marked and ends the line.</summary>
    public Field FillLine(Hex start, int range, int direction, bool considerObstacles)
    {
        FillLineTo(start, range, direction, considerObstacles);
        return this;
    }

    /// <summary>
    /// Only the gun's lines from start are marked: the six lines, each ending at its first occupant, and the
    /// hexes of playerId's side cleared. Only a line's last hex can be occupied, so clearing the side's units
    /// there clears them all.
    /// </summary>
    public Field MarkShotLines(Hex start, int range, int playerId)
    {
        ClearAll();
        for (var direction = 0; direction < SETTINGS_CONSTANTS.POSSIBLE_HEX_NEIGHBOURS_COUNT; direction++)
        {
            if (FillLineTo(start, range, direction, considerObstacles: true) is { Occupier: { } occupant } end && occupant.PlayerId == playerId)
            {
                end.Weight = 0;
            }
        }

        return this;
    }

    /// <summary>The line of <see cref="FillLine"/>, giving its last marked hex; none when it leaves the field at once.</summary>
    private Hex? FillLineTo(Hex start, int range, int direction, bool considerObstacles)
    {
        var last = -1;
        var i = start.Index;
        for (var step = 1; step <= range; step++)
        {
            i = neighbourIndex[i * SETTINGS_CONSTANTS.POSSIBLE_HEX_NEIGHBOURS_COUNT + direction];
            if (i < 0)
            {
                break;
            }

            weights[i] = step;
            last = i;
            if (considerObstacles && occupiers[i] != null)
            {
                break;
            }
        }

        return last < 0 ? null : scanOrder[last];
    }

    /// <summary>Marks a straight line of free hexes; the first occupied hex is left unmarked and ends it.</summary>
    public Field FillLineEmpty(Hex start, int range, int direction)
    {
        var i = start.Index;
        for (var step = 1; step <= range; step++)
        {
            i = neighbourIndex[i * SETTINGS_CONSTANTS.POSSIBLE_HEX_NEIGHBOURS_COUNT + direction];
            if (i < 0 || occupiers[i] != null)
            {
                break;
            }

            weights[i] = step;
        }

        return this;
    }

    /// <summary>Closes the hexes a fill must neither mark nor spread from: the marked (non-zero weight) and, with obstacles, the occupied.</summary>
    private void CloseMarked(bool considerObstacles)
    {
        CloseOccupied(considerObstacles);
        for (var i = 0; i < weights.Length; i++)
        {
            ringClosed.AddIf(i, weights[i] != 0);
        }
    }

    /// <summary>Closes the occupied hexes when obstacles count, and nothing else.</summary>
    private void CloseOccupied(bool considerObstacles)
    {
        if (considerObstacles)
        {
            ringClosed.CopyFrom(cells.Occupied);
        }
        else
        {
            ringClosed.Clear();
        }
    }

    /// <summary>
    /// Spreads from <see cref="ringFrontier"/> over the open hexes. Ring r is every open neighbour of ring r - 1,
    /// whatever the order the hexes are visited in, so whole rings are taken at once as masks.
    /// </summary>
    private Field SpreadRings(int range)
    {
        var (frontier, next) = (ringFrontier, ringNext);
        for (var ring = 1; ring <= range; ring++)
        {
            if (!next.BecomeRingAfter(frontier, neighbourMasks, ringClosed, weights, ring))
            {
                break;
            }

            (frontier, next) = (next, frontier);
        }

        return this;
    }
}
