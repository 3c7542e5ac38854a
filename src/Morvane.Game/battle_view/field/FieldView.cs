using System.Numerics;
using Morvane.Art;
using Morvane.Controller;
using Morvane.Engine.Objects;
using Morvane.Model.Battle;

namespace Morvane.View.Battle;

/// <summary>
/// The field's hex views: their layout, the highlight of what the current action can reach, the locks a
/// scenario puts on them, and the way presses and holds on hexes reach the player input, the scenario and
/// the unit window.
/// </summary>
public sealed class FieldView : Visualisation, IScenarioField
{
    public const float MARKER_LIFT = 0.1f;

    private HexView[,] hexList = new HexView[0, 0];
    private IHexData? hexData;
    private IUnitsData? unitsData;

    public ViewTemplate? HexPref { get; set; }

    public InputTranslator? PlayerInput { get; set; }

    public EntitySpawner? EntitySpawner { get; set; }

    public IUnitDisplay? UnitDisplay { get; set; }

    /// <summary>The marker a scenario puts on the one hex it waits for.</summary>
    public SceneObject? HighlightMarker { get; set; }

    public IScenarioInput? ScenarioSequence { get; set; }

    public IMusicMixer? MusicMixerRef { get; set; }

    public IReachNotice? ReachNotice { get; set; }

    public int SizeX { get; private set; }

    public int SizeY { get; private set; }

    /// <summary>Rows run along the depth axis; every odd row is shifted by half a hex.</summary>
    public static Vector3 HexToWorldPos(int X, int Y) => HexFieldLayout.WorldPosition(X, Y);

    public HexView? GetHex(int x, int y) => x >= 0 && y >= 0 && x < SizeX && y < SizeY ? hexList[x, y] : null;

    public void CreateField(int sizeX, int sizeY, IHexData dataHex, IUnitsData dataUnits)
    {
        if (HexPref is null)
        {
            throw new InvalidOperationException("the field view has no hex template");
        }

        hexData = dataHex;
        unitsData = dataUnits;
        SizeX = Math.Max(0, sizeX);
        SizeY = Math.Max(0, sizeY);
        hexList = new HexView[SizeX, SizeY];
        for (var x = 0; x < SizeX; x++)
        {
            for (var y = 0; y < SizeY; y++)
            {
                var created = HexPref.Instantiate(Host, HexToWorldPos(x, y), Quaternion.Identity, SceneObject);
                created.Name = $"Hex {x} {y}";
                var hex = created.GetComponent<HexView>() ?? created.AddComponent<HexView>();
                hex.Init(x, y, this);
                hex.ClearHighlight();
                hex.SetOccupiedArea(false);
                hexList[x, y] = hex;
            }
        }
    }

    /// <summary>Shows where the current unit's selected action reaches, and the unit's own hex.</summary>
    public void HighlightField()
    {
        if (hexData is null || unitsData is null)
        {
            return;
        }

        ClearHighlight();
        var kind = unitsData.GetHighlightType();
        foreach (var hex in hexList)
        {
            if (hexData.HexWeight(hex.X, hex.Y) <= 0)
            {
                hex.Highlight(HighlightKind.NONE, false);
            }
            else
            {
                hex.Highlight(kind, hexData.HexOccupied(hex.X, hex.Y));
            }
        }

        // A self-centred action targets the unit's own hex: it is lit as the target, not as the unit's place.
        var x = unitsData.GetCurrentX();
        var y = unitsData.GetCurrentY();
        if (hexData.HexWeight(x, y) <= 0)
        {
            GetHex(x, y)?.HighlightSelf();
        }
    }

    public void ClearHighlight()
    {
        foreach (var hex in hexList)
        {
            hex.ClearHighlight();
        }
    }

    public void LockAll()
    {
        foreach (var hex in hexList)
        {
            hex.Locked = true;
        }
    }

    public void UnlockAll()
    {
        foreach (var hex in hexList)
        {
            hex.Locked = false;
        }

        HighlightMarker?.SetActive(false);
    }

    /// <summary>Only this hex takes presses, and the marker stands on it.</summary>
    public void HighlightHex(HexView hex)
    {
        LockAll();
        hex.Locked = false;
        if (HighlightMarker is not null)
        {
            HighlightMarker.Transform.Position = hex.Transform.Position + new Vector3(0f, MARKER_LIFT, 0f);
            HighlightMarker.SetActive(true);
        }
    }

    public void HighlightHex(int x, int y)
    {
        if (GetHex(x, y) is { } hex)
        {
            HighlightHex(hex);
        }
        else
        {
            // Locking every hex would leave nothing to press.
            Host.Log.Warning($"the scenario marks hex ({x}, {y}) outside the field; the field stays open");
        }
    }

    public void OnPress(HexView h)
    {
        // The rules ignore a press outside the reach; the player is told so.
        if (IsEnemyOutOfReach(h))
        {
            ReachNotice?.OutOfReach(h);
        }

        PlayerInput?.OnHexPress(h.X, h.Y);
        ScenarioSequence?.OnHexPress();
        MusicMixerRef?.NextLoop();
    }

    private bool IsEnemyOutOfReach(HexView h)
    {
        if (hexData is null || unitsData is null || hexData.HexWeight(h.X, h.Y) > 0)
        {
            return false;
        }

        var id = unitsData.GetIDbyCoord(h.X, h.Y);
        return id >= 0 && hexData.IsUnit(id) && unitsData.GetCurrHP(id) > 0 && unitsData.GetPlayerID(id) != Context?.HumanPlayerId;
    }

    public void OnHold(HexView h)
    {
        ScenarioSequence?.OnHexHold();
        UnitDisplay?.Show(h);
    }
}
