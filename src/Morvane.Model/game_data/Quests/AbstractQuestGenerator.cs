using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.Main;

/// <summary>Draws daily quests of one kind from the quests it was given.</summary>
public abstract class AbstractQuestGenerator(List<Quest> entities)
{
    protected List<Quest> entities = entities;

    /// <summary>A random quest among those not in <paramref name="exceptences"/>, or none.</summary>
    public Quest? PickRandomQuest(List<Quest> exceptences) =>
        GetRandomQuest(entities.FindAll(quest => !exceptences.Contains(quest)));

    /// <summary>A uniformly drawn quest with its progress reset, or none from an empty list.</summary>
    public Quest? GetRandomQuest(List<Quest> possibleQuests)
    {
        if (possibleQuests.Count == 0)
        {
            return null;
        }

        var chosen = possibleQuests[Services.Random.Range(0, possibleQuests.Count)];
        chosen.Reset();
        return chosen;
    }
}
