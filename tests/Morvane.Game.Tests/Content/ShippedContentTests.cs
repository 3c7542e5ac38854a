using Morvane.App.Content;
using Morvane.Platform;

namespace Morvane.Game.Tests.Content;

public sealed class ShippedContentTests
{
    [Fact]
    public void Shipped_content_loads_without_problems()
    {
        using var _ = Services.Use(PlatformServices.CreateForTests());
        var result = new ContentLoader().Load(ShippedContent.Directory);

        Assert.Empty(result.Problems.Select(p => p.ToString()));
    }
}
