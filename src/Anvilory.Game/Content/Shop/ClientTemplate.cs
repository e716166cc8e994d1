/*
 * Assembles a complete customer object in code from its ClientLook. The root holds the Client
 * component and the order bubble; a Model child holds the Animator, its event receiver, the
 * ClientRig and the ClientFace, together with the body, limbs and head they drive. Build creates
 * the parts first, then hands them to the rig and the face, and configures the Client last, once
 * the hand and the bubble exist. Limb, AddHeadpiece and BuildBubble each add one branch of the
 * hierarchy.
 */
using Anvilory.Game.Core.Animations;
using Anvilory.Game.Core.Clients;
using Anvilory.Game.Core.Data;
using Anvilory.Game.Shell.Shop;

namespace Anvilory.Game.Content.Shop;

/// <summary>
/// A customer built from shaded primitives with a big drawn head: body and limbs under a model that the animator poses, the
/// hand that takes the sword, and the sword bubble over the head. Sizes in world units; the feet stand at y = 0.
/// </summary>
public static class ClientTemplate
{
    /// <summary>
    /// ClientRig.Pose reads this too and rewrites the head's position from it with each pose, so
    /// the pivot and the animation stay in agreement.
    /// </summary>
    public const float HeadHeight = 1.56f;
    public const float HeadScale = 0.0017f;
    public const float BubbleHeight = 2.25f;
    public const float BubbleSwordHeight = 0.42f;
    /// <summary>
    /// Sets both where the legs hang and how long they are, so raising it lengthens the legs and
    /// keeps the boots at the same height.
    /// </summary>
    public const float HipHeight = 0.62f;
    public const float ShoulderHeight = 1.2f;

    private static readonly Color Skin = ShopParts.Hex(0xFFD2B0);
    private static readonly Color BubbleSwordColor = ShopParts.Hex(0x4A6FA5);
    private static readonly Color Boots = ShopParts.Hex(0x3B2A25);
    /// <summary>
    /// Built once when the class is initialised and shared by every customer, so nothing about a
    /// single customer may be stored in it.
    /// </summary>
    private static readonly AnimatorController Controller = ClientAnimation.Build();

    public static GameObject Build(ClientType type)
    {
        // Throws for a type that has no entry in the table, before any object has been created.
        ClientLook look = ClientLook.ByType[type];
        var root = new GameObject(Paths.Client.Clients[type]);
        Client client = root.AddComponent<Client>();

        // Kept apart from the root because Pose overwrites this object's rotation; the bubble
        // hangs on the root and isn't turned with the figure.
        var model = new GameObject("Model");
        model.Transform.SetParent(root.Transform, false);
        Animator animator = model.AddComponent<Animator>();
        animator.Controller = Controller;
        ClientsAnimationEvents events = model.AddComponent<ClientsAnimationEvents>();
        events.Client = client;

        Material tunic = ShopParts.Lit("Tunic", look.Tunic);
        Material trousers = ShopParts.Lit("Trousers", look.Trousers);
        Material skin = ShopParts.Lit("Skin", Skin, 0.25f);
        Material boots = ShopParts.Lit("Boots", Boots);

        // Must rest at the origin, since Pose sets its position to the bare lift. The parts under
        // it carry their own heights, and a lean tips them about a point at floor level.
        Transform body = ShopParts.Pivot(model.Transform, "Body", Vector3.Zero);
        ShopParts.Part(body, "Torso", PrimitiveType.Capsule, new Vector3(0f, 0.95f, 0f), new Vector3(0.56f, 0.36f, 0.42f), tunic);
        ShopParts.Part(body, "Belt", PrimitiveType.Cylinder, new Vector3(0f, 0.74f, 0f), new Vector3(0.5f, 0.04f, 0.4f), ShopParts.Lit("Belt", ShopParts.Hex(0x4E342E)));
        if (!type.IsMan())
        {
            ShopParts.Part(body, "Skirt", PrimitiveType.Cylinder, new Vector3(0f, 0.62f, 0f), new Vector3(0.66f, 0.12f, 0.52f), tunic);
        }

        ShopParts.Part(body, "Neck", PrimitiveType.Sphere, new Vector3(0f, 1.3f, 0f), new Vector3(0.2f), skin);
        // The arms hang on the body and follow its lift and lean. Only the right hand's pivot is
        // kept, as the place for the sword.
        Transform armL = Limb(body, "ArmL", new Vector3(-0.33f, ShoulderHeight, 0f), tunic, skin, 0.15f, out _);
        Transform armR = Limb(body, "ArmR", new Vector3(0.33f, ShoulderHeight, 0f), tunic, skin, 0.15f, out Transform hand);
        // The legs hang on the model instead, so the breathing and bobbing of the body don't move
        // the hips.
        Transform legL = Limb(model.Transform, "LegL", new Vector3(-0.13f, HipHeight, 0f), trousers, boots, 0.19f, out _);
        Transform legR = Limb(model.Transform, "LegR", new Vector3(0.13f, HipHeight, 0f), trousers, boots, 0.19f, out _);

        // A child of the model, not of the body: Pose gives it only a height and leaves its
        // rotation alone, so FaceCamera and the animator don't compete for it.
        Transform head = ShopParts.Pivot(model.Transform, "Head", new Vector3(0f, HeadHeight, 0f));
        head.GameObject.AddComponent<FaceCamera>();
        var drawn = new GameObject("Face");
        drawn.Transform.SetParent(head, false);
        SkeletonAnimation skeleton = drawn.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataPath = "Skeletons/customer_head";
        skeleton.WorldScale = HeadScale;
        // The same skin goes to ClientFace below, which sets it again in Start.
        skeleton.InitialSkinName = EmotionalHeads.SkinNames[look.Skin];
        // Matches the expression ClientFace falls back to when no event has named one by the time
        // it starts.
        skeleton.StartingAnimation = EmotionalHeads.AnimationNames[EmotionalHeadAnimationType.Idle];
        skeleton.StartingLoop = true;
        skeleton.Color = look.HeadTint;
        drawn.AddComponent<SkeletonWorldRenderer>();
        // Hung on the head pivot, so it rises and turns with the drawn face.
        AddHeadpiece(head, look);

        // The clip samplers look for the rig on the object they animate, so it has to sit beside
        // the Animator; elsewhere no pose would be applied.
        model.AddComponent<ClientRig>().Configure(body, armL, armR, legL, legR, head);
        model.AddComponent<ClientFace>().Configure(skeleton, EmotionalHeads.SkinNames[look.Skin], type.IsMan());

        BubbleSword bubble = BuildBubble(root.Transform);
        client.Configure(animator, hand, bubble, model.Transform);
        return root;
    }

    // An upper limb or a leg hanging from its pivot, with a hand or a boot at the end; out: the end's pivot.
    private static Transform Limb(Transform parent, string name, Vector3 pivot, Material cloth, Material end, float thickness, out Transform tip)
    {
        Transform limb = ShopParts.Pivot(parent, name, pivot);
        // The name decides the shape: a name beginning with "Leg" gives 0.54 and ends at a height
        // of 0.08, any other gives 0.46, which puts a hanging hand at 0.74. Renaming a leg would
        // turn it into an arm.
        float length = name.StartsWith("Leg", StringComparison.Ordinal) ? HipHeight - 0.08f : 0.46f;
        // Centred half a length below the pivot, so that turning the pivot swings the limb from
        // its joint.
        ShopParts.Part(limb, "Segment", PrimitiveType.Capsule, new Vector3(0f, -length / 2f, 0f), new Vector3(thickness, length / 2f, thickness), cloth);
        tip = ShopParts.Pivot(limb, "Tip", new Vector3(0f, -length, 0f));

        // The hand's +y points back up the arm: a sword held in a hanging hand stands upright beside the customer,
        // above the counter, instead of pointing at the floor behind it.
        Vector3 endScale = name.StartsWith("Leg", StringComparison.Ordinal) ? new Vector3(0.2f, 0.12f, 0.3f) : new Vector3(0.15f);
        // The boot is pushed towards -z, the front of the figure, while a hand stays centred on
        // its pivot.
        Vector3 endPlace = name.StartsWith("Leg", StringComparison.Ordinal) ? new Vector3(0f, 0.02f, -0.05f) : Vector3.Zero;
        ShopParts.Part(tip, "End", PrimitiveType.Sphere, endPlace, endScale, end);
        return limb;
    }

    /// <summary>
    /// Positions are relative to the head pivot, so 0.36 up is 1.92 above the floor. The drawn face
    /// lies at z = 0 and smaller z is nearer the viewer.
    /// </summary>
    private static void AddHeadpiece(Transform head, ClientLook look)
    {
        switch (look.Headpiece)
        {
            case ClientHeadpiece.Mask:
                // The only piece centred in front of the face; its alpha of 0.85 lets a little of
                // the drawing show through.
                ShopParts.Part(head, "Mask", PrimitiveType.Cube, new Vector3(0f, 0.03f, -0.03f), new Vector3(0.5f, 0.09f, 0.01f), ShopParts.Flat("Mask", new Color(0.1f, 0.1f, 0.16f, 0.85f)));
                break;
            case ClientHeadpiece.Horns:
                Material horn = ShopParts.Lit("Horn", ShopParts.Hex(0xF3E5D0));
                // A positive roll tips the top towards -x, so the left and right pieces take
                // opposite signs to lean outwards.
                ShopParts.Part(head, "HornL", PrimitiveType.Capsule, new Vector3(-0.24f, 0.36f, 0.05f), new Vector3(0.07f, 0.13f, 0.07f), horn, new Vector3(0f, 0f, 30f));
                ShopParts.Part(head, "HornR", PrimitiveType.Capsule, new Vector3(0.24f, 0.36f, 0.05f), new Vector3(0.07f, 0.13f, 0.07f), horn, new Vector3(0f, 0f, -30f));
                break;
            case ClientHeadpiece.Antennae:
                Material stalk = ShopParts.Glow("Antenna", ShopParts.Hex(0x76FF03));
                ShopParts.Part(head, "AntennaL", PrimitiveType.Sphere, new Vector3(-0.16f, 0.5f, 0.05f), new Vector3(0.09f), stalk);
                ShopParts.Part(head, "AntennaR", PrimitiveType.Sphere, new Vector3(0.16f, 0.5f, 0.05f), new Vector3(0.09f), stalk);
                // Leans 20 degrees outwards, so that its top runs into the ball placed slightly
                // further out.
                ShopParts.Part(head, "StalkL", PrimitiveType.Cylinder, new Vector3(-0.12f, 0.4f, 0.05f), new Vector3(0.025f, 0.1f, 0.025f), stalk, new Vector3(0f, 0f, 20f));
                ShopParts.Part(head, "StalkR", PrimitiveType.Cylinder, new Vector3(0.12f, 0.4f, 0.05f), new Vector3(0.025f, 0.1f, 0.025f), stalk, new Vector3(0f, 0f, -20f));
                break;
            case ClientHeadpiece.Helmet:
                // Centred behind the drawing, as the other pieces besides the mask are, so the
                // face stays the main thing seen.
                ShopParts.Part(head, "Helmet", PrimitiveType.Sphere, new Vector3(0f, 0.22f, 0.08f), new Vector3(0.5f, 0.3f, 0.4f), ShopParts.Lit("Helmet", ShopParts.Hex(0xB0BEC5)));
                Material vhorn = ShopParts.Lit("VikingHorn", ShopParts.Hex(0xFFF3E0));
                ShopParts.Part(head, "HornL", PrimitiveType.Capsule, new Vector3(-0.3f, 0.32f, 0.08f), new Vector3(0.06f, 0.13f, 0.06f), vhorn, new Vector3(0f, 0f, 50f));
                ShopParts.Part(head, "HornR", PrimitiveType.Capsule, new Vector3(0.3f, 0.32f, 0.08f), new Vector3(0.06f, 0.13f, 0.06f), vhorn, new Vector3(0f, 0f, -50f));
                break;
            case ClientHeadpiece.Ears:
                Material ear = ShopParts.Lit("Ear", Color.White);
                ShopParts.Part(head, "EarL", PrimitiveType.Capsule, new Vector3(-0.12f, 0.48f, 0.06f), new Vector3(0.09f, 0.2f, 0.05f), ear, new Vector3(0f, 0f, 10f));
                ShopParts.Part(head, "EarR", PrimitiveType.Capsule, new Vector3(0.12f, 0.48f, 0.06f), new Vector3(0.09f, 0.2f, 0.05f), ear, new Vector3(0f, 0f, -10f));
                break;
            case ClientHeadpiece.Hat:
                Material hat = ShopParts.Lit("Hat", ShopParts.Hex(0x2E7D32));
                ShopParts.Part(head, "Brim", PrimitiveType.Cylinder, new Vector3(0f, 0.27f, 0.08f), new Vector3(0.62f, 0.015f, 0.45f), hat);
                // Its centre is 0.09 above the brim, the same as its vertical scale, so the crown
                // stands on the brim.
                ShopParts.Part(head, "Crown", PrimitiveType.Cylinder, new Vector3(0f, 0.36f, 0.08f), new Vector3(0.34f, 0.09f, 0.3f), hat);
                ShopParts.Part(head, "Feather", PrimitiveType.Capsule, new Vector3(0.2f, 0.45f, 0.05f), new Vector3(0.04f, 0.12f, 0.02f), ShopParts.Lit("Feather", ShopParts.Hex(0xFF5252)), new Vector3(0f, 0f, -35f));
                break;
        }
    }

    // A round white bubble with a small tail, the ordered sword drawn in it; it faces the camera.
    private static BubbleSword BuildBubble(Transform parent)
    {
        // The holder carries the place beside the head and the turn to the camera, leaving the
        // inner root's scale free for showing and hiding.
        Transform holder = ShopParts.Pivot(parent, "Bubble", new Vector3(-0.45f, BubbleHeight, 0f));
        holder.GameObject.AddComponent<FaceCamera>();
        Transform root = ShopParts.Pivot(holder, "BubbleRoot", Vector3.Zero);
        Material edge = ShopParts.Flat("BubbleEdge", ShopParts.Hex(0x1D2A4A));
        Material fill = ShopParts.Flat("BubbleFill", Color.White);
        // The flattened spheres are layered by depth: rim at 0.02, tail at 0.015, fill at 0.01 and
        // the sword at -0.01 in front. The rim is 0.06 wider than the fill, which leaves an
        // outline 0.03 thick.
        GameObject rim = ShopParts.Part(root, "Edge", PrimitiveType.Sphere, new Vector3(0f, 0f, 0.02f), new Vector3(0.64f, 0.64f, 0.01f), edge);
        GameObject disc = ShopParts.Part(root, "Fill", PrimitiveType.Sphere, new Vector3(0f, 0f, 0.01f), new Vector3(0.58f, 0.58f, 0.01f), fill);
        GameObject tail = ShopParts.Part(root, "Tail", PrimitiveType.Sphere, new Vector3(-0.2f, -0.3f, 0.015f), new Vector3(0.13f, 0.13f, 0.01f), fill);
        var swordObject = new GameObject("Sword");
        swordObject.Transform.SetParent(root, false);
        swordObject.Transform.LocalPosition = new Vector3(0f, 0f, -0.01f);
        swordObject.Transform.LocalRotation = Quat.Euler(0f, 0f, -35f);
        SpriteRenderer sword = swordObject.AddComponent<SpriteRenderer>();
        sword.Color = BubbleSwordColor;
        BubbleSword bubble = holder.GameObject.AddComponent<BubbleSword>();
        // The renderer list covers the three discs and the sword, so a part added to the bubble
        // has to be added here as well. The lookups rely on each part having a MeshRenderer.
        bubble.Configure(sword, root, [rim.GetComponent<MeshRenderer>()!, disc.GetComponent<MeshRenderer>()!, tail.GetComponent<MeshRenderer>()!, sword], BubbleSwordHeight);
        // At zero scale the bubble starts out invisible and shows only once this root is scaled
        // up.
        root.LocalScale = Vector3.Zero;
        return bubble;
    }
}
