/*
 * Builds the pair of arms seen by the player as a tree of named joints that the clips in HandClips
 * turn and move. AddTo registers a builder; when it runs, Draw lays out the joints and their
 * meshes, and the state graphs are attached to the result. Joint names come from Sided both here
 * and in HandClips, so a part renamed in one place has to be renamed in the other. Forearms and
 * fingers hang from each arm joint, so moving a fist carries the rest along.
 */
using static Survival.Art.Palette;
using static Survival.Art.Rigging;

namespace Survival.Art;

/// <summary>The first-person arms. The origin is the eye; each arm's joint is the middle of its fist.</summary>
public sealed class Hands : IModelSet
{
    /// <summary>
    /// Offset from fist to wrist for side 1; x is multiplied by side for the other arm. HandClips
    /// aims the forearm from this same point, so the drawn joint and the pose must share it.
    /// </summary>
    internal static readonly Vector3 Wrist = new(0.024f, -0.004f, -0.066f);

    private static readonly RunLocal<Ostrel.Engine.Animation.StateGraph[]> Graphs = new(HandClips.Graphs);

    /// <summary>
    /// "Tool" starts at -1, the key of the bare-handed clips, so the arms have a matching pose
    /// before any tool is set.
    /// </summary>
    public void AddTo(ModelBook book) =>
        book.Add(
            "Items/Hands",
            () => Animated("Hands", Draw, Graphs.Value, animator => animator.SetInteger("Tool", HandClips.Empty))
        );

    private static void Draw(MeshKit k)
    {
        // Where a loaded arrow lies: on the line of sight, clear of the face, so that it leaves towards the crosshair.
        k.At(0, 0, 0.5f).Part("AmmoPlace");
        var sway = k.Part("Sway");
        foreach (var side in Sides)
        {
            var arm = sway.Part(Sided("Arm", side));
            arm.Part(Sided("Hand", side));
            // Only the arm of side -1 gets this joint, as that hand holds the bow; the clips slide
            // it back by 0.22 at full draw.
            if (side < 0)
                arm.At(0.022f, 0.055f, 0.55f).Part("ArrowPlace");
            DrawHand(arm, side);
            DrawForearm(arm.At(Wrist * new Vector3(side, 1, 1)).Part(Sided("Forearm", side)));
        }
    }

    private static void DrawHand(MeshKit arm, int side)
    {
        var skin = Outfit.Tan;
        arm.Scale(side, 1, 1)
            .Box(new(0.033f, 0, -0.02f), new(0.026f, 0.082f, 0.088f), skin, 0.009f)
            .Tube(
                skin,
                6,
                (new(0.026f, 0.022f, -0.05f), 0.017f),
                (new(0.002f, 0.04f, -0.035f), 0.014f),
                (new(-0.021f, 0.042f, -0.01f), 0.0115f),
                (new(-0.025f, 0.032f, 0.026f), 0.009f)
            )
            // The ball of the thumb closes the fist behind a grip, where the fingertips come round to meet it.
            .Tube(skin, 6, (new(-0.014f, 0.022f, -0.036f), 0.016f), (new(-0.019f, -0.034f, -0.032f), 0.014f));
        // A part of its own over the skin, with each tube slightly thicker than the one beneath,
        // 0.02 against 0.017, so that skin does not show through.
        arm.Part("Gloves")
            .Scale(side, 1, 1)
            .Box(new(0.034f, 0, -0.026f), new(0.032f, 0.089f, 0.082f), Leather, 0.011f)
            .Box(new(0.012f, -0.002f, -0.046f), new(0.056f, 0.082f, 0.036f), Leather, 0.014f)
            .Box(new(0.05f, 0, -0.015f), new(0.005f, 0.06f, 0.035f), Leather.Shade(0.72f), 0.002f)
            .Tube(Leather, 6, (new(0.028f, 0.02f, -0.054f), 0.02f), (new(0.003f, 0.04f, -0.035f), 0.0165f))
            .Tube(Leather, 6, (new(-0.014f, 0.022f, -0.037f), 0.018f), (new(-0.019f, -0.036f, -0.033f), 0.016f));

        // From the little finger up to the index, which bends on joints of its own to lie along a trigger.
        var knuckles = arm.At(side * 0.033f, 0, 0.022f);
        // These joints are shifted by side but not mirrored, so a pose has to flip the sign of its
        // bend by side, as HandClips does with -side * 80 * curl.
        var fingers = knuckles.Part(Sided("Fingers", side));
        var tips = fingers.At(0, 0, 0.044f).Part(Sided("Tips", side));
        var index = knuckles.Part(Sided("Index", side));
        var indexTip = index.At(0, 0, 0.044f).Part(Sided("IndexTip", side));
        foreach (var (i, length) in new[] { 0.032f, 0.042f, 0.046f, 0.041f }.Index())
        {
            // Centres the four fingers on the fist: y runs -0.031, -0.010, 0.010, 0.031.
            var y = (i - 1.5f) * 0.0205f;
            var (finger, tip) = i == 3 ? (index, indexTip) : (fingers, tips);
            // The box ends at z 0.049, past the tip joint at 0.044, and the tip starts 0.006
            // before that joint; the overlap keeps a bent finger closed.
            finger.Box(new(0, y, 0.021f), new(0.02f, 0.019f, 0.056f), skin.Shade(i % 2 == 0 ? 1 : 0.95f), 0.005f);
            tip.Box(
                new(0, y, length / 2 - 0.002f),
                new(0.017f, 0.018f, length + 0.008f),
                skin.Shade(i % 2 == 0 ? 1.04f : 0.98f),
                0.005f
            );
        }
    }

    private static void DrawForearm(MeshKit k)
    {
        // Fills the wrist so that no gap opens as the forearm turns.
        k.Ball(default, 0.029f, Leather, 7);
        // The profile rises along y, the axis the poses point at the elbow. Ten rings make bands 0
        // to 8, so adding a ring shifts the colours after it.
        k.Scale(0.9f, 1, 1.1f)
            .Lathe(
                (band, _) =>
                    band switch
                    {
                        0 => Leather,
                        1 => Brass,
                        2 or 4 => Rope,
                        3 => Rope.Shade(0.85f),
                        5 => Outfit.Tan,
                        6 or 7 => Canvas,
                        _ => Teal,
                    },
                8,
                (0.027f, 0),
                (0.029f, 0.025f),
                (0.03f, 0.032f),
                (0.031f, 0.055f),
                (0.033f, 0.075f),
                (0.035f, 0.095f),
                (0.04f, 0.17f),
                (0.052f, 0.175f),
                (0.053f, 0.215f),
                (0.06f, 0.6f)
            );
    }
}
