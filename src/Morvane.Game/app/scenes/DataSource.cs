using Morvane.App;
using Morvane.Engine.Objects;
using Morvane.Model;

/// <summary>
/// The battle scene's look-up of catalogue heroes, missions, buffs and skills by identifier, provided to its
/// scene: components resolve it, <see cref="Instance"/> is the class-level way in.
/// </summary>
public sealed class DataSource : Component
{
    public List<Hero> AllHeroes { get; set; } = [];
    public List<Mission> AllMissions { get; set; } = [];
    public List<BuffData> AllBuffs { get; set; } = [];
    public List<Skill> AllSkills { get; set; } = [];

    /// <summary>The look-up of the running game's scene; none outside the battle scene.</summary>
    public static DataSource? Instance => RunningGame.Host?.Scenes.ActiveScene.Services.Find<DataSource>();

    public Hero? GetHeroBy(int id) => AllHeroes.Find(hero => hero.ID == id);

    public Skill? GetSkillBy(int id) => AllSkills.Find(skill => skill.Id == id);

    public BuffData? GetBuffBy(int id) => AllBuffs.Find(buff => buff.Id == id);

    protected override void OnWake() => SceneObject.Scene?.Services.Provide(this);
}
