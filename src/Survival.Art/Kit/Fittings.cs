/*
 * Adds shared building pieces to a MeshKit as extension methods, drawn in the space of the pen
 * they are called on. Larger pieces are put together from smaller ones: Post and Roof use Log,
 * while BoardWall, Roof, Table and Crate use Boards. Methods that end by returning k leave the
 * caller's pen where it was, so that calls can be chained. Tones, gaps and tilts come from k.Dice
 * in the order of the calls, so an added or dropped draw changes what later ones give. Fine takes
 * detail, and Coarse takes plainer shapes in its place.
 */
using static Survival.Art.Palette;

namespace Survival.Art;

/// <summary>The pieces that many models share: planks, logs, barrels, fires, wheels.</summary>
internal static class Fittings
{
    /// <summary>One of the tones that boards cut from the same tree have.</summary>
    public static Color Weathered(this MeshKit k, Color color, float amount = 0.1f) =>
        color.Shade(1 + k.Dice.Spread(amount));

    /// <summary>A flat rectangle standing on the pen and facing +z.</summary>
    public static MeshKit Panel(this MeshKit k, float width, float height, Color color) =>
        k.Face(
            color,
            new(width / 2, 0, 0),
            new(width / 2, height, 0),
            new(-width / 2, height, 0),
            new(-width / 2, 0, 0)
        );

    /// <summary>A log with pale sawn ends.</summary>
    public static MeshKit Log(this MeshKit k, Vector3 from, Vector3 to, float radius, Color? bark = null, int sides = 6)
    {
        var color = k.Weathered(bark ?? DarkTimber);
        // The pen's y axis runs from one end to the other, so the rings lie at 0 and at the full
        // length. Band 0 is the bark between them and the other bands close the ends. The far end
        // is 8% thinner.
        k.Along(from, to)
            .Lathe(
                (band, _) => band == 0 ? color : CutTimber,
                k.IsDistant ? 4 : sides,
                (radius, 0),
                (radius * 0.92f, Vector3.Distance(from, to))
            );
        return k;
    }

    /// <summary>An upright pole with a rope lashing near its top.</summary>
    public static MeshKit Post(this MeshKit k, Vector3 foot, float height, float radius = 0.06f)
    {
        k.Log(foot, foot + new Vector3(0, height, 0), radius, sides: 5);
        // The lashing is a quarter wider than the pole, so it stands clear of the bark. It is
        // placed by the radius: at 0.06 it covers 0.24 to 0.12 below the top.
        k.Fine.At(foot).Lathe(Rope, 5, (radius * 1.25f, height - radius * 4), (radius * 1.25f, height - radius * 2));
        return k;
    }

    /// <summary>Level boards running along x, with their top at the pen.</summary>
    public static MeshKit Boards(
        this MeshKit k,
        float length,
        float width,
        int count,
        Color color,
        float thickness = 0.05f,
        float missing = 0
    )
    {
        for (var i = 0; i < count; i++)
        {
            // Boards are spread evenly about the pen: four over a width of 1 have their centres at
            // -0.375, -0.125, 0.125 and 0.375. The random shift along x keeps their ends from
            // lining up.
            var center = new Vector3(k.Dice.Spread(0.012f), -thickness / 2, (i + 0.5f) * width / count - width / 2);
            var tone = k.Weathered(color);
            // Place and tone are drawn before this test, so a missing board uses up as many random
            // numbers as a present one and the others keep their look. Boards with gaps go to k
            // itself, so that the holes show at both levels of detail.
            if (!k.Dice.Chance(missing))
                (missing > 0 ? k : k.Fine).Box(center, new(length - 0.02f, thickness, width / count - 0.016f), tone);
        }
        // A floor without gaps can be a single slab where detail is coarse. With gaps the boards
        // above are already drawn there, and a slab would fill the holes.
        if (missing == 0)
            k.Coarse.Box(new(0, -thickness / 2, 0), new(length, thickness, width), color);
        return k;
    }

    /// <summary>A wall of upright boards along x, standing on the pen.</summary>
    public static MeshKit BoardWall(
        this MeshKit k,
        float length,
        float height,
        Color color,
        float missing = 0,
        float boardWidth = 0.33f
    )
    {
        // The two turns stand the boards up: their length runs along y, their row along x, and
        // their top faces +z. The shift of 0.03 is half the thickness and centres the wall on z =
        // 0. A length of 2 gives six boards of a third each, and a wall shorter than one board
        // still gets one.
        k.At(0, height / 2, 0.03f)
            .Turn(x: 90)
            .Turn(y: 90)
            .Boards(height, length, Math.Max(1, (int)(length / boardWidth)), color, 0.06f, missing);
        return k;
    }

    /// <summary>A wall of coursed blocks along x. A ruined one has lost that share of its upper courses, raggedly.</summary>
    public static MeshKit Masonry(
        this MeshKit k,
        float length,
        float height,
        float thickness,
        Color color,
        float ruin = 0,
        float course = 0.45f
    )
    {
        // Rounding fits whole courses and blocks to the wall, with at least one of each. A block
        // is about twice as long as it is high.
        var rows = Math.Max(1, (int)MathF.Round(height / course));
        var columns = Math.Max(1, (int)MathF.Round(length / course / 2));
        // Drawn even for a whole wall, so that ruin does not shift the random numbers that follow.
        var phase = k.Dice.Range(0, 9);
        // How many courses still stand at x, as a fraction. The share lost swings between 0.05 and
        // 1.05 times ruin along a sine, which gives the ragged top; ruin 0 leaves the full count.
        float RowsLeft(float x) => rows * (1 - ruin * (0.55f + 0.5f * MathF.Sin(phase + x * 0.9f)));
        // Odd rows have one block more, and the clamps below cut their first and last to half
        // length, so the joints are staggered. With a length of 1.8 and two columns, even rows
        // break at 0.9 and odd rows at 0.45 and 1.35 from the left end.
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns + row % 2; column++)
        {
            var left = MathF.Max(column - row % 2 * 0.5f, 0) * length / columns - length / 2;
            var right = MathF.Min(column + 1 - row % 2 * 0.5f, columns) * length / columns - length / 2;
            var (tone, depth) = (k.Weathered(color, 0.08f), thickness + k.Dice.Spread(0.03f));
            // A block stands or falls by the height at its middle. Tone and depth are drawn before
            // the test, so lost blocks do not change the look of those that remain.
            if (row < RowsLeft((left + right) / 2))
                k.Fine.Block(
                    new((left + right) / 2, row * height / rows, 0),
                    new(right - left, height / rows, depth),
                    tone
                );
        }
        // A whole wall needs one plain block where detail is coarse; a ruined one needs a pier for
        // each column to keep its ragged outline. Ceiling matches the test above: with 2.3 courses
        // left, rows 0, 1 and 2 stand, which makes 3.
        var piers = ruin > 0 ? columns : 1;
        foreach (var x in Enumerable.Range(0, piers).Select(pier => ((pier + 0.5f) / piers - 0.5f) * length))
            k.Coarse.Block(
                new(x, 0, 0),
                new(length / piers, MathF.Ceiling(RowsLeft(x)) * height / rows, thickness),
                color
            );
        return k;
    }

    /// <summary>A pitched roof over a room of this size, with its ridge along x and its eaves at the pen.</summary>
    public static MeshKit Roof(
        this MeshKit k,
        float length,
        float width,
        float rise,
        Color color,
        Color? gable = null,
        float missing = 0
    )
    {
        // The length from ridge to eaves, with 0.4 of overhang. For a width of 4 and a rise of 1.5
        // it is 2.5 + 0.4 = 2.9.
        var slope = MathF.Sqrt(rise * rise + width * width / 4) + 0.4f;
        // The pen goes to the ridge, tips down by the pitch, then moves half a slope outwards,
        // because Boards draws about its middle. The last turn makes the boards run down the slope
        // instead of along the ridge.
        foreach (var side in k.MirrorZ)
            side.At(0, rise + 0.1f, 0)
                .Turn(x: float.RadiansToDegrees(MathF.Atan2(rise, width / 2)))
                .At(0, 0, slope / 2)
                .Turn(y: 90)
                .Boards(slope, length + 0.6f, (int)(length / 0.55f), color, 0.08f, missing);
        // The ridge log covers the seam where the two slopes meet.
        k.Log(new(-length / 2 - 0.4f, rise + 0.1f, 0), new(length / 2 + 0.4f, rise + 0.1f, 0), 0.11f);
        if (gable is { } wall)
            k.Turn(y: 90).Extrude(wall, length, (-width / 2, 0), (0, rise), (width / 2, 0));
        return k;
    }

    /// <summary>Striped cloth on four poles, higher at the front (+z).</summary>
    public static MeshKit Awning(this MeshKit k, float width, float depth, float height, Color stripe)
    {
        // The back edge is lower by 12% of the depth. The posts stand 0.15 above the cloth at both
        // edges.
        var (x, z, back) = (width / 2, depth / 2, height - depth * 0.12f);
        foreach (var side in k.MirrorX)
            side.Post(new(x, 0, z), height + 0.15f).Post(new(x, 0, -z), back + 0.15f);
        // Doubling and adding one keeps the count odd, so both outer stripes have the stripe
        // colour. A width of 3 gives 2 * 2 + 1 = 5.
        var stripes = (int)(width / 1.1f) * 2 + 1;
        k.Cloth(
            new(-x, height, z),
            new(x, height, z),
            new(x, back, -z),
            new(-x, back, -z),
            new(0, -0.16f, 0),
            stripes,
            stripe,
            Canvas
        );
        for (var i = 0; i < stripes; i++)
        {
            // A point on the front edge, from share 0 at the left to 1 at the right. The product
            // is greatest at a half, where the edge hangs 0.32 * 0.25 = 0.08 lower than at the
            // posts.
            Vector3 Hem(float share) => new((share * 2 - 1) * x, height - 0.32f * share * (1 - share), z);
            var (left, right) = (Hem((float)i / stripes), Hem((i + 1f) / stripes));
            // Each flap takes its colour by the same even and odd rule as the stripes, and ends in
            // a point 0.26 below the middle of its edge, against 0.14 at its corners.
            k.Sheet(
                i % 2 == 0 ? stripe : Canvas,
                left,
                right,
                right - new Vector3(0, 0.14f, 0),
                (left + right) / 2 - new Vector3(0, 0.26f, 0),
                left - new Vector3(0, 0.14f, 0)
            );
        }
        return k;
    }

    public static MeshKit Table(this MeshKit k, float length, float depth, float height, Color? top = null)
    {
        k.At(0, height, 0).Boards(length, depth, Math.Max(2, (int)(depth / 0.22f)), top ?? Timber, 0.07f);
        // The legs lean inwards as they rise. They end 0.06 below the top's surface, just inside
        // the 0.07 thick boards, so no gap shows.
        foreach (var corner in k.Corners)
            corner.Beam(
                new(length / 2 - 0.08f, 0, depth / 2 - 0.06f),
                new(length / 2 - 0.14f, height - 0.06f, depth / 2 - 0.1f),
                0.08f,
                0.08f,
                DarkTimber
            );
        foreach (var side in k.Fine.MirrorZ)
            side.Box(new(0, height - 0.13f, depth / 2 - 0.1f), new(length - 0.3f, 0.1f, 0.04f), DarkTimber);
        return k;
    }

    public static MeshKit Barrel(this MeshKit k, float height = 0.95f, Color? contents = null)
    {
        var wood = k.Weathered(Timber);
        // The profile is one unit tall and the scale applies to its width too, so a height of 0.95
        // gives a widest radius of 0.38. Band n lies between rings n and n + 1: 1 and 4 are the
        // hoops, 6 the rim and 7 the inner wall. Band 8 closes the sunken top and shows the
        // contents, or plain wood if there are none.
        k.Scale(height)
            .Lathe(
                (band, side) =>
                    band switch
                    {
                        1 or 4 => Iron,
                        6 => CutTimber,
                        7 => DarkTimber,
                        8 => contents ?? wood,
                        _ => wood.Shade(side % 2 == 0 ? 1 : 0.88f),
                    },
                10,
                (0.31f, 0),
                (0.355f, 0.16f),
                (0.375f, 0.24f),
                (0.4f, 0.5f),
                (0.375f, 0.76f),
                (0.355f, 0.84f),
                (0.31f, 1),
                (0.275f, 1),
                (0.275f, 0.94f)
            );
        return k;
    }

    public static MeshKit Crate(this MeshKit k, Vector3 size, Color? color = null)
    {
        var wood = k.Weathered(color ?? Timber);
        var (x, y, z) = (size.X / 2, size.Y, size.Z / 2);
        // The body is smaller than the given size, so that the corner posts and rails stand out
        // from it.
        k.Block(default, size - new Vector3(0.06f, 0.05f, 0.06f), wood);
        k.Fine.At(0, y - 0.005f, 0).Boards(size.X - 0.05f, size.Z - 0.05f, 4, wood.Shade(1.1f), 0.03f);
        foreach (var corner in k.Corners)
            corner.Block(new(x - 0.045f, 0, z - 0.045f), new(0.1f, y, 0.1f), wood.Shade(0.68f));
        // The pen is turned to face each of the four sides. Seen from the turned ones, the crate's
        // depth is the width of the face and its half width the distance to it, so x and z change
        // places.
        foreach (
            var (side, half, depth) in new[]
            {
                (k, x, z),
                (k.Turn(y: 180), x, z),
                (k.Turn(y: 90), z, x),
                (k.Turn(y: 270), z, x),
            }
        )
            side.Fine.Box(new(0, 0.05f, depth - 0.025f), new(half * 2 - 0.1f, 0.1f, 0.04f), wood.Shade(0.75f))
                .Box(new(0, y - 0.06f, depth - 0.025f), new(half * 2 - 0.1f, 0.1f, 0.04f), wood.Shade(0.75f))
                .Beam(
                    new(0.1f - half, 0.1f, depth - 0.03f),
                    new(half - 0.1f, y - 0.1f, depth - 0.03f),
                    0.04f,
                    0.09f,
                    wood.Shade(0.8f)
                );
        return k;
    }

    /// <summary>A chest with a domed lid, straps and a latch, a metre wide.</summary>
    public static MeshKit Chest(this MeshKit k, Color wood, Color straps)
    {
        (float, float)[] Section(float swell) =>
            [
                (-0.28f - swell, 0),
                (-0.3f - swell, 0.46f),
                (-0.23f - swell, 0.61f + swell),
                (-0.09f, 0.68f + swell),
                (0.09f, 0.68f + swell),
                (0.23f + swell, 0.61f + swell),
                (0.3f + swell, 0.46f),
                (0.28f + swell, 0),
            ];
        // The outline is drawn across the chest and pushed out along its length, which the turn
        // lays along x.
        k.Turn(y: 90).Extrude(wood, 0.94f, Section(0));
        k.Box(new(0, 0.44f, 0), new(0.97f, 0.045f, 0.625f), straps.Shade(0.8f));
        foreach (var side in k.MirrorX)
        {
            // The same outline swollen by 0.018 wraps the strap around body and lid just clear of
            // the wood. A new shape in Section therefore carries the straps with it.
            side.At(0.31f, 0, 0).Turn(y: 90).Extrude(straps, 0.09f, Section(0.018f));
            side.Fine.At(0.48f, 0.3f, 0).Turn(z: 90).Ring(default, 0.07f, 0.025f, straps, 6);
        }
        k.Fine.Box(new(0, 0.15f, 0), new(0.945f, 0.012f, 0.58f), wood.Shade(0.6f))
            .Box(new(0, 0.3f, 0), new(0.945f, 0.012f, 0.592f), wood.Shade(0.6f));
        return k.Box(new(0, 0.42f, 0.315f), new(0.13f, 0.17f, 0.04f), Brass, 0.015f);
    }

    /// <summary>A filled sack, flattened and slumped a little to one side, tied at the neck under a ragged tuft.</summary>
    public static MeshKit Sack(this MeshKit k, Color? color = null)
    {
        const int Sides = 8;
        var cloth = color ?? Rope;
        (float Radius, float Y, float Lean)[] profile =
        [
            (0.25f, 0, 0),
            (0.34f, 0.1f, 0),
            (0.35f, 0.3f, 0.01f),
            (0.29f, 0.47f, 0.03f),
            (0.14f, 0.6f, 0.05f),
            (0.075f, 0.65f, 0.05f),
            (0.075f, 0.69f, 0.05f),
            (0.16f, 0.78f, 0.06f),
            (0, 0.73f, 0.06f),
        ];
        // Numbers of rings in the profile above, and of the bands that start at them. They must
        // move along when a ring is added or taken out.
        const int Tie = 5,
            Tuft = 7;
        // On the tuft's ring every second corner is pulled in and lowered, which makes the ragged
        // edge, and the last ring dips below it to hollow the top. Rings 1 to 4 are roughened; the
        // base stays flat and the neck even. Neighbouring bands share the same finished ring, so
        // its moved corners still meet.
        var rings = profile
            .Select(
                (point, band) =>
                    MeshKit
                        .Circle(point.Radius, point.Y, Sides)
                        .Select(
                            (corner, side) =>
                                band == Tuft && side % 2 == 1
                                    ? new Vector3(corner.X * 0.6f, corner.Y - 0.05f, corner.Z * 0.5f)
                                    : new Vector3(corner.X, corner.Y, corner.Z * 0.8f)
                        )
                        .Select(corner => corner + Vector3.UnitX * point.Lean)
                        .ToArray()
            )
            .Select((ring, band) => band is > 0 and < Tie ? k.Rough(ring, 0.018f) : ring)
            .ToArray();
        return k.Facets(
            (band, side) =>
                band == Tie ? Leather
                : band == Tie + 1 ? cloth.Shade(0.88f)
                // A miller's stripe runs down the front.
                : band is > 0 and < 4 && side == 0 ? cloth.Mix(Red, 0.4f)
                : cloth.Shade(1 + k.Dice.Spread(0.04f)),
            rings
        );
    }

    /// <summary>
    /// Band 2 is the pale stripe. The last ring turns inwards and down from the lip, and the bands
    /// from there on are dark, so the mouth looks open without a hollow inside.
    /// </summary>
    public static MeshKit Pot(this MeshKit k, Color color) =>
        k.Lathe(
            (band, _) =>
                band == 2 ? Canvas
                : band > 4 ? Ink
                : color,
            8,
            (0.12f, 0),
            (0.23f, 0.22f),
            (0.23f, 0.32f),
            (0.21f, 0.37f),
            (0.1f, 0.5f),
            (0.14f, 0.58f),
            (0.05f, 0.55f)
        );

    /// <summary>
    /// The colours follow the height: liquid up to 0.12, empty glass up to 0.24 and the stopper
    /// above. The whole flask glows faintly, glass and stopper included.
    /// </summary>
    public static MeshKit Flask(this MeshKit k, Color liquid) =>
        k.Glow(0.35f)
            .Lathe(
                (band, _) =>
                    band < 2 ? liquid
                    : band < 4 ? Glass
                    : Timber,
                6,
                (0.05f, 0),
                (0.08f, 0.05f),
                (0.07f, 0.12f),
                (0.025f, 0.18f),
                (0.025f, 0.24f),
                (0.02f, 0.28f)
            );

    /// <summary>Tongues of flame, about a metre tall at scale 1.</summary>
    public static MeshKit Fire(this MeshKit k)
    {
        k.Glow()
            .Lathe(
                (band, _) =>
                    band < 1 ? FlameCore
                    : band < 2 ? Gold
                    : Flame,
                5,
                (0.12f, 0),
                (0.26f, 0.2f),
                (0.17f, 0.5f),
                (0, 1)
            );
        // Four smaller tongues stand 0.16 out from the middle, with tips at random heights, so
        // fires drawn with different dice differ.
        foreach (var tongue in k.Glow().Around(4, 20))
            tongue
                .At(0, 0, 0.16f)
                .Turn(x: 14)
                .Lathe(
                    (band, _) => band < 1 ? Gold : Flame,
                    4,
                    (0.05f, 0),
                    (0.12f, 0.17f),
                    (0, k.Dice.Range(0.45f, 0.7f))
                );
        return k;
    }

    /// <summary>A fire that wavers and lights what is around it, as a child of its own.</summary>
    public static MeshKit LiveFire(this MeshKit k, float height, float lightRange, string name = "Flame")
    {
        // The Waver is made inside the callback, so each run of it adds a new one to the flame it
        // is given. The light is placed after the scaling and within the flame's part: it sits at
        // 0.6 of the flame's height and moves with it.
        k.Part(name)
            .OnCopy(flame => flame.Add(new Waver()))
            .Scale(height)
            .Fire()
            .At(0, 0.6f, 0)
            .Lamplight(lightRange, 0.15f);
        return k;
    }

    /// <summary>
    /// Adds a warm light at the pen as a child called "Light". The Light is made inside the
    /// callback, so copies do not share one.
    /// </summary>
    public static MeshKit Lamplight(this MeshKit k, float range, float flicker = 0.04f)
    {
        k.Part("Light")
            .OnCopy(lamp =>
                lamp.Add(
                    new Light
                    {
                        Color = new Color(1, 0.62f, 0.26f),
                        Intensity = 1.5f,
                        Range = range,
                        Flicker = flicker,
                    }
                )
            );
        return k;
    }

    /// <summary>A lit lantern 0.36 tall.</summary>
    public static MeshKit Lantern(this MeshKit k, float lightRange = 7)
    {
        k.Taper(default, new(0.17f), new(0.14f), 0.04f, DarkIron)
            .Taper(new(0, 0.24f, 0), new(0.24f), new(0.04f), 0.1f, DarkIron);
        k.Glow().Taper(new(0, 0.04f, 0), new(0.12f), new(0.16f), 0.2f, FlameCore);
        // The bars follow the slope of the glass, whose half width grows from 0.06 to 0.08, and
        // stand 0.002 outside it.
        foreach (var corner in k.Fine.Corners)
            corner.Beam(new(0.062f, 0.04f, 0.062f), new(0.082f, 0.24f, 0.082f), 0.018f, 0.018f, DarkIron);
        k.At(0, 0.15f, 0).Lamplight(lightRange);
        return k;
    }

    /// <summary>A spoked wheel lying flat about y; with handles it is a ship's wheel.</summary>
    public static MeshKit Wheel(this MeshKit k, float radius, Color color, int spokes = 6, float handles = 0)
    {
        // Spokes run from the hub to the rim's radius. Handles are the same rods made longer, so
        // they stick out past the rim by that amount.
        foreach (var spoke in k.Around(spokes))
            spoke.Rod(default, new(0, 0, radius + handles), radius * 0.06f, color.Shade(1.2f), 4);
        return k.Ring(default, radius, radius * 0.16f, color, 12)
            .Lathe(handles > 0 ? Brass : Iron, 6, (radius * 0.2f, -radius * 0.14f), (radius * 0.2f, radius * 0.14f));
    }

    /// <summary>A cog lying flat about y.</summary>
    public static MeshKit Cog(this MeshKit k, float radius, Color color, int teeth = 8)
    {
        // A tooth is centred at 0.9 of the radius and 0.35 deep, so it starts inside the body,
        // which ends at 0.85, and reaches 1.075. The cog is thus slightly wider than the given
        // radius.
        foreach (var tooth in k.Around(teeth))
            tooth.Box(new(0, 0, radius * 0.9f), new Vector3(0.3f, 0.18f, 0.35f) * radius, color);
        return k.Lathe(
            (band, _) => band < 2 ? color : color.Shade(0.7f),
            teeth,
            (radius * 0.85f, -radius * 0.1f),
            (radius * 0.85f, radius * 0.1f),
            (radius * 0.3f, radius * 0.1f),
            (radius * 0.25f, radius * 0.22f)
        );
    }

    /// <summary>A dial facing +z, as the child "Gauge" with the child "Needle", which turns about z.</summary>
    public static MeshKit Gauge(this MeshKit k, float radius)
    {
        var gauge = k.Part("Gauge");
        // The turn makes the lathe's axis face +z. The face is built in small steps forward, from
        // 0.012 to 0.016, so that its layers do not lie in one plane; the needle goes in front of
        // them at 0.022.
        gauge
            .Turn(x: 90)
            .Lathe(Brass, 10, (radius, -0.05f), (radius, 0.01f))
            .Glow(0.4f)
            .Lathe((_, side) => side is 5 or 6 ? Red : Canvas, 10, (radius * 0.84f, 0.012f), (radius * 0.6f, 0.014f))
            .Lathe(Canvas, 10, (radius * 0.6f, 0), (radius * 0.6f, 0.016f));
        // The needle's joint lies at the centre of the dial, and its outline reaches 0.8 of the
        // radius one way and 0.2 the other, so a turn about z swings it around the pivot.
        gauge
            .At(0, 0, 0.022f)
            .Part("Needle")
            .Extrude(
                Ink,
                0.006f,
                (-radius * 0.1f, -radius * 0.2f),
                (0, radius * 0.8f),
                (radius * 0.1f, -radius * 0.2f)
            );
        return k;
    }

    /// <summary>A horned skull looking along +z, 0.45 long.</summary>
    public static MeshKit Skull(this MeshKit k, Color? inlay = null)
    {
        k.Ball(new(0, 0.15f, -0.06f), new Vector3(0.135f, 0.13f, 0.14f), Bone, 7)
            .Box(new(0, 0.25f, -0.07f), new(0.21f, 0.05f, 0.075f), Bone);
        // The long face narrows to the muzzle, wider than it is deep.
        k.Scale(1.15f, 0.8f, 1)
            .Tube(
                Bone.Shade(0.97f),
                6,
                (new(0, 0.2f, -0.02f), 0.1f),
                (new(0, 0.16f, 0.14f), 0.078f),
                (new(0, 0.115f, 0.25f), 0.056f),
                (new(0, 0.095f, 0.3f), 0.03f)
            );
        foreach (var cheek in k.MirrorX)
            cheek.At(0.085f, 0.13f, 0.05f).Turn(y: 12).Box(default, new(0.05f, 0.07f, 0.1f), Bone.Shade(0.92f));
        foreach (var side in k.MirrorX)
        {
            side.Tube(
                Bone.Shade(0.78f),
                5,
                (new(0.09f, 0.21f, -0.08f), 0.045f),
                (new(0.22f, 0.24f, -0.09f), 0.038f),
                (new(0.29f, 0.33f, -0.05f), 0.026f),
                (new(0.26f, 0.45f, 0.02f), 0)
            );
            // Without an inlay the eyes are dark and the glow is 0; with one they shine teal, and
            // the metal also forms a strip down the brow below.
            side.Glow(inlay is null ? 0 : 1)
                .Ball(new(0.078f, 0.185f, 0.052f), 0.042f, inlay is null ? Ink : Teal.Shade(1.6f), 5);
            side.Fine.Box(new(0.022f, 0.078f, 0.285f), new(0.02f, 0.024f, 0.03f), Ink)
                .Rod(new(0.05f, 0.06f, 0.19f), new(0.05f, 0, 0.2f), 0.016f, Salt, 4, 0);
        }
        return inlay is { } metal ? k.Beam(new(0, 0.285f, -0.04f), new(0, 0.125f, 0.24f), 0.04f, 0.03f, metal) : k;
    }

    /// <summary>A swallow-tailed flag that flies along +x from the pen, its top edge level with it.</summary>
    public static MeshKit Pennant(this MeshKit k, float length, float height, Color color) =>
        k.Swaying(length + 0.5f)
            .Sheet(
                color,
                default,
                new(length * 0.35f, -0.04f, 0.1f * length),
                new(length * 0.35f, -height, 0.1f * length),
                new(0, -height, 0)
            )
            .Sheet(
                color,
                new(length * 0.35f, -0.04f, 0.1f * length),
                new(length * 0.7f, -height * 0.2f, -0.05f),
                new(length * 0.7f, -height * 0.9f, -0.05f),
                new(length * 0.35f, -height, 0.1f * length)
            )
            .Sheet(
                color,
                new(length * 0.7f, -height * 0.2f, -0.05f),
                new(length, -height * 0.6f, 0.06f),
                new(length * 0.7f, -height * 0.9f, -0.05f)
            );

    /// <summary>A ladder in the x-y plane.</summary>
    public static MeshKit Ladder(this MeshKit k, float height, float width = 0.7f)
    {
        foreach (var side in k.MirrorX)
            side.Block(new(width / 2, 0, 0), new(0.09f, height, 0.09f), DarkTimber);
        // A height of 3 gives seven rungs, as the count is rounded down. The rungs are 0.16 longer
        // than the width, so they stick out past the uprights, and a small random tilt makes them
        // look lashed by hand.
        foreach (var rung in k.Row((int)(height / 0.38f), new(0, 0.3f, 0.04f), new(0, height - 0.25f, 0.04f)))
            rung.Turn(z: k.Dice.Spread(3)).Box(default, new(width + 0.16f, 0.06f, 0.06f), k.Weathered(Timber));
        return k;
    }

    /// <summary>Sand that the wind has heaped against something.</summary>
    public static MeshKit Drift(this MeshKit k, Vector3 foot, Vector3 radii, Color? color = null)
    {
        // The profile is for a heap of radius and height 1, which the radii stretch. The lowest
        // ring lies below the foot, so the edge is buried; at ground level the heap is about 0.97
        // of the given radii wide.
        k.At(foot)
            .Scale(radii.X, radii.Y, radii.Z)
            .Grain(0.01f)
            .Lathe(
                color ?? Sand.Mix(PaleSand, 0.3f).Shade(0.9f),
                9,
                (1.15f, -0.3f),
                (0.72f, 0.42f),
                (0.36f, 0.88f),
                (0, 1)
            );
        return k;
    }

    /// <summary>Broken boards and stones lying about.</summary>
    public static MeshKit Debris(this MeshKit k, float radius, int boards, int stones, Color? stone = null)
    {
        foreach (var board in k.Strewn(boards, radius, radius * 0.2f))
        {
            var (tilt, length) = (k.Dice.Range(1, 5), k.Dice.Range(0.8f, 1.7f));
            // One end rests in the sand and the other is raised.
            var rise = length / 2 * MathF.Sin(float.DegreesToRadians(tilt));
            // Lifting the middle by the rise leaves the low end's axis at 0.02. A board 1.6 long
            // tilted by 5 degrees has its middle at about 0.09 and its high end at about 0.16.
            board
                .At(0, 0.02f + rise, 0)
                .Turn(z: tilt)
                .Box(default, new(length, 0.06f, 0.22f), k.Weathered(k.Dice.Pick(Driftwood, DarkTimber)));
        }
        // A stone is between 0.18 and 0.36 high with its middle at 0.08, so its underside lies
        // below the ground at either size and it looks settled.
        foreach (var block in k.Strewn(stones, radius, radius * 0.3f))
            block
                .Turn(z: k.Dice.Spread(25))
                .Box(
                    new(0, 0.08f, 0),
                    new Vector3(0.55f, 0.3f, 0.35f) * k.Dice.Range(0.6f, 1.2f),
                    k.Weathered(stone ?? Sandstone),
                    0.04f
                );
        return k;
    }

    /// <summary>Logs stacked in a triangle, lying along z.</summary>
    public static MeshKit Woodpile(this MeshKit k, int rows, float length = 0.9f, float radius = 0.11f)
    {
        // Each row has one log less than the one below and is centred, so its logs lie over the
        // gaps. Three rows take 3 + 2 + 1 = 6 logs. Rows are 1.7 radii apart, less than a full
        // log's thickness, so the logs nest.
        for (var row = 0; row < rows; row++)
        for (var i = 0; i < rows - row; i++)
            k.At((i - (rows - row - 1) / 2f) * radius * 2, radius * (0.9f + row * 1.7f), k.Dice.Spread(0.06f))
                .Log(new(0, 0, -length / 2), new(0, 0, length / 2), radius);
        return k;
    }
}
