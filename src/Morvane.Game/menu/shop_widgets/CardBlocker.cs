using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.Backend;

namespace Morvane.Menu;

/// <summary>The cover over a card that cannot be used yet (locked, or still in development).</summary>
public sealed class CardBlocker : Component
{
    /// <summary>Set in the scene: the cover picture.</summary>
    public Image? DisplayImage { get; set; }

    /// <summary>The cover shows <paramref name="sprite"/> and is shown exactly when <paramref name="state"/> is true.</summary>
    public void LockView(bool state, Picture? sprite)
    {
        if (DisplayImage is not null)
        {
            DisplayImage.Picture = sprite;
        }

        SceneObject.SetActive(state);
    }
}
