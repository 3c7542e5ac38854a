using System.Numerics;
using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Objects;

namespace Morvane.Art;

/// <summary>The skeleton every hero shares: legs or robe, torso, head and two arms, the right one holding the gun forward.</summary>
internal sealed class Humanoid
{
    // The gun arm points forward and a little down; the hand turns back so a gun in it aims along the figure's +Z.
    private const float GUN_ARM_PITCH = -78f;
    private const float SUPPORT_ARM_PITCH = -55f;
    private const float SUPPORT_ARM_YAW = -28f;

    private Humanoid(SceneObject body, SceneObject chest, SceneObject head, SceneObject hand, Proportions proportions, FractionColors colors)
    {
        Body = body;
        Chest = chest;
        Head = head;
        Hand = hand;
        Proportions = proportions;
        Colors = colors;
    }

    /// <summary>Everything that moves with the figure; animated by its animator.</summary>
    public SceneObject Body { get; }

    /// <summary>A group at the middle of the torso.</summary>
    public SceneObject Chest { get; }

    /// <summary>A group at the middle of the head.</summary>
    public SceneObject Head { get; }

    public SceneObject Hand { get; }

    public Proportions Proportions { get; }

    public FractionColors Colors { get; }

    public static Humanoid Build(SceneObject body, Proportions p, FractionColors colors, Color skin)
    {
        BuildLegs(body, p, colors);
        var chest = Parts.Group(body, "Chest", new Vector3(0f, p.LegLength + p.TorsoHeight / 2f, 0f));
        Parts.Box(chest, "Torso", new Vector3(p.TorsoWidth, p.TorsoHeight, p.TorsoDepth), colors.Primary, Vector3.Zero);

        var head = Parts.Group(body, "HeadPart", new Vector3(0f, p.HeadCenter, 0f));
        var headMesh = p.RoundHead ? ProceduralMesh.HexPrism(p.HeadSize, p.HeadSize * 0.9f) : ProceduralMesh.Box(new Vector3(p.HeadSize * 0.9f, p.HeadSize, p.HeadSize));
        Parts.Add(head, "Skull", headMesh, skin, Vector3.Zero);

        var shoulderX = p.TorsoWidth / 2f + p.ArmWidth / 2f;
        var gunArm = Arm(body, "RightArm", p, colors, new Vector3(-shoulderX, p.ShoulderHeight, 0f), Parts.Turn(GUN_ARM_PITCH));
        var hand = Parts.Group(gunArm, ModelAnchors.HAND, new Vector3(0f, -p.ArmLength, 0f), Parts.Turn(-GUN_ARM_PITCH));
        Parts.Anchor(hand, ModelAnchors.MUZZLE, new Vector3(0f, 0.05f, 0.3f));
        Arm(body, "LeftArm", p, colors, new Vector3(shoulderX, p.ShoulderHeight, 0f), Parts.Turn(SUPPORT_ARM_PITCH, SUPPORT_ARM_YAW));

        return new Humanoid(body, chest, head, hand, p, colors);
    }

    private static void BuildLegs(SceneObject body, Proportions p, FractionColors colors)
    {
        if (p.Robe)
        {
            Parts.Prism(body, "Robe", p.TorsoWidth * 1.25f, p.LegLength, colors.Secondary, new Vector3(0f, p.LegLength / 2f, 0f));
            return;
        }

        var size = new Vector3(p.LegWidth, p.LegLength, p.LegWidth * 1.2f);
        Parts.Box(body, "RightLeg", size, colors.Secondary, new Vector3(-p.Stance, p.LegLength / 2f, 0f));
        Parts.Box(body, "LeftLeg", size, colors.Secondary, new Vector3(p.Stance, p.LegLength / 2f, 0f));
    }

    private static SceneObject Arm(SceneObject body, string name, Proportions p, FractionColors colors, Vector3 shoulder, Quaternion pose)
    {
        var arm = Parts.Group(body, name, shoulder, pose);
        Parts.Box(arm, "Sleeve", new Vector3(p.ArmWidth, p.ArmLength, p.ArmWidth), colors.Primary, new Vector3(0f, -p.ArmLength / 2f, 0f));
        return arm;
    }
}
