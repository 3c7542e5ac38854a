/*
 * Loads the whole art gallery as a scene in a headless game and checks that its renderers, hidden
 * ones included, use only box and hex prism meshes, and that building it logs nothing but Info
 * entries.
 */
using Morvane.Art;
using Morvane.Engine.Backend;
using Morvane.Engine.World;
using Morvane.Platform;

namespace Morvane.Game.Tests.Art;

public sealed class ArtCostTests : IDisposable
{
    private const int GALLERY_SCENE = 90;

    private readonly ArtFixture art = new();

    public void Dispose() => art.Dispose();

    // The software renderer pays per vertex: a smooth sphere or cylinder costs several boxes.
    [Fact]
    public void Every_model_is_made_of_boxes_and_prisms_only()
    {
        art.Game.Host.Scenes.Register(GALLERY_SCENE, ArtGallery.SCENE_NAME, s => ArtGallery.Build(s));
        art.Game.Host.Scenes.Load(GALLERY_SCENE);
        art.Game.Step();

        var renderers = art.Game.Host.FindComponents<MeshRenderer>(includeInactive: true);

        // Assert.All passes on an empty list, so without this check a gallery that built nothing
        // would pass.
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.Contains(r.Mesh.Shape, new[] { MeshShape.Box, MeshShape.HexPrism }));
        Assert.DoesNotContain(art.Log.Entries, e => e.Level != LogLevel.Info);
    }
}
