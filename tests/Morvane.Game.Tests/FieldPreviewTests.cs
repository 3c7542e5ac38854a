/*
 * Runs the field preview scene in a headless game and works it with the pointer. The constructor
 * registers and loads the scene and steps once before looking up the controller, so a test starts
 * on a built field. Tests then hover or click tiles and the button, and read back the tile flags,
 * the marked count and the status text.
 */
using Morvane.App;
using Morvane.Engine.Headless;
using Morvane.Engine.Interface;
using Morvane.Platform;

namespace Morvane.Game.Tests;

public sealed class FieldPreviewTests : IDisposable
{
    private readonly HeadlessGame game = new(new MemoryLog());
    private readonly FieldPreviewController controller;

    public FieldPreviewTests()
    {
        FieldPreviewSceneBuilder.Register(game.Host.Scenes);
        game.Host.Scenes.Load(FieldPreviewSceneBuilder.SCENE_NUMBER);
        game.Step();
        controller = game.Host.FindComponent<FieldPreviewController>()!;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFieldHasThirtyFiveHexesAtTheBattlePositions()
    {
        var tiles = game.Host.FindComponents<HexTile>();

        Assert.Equal(35, tiles.Count);
        Assert.All(tiles, t => Assert.Equal(HexFieldLayout.WorldPosition(t.X, t.Y), t.Transform.Position));
        // The tiles are compared with the layout function itself, so this line pins that function
        // to worked numbers: 3 * 1.7 + 0.85 puts hex (3, 1) at 5.95 across and 1.5 deep.
        Assert.Equal(new System.Numerics.Vector3(3 * 1.7f + 0.85f, 0f, 1.5f), HexFieldLayout.WorldPosition(3, 1));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(6, 4)]
    [InlineData(3, 1)]
    [InlineData(0, 3)]
    public void ThePointerLightsExactlyTheHexUnderItAndAClickTogglesIt(int x, int y)
    {
        var tile = Tile(x, y);

        game.MoveToWorld(tile.Transform.Position).Step();

        // Comparing the whole filtered list, not just this tile, also proves that no neighbour is
        // lit.
        Assert.Equal([tile], game.Host.FindComponents<HexTile>().Where(t => t.IsHovered));
        Assert.Contains($"{x}, {y}", Status.Value);

        game.Click();
        Assert.True(tile.IsMarked);
        Assert.Equal(1, controller.MarkedCount);

        game.Click();
        Assert.False(tile.IsMarked);
    }

    [Fact]
    public void TheButtonClearsTheMarksAndIsOnlyActiveWhileThereAreAny()
    {
        var button = game.Host.FindComponent<Button>()!;
        Assert.False(button.Interactable);

        game.MoveToWorld(Tile(1, 1).Transform.Position).Click().MoveToWorld(Tile(2, 2).Transform.Position).Click();
        Assert.Equal(2, controller.MarkedCount);
        Assert.True(button.Interactable);
        Assert.Contains("<color=#4fc7a8>2</color> of 35", Status.Value);

        game.MoveTo(button.SceneObject).Click();

        Assert.Equal(0, controller.MarkedCount);
        Assert.False(button.Interactable);
    }

    private Text Status => controller.Status!;

    /// <summary>
    /// Single throws when no tile or more than one has these coordinates, so a wrongly built field
    /// fails here.
    /// </summary>
    private HexTile Tile(int x, int y) => game.Host.FindComponents<HexTile>().Single(t => t.X == x && t.Y == y);
}
