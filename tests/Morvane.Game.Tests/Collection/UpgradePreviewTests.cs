/*
 * Checks the figures that tell a player what the next level of a hero is worth: the statistics,
 * the damage dealt per turn and the turns survived, each before and after. AttackExpectation gives
 * the average of one shot, and UpgradePreview.Of is tested with real Hero objects against a list
 * of opponents. The Hero helper arms each hero it builds, since shots come from the gun's skill.
 */
using Morvane.Menu;
using Morvane.Model;
using Morvane.Model.Battle;

namespace Morvane.Game.Tests.Collection;

public sealed class UpgradePreviewTests
{
    /// <summary>
    /// Accuracy works as the percentage chance of a critical shot, so 50 lands halfway between 7
    /// and 12, at 9.5.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 7)]
    [InlineData(5, 100, 12)]
    [InlineData(5, 50, 9.5)]
    public void A_shot_is_worth_what_the_attack_deals_on_average(int damage, int accuracy, double expected)
    {
        // Fraction 2 beats fraction 0: a plain shot of 5 deals 7, a critical one 12.
        Assert.Equal(expected, AttackExpectation.PerShot(damage, accuracy, attackerFraction: 2, victimFraction: 0), 6);
    }

    [Fact]
    public void The_preview_shows_the_statistics_and_the_battle_figures_before_and_after_the_level()
    {
        var hero = Hero(Fraction.FractionID.Animals, damage: 10, damageDelta: 5, hp: 60, hpDelta: 40, accuracy: 50, shots: 2);
        var opponent = Hero(Fraction.FractionID.MiRai, damage: 5, damageDelta: 0, hp: 50, hpDelta: 0, accuracy: 0, shots: 1);

        // One shot is worth 10 + 2 for the fraction + half of 10 for accuracy 50, which is 17, and
        // two shots make 34. A level higher it is 15 + 2 + 7.5 = 24.5, or 49 for two. The opponent
        // deals 5 a turn, so 60 health lasts 12 turns and 100 lasts 20.
        var preview = UpgradePreview.Of(hero, [opponent]);

        Assert.Contains(new StatChange("Health", 60, 100), preview.Stats);
        Assert.Contains(new StatChange("Attack Damage", 10, 15), preview.Stats);
        Assert.Equal((34.0, 49.0), (preview.DamageBefore, preview.DamageAfter));
        Assert.Equal((12, 20), (preview.TurnsBefore, preview.TurnsAfter));
    }

    [Fact]
    public void Changing_a_statistic_changes_the_battle_figures()
    {
        var opponents = new[] { Hero(Fraction.FractionID.VantaFlock, damage: 6, damageDelta: 0, hp: 50, hpDelta: 0, accuracy: 20, shots: 2) };
        var plain = UpgradePreview.Of(Hero(Fraction.FractionID.Animals, 10, 1, 60, 5, 10, 2), opponents);

        var harder = UpgradePreview.Of(Hero(Fraction.FractionID.Animals, 14, 1, 60, 5, 10, 2), opponents);
        var tougher = UpgradePreview.Of(Hero(Fraction.FractionID.Animals, 10, 1, 120, 5, 10, 2), opponents);

        Assert.True(harder.DamageBefore > plain.DamageBefore);
        Assert.True(tougher.TurnsBefore > plain.TurnsBefore);
        // Without opponents there is no incoming damage to measure health against, so the turns
        // are null rather than zero.
        Assert.Null(UpgradePreview.Of(Hero(Fraction.FractionID.Animals, 10, 1, 60, 5, 10, 2), []).TurnsBefore);
    }

    [Fact]
    public void An_opponent_not_yet_armed_is_counted_with_the_default_gun()
    {
        var unarmed = new Hero(new HeroData { ID = 2, FractionId = Fraction.FractionID.MiRai, Stats = new Model.Stats(9) { Level = 1, AttackDamage = 4, HP = 40 } });
        var pistol = new EquipmentItem(new InventoryEntityData { ID = 1, SupportedSlot = Equipment.EquipmentSlot.Gun, Stats = new Model.Stats(9) { Level = 1, AttackDamage = 1 } },
            new Skill(new SkillData { Amount = 2 }));
        var hero = Hero(Fraction.FractionID.Animals, damage: 10, damageDelta: 0, hp: 50, hpDelta: 0, accuracy: 0, shots: 1);

        // An opponent without a gun yields no turn count. With the pistol as default it deals (4 +
        // 1) × 2 = 10 a turn, so 50 health lasts 5 turns.
        Assert.Null(UpgradePreview.Of(hero, [unarmed]).TurnsBefore);
        Assert.Equal(5, UpgradePreview.Of(hero, [unarmed], pistol).TurnsBefore);
    }

    /// <summary>
    /// The gun gets no statistics, only a skill whose Amount is the number of shots, so damage
    /// depends on the arguments alone. The single increments cover the step from level 1 to level
    /// 2.
    /// </summary>
    private static Hero Hero(Fraction.FractionID fraction, int damage, int damageDelta, int hp, int hpDelta, int accuracy, int shots)
    {
        var stats = new Model.Stats(9) { Level = 1, AttackDamage = damage, AttackDamageDeltas = [damageDelta], HP = hp, HPDeltas = [hpDelta], Accuracy = accuracy };
        var hero = new Hero(new HeroData { ID = 1, FractionId = fraction, Stats = stats });
        var gun = new EquipmentItem(new InventoryEntityData { ID = 1, SupportedSlot = Equipment.EquipmentSlot.Gun }, new Skill(new SkillData { Amount = shots }));
        hero.Equipment.Equip(gun, Equipment.EquipmentSlot.Gun);
        return hero;
    }
}
