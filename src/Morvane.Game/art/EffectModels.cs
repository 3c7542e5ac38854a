using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Objects;
using Morvane.Engine.World;
using Morvane.Model;
using static Morvane.Art.Parts;

namespace Morvane.Art;

/// <summary>
/// Short bursts for hits, deaths, shots, arrivals, buffs and skills, each a <see cref="BurstEffect"/> that plays when
/// switched on, and the lasting marks of the three states. Bursts switch themselves off when done unless told otherwise.
/// </summary>
public static class EffectModels
{
    public const float HIT_LENGTH = 0.35f;
    public const float DEATH_LENGTH = 0.9f;
    public const float MUZZLE_FLASH_LENGTH = 0.12f;
    public const float SPAWN_LENGTH = 0.6f;
    public const float SPARKLE_LENGTH = 0.8f;
    public const float PULSE_LENGTH = 0.5f;

    private static readonly Color SMOKE = new(0.22f, 0.22f, 0.25f, 0.8f);

    /// <summary>A flash with sparks flying out, where a shot lands.</summary>
    public static SceneObject BuildHit(SceneObject parent, Color color, BurstEnd end = BurstEnd.Deactivate)
    {
        var (root, burst) = Burst(parent, "HitEffect", HIT_LENGTH, end);
        burst.Add(Ball(root, "Flash", 0.3f, Color.Lerp(color, Color.White, 0.4f), Vector3.Zero, glow: true), Vector3.Zero, 2.2f);
        Spray(root, burst, "Spark", 6, new Vector3(0.06f), color, reach: 0.55f, rise: 0.15f, endScale: 0.3f);
        return root;
    }

    /// <summary>A larger blast: a flash, a shock ring on the ground, shards and smoke; for a falling unit or a mine going off.</summary>
    public static SceneObject BuildDeath(SceneObject parent, Color color, BurstEnd end = BurstEnd.Deactivate)
    {
        var (root, burst) = Burst(parent, "DeathEffect", DEATH_LENGTH, end);
        burst.Add(Ball(root, "Flash", 0.6f, Color.Lerp(color, Color.White, 0.5f), Vector3.Zero, glow: true), Vector3.Zero, 2.5f);
        burst.Add(Prism(root, "Shockwave", 0.5f, 0.02f, color.WithAlpha(0.8f), new Vector3(0f, -0.45f, 0f), glow: true), Vector3.Zero, 5f);
        Spray(root, burst, "Shard", 8, new Vector3(0.09f, 0.09f, 0.14f), color, reach: 1.1f, rise: 0.6f, endScale: 0.2f);
        for (var i = 0; i < 3; i++)
        {
            var offset = Vector3.Transform(new Vector3(0f, 0f, 0.18f), Turn(0f, i * 120f));
            burst.Add(Ball(root, "Smoke" + i, 0.3f, SMOKE, offset), offset + new Vector3(0f, 0.9f, 0f), 2.2f);
        }

        return root;
    }

    /// <summary>The flash at a muzzle as a shot leaves.</summary>
    public static SceneObject BuildMuzzleFlash(SceneObject parent, Color color, BurstEnd end = BurstEnd.Deactivate)
    {
        var (root, burst) = Burst(parent, "MuzzleFlash", MUZZLE_FLASH_LENGTH, end);
        burst.Add(Ball(root, "Flash", 0.16f, Color.Lerp(color, Color.White, 0.6f), Vector3.Zero, glow: true), Vector3.Zero, 2f);
        burst.Add(Box(root, "Tongue", new Vector3(0.06f, 0.06f, 0.26f), color, new Vector3(0f, 0f, 0.12f), glow: true), new Vector3(0f, 0f, 0.1f), 1.5f);
        return root;
    }

    /// <summary>A ring widening on the ground under a rising column of light, for something that appears.</summary>
    public static SceneObject BuildSpawn(SceneObject parent, Color color, BurstEnd end = BurstEnd.Deactivate)
    {
        var (root, burst) = Burst(parent, "SpawnEffect", SPAWN_LENGTH, end);
        burst.Add(Prism(root, "Ring", 0.5f, 0.02f, color.WithAlpha(0.8f), new Vector3(0f, HexTileModel.TOP + 0.01f, 0f), glow: true), Vector3.Zero, 3f);
        burst.Add(Prism(root, "Column", 0.5f, 0.8f, color.WithAlpha(0.45f), new Vector3(0f, 0.4f, 0f), glow: true), new Vector3(0f, 0.5f, 0f), 0.4f);
        return root;
    }

    /// <summary>Motes rising around a unit, for a heal or a buff taking hold.</summary>
    public static SceneObject BuildSparkle(SceneObject parent, Color color, BurstEnd end = BurstEnd.Deactivate)
    {
        var (root, burst) = Burst(parent, "Sparkle", SPARKLE_LENGTH, end);
        for (var i = 0; i < 5; i++)
        {
            var start = Vector3.Transform(new Vector3(0f, 0.2f + 0.15f * (i % 3), 0.38f), Turn(0f, i * 72f));
            var mote = Box(root, "Mote" + i, new Vector3(0.07f), color, start, Turn(45f, 0f, 45f), glow: true);
            burst.Add(mote, new Vector3(0f, 0.9f + 0.1f * i, 0f), 0.4f);
        }

        return root;
    }

    /// <summary>A disc of light spreading over a hex, where a skill lands.</summary>
    public static SceneObject BuildGroundPulse(SceneObject parent, Color color, BurstEnd end = BurstEnd.Deactivate)
    {
        var (root, burst) = Burst(parent, "GroundPulse", PULSE_LENGTH, end);
        burst.Add(Prism(root, "Disc", 0.4f, 0.02f, color.WithAlpha(0.6f), new Vector3(0f, HexTileModel.TOP + 0.015f, 0f), glow: true), Vector3.Zero, 4f);
        burst.Add(Ball(root, "Core", 0.3f, Color.Lerp(color, Color.White, 0.4f), new Vector3(0f, 0.2f, 0f), glow: true), new Vector3(0f, 0.3f, 0f), 0.2f);
        return root;
    }

    /// <summary>
    /// The lasting mark of a state on a unit, built hidden under the unit's view: stars circling over a stunned head,
    /// a crossed-out sign over a silenced one, thorns round the feet of a rooted one.
    /// </summary>
    public static SceneObject BuildState(SceneObject unit, StateTypes state)
    {
        var root = Root(unit, "State" + state);
        switch (state)
        {
            case StateTypes.Stun:
                StunStars(root);
                break;
            case StateTypes.Silence:
                SilenceSign(root);
                break;
            default:
                RootThorns(root);
                break;
        }

        root.SetActive(false);
        return root;
    }

    private static (SceneObject Root, BurstEffect Burst) Burst(SceneObject parent, string name, float length, BurstEnd end)
    {
        var root = Root(parent, name);
        var burst = root.AddComponent<BurstEffect>(b =>
        {
            b.Length = length;
            b.End = end;
        });
        return (root, burst);
    }

    /// <summary>Parts flying out evenly round the vertical, alternately up and level.</summary>
    private static void Spray(SceneObject root, BurstEffect burst, string name, int count, Vector3 size, Color color, float reach, float rise, float endScale)
    {
        for (var i = 0; i < count; i++)
        {
            var heading = Turn(0f, i * 360f / count + 20f);
            var direction = Vector3.Transform(Vector3.UnitZ, heading) * reach + new Vector3(0f, i % 2 == 0 ? rise : rise * 0.2f, 0f);
            var part = Box(root, name + i, size, color, Vector3.Zero, heading, glow: true);
            burst.Add(part, direction, endScale);
        }
    }

    private static void StunStars(SceneObject root)
    {
        var ring = Group(root, "Stars", new Vector3(0f, 1.45f, 0f));
        ring.AddComponent<Spin>(s => s.DegreesPerSecond = 200f);
        for (var i = 0; i < 3; i++)
        {
            var place = Vector3.Transform(new Vector3(0f, 0f, 0.26f), Turn(0f, i * 120f));
            Box(ring, "Star" + i, new Vector3(0.1f, 0.1f, 0.03f), Palette.StunGlow, place, Turn(0f, i * 120f, 45f), glow: true);
        }
    }

    private static void SilenceSign(SceneObject root)
    {
        var sign = Group(root, "Sign", new Vector3(0f, 1.5f, 0f));
        Prism(sign, "Disc", 0.3f, 0.02f, Palette.SilenceGlow, Vector3.Zero, glow: true);
        Prism(sign, "Hole", 0.22f, 0.03f, Palette.Dark, Vector3.Zero);
        Box(sign, "Bar", new Vector3(0.3f, 0.04f, 0.05f), Palette.SilenceGlow, Vector3.Zero, Turn(0f, 45f), glow: true);
    }

    private static void RootThorns(SceneObject root)
    {
        for (var i = 0; i < 4; i++)
        {
            var heading = Turn(0f, i * 90f + 45f);
            var place = Vector3.Transform(new Vector3(0f, 0.14f, 0.3f), heading);
            Box(root, "Thorn" + i, new Vector3(0.05f, 0.3f, 0.05f), Palette.RootGlow, place, heading * Turn(-25f), glow: true);
        }

        Prism(root, "Grip", 0.7f, 0.02f, Palette.RootGlow.WithAlpha(0.4f), new Vector3(0f, HexTileModel.TOP + 0.03f, 0f), glow: true);
    }
}
