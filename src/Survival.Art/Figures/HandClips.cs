using Ostrel.Engine.Animation;
using static Survival.Art.Rigging;

namespace Survival.Art;

/// <summary>How the first-person arms hold and use each kind of tool. "Tool" picks the kind.</summary>
internal static class HandClips
{
    public const int Empty = -1;

    private const int Palm = 0;
    private const int Axe = 1;
    private const int Spear = 2;
    private const int Bow = 4;
    private const int Hammer = 5;
    private const int Pistol = 7;
    private const int Rifle = 8;
    private const int Pickaxe = 9;

    private static RigPose Down =>
        RigPose
            .Rest.Hand(1, new(0.26f, -0.55f, 0.3f), Vector3.UnitY)
            .Hand(-1, new(-0.26f, -0.55f, 0.3f), Vector3.UnitY);
    private static RigPose Bare =>
        Down.Hand(1, new(0.22f, -0.235f, 0.43f), new(-1, 0.7f, 0), curl: 0.45f)
            .Hand(-1, new(-0.22f, -0.245f, 0.42f), new(1, 0.7f, 0), curl: 0.4f);
    private static RigPose PalmHeld => Cupped(new(0.21f, -0.21f, 0.44f), new(0, 1, 0.1f), 0.6f);
    private static RigPose AxeHeld => Hafted(new(0.25f, -0.24f, 0.52f), new(0.02f, 1, 0.42f));
    private static RigPose HammerHeld => Right(new(0.25f, -0.23f, 0.5f), new(-0.05f, 1, 0.4f));
    private static RigPose SpearHeld => Levelled(new(0.27f, -0.4f, 0.42f), new(0.14f, 0.5f, 1));
    private static RigPose PistolHeld => Sidearm(new(0.17f, -0.215f, 0.47f), 0, -5);
    private static RigPose RifleHeld => Shouldered(new(0.14f, -0.17f, 0.34f), 0);
    private static RigPose BowHeld => Drawn(0);

    public static StateGraph[] Graphs() => [Uses(), Switching(), Breathing()];

    private static StateGraph Uses()
    {
        var graph = new StateGraph()
            .State(
                "Idle",
                ByTool(
                    Still("Bare", Bare),
                    Still("Palm", PalmHeld),
                    Still("Axe", AxeHeld),
                    Still("Spear", SpearHeld),
                    Still("Bow", BowHeld),
                    Still("Hammer", HammerHeld),
                    Still("Pistol", PistolHeld),
                    Still("Rifle", RifleHeld)
                )
            )
            .State(
                "Attack",
                ByTool(
                    Punch(),
                    Throw(),
                    Chop("AxeAttack", 0.8f, 0.36f, Hafted, AxeHeld),
                    Thrust(),
                    Loose(),
                    Chop("HammerAttack", 0.8f, 0.37f, Right, HammerHeld),
                    Recoil(),
                    Jolt("RifleAttack", 0.8f, RifleHeld, Shouldered(new(0.145f, -0.16f, 0.26f), 9), 0.06f)
                )
            )
            .State(Chop("Slash", 0.9f, 0.45f, Hafted, AxeHeld))
            .State(
                "Reload",
                new MotionBlend(
                    "Tool",
                    (
                        Pistol,
                        Loop(
                            "PistolReload",
                            0.7f,
                            // A sidearm's chamber stands high above the fist that holds its grip.
                            t =>
                                Loading(
                                    Sidearm(new(0.1f, -0.21f, 0.44f), 35, -35),
                                    t,
                                    Breech + Vector3.Transform(Vector3.UnitY, Angles(-35, -35)) * 0.06f
                                )
                        )
                    ),
                    (Rifle, Loop("RifleReload", 0.8f, t => Loading(Shouldered(new(0.14f, -0.24f, 0.36f), 24, -20), t)))
                )
            )
            .State(
                "PickUp",
                ByTool(
                    PickUp("Bare", Bare),
                    PickUp("Palm", PalmHeld),
                    PickUp("Axe", AxeHeld),
                    PickUp("Spear", SpearHeld),
                    PickUp("Bow", BowHeld),
                    PickUp("Hammer", HammerHeld),
                    PickUp("Pistol", PistolHeld),
                    PickUp("Rifle", RifleHeld)
                )
            )
            .State(RopeClimb())
            .State(PullUp())
            .State(Still("Hook", Right(new(0.3f, -0.05f, 0.3f), new(0, 1, -0.5f))));
        foreach (var use in (string[])["Attack", "Slash", "PickUp", "RopeClimb", "PullUp"])
            graph.FromAny().To(use, 0.05f).On(use);
        graph.From("Idle", "Attack").To("Reload", 0.12f).If("Reload");
        graph.From("Idle").To("Hook").If("Hook");
        graph.From("Attack", "Slash", "PickUp", "PullUp").To("Idle", 0.15f).AtEnd();
        graph.From("Reload").To("Idle", 0.35f).Unless("Reload");
        graph.From("Hook").To("Idle").Unless("Hook");
        graph.From("RopeClimb").To("Idle").When(animator => animator.GetBool("Swithing"));
        return graph;
    }

    // The pose changes at once with "Tool", so the arms start out of sight and only rise.
    private static StateGraph Switching()
    {
        var lowered = RigPose.Rest.Move("Sway", 0, -0.3f, -0.05f).Turn("Sway", 30);
        var graph = new StateGraph()
            .State(Still("Raised", RigPose.Rest))
            .State(
                new AnimationClip("Switch", 0.42f)
                    .Key(0, lowered)
                    .Key(0.12f, lowered)
                    .Key(0.42f, RigPose.Rest, KeyEase.Out)
                    .Event(0.1f, "Switch")
            );
        graph.FromAny().To("Switch", 0).On("Swithing");
        graph.From("Switch").To("Raised", 0).AtEnd();
        return graph;
    }

    private static StateGraph Breathing() =>
        new StateGraph().State(
            Loop(
                "Breath",
                3.4f,
                t => RigPose.Rest.Move("Sway", 0, 0.003f * Wave(t), 0).Turn("Sway", 0.3f * Wave(t + 0.2f))
            )
        );

    private static MotionBlend ByTool(
        AnimationClip bare,
        AnimationClip palm,
        AnimationClip axe,
        AnimationClip spear,
        AnimationClip bow,
        AnimationClip hammer,
        AnimationClip pistol,
        AnimationClip rifle
    ) =>
        new(
            "Tool",
            (Empty, bare),
            (Palm, palm),
            (Axe, axe),
            (Spear, spear),
            (Bow, bow),
            (Hammer, hammer),
            (Pistol, pistol),
            (Rifle, rifle),
            (Pickaxe, axe)
        );

    private static AnimationClip Chop(
        string name,
        float seconds,
        float blow,
        Func<Vector3, Vector3, RigPose> grip,
        RigPose held
    ) =>
        new AnimationClip(name, seconds)
            .Key(0, held)
            .Key(blow * 0.68f, grip(new(0.32f, -0.03f, 0.42f), new(0.35f, 1, -0.45f)))
            .Key(blow, grip(new(0.1f, -0.2f, 0.58f), new(-0.22f, 0.5f, 1)), KeyEase.In)
            .Key(blow + 0.12f, grip(new(0.07f, -0.26f, 0.55f), new(-0.3f, 0.3f, 1)), KeyEase.Out)
            .Key(seconds, held);

    private static AnimationClip Punch()
    {
        var guard = Down.Hand(-1, new(-0.2f, -0.2f, 0.38f), new(0.5f, 1, -0.3f));
        return new AnimationClip("Punch", 0.7f)
            .Key(0, Bare)
            .Key(0.16f, guard.Hand(1, new(0.25f, -0.17f, 0.28f), new(-0.4f, 1, 0)))
            .Key(0.28f, guard.Hand(1, new(0.05f, -0.08f, 0.62f), new(-1, 0.25f, 0)), KeyEase.In)
            .Key(0.7f, Bare);
    }

    private static AnimationClip Throw() =>
        new AnimationClip("Throw", 0.8f)
            .Key(0, PalmHeld)
            // Drawn back past the shoulder, out of sight, rather than up against the eye.
            .Key(0.24f, Right(new(0.32f, 0.01f, 0.14f), new(0, 1, -0.8f)))
            .Key(0.36f, Down.Hand(1, new(0.13f, -0.05f, 0.62f), new(-0.6f, 0.6f, 0.5f), curl: 0.1f), KeyEase.In)
            .Key(0.55f, Down, KeyEase.Out)
            .Key(0.8f, PalmHeld);

    // The shot throws the muzzle up and the fist back at once; the wrist soaks it up, dips a little under the
    // aim and settles, all within the time between two shots.
    private static AnimationClip Recoil() =>
        new AnimationClip("PistolAttack", 0.4f)
            .Key(0, PistolHeld)
            .Key(0.04f, Sidearm(new(0.185f, -0.17f, 0.375f), 32, 4), KeyEase.Out)
            .Key(0.11f, Sidearm(new(0.182f, -0.18f, 0.39f), 25, 2))
            .Key(0.27f, Sidearm(new(0.168f, -0.222f, 0.478f), -4, -6))
            .Key(0.4f, PistolHeld);

    private static AnimationClip Thrust() =>
        new AnimationClip("Thrust", 0.8f)
            .Key(0, SpearHeld)
            .Key(0.25f, Levelled(new(0.28f, -0.22f, 0.12f), new(-0.16f, 0.15f, 1)))
            .Key(0.36f, Levelled(new(0.13f, -0.17f, 0.6f), new(-0.1f, 0.11f, 1)), KeyEase.In)
            .Key(0.46f, Levelled(new(0.13f, -0.18f, 0.57f), new(-0.1f, 0.1f, 1)))
            .Key(0.8f, SpearHeld);

    private static AnimationClip Loose() =>
        new AnimationClip("Loose", 0.8f)
            .Key(0, BowHeld)
            .Key(0.3f, Drawn(1))
            .Key(0.36f, Drawn(1))
            .Key(0.42f, Drawn(0.8f).Hand(1, new(0.26f, -0.2f, 0.28f), Vector3.UnitY, curl: 0.1f), KeyEase.Out)
            // The open hand comes back beside the string before it hooks it again.
            .Key(0.64f, Drawn(0, curl: 0.1f, off: new(0.07f, -0.05f, -0.06f)))
            .Key(0.8f, BowHeld);

    // The reach is over, and the hand is back where it holds the tool in hand, by the time the bare hands' use takes
    // effect (their DelayDamage, 0.35 s) and the item put away for it comes back: a boathook came back into a hand
    // still reaching or lowered, its haft standing across the view from top to bottom.
    private static AnimationClip PickUp(string kind, RigPose held) =>
        new AnimationClip("PickUp" + kind, 0.34f)
            .Key(0, Down)
            .Key(0.13f, Down.Hand(1, new(0.07f, -0.13f, 0.6f), new(-1, 0.2f, 0), curl: 0.05f), KeyEase.Out)
            .Key(0.18f, Down.Hand(1, new(0.06f, -0.16f, 0.6f), new(-1, 0.3f, 0)))
            .Key(0.34f, held);

    private static AnimationClip RopeClimb()
    {
        // Each hand keeps to its own side of the rope, reaches no higher than the brow, and its elbow hangs well
        // under it and ahead, so that the forearm drops steeply out of sight instead of sweeping across the view.
        static RigPose OnRope(RigPose pose, int side, float phase)
        {
            var stride = Stride(phase, 0.32f, 0.09f, planted: 0.5f);
            var fist = new Vector3(side * (0.035f + stride.Y), stride.Z - 0.08f, 0.58f);
            return pose.Hand(side, fist, Vector3.UnitY, elbow: new(side * 0.24f, fist.Y - 0.6f, 0.42f));
        }

        return Loop("RopeClimb", 1.2f, t => OnRope(OnRope(Down, -1, t), 1, t + 0.5f))
            .Event(0, "SwitchRopeHandler", 1)
            .Event(0.6f, "SwitchRopeHandler", 2);
    }

    // The elbows hang under the ledge, so the forearms stand up from the bottom of the view.
    private static AnimationClip PullUp()
    {
        static RigPose Ledge(float y, float z) =>
            Down.Hand(1, new(0.2f, y, z), new(-1, 0.1f, 0), curl: 0.3f, elbow: new(0.32f, y - 0.6f, z - 0.16f))
                .Hand(-1, new(-0.2f, y, z), new(1, 0.1f, 0), curl: 0.3f, elbow: new(-0.32f, y - 0.6f, z - 0.16f));
        return new AnimationClip("PullUp", 1.1f)
            .Key(0, Down)
            .Key(0.3f, Ledge(0.1f, 0.5f), KeyEase.Out)
            .Key(0.9f, Ledge(-0.38f, 0.36f))
            .Key(1.1f, Down);
    }

    private static RigPose Right(Vector3 fist, Vector3 haft) => Cupped(fist, haft, 1);

    private static RigPose Cupped(Vector3 fist, Vector3 haft, float curl) =>
        Down.Hand(1, fist, haft, facing: Vector3.Cross(new(1, 0, 0.45f), haft), curl: curl);

    private static RigPose Hafted(Vector3 fist, Vector3 haft) =>
        Right(fist, haft).Hand(-1, fist - Vector3.Normalize(haft) * 0.13f, haft);

    private static RigPose Levelled(Vector3 fist, Vector3 haft) =>
        Down.Hand(1, fist, haft, facing: new(-1, 0.45f, 0))
            .Hand(-1, fist + Vector3.Normalize(haft) * 0.26f, haft, facing: new(1, 0.8f, 0));

    private const float Trigger = 0.72f;

    private static RigPose Sidearm(Vector3 fist, float kick, float yaw = -3)
    {
        var aim = Angles(-kick, yaw);
        // The fist closes round the grip; the index finger reaches forward into the trigger guard.
        return Down.Hand(
            1,
            fist,
            Vector3.Transform(Vector3.UnitY, aim),
            Vector3.Transform(Vector3.UnitZ, aim),
            trigger: Trigger
        );
    }

    private static RigPose Shouldered(Vector3 fist, float kick, float yaw = -3)
    {
        var aim = Angles(-kick, yaw);
        return Sidearm(fist, kick, yaw)
            .Hand(
                -1,
                fist + Vector3.Transform(new Vector3(0, 0.035f, 0.27f), aim),
                Vector3.Transform(Vector3.UnitZ, aim),
                facing: new(1, 0.15f, 0)
            );
    }

    /// <summary>One round each cycle: the free hand drops to the belt for it, brings it up to the breech and thumbs it in.</summary>
    private static readonly Vector3 Breech = new(0.02f, -0.17f, 0.45f);

    private static RigPose Loading(RigPose gun, float t, Vector3? chamber = null)
    {
        var (breech, belt) = (chamber ?? Breech, new Vector3(-0.1f, -0.42f, 0.3f));
        var fist = t switch
        {
            < 0.4f => Vector3.Lerp(breech, belt, Smooth(t / 0.4f)),
            < 0.75f => Vector3.Lerp(belt, breech, Smooth((t - 0.4f) / 0.35f)),
            _ => breech + new Vector3(0.012f, 0.008f, 0.03f) * Arch((t - 0.75f) / 0.25f),
        };
        return gun.Hand(-1, fist, new(0.8f, 1, 0), curl: t is > 0.3f and < 0.5f ? 1 : 0.7f);
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    /// <summary>The bow held out and its string pulled back by a share; at rest the fingers stay hooked round the string.</summary>
    private static RigPose Drawn(float pull, float curl = 0.95f, Vector3 off = default)
    {
        var grip = Vector3.Lerp(new(0.04f, -0.2f, 0.62f), new(0.07f, -0.13f, 0.68f), pull);
        var (tilt, aim) = (
            new Vector3(0.9f - 0.4f * pull, 1, 0),
            Vector3.Normalize(new(-0.4f + 0.22f * pull, 0.2f - 0.1f * pull, 1))
        );
        return Down.Hand(-1, grip, tilt, aim)
            .Hand(1, grip - aim * (0.17f + 0.22f * pull) + new Vector3(0.06f, 0.02f, 0) + off, tilt, curl: curl)
            .Move("ArrowPlace", 0, 0, -0.22f * pull);
    }

    /// <summary>Places a fist round a haft. Unless told otherwise its knuckles face away from the elbow, to which the forearm runs.</summary>
    private static RigPose Hand(
        this RigPose pose,
        int side,
        Vector3 fist,
        Vector3 haft,
        Vector3? facing = null,
        float curl = 1,
        Vector3? elbow = null,
        float? trigger = null
    )
    {
        var index = trigger ?? curl;
        var elbowAt = elbow ?? new Vector3(side * 0.36f, -0.46f, 0.02f);
        var rotation = Axes(haft, facing ?? fist - elbowAt);
        var wrist = fist + Vector3.Transform(Hands.Wrist * new Vector3(side, 1, 1), rotation);
        var toElbow = Vector3.Transform(elbowAt - wrist, Quaternion.Inverse(rotation));
        return pose.Set(Sided("Arm", side), new JointPose(fist, rotation, Vector3.One))
            .Set(
                Sided("Forearm", side),
                JointPose.Rest with
                {
                    Rotation = Axes(toElbow, Vector3.UnitY + Vector3.UnitZ * 0.5f),
                }
            )
            .Set(Sided("Fingers", side), JointPose.Rest with { Rotation = Angles(0, -side * 80 * curl) })
            .Set(Sided("Tips", side), JointPose.Rest with { Rotation = Angles(0, -side * 72 * curl) })
            .Set(Sided("Index", side), JointPose.Rest with { Rotation = Angles(0, -side * 80 * index) })
            .Set(Sided("IndexTip", side), JointPose.Rest with { Rotation = Angles(0, -side * 72 * index) });
    }
}
