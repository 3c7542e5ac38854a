using BenchmarkDotNet.Attributes;
using Morvane.App.Content;
using Morvane.Art.Pictures;
using Morvane.Platform;
using Morvane.Engine.Backend;

namespace Morvane.Bench;

/// <summary>
/// Painting one picture of each family from scratch (a fresh source each time, so nothing is cached), on the
/// processor. The main screen opens with about thirty of them, painted one a frame during the loading bar:
/// target well under 10 ms for a portrait or a card, so no loading frame is late.
/// </summary>
[MemoryDiagnoser]
public class PictureBenchmarks
{
    private PictureBook book = null!;

    [Params("portrait/4", "hero/8", "item/7", "case/legendary", "skill/22", "rarity/mythical/hero", "map/campaign")]
    public string Name { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        var content = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder");
        var catalogue = new ContentLoader().Load(content).Catalogue;
        book = new PictureBook(new PictureSubjects(catalogue.Heroes, catalogue.Items, catalogue.Skills, catalogue.Buffs, catalogue.Missions), new MemoryLog());
        book.Paint(Name);
    }

    [Benchmark]
    public Picture? Paint() => book.Paint(Name);
}
