using Morvane.App;
using Morvane.Controller;
using Morvane.Model;

namespace Morvane.Menu.Popups;

/// <summary>The records folder of the data folder, watched through the one replay choice of the game.</summary>
public sealed class BattleRecordsSource(BattleRecords records, string content, IReadOnlyList<Skill> skills, ReplayChoice choice, ISceneLoader scenes)
    : IBattleRecordsSource
{
    public IReadOnlyList<(string Path, BattleRecord Record)> List() => records.List();

    public void Delete(string path) => records.Delete(path);

    public bool Watch(BattleRecord record)
    {
        if (BattleReplay.Prepare(record, content, skills, out _) is not { } replay)
        {
            return false;
        }

        choice.Choose(replay);
        scenes.LoadThrough(ScenesRouter.Scenes.LoadingScene, ScenesRouter.Scenes.Battle);
        return true;
    }
}
