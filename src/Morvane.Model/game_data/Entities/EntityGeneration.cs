namespace Morvane.Model;

internal static class EntityGeneration
{
    /// <summary>The error of a generation from a record of the wrong kind.</summary>
    public static IndexOutOfRangeException Mismatch(IEntityData? data, string target) =>
        new($"A {target} cannot be generated from {(data is null ? "no record" : $"a {data.Type} record")}.");
}
