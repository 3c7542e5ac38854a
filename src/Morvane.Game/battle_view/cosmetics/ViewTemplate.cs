using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Objects;

namespace Morvane.View.Battle;

/// <summary>
/// A recipe for a view object: a name and the code that fills a fresh object with its parts and components.
/// The callbacks of everything it adds wait until the object is complete, as they would for scene data.
/// </summary>
public sealed class ViewTemplate(string name, Action<SceneObject> build)
{
    public string Name => name;

    public SceneObject Instantiate(GameHost host, Vector3 position, Quaternion rotation, SceneObject? parent = null, bool active = true)
    {
        using (host.Batch())
        {
            var created = host.CreateObject(name, parent);
            created.Transform.Position = position;
            created.Transform.Rotation = rotation;
            build(created);
            created.SetActive(active);
            return created;
        }
    }

    public override string ToString() => name;
}
