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
        tabs.OnSelected.AddListener(heard.Add);
        var faces = new List<Image>();
        var pages = new List<Objects.SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            var face = Scenery.Panel(canvas, "Tab" + i, new Vector2(i * 110f, 0f), new Vector2(100f, 40f));
            faces.Add(face.GetComponent<Image>()!);
            pages.Add(Scenery.Panel(canvas, "Page" + i, new Vector2(0f, 60f), new Vector2(300f, 200f)));
            tabs.Add(face.AddComponent<Button>(), pages[i]);
        }

        game.Step();
        Assert.Equal([true, false, false], pages.Select(p => p.ActiveSelf));

        game.MoveTo(faces[2].SceneObject).Click();

        Assert.Equal(2, tabs.Selected);
        Assert.Equal([false, false, true], pages.Select(p => p.ActiveSelf));
        Assert.Equal([tabs.UnselectedColor, tabs.UnselectedColor, tabs.SelectedColor], faces.Select(f => f.Color));
        Assert.Equal([2], heard);

        game.MoveTo(faces[2].SceneObject).Click();
        Assert.Equal([2], heard);
    }

    [Fact]
    public void A_fitted_panel_takes_the_height_its_layout_reports_and_follows_its_texts()
    {
        using var game = new HeadlessGame(new MemoryLog());
        var panel = Scenery.Panel(Scenery.Canvas(game), "Panel", new Vector2(10f, 10f), new Vector2(80f, 0f));
        panel.AddComponent<VerticalLayout>(l => { l.Padding = Padding.All(5f); l.StretchAcross = true; l.SizeChildrenToContent = true; });
        panel.AddComponent<ContentFitter>();
        var text = panel.CreateChild("Text").AddComponent<Text>(t => { t.Value = "aaaa bbbb"; t.FontSize = 20f; });

        game.Step();
        Assert.Equal(new Rect(10f, 10f, 80f, 5f + 46f + 5f), panel.RectTransform!.ScreenRect);

        text.Value = "aaaa bbbb cccc dddd";
        game.Step();
        Assert.Equal(5f + 92f + 5f, panel.RectTransform.ScreenRect.Height, 3);
    }
}
