/*
 * Draws from the quests QuestsDealer.For filters to the Battle kind.
 */
using Morvane.Model;

namespace Morvane.Menu.Main;

public sealed class BattleQuestsGenerator(List<Quest> entities) : AbstractQuestGenerator(entities);
