/*
 * Draws from the quests QuestsDealer.For filters to the Menu kind.
 */
using Morvane.Model;

namespace Morvane.Menu.Main;

public sealed class MenuQuestsGenerator(List<Quest> entities) : AbstractQuestGenerator(entities);
