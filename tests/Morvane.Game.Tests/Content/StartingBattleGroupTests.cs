/*
 * Builds the application data template from the shipped catalogue with and without the
 * launched-once preference, and checks the player's battle group each time.
 */
using Morvane.App;
using Morvane.App.Content;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Game.Tests.Content;

public sealed class StartingBattleGroupTests
{
    [Theory]
    [InlineData(false, new[] { 1, 4, 7 })]
    [InlineData(true, new int[0])]
    public void The_shipped_starting_group_is_the_group_of_a_first_launch_only(bool launchedBefore, int[] group)
    {
        var services = PlatformServices.CreateForTests();
        using var _ = Services.Use(services);
        if (launchedBefore)
        {
            // Set before the template is built: without the flag the group is heroes 1, 4 and 7,
            // with it the group is empty.
            services.Preferences.SetInt(SETTINGS_CONSTANTS.GAME_LAUNCHED_ONCE, 1);
        }

        var template = ApplicationDataTemplate.From(new ContentLoader().Load(ShippedContent.Directory).Catalogue);

        Assert.Equal(group, template.Player.GetGroupData().Select(hero => hero.ID));
        Assert.All(template.Player.GetGroupData(), hero => Assert.Same(template.Player.GetAvailableHeroBy(hero.ID), hero));
    }
}
