/*
 * Identifies a hero's fraction; Hero.GenerateFrom copies it from the source record.
 */
namespace Morvane.Model;

public partial class Fraction
{
    public enum FractionID
    {
        Animals = 0,
        MiRai = 1,
        VantaFlock = 2,
        UOH = 3,
        Count = 4,
    }
}
