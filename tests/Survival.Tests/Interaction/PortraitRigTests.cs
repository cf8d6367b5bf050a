/*
 * Checks one layered portrait by building two rigs from the same bones, one with no motion and one
 * that bobs, sways and blinks, and comparing them. Both are centred on one canvas, so a difference
 * between matching joints comes from the motion alone. The first checks read the pose right after
 * building, and the later ones read it after half a second of steps.
 */
namespace Survival.Tests.Interaction;

public sealed class PortraitRigTests
{
    [Fact]
    public void A_layer_turns_about_its_joint_rides_on_its_parent_and_a_blink_shows_only_briefly()
    {
        using var run = Runtime.Headless();
        Screen.Resize(1280, 720);
        var canvas = Scene.Active.Add(new Canvas());
        // Three bones chained Body, Head, Lids; only the two motion amounts vary, so the blink and
        // the periods are the same in both rigs.
        SkeletonGraphic Rig(float bob, float sway)
        {
            var rig = new SkeletonGraphic(100).At(Anchor.Center);
            canvas.Add(rig);
            rig.Initialize(
                new NpcSkeleton
                {
                    Bones =
                    [
                        new()
                        {
                            Name = "Body",
                            Sprite = "portrait_keeper_body",
                            PivotY = 1,
                            Bob = bob,
                            Period = 4,
                            Phase = 0.25f,
                        },
                        new()
                        {
                            Name = "Head",
                            Parent = "Body",
                            Sprite = "portrait_keeper_head",
                            PivotY = 0.75f,
                            Sway = sway,
                            Period = 4,
                            Phase = 0.25f,
                        },
                        new()
                        {
                            Name = "Lids",
                            Parent = "Head",
                            Sprite = "portrait_keeper_lids",
                            Blink = 3,
                        },
                    ],
                }
            );
            return rig;
        }
        // A joint is a descendant that is not an Image, counted in bone order, so 1 is the head.
        static Widget Joint(SkeletonGraphic rig, int bone) =>
            rig.Descendants().Where(widget => widget is not Image).ElementAt(bone);

        // The third image is the lids, since the images come in the order of the bones.
        var (still, moving) = (Rig(0, 0), Rig(0.1f, 10));
        var lids = moving.Descendants().OfType<Image>().ElementAt(2);

        // The quarter phase puts the sway at its full 10 degrees before any step is run.
        Assert.Equal(10, Joint(moving, 1).Angle, 0.01f);
        // The body rose by a tenth of the side, and the head with it.
        Assert.Equal(10, Joint(moving, 1).ScreenRect.Center.Y - Joint(still, 1).ScreenRect.Center.Y, 0.5f);
        Assert.True(lids.Visible);

        // Half a second is an eighth of the period of 4, enough for the head to leave its peak and
        // the lids to open.
        run.Step(Time.StepsPerSecond / 2);
        Assert.False(lids.Visible);
        Assert.InRange(Joint(moving, 1).Angle, 0, 9.9f);
    }
}
