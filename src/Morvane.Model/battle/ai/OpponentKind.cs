namespace Morvane.Model.Battle;

/// <summary>Which computer player plays the other side: the rules' own, or the Veteran that thinks ahead.</summary>
public enum OpponentKind
{
    Standard = 0,
    Veteran = 1,
}

public static class ComputerPlayers
{
    /// <summary>The computer player of the kind for a battle on field.</summary>
    public static AI For(OpponentKind kind, Field field) => kind == OpponentKind.Veteran ? new VeteranAI(field) : new AI(field);
}
