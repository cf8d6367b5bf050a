/*
 * Defines the sand monster's poses, its clips and the graph that switches between them. Body turns
 * a few measures into a full pose, and the helpers below key or bake such poses into clips, which
 * Graphs registers as states and joins with transitions driven by flags, triggers and clip ends.
 * Movement over the ground lies in the clips' Travel and Yaw, while Body only shapes the figure
 * around its standing place. Joint names, limb sizes and counts come from Monster and have to
 * match what it draws.
 */
using Ostrel.Engine.Animation;
using static Survival.Art.Rigging;

namespace Survival.Art;

/// <summary>The sand monster's states. Nothing but the root motion of these clips moves or turns it.</summary>
internal static class MonsterClips
{
    /// <summary>
    /// Seconds from the start of an attack to its blow. Attack uses it for clips of every length,
    /// so the light and heavy ones strike at the same moment.
    /// </summary>
    private const float BlowTime = 0.3f;
    private const float JumpRange = 4.4f;
    /// <summary>
    /// The steering value at which the full turning gait plays; 0 is straight ahead.
    /// </summary>
    private const float FullSteer = 90;

    private static RigPose Easy => Body();
    /// <summary>
    /// The claw offset is added to the rest place in Body: (1.15, 0.25, 1) becomes (1.85, 2.45,
    /// 0.6), which is high and wide.
    /// </summary>
    private static RigPose Reared => Body(rise: 0.45f, pitch: -30, jaws: 40, claws: new(0.7f, 2.2f, -0.4f), tail: 30);
    /// <summary>
    /// Moves Whole and not Thorax, because the feet are planted and would otherwise stay on the
    /// ground while the body sank.
    /// </summary>
    private static RigPose Buried => Body(pitch: 25, tail: 5).Move("Whole", 0, -6.2f, 0.5f).Turn("Whole", 25);

    public static StateGraph[] Graphs()
    {
        // The state names are what the transitions below refer to. Jump holds 13 clips from -180
        // to 180 in steps of 30, so a backward jump is reached from either end of the range.
        // AttackLight lists each swipe twice beside one pincer, so an even pick among the five
        // gives the pincer one time in five. Two equal keys in a row, such as Reared at 0.6 and
        // 0.95 in Unburrow, hold the pose between them.
        var graph = new StateGraph()
            .State(
                new AnimationClip("Unburrow", 1.5f)
                    .Key(0, Body(tail: 0).Move("Whole", 0, -3.6f, -1).Turn("Whole", -40))
                    .Key(0.6f, Reared, KeyEase.Out)
                    .Key(0.95f, Reared)
                    .Key(1.2f, Body(rise: -0.15f), KeyEase.In)
                    .Key(1.5f, Easy)
                    .Event(0.1f, "Sand")
            )
            .State(
                Loop(
                    "Idle",
                    3,
                    t =>
                        Body(rise: 0.04f * Wave(t), jaws: 8 + 8 * Wave(3 * t), tail: 26 + 2 * Wave(t), wag: 3 * Wave(t))
                )
            )
            .State("Walk", Steered("WalkDir", "Walk", seconds: 1, speed: 2, turnRate: 70))
            .State("Run", Steered("RunDir", "Run", seconds: 0.52f, speed: 5, turnRate: 130))
            .State("IdleTurn", Turning("IdleTurnDir", "IdleTurn", 1.1f, 0))
            .State("RunTurn", Turning("RunTurnDir", "RunTurn", 0.8f, 1.5f))
            .State(
                Loop(
                    "Searching",
                    3.2f,
                    t =>
                        Body(rise: -0.2f, pitch: 9, jaws: 14 + 14 * Wave(4 * t), twist: 12 * Wave(t), wag: -6 * Wave(t))
                            .Turn("Head", 8, 24 * Wave(t))
                )
            )
            .State(
                new AnimationClip("Detection", 1.3f)
                    .Key(0, Easy)
                    .Key(0.35f, Reared)
                    .Key(0.6f, Reared.Turn("Head", 10, 14))
                    .Key(0.85f, Reared.Turn("Head", 10, -14))
                    .Key(1.3f, Easy)
            )
            .State(
                Loop(
                        "Digging",
                        0.5f,
                        t =>
                            Body(
                                rise: -0.3f,
                                pitch: 17,
                                claws: Stride(t, 1.1f, 0.7f),
                                otherClaw: Stride(t + 0.5f, 1.1f, 0.7f),
                                twist: 4 * Wave(t)
                            )
                    )
                    .Event(0, "Step")
            )
            .State(
                new AnimationClip("Burrow", 1.3f)
                    .Key(0, Easy)
                    .Key(0.3f, Body(rise: 0.3f, pitch: -14, claws: new(0, 1.2f, 0)))
                    .Key(0.55f, Body(rise: -0.5f, pitch: 28, tail: 16), KeyEase.In)
                    .Key(1.3f, Buried, KeyEase.Linear)
                    .Event(0.5f, "Sand")
            )
            .State(Still("Underground", Buried))
            .State(
                "Jump",
                new MotionBlend(
                    "JumpDir",
                    [.. Enumerable.Range(-6, 13).Select(i => (i * 30f, (StateMotion)Jump(i * 30)))]
                )
            )
            .State(
                "AttackLight",
                MotionBlend.Variants("AttackLightVar", Swipe(1), Swipe(-1), Swipe(1), Swipe(-1), Pincer())
            )
            .State("AttackHeavy", MotionBlend.Variants("AttackHeavyVar", Slam(), Sting()))
            .State(
                Attack(
                    "AttackBite",
                    1,
                    Body(rise: 0.15f, lunge: -0.4f, pitch: -10, jaws: 55),
                    Body(rise: 0.1f, lunge: 0.6f, pitch: -4, jaws: -12, claws: new(0.5f, 0.3f, -0.3f))
                )
            )
            .State(
                "AS_Diveru_Hurt_F",
                new MotionBlend(
                    "GetHitDir",
                    (-180, Hurt("HurtBack", 0)),
                    (-90, Hurt("HurtLeft", -12)),
                    (0, Hurt("HurtFront", 0)),
                    (90, Hurt("HurtRight", 12))
                )
            )
            .State("Dead", MotionBlend.Variants("DeadVar", Dead(1), Dead(-1)));

        // The states that hits, turns, stops and detection may break into. Detection is the one
        // among them that runs out by itself, so it is added by hand to the AtEnd rule below.
        string[] calm = ["Idle", "Walk", "Run", "Searching", "Detection", "Digging"];
        // Actions that play through and fall back to Idle. Jump is in neither list, so once begun
        // it is left only at its end or by death.
        string[] busy = ["IdleTurn", "RunTurn", "AS_Diveru_Hurt_F", "AttackLight", "AttackHeavy", "AttackBite"];
        // No transition leads from Dead to another state, so death is final for this graph.
        graph.FromAny().To("Dead").On("Dead");
        // One flag drives the whole cycle: false sends the monster down, true brings it up. If it
        // turns true halfway through Burrow, the dive still finishes, because only Underground
        // listens for it.
        graph.From([.. calm, .. busy, "Unburrow"]).To("Burrow").Unless("Burrow_Unburrow");
        // No blend is needed, since Burrow's last key and Underground are the same Buried pose.
        graph.From("Burrow").To("Underground", 0).AtEnd();
        graph.From("Underground").To("Unburrow", 0).If("Burrow_Unburrow");
        // Each attack's trigger has the name of its state. The attacks are themselves in busy, so
        // one can cut another short. The blend is brief because the wind-up peaks after only 0.195
        // seconds.
        foreach (var attack in (string[])["AttackLight", "AttackHeavy", "AttackBite"])
            graph.From([.. calm, .. busy, "Unburrow"]).To(attack, 0.08f).On(attack);
        graph.From([.. calm, .. busy]).To("Jump").On("Jump");
        // Taken from calm states only, so a hit does not interrupt an attack, a turn or a jump.
        graph.From(calm).To("AS_Diveru_Hurt_F", 0.05f).On("GetHit");
        graph.From([.. calm, "IdleTurn", "RunTurn"]).To("Idle", 0.2f).On("ForcedStop");
        // A quicker way out than clearing the flag, at 0.1 against 0.4 seconds. If the Searching
        // flag is still set, the rule from Idle leads back in.
        graph.From("Searching").To("Idle", 0.1f).On("SearchingStop");
        graph.From(calm).To("Detection").On("Detection");
        graph.From(calm).To("IdleTurn").On("IdleTurn");
        graph.From("Run").To("RunTurn").On("RunTurn");
        // Brings the single actions home. RunTurn also passes through Idle, and a Run flag that is
        // still set then starts the run again.
        graph.From([.. busy, "Unburrow", "Detection", "Jump"]).To("Idle", 0.2f).AtEnd();
        graph.From("Idle", "Walk", "Run", "Searching").To("Digging").If("Digging");
        graph.From("Digging").To("Idle").Unless("Digging");
        // Run outranks Walk. With both flags set, Idle and Walk go to Run, and Run stays because
        // the next rule needs Run to be clear; clearing Run alone drops to Walk, and clearing both
        // leads to Idle.
        graph.From("Idle", "Walk", "Searching").To("Run", 0.25f).If("Run");
        graph.From("Idle", "Run", "Searching").To("Walk", 0.25f).If("Walk").Unless("Run");
        graph.From("Walk", "Run").To("Idle", 0.25f).Unless("Walk").Unless("Run");
        graph.From("Idle").To("Searching", 0.4f).If("Searching");
        graph.From("Searching").To("Idle", 0.4f).Unless("Searching");
        return [graph];
    }

    private static MotionBlend Steered(string parameter, string name, float seconds, float speed, float turnRate)
    {
        // Travel and Yaw are per cycle: Walk covers 2 * 1 = 2 units and turns 70 degrees, Run
        // covers 5 * 0.52 = 2.6 units and turns 67.6. A foot is down for half the cycle, so its
        // stride is half the travel, 1 and 1.3; another ratio would make the feet slide. The two
        // Step events lie half a cycle apart, one for each set of three feet.
        AnimationClip Gait(int way) =>
            new AnimationClip(name + Suffix(way), seconds)
            {
                Loop = true,
                Travel = new(0, 0, -speed * seconds),
                Yaw = way * turnRate * seconds,
            }
                .Bake(t =>
                    Body(
                        rise: 0.05f * Wave(2 * t),
                        pitch: speed,
                        twist: 3 * Wave(t) + way * 7,
                        wag: 3 * Wave(t + 0.2f) - way * 5,
                        jaws: speed * 5,
                        claws: new(0, 0.35f + 0.15f * Wave(t), 0),
                        gait: (t, speed * seconds * 0.5f)
                    )
                )
                .Event(0, "Step")
                .Event(seconds / 2, "Step");
        return new(parameter, (-FullSteer, Gait(-1)), (0, Gait(0)), (FullSteer, Gait(1)));
    }

    /// <summary>
    /// Only the two half turns exist as clips, and smaller turns come from mixing them. With linear
    /// weights, a parameter of 90 takes a quarter of the -180 clip and three quarters of the other:
    /// -45 + 135 = 90 degrees.
    /// </summary>
    private static MotionBlend Turning(string parameter, string name, float seconds, float skid)
    {
        // The skid carries the body on along its old heading while it turns: 1.5 units for
        // RunTurn, none for IdleTurn.
        AnimationClip Turn(int way) =>
            new AnimationClip(name + Suffix(way), seconds) { Yaw = way * 180, Travel = new(0, 0, -skid) }.Bake(
                t => Body(twist: way * 16 * Arch(t), wag: -way * 9 * Arch(t), gait: (2 * t, 0.5f)),
                20
            );
        return new(parameter, (-180, Turn(-1)), (180, Turn(1)));
    }

    /// <summary>
    /// The straight gait keeps the bare name, so the clips of one blend have different names.
    /// </summary>
    private static string Suffix(int way) => way == 0 ? "" : Sided("", way);

    /// <summary>
    /// The travel vector is turned by the angle while the body keeps its heading, so 0 leaps 4.4
    /// units along -z and 180 the same distance backwards. As shares of 1.3 seconds, the travel
    /// span runs from 0.26 to 1.0, between the crouch that pushes off and the one that lands;
    /// outside it the feet are on the ground and must not slide. The leap lifts Whole, so the feet
    /// rise too.
    /// </summary>
    private static AnimationClip Jump(float angle)
    {
        var crouched = Body(rise: -0.45f);
        return new AnimationClip($"Jump{angle}", 1.3f)
        {
            Travel = Vector3.Transform(new Vector3(0, 0, -JumpRange), Angles(0, angle)),
            TravelSpan = (0.2f, 0.77f),
        }
            .Key(0, Easy)
            .Key(0.25f, crouched)
            .Key(0.62f, Body(rise: 0.5f, pitch: -10, claws: new(0.3f, 1.2f, 0)).Move("Whole", 0, 1.2f, 0), KeyEase.Out)
            .Key(1, crouched, KeyEase.In)
            .Key(1.3f, Easy)
            .Event(1, "Step");
    }

    private static AnimationClip Swipe(int side)
    {
        // The resting arm gets an explicit zero, because Body gives a missing otherClaw the same
        // offset as claws and both arms would then swing. Body mirrors x, so one set of numbers
        // serves either side: 1.15 + 1 swings wide, and 1.15 - 1.1 = 0.05 ends at the midline.
        RigPose With(Vector3 claw, float twist, float lunge) =>
            Body(
                lunge: lunge,
                twist: side * twist,
                jaws: 25,
                claws: side > 0 ? claw : Vector3.Zero,
                otherClaw: side > 0 ? Vector3.Zero : claw
            );
        return Attack(
            Sided("Swipe", side),
            1,
            With(new(1, 1.6f, -0.5f), 20, 0),
            With(new(-1.1f, 0.9f, 0.9f), -22, 0.4f)
        );
    }

    /// <summary>
    /// With no otherClaw both arms mirror each other, and the blow brings them to x 0.25 on either
    /// side, closing on what stands between.
    /// </summary>
    private static AnimationClip Pincer() =>
        Attack(
            "Pincer",
            1,
            Body(lunge: -0.2f, claws: new(1.4f, 1, -0.5f)),
            Body(lunge: 0.4f, jaws: 30, claws: new(-0.9f, 0.8f, 0.9f))
        );

    private static AnimationClip Slam() =>
        Attack(
            "Slam",
            1.4f,
            Reared,
            Body(rise: -0.3f, lunge: 0.45f, pitch: 10, claws: new(-0.6f, -0.15f, 0.8f), tail: 30)
        );

    /// <summary>
    /// The tail's joints are nested, so the large turn at Tail0 swings all of it up and over the
    /// back, while the forward pitch brings the sting down in front.
    /// </summary>
    private static AnimationClip Sting() =>
        Attack(
            "Sting",
            1.4f,
            Body(lunge: -0.3f, tail: 17, claws: new(0.6f, 0, 0)),
            Body(rise: -0.1f, lunge: 0.7f, pitch: 22, tail: 10, claws: new(0.6f, 0, 0))
                .Turn("Tail0", 105)
                .Turn("Tail1", 16)
        );

    /// <summary>
    /// The blow is held from 0.3 to 0.45 seconds before the recovery, so the length must be more
    /// than 0.45 for the keys to stay in order.
    /// </summary>
    private static AnimationClip Attack(string name, float seconds, RigPose windUp, RigPose blow) =>
        new AnimationClip(name, seconds)
            .Key(0, Easy)
            .Key(BlowTime * 0.65f, windUp, KeyEase.Out)
            .Key(BlowTime, blow, KeyEase.In)
            .Key(BlowTime + 0.15f, blow)
            .Key(seconds, Easy);

    /// <summary>
    /// The same twist goes to the thorax and the head, so the flinch reads as one motion. Front and
    /// back hits both pass 0 and share one pose.
    /// </summary>
    private static AnimationClip Hurt(string name, float twist) =>
        Jolt(
            name,
            0.5f,
            Easy,
            Body(rise: -0.15f, lunge: -0.3f, pitch: -9, twist: twist, jaws: 40).Turn("Head", -15, twist)
        );

    private static AnimationClip Dead(int side)
    {
        // Only the tail's wag and the head's roll depend on side, which gives two mirrored ways to
        // lie.
        var down = Body(rise: -0.31f, pitch: 0, jaws: 30, claws: new(0.7f, 0, 0.3f), tail: 0, wag: side * 12)
            .Turn("Head", 10, 0, side * 16);
        // The key at 1.8 lifts the body by 0.04 between two equal poses, a small bounce after the
        // fall. It moves Thorax after the limbs were planted, so the feet go up with it.
        return new AnimationClip(Sided("Dead", side), 2.4f)
            .Key(0, Easy)
            .Key(0.5f, Reared, KeyEase.Out)
            .Key(1, Reared.Turn("Head", -15, side * 20))
            .Key(1.6f, down, KeyEase.In)
            .Key(1.8f, down.Move("Thorax", 0, 0.04f, 0), KeyEase.Out)
            .Key(2.4f, down);
    }

    /// <summary>The whole pose from a few measures; the feet stay where they stand unless a gait moves them.</summary>
    private static RigPose Body(
        float rise = 0,
        float lunge = 0,
        float pitch = 0,
        float twist = 0,
        float jaws = 8,
        float tail = 26,
        float wag = 0,
        Vector3 claws = default,
        Vector3? otherClaw = null,
        (float Phase, float Length)? gait = null
    )
    {
        // The thorax is placed first, because Plant works on the pose it is called on and has to
        // reach the targets from the leaned body.
        var pose = RigPose.Rest.Move("Thorax", 0, rise, lunge).Turn("Thorax", pitch, twist);
        // The first joint takes back most of the body's pitch, and being the root it corrects the
        // whole tail. Reared has pitch -30 and tail 30, so Tail0 gets 30 + 24 = 54 degrees and the
        // other joints 30.
        for (var i = 0; i < Monster.TailSegments; i++)
            pose = pose.Turn($"Tail{i}", tail - (i == 0 ? pitch * 0.8f : 0), wag);
        foreach (var side in Sides)
        {
            // The offset is added before x is mirrored, so a positive x means outward for both
            // arms. The arm on side -1 takes otherClaw if there is one.
            var claw =
                (new Vector3(1.15f, 0.25f, 1) + (side < 0 ? otherClaw ?? claws : claws)) * new Vector3(side, 1, 1);
            pose = pose.Turn(Sided("Jaw", side), 0, side * jaws)
                .Plant(Monster.Arm(side), "Thorax", Monster.ThoraxAtRest, claw, new(side, 0.9f, 0.01f));
            // On side -1 the phase offsets are 0, 0.5 and 1, on side 1 they are 0.5, 1 and 1.5.
            // Whole offsets step together and so do the halves, which makes the two sets of three.
            // Without a gait the step is zero and the foot keeps its place.
            for (var pair = 0; pair < Monster.LegPairs; pair++)
            {
                // Three feet are always down: the middle of one side with the ends of the other.
                var step = gait is var (phase, length)
                    ? Stride(phase + (pair + (side + 1) / 2) * 0.5f, length, 0.4f, 0.5f)
                    : default;
                // The standing places are at z -0.3, -1.45 and -2.6. The middle foot stands 0.25
                // further out than the others; the test for pair 1 finds the middle only while
                // there are three pairs.
                pose = pose.Plant(
                    Monster.Leg(side, pair),
                    "Thorax",
                    Monster.ThoraxAtRest,
                    new Vector3(side * (pair == 1 ? 2.35f : 2.1f), 0, -0.3f - pair * 1.15f) + step,
                    new(side * 0.3f, 1, 0)
                );
            }
        }
        return pose;
    }
}
