namespace Morvane.Controller;

/// <summary>
/// What the presentation reads of the battle's units. The current unit is the one whose turn it is; an id
/// that names no unit gets the documented default answer, never an error.
/// </summary>
public interface IUnitsData
{
    /// <summary>Not offered by the battle bridge.</summary>
    int GetCurrentID();

    int GetCurrentX();

    int GetCurrentY();

    int GetHighlightType();

    /// <summary>The unit standing on the hex, -1 for none; 0 when no unit holds the turn.</summary>
    int GetIDbyCoord(int x, int y);

    /// <summary>Health, damage, skill damage, skill treatment, accuracy, attack range, move range.</summary>
    int[] GetCurrentStats(int id);

    int GetCurrHP(int id);

    int GetMaxHP(int id);

    int GetPlayerID(int id);

    int[] GetBuffsID(int id);

    /// <summary>Each active buff's remaining rounds over its duration, in the order of <see cref="GetBuffsID"/>.</summary>
    float[] GetBuffsDurrationRatio(int id);

    bool IsSomeoneAliveBy(int playerID);

    /// <summary>The <c>DamageSource</c> value last recorded on any entity with the id; 0 when none.</summary>
    int LastDamageSource(int id);

    bool IsWin();

    bool IsLoose();

    /// <summary>The unit's fraction id; 3 for anything that is not a unit.</summary>
    int GetFraction(int id);

    int GetLevel(int id);
}
