using Morvane.App;
using Morvane.Engine.Objects;
using Morvane.Model;

/// <summary>The battle scene's look-up of catalogue heroes, missions, buffs and skills by identifier.</summary>
public sealed class DataSource : Component
{
    private static readonly InstancePerGame<DataSource> instance = new();

    public List<Hero> AllHeroes { get; set; } = [];
    public List<Mission> AllMissions { get; set; } = [];
    public List<BuffData> AllBuffs { get; set; } = [];
    public List<Skill> AllSkills { get; set; } = [];

    /// <summary>The cached look-up, else the first one in the loaded scenes (then cached); none outside the battle scene.</summary>
    public static DataSource? Instance
    {
        get
        {
            instance.Value ??= RunningGame.Host?.FindComponent<DataSource>();
            return instance.Value;
        }
    }

    public Hero? GetHeroBy(int id) => AllHeroes.Find(hero => hero.ID == id);

    public Skill? GetSkillBy(int id) => AllSkills.Find(skill => skill.Id == id);

    public BuffData? GetBuffBy(int id) => AllBuffs.Find(buff => buff.Id == id);

    protected override void OnEnable() => instance.Value = this;
}
