/*
 * Starts the game through StartUpFixture and checks which pictures and price symbols are ready
 * without waiting for a first use. One test looks at what is painted by the time the menu shows,
 * the other two at the painting ahead that covers the rest.
 */
using Morvane.App;
using Morvane.Art.Pictures;
using Morvane.Game.Tests.BattleView;
using Morvane.Platform;
using Morvane.Store;
using Scenes = Morvane.App.ScenesRouter.Scenes;

namespace Morvane.Game.Tests.StartUp;

[Collection(BattleEventsCollection.NAME)]
public sealed class PictureWarmUpTests : IDisposable
{
    private readonly StartUpFixture start = new();

    public void Dispose() => start.Dispose();

    [Fact]
    public void The_main_screens_pictures_are_painted_while_the_loading_bar_fills()
    {
        start.Start();
        Assert.True(start.StepUntilScene(Scenes.Menu));

        var data = PlayerData.Instance!.Data!;
        var source = Assert.IsType<PictureSource>(data.Pictures);
        var expected = PictureWarmUp.FirstScreen(data).ToList();
        Assert.All(expected, name => Assert.True(source.IsPainted(name), name + " is painted before the menu shows"));
        Assert.Contains("icon/currency", expected);
        // A picture name that is not known shows up as a warning in the log, so the log is checked
        // too.
        Assert.DoesNotContain(start.Log.Messages(LogLevel.Warning), message => message.Contains("no picture named", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Painting_ahead_paints_every_picture_of_the_catalogue_once_while_the_menu_asks_for_its_own()
    {
        start.Start();
        Assert.True(start.StepUntilScene(Scenes.Menu));
        var data = PlayerData.Instance!.Data!;
        var source = Assert.IsType<PictureSource>(data.Pictures);
        var names = PictureWarmUp.Everything(data).ToList();

        // The task is not awaited yet, so that the requests below can overlap with the painting.
        var painting = source.PaintAhead(names);
        // Asking in reverse order meets the painter from the other end of the list. ToList makes
        // the requests happen here; left lazy, they would run only after the await.
        var asked = names.AsEnumerable().Reverse().Select(source.Get).ToList();
        await painting;

        Assert.All(names, name => Assert.True(source.IsPainted(name), name + " is painted"));
        // Compares by reference: a second request must return the very same object, so a picture
        // painted again and replaced would fail here.
        Assert.Equal(asked, names.AsEnumerable().Reverse().Select(source.Get), ReferenceEqualityComparer.Instance);
        Assert.DoesNotContain(start.Log.Messages(LogLevel.Warning), message => message.Contains("no picture named", StringComparison.Ordinal));
    }

    [Fact]
    public void Painting_ahead_also_makes_the_stores_currency_symbols_so_the_first_price_reads_no_culture_data()
    {
        start.Start();
        Assert.True(start.StepUntilScene(Scenes.Menu));
        var data = PlayerData.Instance!.Data!;

        // The work goes on after this call returns, so the test has to wait for IsPaintedAhead
        // before it looks at the symbols.
        data.PaintAhead();

        // A safety net only: the preparation ends long before it.
        Assert.True(SpinWait.SpinUntil(() => data.IsPaintedAhead, TimeSpan.FromMinutes(1)));
        Assert.True(PriceFormatter.HasSymbols);
    }
}
