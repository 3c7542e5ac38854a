using Morvane.Menu;

namespace Morvane.Model;

/// <summary>
/// Keeps an entity's picture behind a shared reference, so that every view (and every shard built
/// from the entity) shows a replaced picture at once.
/// </summary>
public sealed class SpriteHolder(int id = 0, PictureHandle? sprite = null) : ISprite
{
    private PictureHandle? sprite = sprite;

    public int ID { get; } = id;

    public void Define(PictureHandle? sprite) => this.sprite = sprite;

    public PictureHandle? GetPicture() => sprite;
}
