/*
 * Draws the DefaultBattle quests QuestsDealer falls back on when needed.
 */
using Morvane.Model;

namespace Morvane.Menu.Main;

public sealed class DefaultQuestsGenerator(List<Quest> entities) : AbstractQuestGenerator(entities);
