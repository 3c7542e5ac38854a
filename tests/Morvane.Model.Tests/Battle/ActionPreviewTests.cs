/*
 * Checks that what ActionPreview.For promises for the selected action agrees with what the action
 * then does. Each test puts units on a small field, gives the caster its skills, selects a slot
 * and asks for the preview of a target hex. The seeded test then carries the attack out and
 * compares the recorded events and the victim's health, while the others compare with worked
 * numbers. The selection has to come first, because the preview is given the unit and the hex but
 * no skill.
 */
using Morvane.Model.Battle;
using Morvane.Platform;

namespace Morvane.Model.Tests.Battle;

[Collection(BattleEventsCollection.NAME)]
public sealed class ActionPreviewTests : IDisposable
{
    private readonly BattleFixture battle = new();
    private readonly EventRecorder events = new();
    /// <summary>
    /// Not readonly, because the seeded test swaps in new services for every seed; Dispose then
    /// releases whichever came last.
    /// </summary>
    private IDisposable services = Services.Use(PlatformServices.CreateForTests());

    public void Dispose()
    {
        events.Dispose();
        services.Dispose();
    }

    /// <summary>
    /// With accuracy 0 or 100 the result is exact; in between, the loss must lie between the
    /// all-plain and the all-critical amount. Row (0, 3, 6, 14) shows the cap: three shots of 6
    /// make 18, but the victim can lose just 14.
    /// </summary>
    [Theory]
    // accuracy, shots, damage, victim hp, attacker fraction, victim fraction
    [InlineData(0, 1, 4, 30, 0, 0)]
    [InlineData(100, 1, 4, 30, 0, 0)]
    [InlineData(0, 3, 4, 30, 0, 1)]
    [InlineData(100, 3, 4, 30, 2, 0)]
    [InlineData(0, 3, 6, 14, 0, 0)]
    [InlineData(100, 2, 5, 18, 0, 0)]
    [InlineData(35, 3, 5, 40, 1, 2)]
    [InlineData(60, 4, 3, 16, 0, 0)]
    public void The_attack_preview_matches_what_the_attack_then_does_under_the_same_seed(
        int accuracy, int shots, int damage, int hp, int attackerFraction, int victimFraction)
    {
        for (var seed = 1; seed <= 12; seed++)
        {
            services.Dispose();
            services = Services.Use(PlatformServices.CreateForTests(seed));
            var fixture = new BattleFixture();
            var shooter = fixture.AddUnit(0, 0, 2, fraction: attackerFraction);
            shooter.Init(50, damage, 0, 0, accuracy, 4, 3);
            var attack = (AttackBehaviour)new AttackBehaviour().Init(100, shots, 0, 0);
            shooter.AddSkill(attack);
            var victim = fixture.AddUnit(1, 3, 2, BattleFixture.ENEMY, hp: hp, fraction: victimFraction);
            shooter.SelectBehaviour(1);
            var hex = fixture[3, 2];

            var preview = Assert.Single(ActionPreview.For(fixture.Field, shooter, hex));
            // Drops what the setup and the preview recorded, so the criticals counted below come
            // from the attack alone.
            events.Lines.Clear();
            Assert.True(attack.GiveCommand(hex));

            // Health can fall below zero, so it is cut off at 0 to keep the loss within the
            // victim's hit points.
            var lost = hp - Math.Max(0, (int)victim.HP);
            // The critical flag stands between two spaces, while the flag for a killing hit ends
            // the line and so does not match.
            var criticals = events.Starting("damage 1 ").Count(line => line.Contains(" True ", StringComparison.Ordinal));
            Assert.Equal(victim.Id, preview.EntityId);
            Assert.Equal(accuracy, preview.CriticalChance);
            Assert.Equal(shots, preview.Shots);
            Assert.InRange(lost, preview.Amount, preview.CriticalAmount);
            if (criticals == 0)
            {
                Assert.Equal(preview.Amount, lost);
            }

            if (accuracy == 100)
            {
                Assert.Equal(preview.CriticalAmount, lost);
            }

            Assert.True(!preview.Kills || victim.HP <= 0, "a certain kill left the victim alive");
            Assert.True(preview.MayKill || victim.HP > 0, "an impossible kill happened");
        }
    }

    /// <summary>
    /// A shot does damage, or twice that when critical. With damage 2 and two shots at 50, 6 hit
    /// points need one critical (1 - 0.25 = 0.75), 8 need both (0.25) and 9 are out of reach (0).
    /// </summary>
    [Theory]
    // accuracy, shots, damage, victim hp, chance to fell
    [InlineData(50, 2, 2, 6, 0.75)]
    [InlineData(50, 2, 2, 8, 0.25)]
    [InlineData(50, 2, 2, 9, 0.0)]
    [InlineData(0, 3, 2, 6, 1.0)]
    [InlineData(20, 1, 3, 5, 0.2)]
    [InlineData(100, 1, 3, 6, 1.0)]
    public void The_attack_preview_gives_the_chance_that_enough_shots_are_critical_to_fell(int accuracy, int shots, int damage, int hp, double chance)
    {
        var shooter = battle.AddUnit(0, 0, 2);
        shooter.Init(50, damage, 0, 0, accuracy, 4, 3);
        shooter.AddSkill(new AttackBehaviour().Init(100, shots, 0, 0));
        battle.AddUnit(1, 3, 2, BattleFixture.ENEMY, hp: hp);
        shooter.SelectBehaviour(1);

        Assert.Equal(chance, Assert.Single(ActionPreview.For(battle.Field, shooter, battle[3, 2])).KillChance, 9);
    }

    /// <summary>
    /// Amounts add the caster's statistic to the skill's own: the blast gives 1 + 5 = 6 and the
    /// heal 15 + 3 = 18.
    /// </summary>
    [Fact]
    public void Skill_previews_name_every_entity_the_skill_reaches_with_its_amount()
    {
        var caster = battle.AddUnit(0, 2, 2);
        caster.Init(30, 2, 5, 3, 0, 1, 3);
        var nextTo = battle.AddUnit(1, 3, 2, BattleFixture.ENEMY, hp: 4);
        var ally = battle.AddUnit(2, 2, 3, hp: 30);
        // Leaves the ally at 10 of 30, so it lacks 20 and the heal of 18 is not cut short.
        ally.TakeDamage(20, false, DamageSource.basic, false);
        battle.AddUnit(3, 6, 4, BattleFixture.ENEMY, hp: 30);

        caster.AddSkill(new DamageAreaSelf().Init(200, 1, 1, 1));
        caster.AddSkill(new MassHealBehaviour().Init(201, 15, 1, 1));
        caster.AddSkill(new DealDamageBehaviour().Init(202, 1, 1, 2));

        caster.SelectBehaviour(1);
        var blast = ActionPreview.For(battle.Field, caster, battle[2, 2]);
        // The enemy has 4 hit points, so its 6 is capped at 4 and counts as a kill. Sorting by id
        // keeps the test independent of the preview's order.
        Assert.Equal([(0, 6, false), (1, 4, true), (2, 6, false)], blast.Select(o => (o.EntityId, o.Amount, o.Kills)).OrderBy(o => o.EntityId));
        Assert.False(ActionPreview.HitsOnlyCaster(battle.Field, caster, battle[2, 2]));

        caster.SelectBehaviour(2);
        var heal = ActionPreview.For(battle.Field, caster, battle[2, 3]);
        // The caster is at full health, yet it stays in the list with an amount of 0.
        Assert.Equal([(0, 0), (2, 18)], heal.Select(o => (o.EntityId, o.Amount)).OrderBy(o => o.EntityId));
        Assert.All(heal, o => Assert.True(o.IsHeal));

        caster.SelectBehaviour(3);
        // An enemy stands on (6, 4), but the caster at (2, 2) does not reach it, so the preview is
        // empty.
        Assert.Empty(ActionPreview.For(battle.Field, caster, battle[6, 4]));
        Assert.Equal(1, Assert.Single(ActionPreview.For(battle.Field, caster, battle[3, 2])).EntityId);
    }

    [Fact]
    public void A_self_centred_blast_with_nobody_around_warns_that_it_hits_only_its_caster()
    {
        var caster = battle.AddUnit(0, 2, 2);
        battle.AddUnit(1, 6, 4, BattleFixture.ENEMY);
        caster.AddSkill(BattleFixture.Gun());
        caster.AddSkill(new DamageAreaSelf().Init(200, 3, 1, 1));
        caster.SelectBehaviour(2);

        Assert.True(ActionPreview.HitsOnlyCaster(battle.Field, caster, battle[2, 2]));
        Assert.Empty(ActionPreview.For(battle.Field, caster, battle[6, 4]));
    }
}
