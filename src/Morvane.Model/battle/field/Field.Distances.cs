namespace Morvane.Model.Battle;

/// <summary>Weight fills that write distances: rings, in-place spreading and straight lines.</summary>
public partial class Field
{
    // A ring fill never calls out while it runs, so one pair of buffers serves every fill of the field.
    private readonly List<Hex> ringFrontier = new();
    private readonly List<Hex> ringNext = new();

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

        var frontier = ringFrontier;
        frontier.Clear();
        frontier.Add(start);
        return SpreadRings(frontier, range, considerObstacles);
    }

    /// <summary>Rings spread from every marked hex at once; ring r is marked r whatever its source weighed.</summary>
    public Field FillFromMarkedArea(int range)
    {
        if (range <= 0)
        {
            return this;
        }

        var marked = ringFrontier;
        marked.Clear();
        foreach (var hex in scanOrder)
        {
            if (hex.Weight > 0)
            {
                marked.Add(hex);
            }
        }

        return SpreadRings(marked, range, considerObstacles: false);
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
        var hex = start;
        for (var step = 1; step <= range; step++)
        {
            hex = hex.Neighbours[direction];
            if (hex == null)
            {
                break;
            }

            hex.Weight = step;
            if (considerObstacles && hex.Occupier != null)
            {
                break;
            }
        }

        return this;
    }

    /// <summary>Marks a straight line of free hexes; the first occupied hex is left unmarked and ends it.</summary>
    public Field FillLineEmpty(Hex start, int range, int direction)
    {
        var hex = start;
        for (var step = 1; step <= range; step++)
        {
            hex = hex.Neighbours[direction];
            if (hex == null || hex.Occupier != null)
            {
                break;
            }

            hex.Weight = step;
        }

        return this;
    }

    /// <summary>Spreads from frontier, which must be <see cref="ringFrontier"/>; the two ring buffers swap roles ring by ring.</summary>
    private Field SpreadRings(List<Hex> frontier, int range, bool considerObstacles)
    {
        var next = ringNext;
        var ring = 0;
        while (frontier.Count > 0)
        {
            ring++;
            next.Clear();
            foreach (var hex in frontier)
            {
                foreach (var neighbour in hex.Neighbours)
                {
                    if (neighbour != null && neighbour.Weight == 0 && (!considerObstacles || neighbour.Occupier == null))
                    {
                        neighbour.Weight = ring;
                        next.Add(neighbour);
                    }
                }
            }

            (frontier, next) = (next, frontier);
            if (ring >= range)
            {
                break;
            }
        }

        return this;
    }
}
