/*
 * Opens and closes the quest panel and spreads a quest list over a fixed set of cards.
 * RefreshContentWith may run while the panel is closed: it fills texts and buttons, and the
 * pictures wait until Toggle opens the panel. Card presses go out through QuestDelegate with the
 * quest's identifier.
 */
using Morvane.Art.Pictures;
using Morvane.Engine;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu.Main;

/// <summary>The daily quests panel over the main screen, one card per pending quest; a tap beside it or Back closes it.</summary>
public sealed class DailyQuestsView : Component
{
    /// <summary>
    /// Created on first use through Presence; IsShown reads the field directly, so asking doesn't
    /// create it.
    /// </summary>
    private OverlayPresence? presence;
    private IPictureSource? pictures;

    /// <summary>Set in the scene: the press area beside the panel.</summary>
    public Button? Overlay { get; set; }

    public Button? CloseButton { get; set; }

    public Color PendingQuestColor { get; set; } = new(0.95f, 0.77f, 0.43f);

    public Color CompletedQuestColor { get; set; } = new(0.36f, 0.80f, 0.46f);

    public List<DailyQuestElement> Cards { get; set; } = [];

    /// <summary>Set in the scene: shown when no quest is pending.</summary>
    public Text? EmptyText { get; set; }

    public IQuest? QuestDelegate { get; set; }

    public bool IsShown => presence?.IsShown ?? false;

    public void Toggle()
    {
        if (IsShown)
        {
            Presence.Hide();
            return;
        }

        // Bound anew at each opening, so the previous listeners are removed to keep one Hide per
        // press.
        Overlay?.OnClick.RemoveAllListeners();
        Overlay?.OnClick.AddListener(Presence.Hide);
        CloseButton?.OnClick.RemoveAllListeners();
        CloseButton?.OnClick.AddListener(Presence.Hide);
        Presence.Show(Host);
        ShowPictures();
        CardEntrance.Restart(Cards.Select(card => card.SceneObject));
    }

    public void RefreshContentWith(List<QuestData> quests)
    {
        Services.Log.Info("Set quests: " + quests.Count);
        for (var i = 0; i < Cards.Count; i++)
        {
            var card = Cards[i];
            // With 3 cards, 1 quest hides the last two, and 5 quests show only the first three.
            if (i >= quests.Count)
            {
                card.SceneObject.SetActive(false);
                continue;
            }

            var quest = quests[i];
            var completed = MainInteractor.IsComplete(quest);
            card.SceneObject.SetActive(true);
            // Each lambda captures its own iteration's quest, but reads QuestDelegate at the
            // press, so the delegate may be set after the cards are filled.
            card.Display(quest, completed, completed ? CompletedQuestColor : PendingQuestColor,
                () => QuestDelegate?.Refresh(quest.ID), () => QuestDelegate?.ShowDescription(quest.ID), () => QuestDelegate?.Complete(quest.ID));
        }

        EmptyText?.SceneObject.SetActive(quests.Count == 0);
        // An open panel gets no further Toggle to paint newly assigned quests, so it is done here.
        if (IsShown)
        {
            ShowPictures();
        }
    }

    private void ShowPictures()
    {
        // A source that isn't found is looked up again on the next call.
        pictures ??= Resolve<IPictureSource>();
        if (pictures is null)
        {
            return;
        }

        // Inactive cards are skipped, as they may still remember an earlier quest.
        foreach (var card in Cards.Where(card => card.SceneObject.ActiveSelf))
        {
            card.ShowPicture(pictures);
        }
    }

    private OverlayPresence Presence => presence ??= new OverlayPresence(SceneObject, null, () => { });
}
