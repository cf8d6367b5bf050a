/*
 * Builds the state graphs that animate human figures, from poses computed in code. The factories
 * for each kind of figure return an array of graphs, whose transitions read animator parameters by
 * name, so the game must set exactly those names. Clips are made from shared poses such as Stance,
 * Aiming and Fallen, with Fist and Foot placing the limbs. A side of 1 or -1 picks the limb, and a
 * way of 1 or -1 picks a fall forwards or backwards.
 */
using Ostrel.Engine.Animation;
using static Survival.Art.Rigging;

namespace Survival.Art;

/// <summary>How people stand, walk, fight and fall.</summary>
internal static class PeopleClips
{
    /// <summary>
    /// The WalkSpeed parameter values that give the pure walk and the pure run in Bandit's blend.
    /// </summary>
    private const float WalkSpeed = 1.4f;
    private const float RunSpeed = 3.6f;

    /// <summary>
    /// Blow starts and ends in this pose and the fist fighters' Ready sways around it, so a change
    /// here keeps them joined.
    /// </summary>
    private static RigPose Guard =>
        Stance(0.07f, 0.2f)
            .Turn("Spine", 10, 12)
            .Turn("Neck", -8, -12)
            .Fist(1, new(0.28f, 0.25f, 0.28f), Angles(-15))
            .Fist(-1, new(-0.16f, 0.26f, 0.32f), Angles(-30));

    public static StateGraph[] Standing() => [new StateGraph().State(Idle())];

    /// <summary>
    /// One Arch value both carries fist 1 outwards and turns it, from -60 degrees at 0 to 30 at 1,
    /// so the offering hand stays in step.
    /// </summary>
    public static StateGraph[] Trading() =>
        [
            new StateGraph().State(
                Loop(
                    "Idle",
                    6,
                    t =>
                        Stance(0.01f, 0.03f)
                            .Turn("Spine", 3 + Wave(2 * t), 5 * Wave(t))
                            .Turn("Neck", 4 * Wave(3 * t), 14 * Wave(t + 0.1f))
                            .Fist(-1, new(-0.04f, 0.1f, 0.2f), Angles(0, 70))
                            .Fist(
                                1,
                                Vector3.Lerp(new(0.04f, 0.12f, 0.21f), new(0.42f, 0.25f, 0.34f), Arch(t * 2.5f)),
                                Angles(0, 90 * Arch(t * 2.5f) - 60)
                            )
                )
            ),
        ];

    /// <summary>
    /// DeadPose takes 1, 2 or 3, unlike the Variants blends, which count from 0.
    /// </summary>
    public static StateGraph[] Lying() =>
        [
            new StateGraph().State(
                "Dead",
                new MotionBlend(
                    "DeadPose",
                    (1, Still("Back", Fallen(-1))),
                    (2, Still("Front", Fallen(1))),
                    (3, Still("Sprawled", Fallen(-1).Turn("Hips", 0, 70).Turn("ThighRight", 0, 0, 25)))
                )
            ),
        ];

    /// <summary>
    /// Flinches go in a second graph, so a hit need not interrupt Walk or Attack. shoots changes
    /// only the ready pose and the attack clip; both kinds attack on the Shoot parameter.
    /// </summary>
    public static StateGraph[] Bandit(bool shoots)
    {
        // The Ready loop samples this pose again and again, so it relies on Turn returning a new
        // pose and leaving this one as it was.
        var ready = shoots ? Aiming(rifle: true) : Guard;
        // Below WalkSpeed the walk slows with the figure, but not under 0.6: a speed of 0.7 gives
        // 0.5, raised to 0.6. Above it the rate stays at 1 and the blend towards Run does the
        // rest.
        var graph = new StateGraph()
            .State(Idle())
            .State(
                "Walk",
                new MotionBlend("WalkSpeed", (WalkSpeed, Gait("Walk", 1, 0)), (RunSpeed, Gait("Run", 0.62f, 1))),
                animator => Math.Clamp(animator.GetFloat("WalkSpeed") / WalkSpeed, 0.6f, 1)
            )
            .State(Loop("Ready", 1.6f, t => ready.Turn("Spine", 1.5f * Wave(t))))
            .State(
                "Attack",
                shoots ? Jolt("Fire", 0.5f, ready, ready.Turn("Spine", -9).Turn("UpperArmRight", -10)) : Blow()
            )
            .State("Dead", MotionBlend.Variants("DeathVar", Fall(-1), Fall(1)));
        // Either flag counts as alert. Testing it both ways sends a bandit that stops walking to
        // Ready or to Idle, but not both.
        static bool IsAlert(Animator animator) => animator.GetBool("Melee") || animator.GetBool("Aware");
        graph.FromAny().To("Dead", 0.08f).If("Dead");
        // Attack is among its own sources, so another Shoot during an attack starts it again.
        graph.From("Idle", "Walk", "Ready", "Attack").To("Attack", 0.05f).On("Shoot");
        graph.From("Attack").To("Ready").AtEnd();
        graph.From("Idle", "Ready").To("Walk", 0.2f).If("Walk");
        graph.From("Walk").To("Idle", 0.2f).Unless("Walk").When(animator => !IsAlert(animator));
        graph.From("Idle", "Walk").To("Ready", 0.2f).Unless("Walk").When(IsAlert);
        graph.From("Ready").To("Idle", 0.4f).When(animator => !IsAlert(animator));
        return [graph, Reactions("Dead")];
    }

    /// <summary>A wanderer of the islands: it walks, runs, climbs ladders, fights with its fists and cowers when beaten.</summary>
    public static StateGraph[] Bot()
    {
        // One Wave drives all the limbs. At 1, fist 1 is at 0.62, fist -1 at 0.38 and ThighRight
        // is lifted by 40, while Max leaves the left leg unbent; at -1 the sides swap.
        var climbing = Loop(
            "Climb",
            0.9f,
            t =>
                Stance(0.02f, 0)
                    .Turn("Spine", -6)
                    .Turn("Neck", -20)
                    .Fist(1, new(0.2f, 0.5f + 0.12f * Wave(t), 0.3f), Angles(-70))
                    .Fist(-1, new(-0.2f, 0.5f - 0.12f * Wave(t), 0.3f), Angles(-70))
                    .Turn("ThighRight", -40 * MathF.Max(0, Wave(t)))
                    .Turn("ShinRight", 60 * MathF.Max(0, Wave(t)))
                    .Turn("ThighLeft", -40 * MathF.Max(0, -Wave(t)))
                    .Turn("ShinLeft", 60 * MathF.Max(0, -Wave(t)))
        );
        var cowering = Stance(0.4f, 0.1f)
            .Turn("Spine", 40)
            .Turn("Neck", 20)
            .Fist(1, new(0.08f, 0.62f, 0.22f), Angles(-60))
            .Fist(-1, new(-0.08f, 0.62f, 0.22f), Angles(-60));
        var graph = new StateGraph()
            .State(Idle())
            .State(Gait("Walk", 1, 0))
            .State(Gait("Run", 0.62f, 1))
            .State(Loop("Ready", 1.6f, t => Guard.Turn("Spine", 1.5f * Wave(t))))
            .State("Attack", Blow())
            .State(climbing)
            .State(Loop("Cower", 1.2f, t => cowering.Turn("Neck", 0, 12 * Wave(t))))
            .State("Dead", MotionBlend.Variants("DeathVar", Fall(-1), Fall(1)));
        // Attack is left out, so an Attack trigger during a blow does not restart it. The ladder
        // transition adds Attack, and the cower transition adds Climb.
        string[] upright = ["Idle", "Walk", "Run", "Ready"];
        graph.FromAny().To("Dead", 0.08f).If("Death");
        // The cower starts on the JumpToSwimming parameter, and its only way out is Dead.
        graph.From([.. upright, "Climb"]).To("Cower", 0.2f).If("JumpToSwimming");
        graph.From([.. upright, "Attack"]).To("Climb", 0.15f).If("ClimbingOnLadder");
        graph.From("Climb").To("Idle", 0.15f).Unless("ClimbingOnLadder");
        graph.From(upright).To("Attack", 0.05f).On("Attack");
        graph.From("Attack").To("Ready").AtEnd();
        // Run counts only while Walk is set too; Walk alone means walking. With Walk unset, Combat
        // decides between Ready and Idle.
        graph.From("Idle", "Walk", "Ready").To("Run", 0.2f).If("Walk").If("Run");
        graph.From("Idle", "Run", "Ready").To("Walk", 0.2f).If("Walk").Unless("Run");
        graph.From("Walk", "Run").To("Idle", 0.2f).Unless("Walk").Unless("Combat");
        graph.From("Idle", "Walk", "Run").To("Ready", 0.2f).Unless("Walk").If("Combat");
        graph.From("Ready").To("Idle", 0.4f).Unless("Combat");
        return [graph, Reactions("Death")];
    }

    /// <summary>"Height" is 0 for aiming, 1 for standing easy and 2 for crouching behind cover.</summary>
    public static StateGraph[] Gunman(bool rifle)
    {
        var crouch = Stance(0.52f, 0.22f)
            .Turn("Spine", 48)
            .Turn("Neck", -25)
            .Fist(1, new(0.18f, 0.3f, 0.3f), Angles(-30, -50))
            .Fist(-1, new(-0.1f, 0.3f, 0.32f), Angles(0));
        // Height is an index into these three clips, so their order must match the values the game
        // sets.
        var body = new StateGraph()
            .State(
                "Ready",
                MotionBlend.Variants(
                    "Height",
                    Loop("Aim", 2, t => Aiming(rifle).Turn("Spine", Wave(t))),
                    Idle(),
                    Loop("Crouch", 2, t => crouch.Turn("Neck", 0, 20 * Wave(t)))
                )
            )
            .State("Dead", Fall(-1));
        body.FromAny().To("Dead", 0.12f).If("Death");

        // Leaning and stepping have their own graph, so they can accompany any Height pose.
        // LookAtX from -45 to 45 turns the spine from -35 to 35. On Death, Limp returns this graph
        // to the rest pose while the body falls.
        var extras = new StateGraph()
            .State(
                "Look",
                new MotionBlend(
                    "LookAtX",
                    (-45, Still("LookUp", RigPose.Rest.Turn("Spine", -35))),
                    (45, Still("LookDown", RigPose.Rest.Turn("Spine", 35)))
                )
            )
            .State(Loop("Step", 0.5f, t => Lifted(-1, Wave(t), Lifted(1, -Wave(t), RigPose.Rest))))
            .State(Still("Limp", RigPose.Rest));
        // Both velocities must be exactly 0 before the legs stop stepping.
        static bool Moves(Animator animator) => animator.GetFloat("VelX") != 0 || animator.GetFloat("VelY") != 0;
        extras.FromAny().To("Limp").If("Death");
        extras.From("Look").To("Step").When(Moves);
        extras.From("Step").To("Look").When(animator => !Moves(animator));

        // This recoil is built on Rest, not on an aiming pose as in Bandit, because it plays
        // beside the body graph and has to suit each Height.
        var reactions = Reactions("Death")
            .State(Jolt("Fire", 0.4f, RigPose.Rest, RigPose.Rest.Turn("Spine", -7).Turn("UpperArmRight", -14), 0.05f));
        reactions.FromAny().To("Fire", 0.02f).On("Attack");
        return [body, extras, reactions];
    }

    /// <summary>
    /// deadFlag must be the parameter that marks this figure's death, Dead for bandits and Death
    /// for the others, or a dead figure could still flinch. GetHitVar counts from 0 in the order
    /// listed, so 3 is Wince, the one that bends forwards.
    /// </summary>
    private static StateGraph Reactions(string deadFlag)
    {
        static AnimationClip Flinch(string name, float lean, float twist) =>
            Jolt(
                name,
                0.45f,
                RigPose.Rest,
                RigPose.Rest.Turn("Spine", lean, twist).Turn("Neck", lean).Move("Hips", 0, -0.02f, -0.05f)
            );
        var graph = new StateGraph()
            .State(Still("Steady", RigPose.Rest))
            .State(
                "Flinch",
                MotionBlend.Variants(
                    "GetHitVar",
                    Flinch("Flinch", -18, 14),
                    Flinch("FlinchLeft", -10, -28),
                    Flinch("FlinchRight", -10, 28),
                    Flinch("Wince", 22, 0)
                )
            );
        graph.FromAny().To("Flinch", 0.02f).On("GetHit").Unless(deadFlag);
        return graph;
    }

    /// <summary>
    /// Breathing, in the sink and the spine, runs at twice the pace of the sideways sway and the
    /// head turn.
    /// </summary>
    private static AnimationClip Idle() =>
        Loop(
            "Idle",
            5,
            t =>
                Hanging(Stance(0.015f + 0.004f * Wave(2 * t), 0.05f, 0.015f * Wave(t)), 0, 0)
                    .Turn("Spine", 1 + Wave(2 * t))
                    .Turn("Neck", 0, 16 * Wave(t))
        );

    /// <summary>
    /// haste runs from 0 for a walk to 1 for a run: the spine's lean goes from 3 to 16 and the
    /// hips' sink from 0.06 to 0.09. The hips bob at 2 * t, once for each step.
    /// </summary>
    private static AnimationClip Gait(string name, float seconds, float haste) =>
        Loop(
            name,
            seconds,
            t =>
            {
                var pose = RigPose
                    .Rest.Move("Hips", 0, -0.06f - 0.03f * haste + 0.025f * Wave(2 * t - 0.25f + 0.45f * haste), 0)
                    .Turn("Hips", 0, 6 * Wave(t + 0.25f));
                // The phase is 0 for side -1 and 0.5 for side 1, half a cycle apart. Without the
                // f, integer division would give 0 for both and the feet would move together.
                foreach (var side in Sides)
                    pose = pose.Foot(
                        side,
                        Stride(t + (side + 1) / 4f, 0.72f + 0.12f * haste, 0.12f + 0.22f * haste, 0.55f - 0.18f * haste)
                    );
                return Hanging(pose, (0.16f + 0.08f * haste) * Wave(t + 0.25f), haste)
                    .Turn("Spine", 3 + 13 * haste, -12 * Wave(t + 0.25f))
                    .Turn("Neck", -10 * haste, 6 * Wave(t + 0.25f));
            }
        );

    /// <summary>
    /// Winds up at 0.1, strikes at 0.2, follows through to 0.36 and then recovers slowly. The last
    /// key sits at the clip's full length, so the two must change together.
    /// </summary>
    private static AnimationClip Blow() =>
        new AnimationClip("Blow", 0.8f)
            .Key(0, Guard)
            .Key(0.1f, Guard.Turn("Spine", -18, 25).Fist(1, new(0.34f, 0.78f, 0), Angles(-80)), KeyEase.Out)
            .Key(
                0.2f,
                Stance(0.14f, 0.3f)
                    .Turn("Spine", 26, -28)
                    .Fist(1, new(0.2f, 0.42f, 0.56f), Angles(45))
                    .Fist(-1, new(-0.3f, 0.05f, 0), Angles(60)),
                KeyEase.In
            )
            .Key(
                0.36f,
                Stance(0.15f, 0.3f)
                    .Turn("Spine", 32, -36)
                    .Fist(1, new(0.02f, 0.15f, 0.42f), Angles(85))
                    .Fist(-1, new(-0.3f, 0.05f, -0.1f), Angles(60)),
                KeyEase.Out
            )
            .Key(0.8f, Guard);

    /// <summary>A fall on the back for -1, on the face for 1.</summary>
    private static AnimationClip Fall(int way) =>
        new AnimationClip(way < 0 ? "FallBack" : "FallForward", 1.1f)
            .Key(0, Hanging(Stance(0.03f, 0.1f), 0, 0))
            .Key(0.3f, Hanging(Stance(0.3f, 0.15f), 0.2f, 1).Turn("Spine", way * 28, 15).Turn("Neck", way * 25))
            .Key(0.48f, Toppling(way))
            .Key(0.55f, Toppling(way, 0.5f))
            .Key(0.62f, Toppling(way, 1))
            .Key(0.72f, Fallen(way), KeyEase.In)
            .Key(0.84f, Fallen(way).Move("Hips", 0, 0.05f, 0).Turn("Neck", -way * 14), KeyEase.Out)
            .Key(1.1f, Fallen(way));

    // Halfway down the knees give and the seat drops towards the sand, with the feet still where they stood; then
    // the legs slide out straight as the body meets the ground.
    private static RigPose Toppling(int way, float down = 0)
    {
        // Forwards the knees come down first, so the seat stays higher and the feet trail further behind.
        var (drop, reach) =
            way < 0 ? (0.45f + 0.28f * down, 0.1f + 0.35f * down) : (0.4f + 0.2f * down, 0.15f + 0.45f * down);
        // For way -1 the hips drop 0.45 and tilt -45 at down 0, then 0.73 and -72 at down 1,
        // leading into Fallen's 0.82 and -90. The foot turns come after Foot, which also hands the
        // foot bone to Plant.
        return RigPose
            .Rest.Move("Hips", 0, -drop, way * (0.2f + 0.1f * down))
            .Turn("Hips", way * (45 + 27 * down))
            .Turn("Spine", way * 10)
            .Turn("Neck", way * 20)
            .Turn("Skirt", way * 20 * down)
            .Turn("UpperArmRight", 0, 0, 50 + (way < 0 ? 15 : 40) * down)
            .Turn("UpperArmLeft", 0, 0, -40 + (way < 0 ? 10 : -50) * down)
            .Turn("FistRight", 0, 90 * down)
            .Foot(-1, new(-0.04f, 0, 0.1f - way * reach))
            .Foot(1, new(0.04f, 0, -0.1f - way * reach))
            .Turn("FootLeft", way > 0 ? -40 * down : 0)
            .Turn("FootRight", way > 0 ? -40 * down : 0);
    }

    /// <summary>
    /// Ends each Fall and underlies the corpse stills, so both lie alike. way flips the tilt, the
    /// shift and the neck's bend, while the limbs spread the same either way.
    /// </summary>
    private static RigPose Fallen(int way) =>
        RigPose
            .Rest.Move("Hips", 0, -0.82f, way * 0.35f)
            .Turn("Hips", way * 90)
            // The chin tucked in, so that a hat's brim clears the sand; a skirt folds up over the thighs.
            .Turn("Neck", -way * 30, 50)
            .Turn("Skirt", way * 20)
            .Turn("UpperArmRight", 0, 0, 70)
            .Turn("ForearmRight", 0, 0, 55)
            .Turn("UpperArmLeft", 0, 0, -28)
            .Turn("ForearmLeft", 0, 0, 20)
            .Turn("ThighLeft", 0, 0, -20)
            .Turn("ShinLeft", 0, 0, 28)
            .Turn("ThighRight", 0, 0, 7)
            .Turn("FistRight", 0, 90)
            .Turn("FootLeft", 45)
            .Turn("FootRight", 55);

    /// <summary>
    /// With a rifle, fist -1 sits 0.2 ahead of fist 1 to support the weapon. With a pistol, fist 1
    /// reaches out to 0.56 and the other stays low at the side.
    /// </summary>
    private static RigPose Aiming(bool rifle)
    {
        var pose = Stance(0.05f, 0.18f).Turn("Neck", 4, 0, -6);
        return rifle
            ? pose.Fist(1, new(0.12f, 0.46f, 0.28f), Angles(0)).Fist(-1, new(0.1f, 0.47f, 0.48f), Angles(0))
            : pose.Fist(1, new(0.14f, 0.5f, 0.56f), Angles(0)).Fist(-1, new(-0.26f, 0, 0.12f), Angles(50));
    }

    /// <summary>
    /// Sinking also moves the hips back by 0.3 of the sink. The feet go opposite ways, so a step of
    /// 0.2 sets them 0.4 apart.
    /// </summary>
    private static RigPose Stance(float sink, float step, float shift = 0) =>
        RigPose
            .Rest.Move("Hips", shift, -sink, -sink * 0.3f)
            .Foot(-1, new(-0.04f, 0, step))
            .Foot(1, new(0.04f, 0, -step));

    /// <summary>
    /// swing has opposite signs for the two fists, so the arms pass each other. raised lifts the
    /// hands from -0.14 at 0 to 0.06 at 1, the bent arms of a run.
    /// </summary>
    private static RigPose Hanging(RigPose pose, float swing, float raised) =>
        pose.Fist(1, new(0.27f, -0.14f + 0.2f * raised, 0.07f + swing + 0.06f * raised), Angles(62 - 50 * raised))
            .Fist(-1, new(-0.27f, -0.14f + 0.2f * raised, 0.07f - swing + 0.06f * raised), Angles(62 - 50 * raised));

    /// <summary>
    /// A negative amount lifts nothing, so Step can give the legs Wave(t) and -Wave(t) and have
    /// them take turns. An amount of 0.5 turns the thigh -14 and the shin 24.
    /// </summary>
    private static RigPose Lifted(int side, float amount, RigPose pose) =>
        pose.Turn(Sided("Thigh", side), -28 * MathF.Max(0, amount))
            .Turn(Sided("Shin", side), 48 * MathF.Max(0, amount));

    /// <summary>
    /// offset counts from the foot's standing place, so zero leaves it there. Plant works from the
    /// hips, so move and turn them before calling this.
    /// </summary>
    private static RigPose Foot(this RigPose pose, int side, Vector3 offset) =>
        pose.Plant(
            Skeleton.Leg(side),
            "Hips",
            Skeleton.HipsAtRest,
            new Vector3(side * 0.1f, 0.07f, 0) + offset,
            new(side * 0.15f, 0.1f, 1),
            Sided("Foot", side)
        );

    /// <summary>Puts a fist at a point of the chest's space, with what it holds turned as given.</summary>
    private static RigPose Fist(this RigPose pose, int side, Vector3 place, Quaternion held) =>
        pose.Reach(
            Skeleton.Arm(side),
            place,
            new(side * 0.6f, -0.7f, -0.6f),
            (Sided("Fist", side), held * Angles(-90))
        );
}
