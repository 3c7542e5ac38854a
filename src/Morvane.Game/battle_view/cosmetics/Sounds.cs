using Morvane.Engine.Objects;
using Morvane.Engine.Sound;

namespace Morvane.View.Battle;

internal static class Sounds
{
    /// <summary>Plays a tone once from the component's object; no tone plays nothing.</summary>
    public static void PlaySound(this Component component, string? tone)
    {
        if (!string.IsNullOrEmpty(tone))
        {
            SourceOf(component).PlayOneShot(tone);
        }
    }

    public static AudioSource SourceOf(Component component) =>
        component.SceneObject.GetComponent<AudioSource>() ?? component.SceneObject.AddComponent<AudioSource>();
}
