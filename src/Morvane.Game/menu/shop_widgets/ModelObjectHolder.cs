using Morvane.Art;
using Morvane.Engine.Objects;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Menu;

/// <summary>Holds the 3D model of one entity in a menu (a hero on its stand, a case on its plinth).</summary>
public class ModelObjectHolder : Component
{
    /// <summary>Set in the scene: keep the model's own turn instead of facing the camera.</summary>
    public bool UseNativeRotation { get; set; }

    public I3DObject? PhysicalObject { get; protected set; }

    /// <summary>Forgets the object and destroys every model under the holder.</summary>
    public void Clear()
    {
        PhysicalObject = null;
        foreach (var child in SceneObject.Children.ToList())
        {
            child.Destroy();
        }
    }

    public virtual void AttachPhysicalObject(I3DObject physicalObject, string layer)
    {
        Clear();
        PhysicalObject = physicalObject;
    }

    /// <summary>The shown model, or the holder itself while it holds none.</summary>
    public SceneObject ObjectTransform() => SceneObject.Children.FirstOrDefault() ?? SceneObject;
}

/// <summary>
/// A holder whose model is built under it, turned to face the viewer, and pressed like a button: a press
/// raises <see cref="OnObjectClick"/> with the held object.
/// </summary>
public sealed class HoldableModelObject : ModelObjectHolder, Engine.Input.IWorldPressHandler, Engine.Input.IWorldReleaseHandler
{
    /// <summary>Set in the scene.</summary>
    public System.Numerics.Quaternion FrontFaceRotation { get; set; } = System.Numerics.Quaternion.Identity;

    /// <summary>Set in the scene: the standing hit area, a capsule's radius, height and centre.</summary>
    public float CapsuleColliderRadius { get; set; } = 0.4f;

    public float CapsuleColliderHeight { get; set; } = 1.8f;

    public System.Numerics.Vector3 CapsuleColliderCenter { get; set; } = new(0f, 0.9f, 0f);

    /// <summary>The hit area: a box around the capsule, since the engine picks boxes and spheres.</summary>
    public Engine.World.BoxCollider? StandableCollider { get; private set; }

    public event Action<I3DObject>? OnObjectClick;

    public override void AttachPhysicalObject(I3DObject physicalObject, string layer)
    {
        base.AttachPhysicalObject(physicalObject, layer);
        StandableCollider ??= SceneObject.GetComponent<Engine.World.BoxCollider>() ?? SceneObject.AddComponent<Engine.World.BoxCollider>();
        StandableCollider.Center = CapsuleColliderCenter;
        StandableCollider.Size = new System.Numerics.Vector3(2f * CapsuleColliderRadius, CapsuleColliderHeight, 2f * CapsuleColliderRadius);

        if ((physicalObject as Model3DObject)?.GetModel() is not { } model)
        {
            return;
        }

        var instance = ModelLibrary.Build(SceneObject, model.Name);
        ModelAnchors.MoveToLayer(instance, layer);
        if (!UseNativeRotation)
        {
            instance.Transform.LocalRotation = FrontFaceRotation;
        }
    }

    public void OnWorldPress()
    {
        Services.Log.Info("OnPointerDown OverviewedHero");
        if (PhysicalObject is { } held)
        {
            OnObjectClick?.Invoke(held);
        }
    }

    public void OnWorldRelease() => Services.Log.Info("IPointerUpHandler OverviewedHero");
}
