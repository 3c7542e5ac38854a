using Morvane.Engine.Scenes;

namespace Morvane.App;

/// <summary>The battle scene: the catalogue look-up the battle uses, over the field.</summary>
public static class BattleScene
{
    public static void Build(Scene scene)
    {
        var data = PlayerData.Instance?.Data;
        scene.CreateObject(nameof(DataSource)).AddComponent<DataSource>(source =>
        {
            source.AllHeroes = [.. data?.AllHeroes ?? []];
            source.AllMissions = [.. data?.AllMissions ?? []];
            source.AllBuffs = [.. data?.AllBuffs ?? []];
            source.AllSkills = [.. data?.AllSkills ?? []];
        });
        FieldPreviewSceneBuilder.Build(scene);
    }
}
