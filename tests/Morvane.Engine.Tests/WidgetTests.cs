/*
 * Checks interface widgets in headless games that each test creates and disposes itself. Tabs are
 * clicked through the simulated pointer, a fitted panel is measured after a layout step, and
 * counting numbers are read back from the text they drive. Layout takes a frame, so the tab and
 * panel tests step the game before they look at positions or sizes.
 */
using System.Numerics;
using Morvane.Engine.Headless;
using Morvane.Engine.Interface;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public class WidgetTests
{
    [Fact]
    public void A_tab_click_shows_its_page_alone_and_lights_its_face()
    {
        using var game = new HeadlessGame(new MemoryLog());
        var canvas = Scenery.Canvas(game);
        var tabs = canvas.AddComponent<TabGroup>();
        var heard = new List<int>();
        // The listener is added before any tab, so the later check for a lone 2 also proves that
        // showing the first page raises no event.
        tabs.OnSelected.AddListener(heard.Add);
        var faces = new List<Image>();
        var pages = new List<Objects.SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            // The faces stand 110 apart and are 100 wide, and the pages begin at 60, below the 40
            // high faces, so no page covers a face that is to be clicked.
            var face = Scenery.Panel(canvas, "Tab" + i, new Vector2(i * 110f, 0f), new Vector2(100f, 40f));
            faces.Add(face.GetComponent<Image>()!);
            pages.Add(Scenery.Panel(canvas, "Page" + i, new Vector2(0f, 60f), new Vector2(300f, 200f)));
            tabs.Add(face.AddComponent<Button>(), pages[i]);
        }

        game.Step();
        // The first page is open without a click or any call to select it.
        Assert.Equal([true, false, false], pages.Select(p => p.ActiveSelf));

        game.MoveTo(faces[2].SceneObject).Click();

        Assert.Equal(2, tabs.Selected);
        Assert.Equal([false, false, true], pages.Select(p => p.ActiveSelf));
        Assert.Equal([tabs.UnselectedColor, tabs.UnselectedColor, tabs.SelectedColor], faces.Select(f => f.Color));
        Assert.Equal([2], heard);

        // A click on the tab already selected must not be reported again.
        game.MoveTo(faces[2].SceneObject).Click();
        Assert.Equal([2], heard);
    }

    [Fact]
    public void A_fitted_panel_takes_the_height_its_layout_reports_and_follows_its_texts()
    {
        using var game = new HeadlessGame(new MemoryLog());
        // The panel starts with no height, so the height measured later comes from the fitter.
        var panel = Scenery.Panel(Scenery.Canvas(game), "Panel", new Vector2(10f, 10f), new Vector2(80f, 0f));
        panel.AddComponent<VerticalLayout>(l => { l.Padding = Padding.All(5f); l.StretchAcross = true; l.SizeChildrenToContent = true; });
        panel.AddComponent<ContentFitter>();
        var text = panel.CreateChild("Text").AddComponent<Text>(t => { t.Value = "aaaa bbbb"; t.FontSize = 20f; });

        game.Step();
        // Padding leaves 70 of the 80 for text, and 46 is two lines of 23, one for each word. Four
        // words make 92, and the padding of 5 above and below is added to both.
        Assert.Equal(new Rect(10f, 10f, 80f, 5f + 46f + 5f), panel.RectTransform!.ScreenRect);

        text.Value = "aaaa bbbb cccc dddd";
        game.Step();
        Assert.Equal(5f + 92f + 5f, panel.RectTransform.ScreenRect.Height, 3);
    }
}

public class CountingNumberTests
{
    [Fact]
    public void A_number_shows_its_first_value_at_once_and_counts_to_a_change_in_real_time()
    {
        using var game = new HeadlessGame(new MemoryLog());
        var text = Scenery.Canvas(game).CreateChild("Amount").AddComponent<Text>();
        var number = CountingNumber.On(text);
        game.Host.Time.TimeScale = 0f;

        // The first value has nothing to count from, so it must appear without a step.
        number.Show(100);
        Assert.Equal("100", text.Value);

        number.Show(1100);
        game.StepSeconds(CountingNumber.DURATION / 4);
        // Parsing this way takes plain digits only, so a group separator in the shown text would
        // fail the test.
        var midway = long.Parse(text.Value, System.Globalization.CultureInfo.InvariantCulture);
        // After a quarter of the time the number must have covered more than a fifth of the way
        // from 100 to 1100, yet not have arrived.
        Assert.InRange(midway, 301, 1099);

        game.StepSeconds(CountingNumber.DURATION);
        Assert.Equal("1100", text.Value);
        // On returns the counter already attached to the text, so repeated calls don't stack
        // several on one text.
        Assert.Same(number, CountingNumber.On(text));
    }

    [Fact]
    public void A_hidden_number_jumps_to_its_value_so_it_never_shows_stale()
    {
        using var game = new HeadlessGame(new MemoryLog());
        var text = Scenery.Canvas(game).CreateChild("Amount").AddComponent<Text>();
        var number = CountingNumber.On(text);
        number.Show(5);
        // No frame passes before the object is hidden, so the count towards 50 can be finished
        // only by the hiding itself.
        number.Show(50);

        text.SceneObject.SetActive(false);

        Assert.Equal("50", text.Value);
        // While hidden, a change has to be written at once, as there is no count to carry it.
        number.Show(7);
        Assert.Equal("7", text.Value);
    }
}
