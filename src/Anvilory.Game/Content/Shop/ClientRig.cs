namespace Anvilory.Game.Content.Shop;

/// <summary>
/// The posable parts of a customer's model; the animator's clips set a whole pose each frame, so no clip leaves a part
/// where another put it. Angles in degrees, heights in world units.
/// </summary>
public sealed class ClientRig : Behaviour
{
    [SerializeField] private Transform? body;
    [SerializeField] private Transform? armL;
    [SerializeField] private Transform? armR;
    [SerializeField] private Transform? legL;
    [SerializeField] private Transform? legR;
    [SerializeField] private Transform? head;

    public void Configure(Transform bodyPart, Transform leftArm, Transform rightArm, Transform leftLeg, Transform rightLeg, Transform headPart)
    {
        body = bodyPart;
        armL = leftArm;
        armR = rightArm;
        legL = leftLeg;
        legR = rightLeg;
        head = headPart;
    }

    /// <summary>Turn of the whole model about y, a lift of the body, its lean, both arms' raise and the legs' swing.</summary>
    public void Pose(float yaw, float lift, float lean, float leftArm, float rightArm, float legSwing, float headTilt = 0f)
    {
        Transform.LocalRotation = Quat.Euler(0f, yaw, 0f);
        if (body != null)
        {
            body.LocalPosition = new Vector3(0f, lift, 0f);
            body.LocalRotation = Quat.Euler(lean, 0f, headTilt * 0.3f);
        }

        if (armL != null)
        {
            armL.LocalRotation = Quat.Euler(0f, 0f, -leftArm);
        }

        if (armR != null)
        {
            armR.LocalRotation = Quat.Euler(0f, 0f, rightArm);
        }

        if (legL != null)
        {
            legL.LocalRotation = Quat.Euler(legSwing, 0f, 0f);
        }

        if (legR != null)
        {
            legR.LocalRotation = Quat.Euler(-legSwing, 0f, 0f);
        }

        if (head != null)
        {
            head.LocalPosition = new Vector3(0f, ClientTemplate.HeadHeight + lift, 0f);
        }
    }
}
