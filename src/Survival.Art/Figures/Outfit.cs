/*
 * Draws a human figure's body parts and garments onto the joints of a skeleton. Each public
 * drawing method adds its meshes and returns the same Outfit, so a figure is dressed in one chain
 * of calls, and As starts a second set on the same bones under another name. The pieces share only
 * what the constructor was given: On applies the name, while swell is applied piece by piece,
 * through Swollen for lathed shapes and by hand for boxes. Coordinates are relative to each joint,
 * with +z to the front. Shell builds the open cloth of the hood and the cape.
 */
using static Survival.Art.Palette;

namespace Survival.Art;

/// <summary>Draws a body and its clothes on a skeleton. Under a name, each piece is an object of its own that can be hidden.</summary>
internal sealed class Outfit(Skeleton bones, string? name = null, float swell = 0)
{
    public static readonly Color Tan = Color.Hex("#D79E72");
    public static readonly Color Brown = Color.Hex("#A9714B");
    /// <summary>
    /// The sand monster takes its shell colour from here, so a change shows on it as well.
    /// </summary>
    public static readonly Color Chitin = Color.Hex("#4B3F5C");

    /// <summary>The same skeleton, for pieces of another name that lie this much further out.</summary>
    public Outfit As(string pieces, float further = 0) => new(bones, pieces, further);

    public Outfit Head(Color skin)
    {
        var k = On(bones.Neck);
        k.Rod(new(0, -0.03f, 0), new(0, 0.07f, 0.01f), 0.052f, skin.Shade(0.88f));
        // Everything worn on the head is sized around this skull, which is widest at radius 0.1,
        // 0.16 above the neck joint. If it grows, the hair, mask, hood and hats have to grow too,
        // or the skin shows through.
        k.At(0, 0, 0.012f)
            .Scale(1, 1, 1.12f)
            .Lathe(skin, 8, (0.05f, 0.03f), (0.088f, 0.08f), (0.1f, 0.16f), (0.092f, 0.23f), (0.045f, 0.27f));
        k.Fine.At(0, 0.112f, 0.118f)
            .Turn(x: -14)
            .Taper(default, new(0.036f, 0.04f), new(0.016f, 0.012f), 0.055f, skin.Shade(0.94f));
        k.Fine.Box(new(0, 0.082f, 0.104f), new(0.044f, 0.007f, 0.008f), skin.Shade(0.55f));
        foreach (var side in k.Fine.MirrorX)
        {
            // The pupil's box is set 0.003 further forward than the white's, so its front face is
            // not buried in it.
            side.Box(new(0.04f, 0.16f, 0.112f), new(0.03f, 0.015f, 0.01f), Salt)
                .Box(new(0.038f, 0.16f, 0.115f), new(0.014f, 0.016f, 0.008f), Ink);
            side.At(0.04f, 0.181f, 0.113f).Turn(z: 8).Box(default, new(0.042f, 0.01f, 0.012f), Ink);
            side.Box(new(0.097f, 0.145f, 0), new(0.016f, 0.045f, 0.03f), skin.Shade(0.92f));
        }
        return this;
    }

    public Outfit Hair(Color color)
    {
        // The lower ball is set back and ends at z 0.035, so it covers the nape without reaching
        // the face.
        On(bones.Neck)
            .Ball(new(0, 0.215f, -0.004f), new Vector3(0.108f, 0.075f, 0.122f), color)
            .Ball(new(0, 0.16f, -0.045f), new Vector3(0.1f, 0.09f, 0.08f), color, 6);
        return this;
    }

    public Outfit Beard(Color color)
    {
        // The shift forward leaves only the front showing: at the chin the beard reaches z 0.132
        // against about 0.11 for the skull, while its back lies inside the head.
        On(bones.Neck)
            .At(0, 0, 0.06f)
            .Lathe(color, 6, (0.01f, -0.07f), (0.062f, 0.02f), (0.072f, 0.078f), (0.05f, 0.08f));
        return this;
    }

    public Outfit Mask(Color color)
    {
        // The rim ends at 0.138, just below the eyes at 0.16, and the sheet's third point hangs
        // down over the throat.
        On(bones.Neck)
            .At(0, 0, 0.02f)
            .Scale(1, 1, 1.2f)
            .Lathe(color, 8, (0.085f, -0.02f), (0.098f, 0.07f), (0.108f, 0.138f))
            .Sheet(color, new(-0.07f, 0.04f, 0.09f), new(0.07f, 0.04f, 0.09f), new(0, -0.11f, 0.12f));
        return this;
    }

    public Outfit BrimmedHat(Color color, Color band)
    {
        // The second point is the edge of the brim. Ring 2 is the band at the foot of the crown,
        // and the last point drops from 0.125 to 0.115 to dent the top.
        On(bones.Neck)
            .At(0, 0.205f, 0.008f)
            .Turn(x: -5)
            .Scale(1, 1, 1.12f)
            .Lathe(
                (ring, _) => ring == 2 ? band : color,
                9,
                (0.1f, 0),
                (0.21f, 0.012f),
                (0.112f, 0.028f),
                (0.108f, 0.06f),
                (0.088f, 0.125f),
                (0.03f, 0.115f)
            );
        return this;
    }

    public Outfit Turban(Color color, Color jewel)
    {
        // Both the radius and the shade alternate from ring to ring, so the plain lathe looks like
        // wound folds. The taper is the loose end of cloth down the nape.
        On(bones.Neck)
            .At(0, 0.19f, 0)
            .Turn(x: -10)
            .Scale(1, 1, 1.1f)
            .Lathe(
                (ring, _) => color.Shade(ring % 2 == 0 ? 0.88f : 1),
                8,
                (0.105f, 0),
                (0.13f, 0.035f),
                (0.118f, 0.055f),
                (0.122f, 0.085f),
                (0.05f, 0.135f)
            )
            .Ball(new(0, 0.05f, 0.12f), 0.02f, jewel, 5)
            .Taper(new(0, -0.2f, -0.1f), new(0.2f, 0.02f), new(0.15f, 0.03f), 0.22f, color);
        return this;
    }

    /// <summary>A cowl over the crown, the sides and the nape, open round the face and falling onto the shoulders.</summary>
    public Outfit Hood(Color color, Color hem)
    {
        // The reach decides how much of the face stays open: 118 degrees to either side leaves 360
        // - 236 = 124 at the chin, and 180 closes the crown. Columns 0 and 9 are the two edges of
        // the ten, which puts the hem colour round the opening; a change to the column count needs
        // the same change in that test.
        var k = On(bones.Neck);
        // Rows from the chin up: height, half width, half depth, and how far round from the nape it reaches.
        Shell(
            k.At(0, 0, -0.004f),
            (row, column) => column is 0 or 9 ? hem : color.Shade(row % 2 == 0 ? 1 : 0.93f),
            color.Shade(0.62f),
            10,
            (0.035f, 0.108f, 0.118f, 118),
            (0.09f, 0.126f, 0.138f, 122),
            (0.165f, 0.134f, 0.148f, 124),
            (0.235f, 0.126f, 0.142f, 136),
            (0.29f, 0.094f, 0.112f, 180),
            (0.322f, 0.03f, 0.05f, 180)
        );
        // The peak that the cloth makes behind the crown.
        k.Tube(color, 5, (new(0, 0.27f, -0.085f), 0.05f), (new(0, 0.25f, -0.15f), 0.03f), (new(0, 0.2f, -0.19f), 0));
        // The cowl round the throat, which the hood falls into.
        k.Scale(1, 1, 0.82f)
            .Lathe(
                (ring, _) => ring == 0 ? hem : color.Shade(0.95f),
                9,
                (0.205f, -0.085f),
                (0.19f, -0.06f),
                (0.14f, -0.02f),
                (0.105f, 0.03f),
                (0.1f, 0.05f)
            );
        return this;
    }

    /// <summary>A cape: a capelet over the shoulders, clasped at the throat, with a long fall of cloth down the back.</summary>
    public Outfit Cape(Color color, Color hem, Color clasp, Color under)
    {
        // Starts with a bodice of nearly the same profile as Torso, so the figure has a body under
        // the cape without a separate Torso call. Swell reaches only this bodice; the capelet and
        // the fall have fixed sizes. The fall begins at 0.44, above the capelet's lower edge at
        // 0.3, so its top stays hidden.
        var k = On(bones.Spine);
        k.Scale(1, 1, 0.66f + swell)
            .Lathe(
                under,
                8,
                Swollen((0.165f, -0.04f), (0.168f, 0.12f), (0.2f, 0.34f), (0.19f, 0.45f), (0.07f, 0.505f))
            );
        k.Scale(1, 1, 0.68f)
            .Lathe(
                (ring, _) => ring == 0 ? hem : color,
                9,
                (0.285f, 0.3f),
                (0.29f, 0.33f),
                (0.28f, 0.4f),
                (0.24f, 0.47f),
                (0.11f, 0.525f)
            );
        k.Ball(new(0, 0.49f, 0.1f), new Vector3(0.028f, 0.026f, 0.016f), clasp, 6);
        // The fall hangs from under the capelet and flares out behind the knees, clear of a striding leg.
        Shell(
            k,
            (row, _) => row == 0 ? hem : color.Shade(row % 2 == 0 ? 1 : 0.94f),
            color.Shade(0.7f),
            8,
            (-0.5f, 0.3f, 0.29f, 76),
            (-0.46f, 0.3f, 0.28f, 76),
            (-0.2f, 0.28f, 0.22f, 80),
            (0.16f, 0.25f, 0.17f, 82),
            (0.44f, 0.25f, 0.145f, 80)
        );
        return this;
    }

    public Outfit Helmet(Color color, Color horns)
    {
        // The kit kept here is the moved and stretched one, so the horns and cheek pieces are
        // measured from the helmet's rim and not from the neck. The rim shares the horns' colour.
        var k = On(bones.Neck)
            .At(0, 0.185f, 0.006f)
            .Scale(1, 1, 1.12f)
            .Lathe(
                (ring, _) => ring == 0 ? horns : color,
                8,
                (0.118f, 0),
                (0.116f, 0.022f),
                (0.098f, 0.08f),
                (0.02f, 0.125f)
            );
        foreach (var side in k.MirrorX)
            side.Tube(
                    horns,
                    4,
                    (new(0.08f, 0.05f, 0.02f), 0.026f),
                    (new(0.15f, 0.1f, 0.03f), 0.018f),
                    (new(0.15f, 0.19f, 0.06f), 0)
                )
                .Box(new(0.104f, -0.045f, -0.01f), new(0.016f, 0.11f, 0.1f), color);
        return this;
    }

    public Outfit Torso(Color color)
    {
        // Swell is added to the depth factor as well as to the radius, because the flattening
        // would shrink it at the front and back. With swell 0.02, the widest ring grows from 0.205
        // to 0.225 at the sides, and its depth from 0.135 to 0.153, which is nearly the same gain.
        On(bones.Spine)
            .Scale(1, 1, 0.66f + swell)
            .Lathe(
                color,
                8,
                Swollen((0.165f, -0.04f), (0.168f, 0.12f), (0.205f, 0.34f), (0.195f, 0.45f), (0.07f, 0.505f))
            );
        return this;
    }

    public Outfit Sleeves(Color upper, Color lower)
    {
        // The sleeve and the forearm piece both run a little past the elbow joint, so a bent arm
        // shows no gap.
        foreach (var side in bones.Limbs)
        {
            On(side.UpperArm)
                .Lathe(upper, 6, Swollen((0.044f, -0.31f), (0.062f, -0.08f), (0.066f, 0.01f), (0.03f, 0.055f)));
            On(side.Forearm).Lathe(lower, 6, Swollen((0.032f, -0.26f), (0.05f, -0.06f), (0.04f, 0.025f)));
        }
        return this;
    }

    public Outfit Fists(Color color)
    {
        // Swell is added to all three measures of the box, so a glove drawn through As encloses
        // the bare fist.
        foreach (var side in bones.Limbs)
            On(side.Fist)
                .Box(default, new Vector3(0.06f, 0.095f, 0.085f) + new Vector3(swell), color, 0.016f)
                .Fine.Rod(new(0, 0.03f, 0.03f), new(0, -0.02f, 0.062f), 0.015f, color, 4);
        return this;
    }

    public Outfit Trousers(Color color, Color belt)
    {
        // Ring 2 spans 0.03 to 0.08 and is the belt, with the buckle at its middle height. Passing
        // the same colour for the belt and the cloth means no belt: the buckle is then painted
        // like the trousers instead of brass.
        On(bones.Hips)
            .Scale(1, 1, 0.72f)
            .Lathe(
                (ring, _) => ring == 2 ? belt : color,
                8,
                Swollen((0.12f, -0.13f), (0.188f, -0.05f), (0.184f, 0.03f), (0.182f, 0.08f))
            )
            .Fine.Box(new(0, 0.055f, 0.175f + swell), new(0.06f, 0.05f, 0.02f), belt == color ? color : Brass);
        foreach (var side in bones.Limbs)
        {
            // The thigh and shin pieces each reach 0.03 above their own joint, which keeps the hip
            // and the knee covered when the leg bends.
            On(side.Thigh).Lathe(color, 6, Swollen((0.062f, -0.46f), (0.092f, -0.16f), (0.088f, 0.03f)));
            On(side.Shin).Lathe(color.Shade(0.92f), 6, Swollen((0.042f, -0.38f), (0.068f, -0.1f), (0.058f, 0.03f)));
        }
        return this;
    }

    public Outfit Boots(Color color, float height = 0.24f)
    {
        foreach (var side in bones.Limbs)
        {
            // The upper ring, 0.05 tall, is a lighter cuff; the default height puts it from -0.23
            // to -0.18. The height has to be more than 0.04, or the cuff's lower edge falls below
            // the sole end at -0.43 and the profile folds over itself.
            On(side.Shin)
                .Lathe(
                    (ring, _) => color.Shade(ring == 1 ? 1.2f : 1),
                    6,
                    Swollen((0.054f, -0.43f), (0.066f, height - 0.47f), (0.076f, height - 0.42f))
                );
            On(side.Foot)
                .Box(new(0, -0.025f, 0.045f), new Vector3(0.1f, 0.085f, 0.24f) + new Vector3(swell), color, 0.025f);
        }
        return this;
    }

    /// <summary>Thorns of chitin standing out from the back of each boot.</summary>
    public Outfit HeelSpikes(Color color)
    {
        // Only the tip moves out with swell; the root stays inside the boot, so a thicker boot
        // does not swallow the thorn.
        foreach (var side in bones.Limbs)
        foreach (var y in (float[])[-0.3f, -0.17f])
            On(side.Shin).Rod(new(0, y, -0.06f), new(0, y + 0.04f, -0.16f - swell), 0.022f, color, 4, 0);
        return this;
    }

    /// <summary>A patch stitched over each knee.</summary>
    public Outfit KneePatches(Color color)
    {
        // The patch moves forward by swell, so it lies on trousers drawn with the same swell
        // instead of sinking into them.
        foreach (var side in bones.Limbs)
            On(side.Shin).Box(new(0, -0.035f, 0.068f + swell), new(0.1f, 0.12f, 0.026f), color, 0.008f);
        return this;
    }

    /// <summary>Strips of cloth wound round the foot and up the shin, tied off with bands.</summary>
    public Outfit Wraps(Color cloth, Color band, float height = 0.3f)
    {
        const int Turns = 5;
        foreach (var side in bones.Limbs)
        {
            var shin = On(side.Shin);
            for (var turn = 0; turn < Turns; turn++)
            {
                // Splits the height into equal turns from -0.45 up: at 0.3, the first runs from
                // -0.45 to -0.39 and the last from -0.21 to -0.15. The product is a float before
                // the division, so no fraction is lost. Each turn bulges in its middle and is
                // 0.004 wider than the one below, following the calf.
                var (low, high) = (-0.45f + height * turn / Turns, -0.45f + height * (turn + 1) / Turns);
                shin.Lathe(
                    cloth.Shade(turn % 2 == 0 ? 1 : 0.9f),
                    6,
                    Swollen(
                        (0.058f + 0.004f * turn, low),
                        (0.066f + 0.004f * turn, (low + high) / 2),
                        (0.06f + 0.004f * turn, high)
                    )
                );
            }
            shin.Lathe(band, 6, Swollen((0.072f, -0.45f + height - 0.02f), (0.073f, -0.45f + height + 0.008f)));
            // This band stays at the ankle whatever the height, unlike the one above, which
            // follows the top of the wraps.
            shin.Lathe(band, 6, Swollen((0.066f, -0.4f), (0.067f, -0.385f)));
            // The sole is 0.004 wider than the wrapped foot and 0.005 longer, so its edge shows
            // all round.
            On(side.Foot)
                .Box(new(0, -0.025f, 0.045f), new Vector3(0.1f, 0.08f, 0.235f) + new Vector3(swell), cloth, 0.03f)
                .Box(new(0, -0.06f, 0.045f), new Vector3(0.104f, 0.018f, 0.24f) + new Vector3(swell), Leather, 0.006f);
        }
        return this;
    }

    /// <summary>A poncho over the shoulders, with a striped hem.</summary>
    public Outfit Mantle(Color color, Color stripe)
    {
        // Swell is not applied here, so the size is the same for any As. At 0.31 wide and 0.52
        // deep in proportion, it clears the plain torso on all sides.
        On(bones.Spine)
            .Scale(1, 1, 0.52f)
            .Lathe(
                (ring, _) => ring == 1 ? stripe : color,
                8,
                (0.31f, 0.27f),
                (0.308f, 0.3f),
                (0.304f, 0.34f),
                (0.285f, 0.47f),
                (0.11f, 0.535f)
            );
        return this;
    }

    public Outfit Bandolier(Color color)
    {
        // The turned and flattened kit is kept, so the row of cartridges follows the slant of the
        // strap and sits on its front. The strap ignores swell.
        var strap = On(bones.Spine)
            .At(0, 0.25f, 0)
            .Turn(z: 36)
            .Scale(1, 1, 0.6f)
            .Lathe(color, 8, (0.25f, -0.03f), (0.25f, 0.03f));
        foreach (var cartridge in strap.Fine.Row(5, new(-0.09f, 0, 0.24f), new(0.09f, 0, 0.24f)))
            cartridge.Box(default, new(0.018f, 0.07f, 0.025f), Brass);
        return this;
    }

    public Outfit Plates(Color color, Color spikes)
    {
        // Three rings from the waist up, each starting 0.02 below the top of the one beneath and
        // standing wider than it: the second starts at radius 0.218 over a top of 0.185. They
        // overlap like shingles, and each is lighter than the last.
        var chest = On(bones.Spine).Scale(1, 1, 0.72f);
        for (var i = 0; i < 3; i++)
            chest.Lathe(
                color.Shade(0.9f + i * 0.15f),
                8,
                (0.2f + i * 0.018f, 0.06f + i * 0.12f),
                (0.185f + i * 0.018f, 0.2f + i * 0.12f)
            );
        // Turns the index into a mirror: limb 0 gives -1 and limb 1 gives 1. It relies on exactly
        // two limbs, with the one on the -x side first; swapped, the spikes would point at the
        // neck.
        foreach (var (i, side) in bones.Limbs.Index())
            On(side.UpperArm)
                .Scale(i * 2 - 1, 1, 1)
                .Ball(new(0.015f, 0.01f, 0), new Vector3(0.1f, 0.075f, 0.1f), color.Shade(1.2f), 6)
                .Rod(new(0.04f, 0.04f, 0), new(0.12f, 0.15f, 0), 0.028f, spikes, 4, 0);
        return this;
    }

    /// <summary>
    /// A longer skirt also flares more: at length 0.5 the hem has radius 0.31 at -0.5, with its
    /// coloured ring up to -0.44. The length must be more than 0.04, or the hem's upper edge rises
    /// above the waist at 0.02.
    /// </summary>
    public Outfit Skirt(Color color, Color hem, float length)
    {
        // A joint of its own, so that a figure lying on it can fold it up over the thighs. A garment's skirt carries
        // the garment's name too, so that it is shown and hidden with the rest of it.
        On(bones.Hips)
            .Part(name is null ? "Skirt" : name + "Skirt")
            .At(0, 0, 0.015f)
            .Scale(1, 1, 0.9f)
            .Lathe(
                (ring, _) => ring == 0 ? hem : color,
                8,
                (0.26f + length * 0.1f, -length),
                (0.25f + length * 0.1f, 0.06f - length),
                (0.195f, 0.02f)
            );
        return this;
    }

    /// <summary>
    /// Cloth round the back of a joint, in rows from the bottom up. Each row is an arc, centred on the back, of a
    /// half width, a half depth and the degrees it reaches round to either side (180 closes it at the front).
    /// </summary>
    private static void Shell(
        MeshKit k,
        Func<int, int, Color> paint,
        Color inside,
        int columns,
        params (float Y, float Width, float Depth, float Reach)[] rows
    )
    {
        // Column 0 lies at minus the reach, the last edge at plus the reach, and the middle at 0,
        // straight behind the joint. With 8 columns and a reach of 80, column 2 is at 80 * (0.5 -
        // 1) = -40 degrees. The 2f keeps the division from being done in integers.
        Vector3 Point(int row, int column)
        {
            var (y, width, depth, reach) = rows[row];
            var angle = float.DegreesToRadians(reach * (2f * column / columns - 1));
            return new(MathF.Sin(angle) * width, y, -MathF.Cos(angle) * depth);
        }

        // Works on the strips between neighbouring rows, so a row's paint colours the strip above
        // it and fewer than two rows draw nothing. There is one more edge than columns, which is
        // why column + 1 is within range.
        for (var row = 0; row + 1 < rows.Length; row++)
        for (var column = 0; column < columns; column++)
        {
            var (a, b, c, d) = (
                Point(row, column),
                Point(row, column + 1),
                Point(row + 1, column + 1),
                Point(row + 1, column)
            );
            // The same four corners are given twice in opposite order, so the cloth has a face on
            // either side: the lining inside and the painted colour outside.
            k.Face(inside, a, b, c, d).Face(paint(row, column), d, c, b, a);
        }
    }

    /// <summary>
    /// Without a name the meshes go straight onto the joint and cannot be hidden apart from it.
    /// </summary>
    private MeshKit On(MeshKit joint) => name is null ? joint : joint.Part(name);

    /// <summary>
    /// Only the radius grows and heights stay, so a swollen piece covers the same stretch of the
    /// limb: (0.165, -0.04) with swell 0.02 becomes (0.185, -0.04).
    /// </summary>
    private (float, float)[] Swollen(params (float Radius, float Y)[] profile) =>
        [.. profile.Select(point => (point.Radius + swell, point.Y))];
}
