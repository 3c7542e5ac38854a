/*
 * Ties a fraction's identifier and text to its heroes, keeping the caller's list itself.
 */
namespace Morvane.Model;

public partial class Fraction(Fraction.FractionID id, string description, List<Hero> fractionHeroes)
{
    public FractionID ID { get; } = id;
    public string Description { get; } = description;
    public List<Hero> Heroes { get; } = fractionHeroes;
}
