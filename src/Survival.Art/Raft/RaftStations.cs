/*
 * Builds the stations and decorations of a raft, from the burner and engine to rugs and lanterns.
 * AddTo registers a builder for each name, and the builder draws with the MeshKit pen it receives.
 * What is drawn straight on that pen forms the fixed body; what follows a Part call belongs to a
 * named child. A move or turn before Part places the child's own axes, and one after it only
 * places the shapes inside, so that order decides what a child turns about. Balloon reuses Stove,
 * Engine and Lever for its rafts.
 */
using static Survival.Art.Palette;

namespace Survival.Art;

/// <summary>The stations and decorations that stand on a raft. Their working side faces +z.</summary>
internal sealed class RaftStations : IModelSet
{
    /// <summary>
    /// Shared by the flue's rim, the burner's fire and the fire of the whole raft, so the flame
    /// follows when the flue changes. It has to stay under Balloon.MouthHeight, 4.4.
    /// </summary>
    public const float FlueHeight = 3.05f;

    public void AddTo(ModelBook book)
    {
        book.Add("Raft/Burner", Burner);
        book.Add("Raft/Engine", Engine);
        book.Add("Raft/Lever", Lever);
        book.Add("Raft/Crank", Crank);
        book.Add("Raft/Chest", k => k.Chest(Timber, Iron));
        book.Add("Raft/RainCatcher", RainCatcher);
        book.Add("Raft/Radar", Radar);
        book.Add("Raft/Campfire", Brazier);
        book.Add("Raft/MeatDryer", MeatDryer);
        book.Add("Raft/LeatherTable", LeatherTable);
        book.Add("Raft/Generator", Generator);
        book.Add("Raft/LotteryBox", LotteryBox);
        book.Add("Raft/Stool", Stool);
        book.Add("Raft/PottedCactus", PottedCactus);
        book.Add("Raft/Rug", k => Rug(k, 1.6f, 1.1f));
        book.Add("Raft/Lantern", WallLantern);
        // The banner hangs down from its pen, so the pen is lifted 0.9 for a height of 0.88, which
        // leaves the tails 0.02 above the origin.
        book.Add("Raft/Banner", k => HangingBanner(k.At(0, 0.9f, 0.05f), 0.6f, 0.88f, Teal));
        book.Add("Raft/WallTrophy", WallTrophy);
    }

    /// <summary>The burner's iron body and its flue, which is thin so that the view ahead stays clear.</summary>
    public static void Stove(MeshKit k)
    {
        // A band lies between two neighbouring pairs of radius and height, so eight pairs give
        // bands 0 to 6. Bands 1 and 4 are the narrow hoops, at 0.26 to 0.32 and 0.82 to 0.88;
        // those above 4 form the dome.
        k.Lathe(
            (band, _) =>
                band is 1 or 4 ? Brass
                : band > 4 ? Copper
                : Iron,
            10,
            (0.3f, 0.14f),
            (0.42f, 0.26f),
            (0.44f, 0.32f),
            (0.46f, 0.56f),
            (0.43f, 0.82f),
            (0.41f, 0.88f),
            (0.3f, 1.04f),
            (0.1f, 1.16f)
        );
        foreach (var leg in k.Around(4, 45))
            leg.Beam(new(0, 0.26f, 0.32f), new(0, 0, 0.48f), 0.1f, 0.07f, DarkIron);
        foreach (var rivet in k.Fine.Around(10))
            rivet.Box(new(0, 0.85f, 0.405f), new(0.025f), DarkIron);
        // The flue starts at 1.14, a little under the dome's top at 1.16, so no gap shows. The
        // last pair drops back from the rim to FlueHeight at a smaller radius, which makes the
        // shallow dish the fire sits in.
        k.Lathe(
            (band, _) => band is 0 or 3 or 5 or 6 ? Brass : DarkIron,
            7,
            (0.08f, 1.14f),
            (0.08f, 1.24f),
            (0.048f, 1.26f),
            (0.048f, 2.3f),
            (0.07f, 2.34f),
            (0.07f, 2.75f),
            (0.16f, 2.9f),
            (0.25f, FlueHeight + 0.06f),
            (0.1f, FlueHeight)
        );
        // The door's front lies at 0.42 + 0.04 = 0.46 and the bars begin at 0.465. Burner lays its
        // glowing plate at 0.46, behind the bars, so these depths must move together.
        k.Box(new(0, 0.5f, 0.42f), new(0.36f, 0.3f, 0.08f), DarkIron, 0.02f);
        foreach (var bar in k.Row(4, new(-0.09f, 0.5f, 0.475f), new(0.09f, 0.5f, 0.475f)))
            bar.Box(default, new(0.022f, 0.24f, 0.02f), DarkIron);
        k.Fine.Tube(
            Copper,
            5,
            (new(0.4f, 0.4f, -0.15f), 0.025f),
            (new(0.52f, 0.5f, -0.18f), 0.025f),
            (new(0.5f, 0.95f, -0.17f), 0.025f),
            (new(0.2f, 1.08f, -0.07f), 0.025f)
        );
    }

    /// <summary>The propeller turns at -x; at +x a column carries the helm, the child "Helm", a wheel about its y.</summary>
    public static void Engine(MeshKit k)
    {
        foreach (var skid in k.MirrorZ)
            skid.Block(new(0, 0, 0.32f), new(1.15f, 0.12f, 0.14f), DarkTimber)
                .Beam(new(-0.25f, 0.1f, 0.32f), new(-0.42f, 0.88f, 0.04f), 0.06f, 0.06f, DarkTimber);
        k.At(-0.35f, 0.42f, 0)
            .Turn(z: -90)
            .Lathe(
                (band, _) =>
                    band is 1 or 3 ? Brass
                    : band == 2 ? Teal
                    : Iron,
                10,
                (0.2f, 0),
                (0.31f, 0.08f),
                (0.31f, 0.16f),
                (0.31f, 0.6f),
                (0.31f, 0.68f),
                (0.2f, 0.77f)
            );
        foreach (var piston in k.MirrorZ)
            piston
                .At(0.02f, 0.58f, 0.13f)
                .Turn(x: 32)
                .Lathe(
                    (band, _) => band % 2 == 0 ? Steel : DarkIron,
                    6,
                    (0.09f, 0),
                    (0.09f, 0.16f),
                    (0.12f, 0.18f),
                    (0.09f, 0.23f),
                    (0.12f, 0.26f),
                    (0.09f, 0.31f),
                    (0.04f, 0.36f)
                );
        k.Rod(new(-0.15f, 0.88f, 0), new(-0.6f, 0.88f, 0), 0.06f, DarkIron)
            .At(-0.24f, 0.8f, 0)
            .Turn(z: 90)
            .Cog(0.19f, Brass);
        // Part comes before Turn, so the child keeps the engine's axes and has to be spun about
        // its x. The turn lays over only the hub and blades, with the nose towards -x.
        var propeller = k.At(-0.6f, 0.88f, 0)
            .Part("Propeller")
            .Turn(z: 90)
            .Lathe(Brass, 6, (0.1f, -0.04f), (0.1f, 0.05f), (0, 0.17f));
        foreach (var blade in propeller.Around(3))
        {
            // The inner turn about x lays the outline's length along the blade's outward z; the
            // outer one about z then twists the blade 18 degrees about that length, which gives
            // its pitch. Swapped, they would swing the blade in its own plane instead.
            var flat = blade.Turn(z: 18).Turn(x: 90);
            flat.Extrude(
                CutTimber,
                0.025f,
                (-0.04f, 0.05f),
                (-0.13f, 0.45f),
                (-0.115f, 0.62f),
                (0.115f, 0.62f),
                (0.1f, 0.4f),
                (0.04f, 0.05f)
            );
            flat.Extrude(Red, 0.025f, (-0.115f, 0.62f), (-0.05f, 0.78f), (0.06f, 0.77f), (0.115f, 0.62f));
        }
        k.Beam(new(0.38f, 0.5f, 0), new(0.42f, 1.02f, 0), 0.09f, 0.09f, DarkTimber);
        // Here Turn precedes Part, so the child's y leans with it, and the wheel can be spun about
        // that y alone.
        k.At(0.35f, 1.02f, 0).Turn(z: 70).Part("Helm").Wheel(0.22f, DarkTimber, 6, 0.09f);
        k.At(0.05f, 0.44f, 0.33f).Gauge(0.12f);
    }

    /// <summary>A post with a notched quadrant each side of the pivot; the stick swings about z, towards -x.</summary>
    public static void Lever(MeshKit k)
    {
        k.Block(default, new(0.24f, 0.05f, 0.24f), DarkIron, 0.015f).Block(default, new(0.1f, 0.62f, 0.1f), DarkTimber);
        k.Ball(new(0, 0.62f, 0), 0.075f, Brass);
        // Studs mark where the stick rests, upright and pulled over.
        var arc = Enumerable.Range(0, 5).Select(i => float.DegreesToRadians(-8 + i * 16.5f)).ToArray();
        (float, float)[] quadrant =
        [
            (0, 0),
            .. arc.Select(angle => (-MathF.Sin(angle) * 0.2f, MathF.Cos(angle) * 0.2f)),
        ];
        // The plate's arc has corners at -8, 8.5, 25, 41.5 and 58 degrees, so it reaches 8 degrees
        // past the studs at 0 and 50. The x of a corner is -sin, since a positive turn about z
        // carries the upright stick towards -x.
        foreach (var side in k.At(0, 0.62f, 0).MirrorZ)
        {
            side.At(0, 0, 0.05f).Extrude(DarkIron, 0.012f, quadrant);
            foreach (var angle in (ReadOnlySpan<float>)[0, 50])
                side.Fine.Turn(z: angle).Box(new(0, 0.19f, 0.06f), new(0.03f, 0.03f, 0.014f), Brass, 0.005f);
        }
        // The child's origin is the pivot, so a turn about z tips the stick. It passes between the
        // plates at z = ±0.05, and the thicker grip starts at 0.28, beyond their radius of 0.2.
        k.At(0, 0.62f, 0)
            .Part("Stick")
            .Rod(default, new(0, 0.3f, 0), 0.02f, Steel)
            .Lathe(Timber, 7, (0.028f, 0.28f), (0.036f, 0.33f), (0.034f, 0.4f), (0.022f, 0.42f));
    }

    /// <summary>
    /// Draws a rug centred on the pen with its length along x. The four borders take 3 * 0.13 +
    /// 0.12 = 0.51 off the length and 0.39 off the width, so both sizes must be larger than that.
    /// </summary>
    public static void Rug(MeshKit k, float length, float width)
    {
        Color[] borders = [Red.Shade(0.8f), Canvas, Teal, Red.Shade(0.9f)];
        // Each layer is smaller and 0.003 higher than the one before, so only the edge of the
        // lower one stays visible: heights run 0.014, 0.017, 0.02, 0.023, and the diamonds top
        // them at 0.027 and 0.03.
        for (var i = 0; i < borders.Length; i++)
            k.Block(default, new(length - i * 0.13f - 0.12f, 0.014f + i * 0.003f, width - i * 0.13f), borders[i]);
        foreach (var diamond in k.Row(3, new(-length * 0.21f, 0, 0), new(length * 0.21f, 0, 0)))
            diamond
                .Scale(1, 1, 1.5f)
                .Turn(y: 45)
                .Block(default, new(length * 0.14f, 0.027f, length * 0.14f), Gold)
                .Block(default, new(length * 0.06f, 0.03f, length * 0.06f), Teal);
        foreach (var end in k.Fine.MirrorX)
        foreach (
            var tassel in end.Row(
                9,
                new(length / 2 - 0.04f, 0, -width * 0.45f),
                new(length / 2 - 0.04f, 0, width * 0.45f)
            )
        )
            tassel.Block(default, new(0.09f, 0.01f, 0.035f), Canvas);
    }

    /// <summary>A banner that hangs down from the pen, with a sun on it.</summary>
    public static void HangingBanner(MeshKit k, float width, float height, Color color)
    {
        var x = width / 2;
        k.Rod(new(-x * 1.2f, 0, 0), new(x * 1.2f, 0, 0), width * 0.04f, DarkTimber);
        k.Extrude(color, 0.015f, (-x, 0), (x, 0), (x, -height), (0, -height * 0.8f), (-x, -height))
            .Box(new(0, -height * 0.08f, 0), new(width, height * 0.04f, 0.02f), Gold);
        // The turn faces the disc along z. At 0.028 thick, the disc stands out past the rays at
        // 0.024 and the cloth at 0.015 on both faces, so none of them share a surface.
        var emblem = k.At(0, -height * 0.42f, 0).Turn(x: 90).Lathe(Canvas, 8, (x * 0.4f, -0.014f), (x * 0.4f, 0.014f));
        foreach (var ray in emblem.Around(8))
            ray.Turn(x: 90).Extrude(Gold, 0.024f, (-x * 0.12f, x * 0.47f), (0, x * 0.8f), (x * 0.12f, x * 0.47f));
    }

    public static void Stool(MeshKit k)
    {
        k.Lathe((band, _) => band < 1 ? Timber : CutTimber, 8, (0.23f, 0.42f), (0.24f, 0.48f), (0.21f, 0.5f))
            .Ring(new(0, 0.2f, 0), 0.165f, 0.025f, Rope, 6);
        foreach (var leg in k.Around(3, 30))
            leg.Rod(new(0, 0, 0.22f), new(0, 0.43f, 0.12f), 0.032f, DarkTimber, 5);
    }

    private static void Burner(MeshKit k)
    {
        Stove(k);
        k.Part("Glow").Glow().Box(new(0, 0.5f, 0.46f), new(0.27f, 0.21f, 0.012f), Flame);
        k.At(0, 0.98f, 0.37f).Turn(x: -30).Gauge(0.11f);
        k.At(0, FlueHeight, 0).Part("Fire").LiveFire(1.1f, 9);
        var balloon = k.Part("Balloon");
        Balloon.Envelope(balloon.At(0, Balloon.MouthHeight, 0));
        balloon.Ring(new(0, 2.32f, 0), 0.3f, 0.05f, Brass, 8);
        // Each rope ends at radius 0.97 at the mouth's height, on the timber ring that Envelope
        // draws; a change of that radius has to be repeated here.
        foreach (var stay in balloon.Around(4, 45))
            stay.Rod(new(0, 2.32f, 0), new(0, 2.32f, 0.3f), 0.018f, DarkIron, 4)
                .Rope(new(0, 2.32f, 0.3f), new(0, Balloon.MouthHeight, 0.97f), radius: 0.022f);
    }

    private static void Crank(MeshKit k)
    {
        k.Block(default, new(0.24f, 0.05f, 0.24f), DarkIron, 0.015f)
            .Block(default, new(0.1f, 0.84f, 0.1f), DarkTimber)
            .Rod(new(0, 0.76f, -0.07f), new(0, 0.76f, 0.12f), 0.04f, Brass);
        // Part comes before Turn, so the crank goes round the child's z. In the turned pen y
        // points to +z and z points down, so the handle sits on the rim 0.16 under the hub and
        // sticks out 0.12 forwards.
        k.At(0, 0.76f, 0.11f)
            .Part("Stick")
            .Turn(x: 90)
            .Wheel(0.16f, Canvas.Shade(0.85f), 4)
            .Rod(new(0, 0, 0.16f), new(0, 0.12f, 0.16f), 0.024f, Canvas);
    }

    private static void RainCatcher(MeshKit k)
    {
        k.Barrel(0.72f, Water);
        foreach (var corner in k.Corners)
            corner.At(0.36f, 0, 0.36f).Turn(x: 6, z: -6).Post(default, 1.42f, 0.035f);
        // The outer ring has eight points. The odd ones are drawn in to 0.68 * 0.72 = 0.49 and
        // down to 1.33 * 0.95 = 1.26, so the cloth stands at four corners and sags between them.
        Vector3[][] funnel =
        [
            MeshKit.Circle(0.05f, 0.86f, 8),
            MeshKit.Circle(0.3f, 1.13f, 8),
            [
                .. MeshKit
                    .Circle(0.68f, 1.33f, 8)
                    .Select((point, i) => i % 2 == 0 ? point : point * new Vector3(0.72f, 0.95f, 0.72f)),
            ],
        ];
        // The same rings are skinned again in reverse order, so that the cloth has a face on
        // either side.
        k.Turn(y: 22.5f)
            .Skin((_, side) => side % 2 == 0 ? Canvas : Water, funnel, split: true)
            .Skin((_, side) => side % 2 == 0 ? Canvas : Water, [.. funnel.Reverse()], split: true);
        k.Tube(
            Brass,
            5,
            (new(0, 0.26f, 0.26f), 0.022f),
            (new(0, 0.26f, 0.37f), 0.022f),
            (new(0, 0.19f, 0.39f), 0.018f)
        );
        foreach (var (flask, i) in k.Row(4, new(-0.27f, 0, 0.47f), new(0.27f, 0, 0.47f)).Select((pen, i) => (pen, i)))
            flask.Part($"Load{i + 1}").Scale(0.8f).Flask(Water);
    }

    private static void Radar(MeshKit k)
    {
        k.Table(0.75f, 0.6f, 0.55f).Block(new(0, 0.55f, 0), new(0.62f, 0.4f, 0.44f), Teal, 0.03f);
        var screen = k.At(-0.11f, 0.76f, 0.22f).Turn(x: 90).Ring(default, 0.14f, 0.035f, Brass);
        screen
            .Glow()
            .Lathe(Color.Hex("#4FCB7A"), 10, (0.13f, 0), (0.13f, 0.008f))
            .Beam(new(0, 0.012f, 0), new(0.08f, 0.012f, -0.09f), 0.012f, 0.006f, Salt);
        foreach (var knob in k.Row(3, new(0.19f, 0.65f, 0.22f), new(0.19f, 0.86f, 0.22f)))
            knob.Rod(default, new(0, 0, 0.04f), 0.032f, Canvas);
        // The mast starts on the cabinet's top, 0.55 + 0.4 = 0.95. The dish's profile goes out to
        // 0.32 and then comes back inwards, so bands 0 and 1 are its copper back and bands 2 and 3
        // its steel hollow. Glow comes late in the chain, so only the ball gets it.
        k.Rod(new(0, 0.95f, 0), new(0, 1.18f, 0), 0.025f, DarkIron)
            .At(0, 1.18f, 0)
            .Turn(x: 60, y: 25)
            .Lathe(
                (band, _) => band < 2 ? Copper : Steel,
                10,
                (0.04f, 0),
                (0.2f, 0.05f),
                (0.32f, 0.15f),
                (0.18f, 0.07f),
                (0, 0.04f)
            )
            .Rod(default, new(0, 0.3f, 0), 0.01f, DarkIron, 4)
            .Glow()
            .Ball(new(0, 0.31f, 0), 0.028f, Red, 5);
    }

    private static void Brazier(MeshKit k)
    {
        k.Lathe((band, _) => band < 2 ? DarkIron : Coal, 8, (0.36f, 0), (0.48f, 0.12f), (0.44f, 0.12f), (0, 0.09f));
        foreach (var stone in k.Around(9))
            stone.Rock(new(0, 0.16f, 0.38f), new(0.11f, 0.08f, 0.09f), k.Weathered(Stone), 5);
        foreach (var log in k.Around(4, 20))
            log.Log(new(0, 0.12f, 0.28f), new(0, 0.27f, 0.02f), 0.045f, sides: 5);
        foreach (var side in k.MirrorX)
            side.Rod(new(0.47f, 0.1f, 0), new(0.47f, 0.72f, 0), 0.018f, DarkIron, 4);
        k.Rod(new(-0.52f, 0.66f, 0), new(0.52f, 0.66f, 0), 0.014f, Steel, 4);
        // Here Load1 is the fire itself, which is why the loop goes on from 2. Pieces 2, 3 and 4
        // sit on the spit at x = -0.24, 0 and 0.24.
        k.At(0, 0.14f, 0).Part("Load1").LiveFire(0.5f, 6);
        for (var i = 2; i <= 4; i++)
            k.At((i - 3) * 0.24f, 0.66f, 0).Part($"Load{i}").Rock(default, new(0.1f, 0.07f, 0.07f), Meat);
    }

    private static void MeatDryer(MeshKit k)
    {
        // Each leg passes over the middle, from z = 0.28 to -0.05, so a mirrored pair crosses at
        // about y = 1.27. The lashing at 1.3 covers the crossing and the rail at 1.38 lies in the
        // fork.
        foreach (var leg in k.Corners)
            leg.Log(new(0.6f, 0, 0.28f), new(0.6f, 1.5f, -0.05f), 0.035f, sides: 5);
        foreach (var end in k.MirrorX)
            end.Ball(new(0.6f, 1.3f, 0), 0.065f, Rope, 5)
                .Rod(new(0.6f, 0.5f, -0.2f), new(0.6f, 0.5f, 0.2f), 0.025f, Timber, 4);
        k.Log(new(-0.68f, 1.38f, 0), new(0.68f, 1.38f, 0), 0.035f, Timber)
            .At(0, 0.55f, 0)
            .Boards(1.25f, 0.34f, 3, Thatch, 0.025f);
        // Subtracting 2.5 centres the four strips, at x = -0.405, -0.135, 0.135 and 0.405. The
        // string is drawn before Part and stays with the rack; only the meat belongs to the child.
        for (var i = 1; i <= 4; i++)
            k.At((i - 2.5f) * 0.27f, 1.36f, 0)
                .Rope(default, new(0, -0.14f, 0), radius: 0.01f)
                .Part($"Load{i}")
                .Turn(y: k.Dice.Spread(30))
                .Extrude(
                    k.Weathered(Meat),
                    0.035f,
                    (0, -0.1f),
                    (0.085f, -0.2f),
                    (0.06f, -0.45f),
                    (0.02f, -0.62f),
                    (-0.07f, -0.42f),
                    (-0.07f, -0.2f)
                );
    }

    private static void LeatherTable(MeshKit k)
    {
        (float, float)[] hide =
        [
            (-0.14f, 0.3f),
            (0.14f, 0.3f),
            (0.42f, 0.33f),
            (0.3f, 0.1f),
            (0.3f, -0.1f),
            (0.42f, -0.3f),
            (0.12f, -0.24f),
            (0, -0.32f),
            (-0.12f, -0.24f),
            (-0.42f, -0.3f),
            (-0.3f, -0.1f),
            (-0.3f, 0.1f),
            (-0.42f, 0.33f),
        ];
        k.Table(1.3f, 0.75f, 0.62f);
        var frame = k.At(0, 0.98f, -0.24f).Turn(x: -14).Extrude(Leather.Shade(1.3f), 0.02f, hide);
        foreach (var side in frame.MirrorX)
            side.Rod(new(0.48f, -0.4f, 0), new(0.48f, 0.44f, 0), 0.028f, DarkTimber, 5)
                .Rope(new(0.3f, 0, 0), new(0.48f, 0, 0), radius: 0.01f);
        frame.Rod(new(-0.55f, 0.36f, 0), new(0.55f, 0.36f, 0), 0.028f, DarkTimber, 5);
        k.At(0.35f, 0.635f, 0.2f)
            .Turn(y: 30)
            .Box(default, new(0.2f, 0.012f, 0.05f), Steel)
            .Box(new(0.15f, 0, 0), new(0.12f, 0.03f, 0.035f), DarkTimber);
        // The hides lie flat, 0.022 apart; each is 0.03 * 0.65 = 0.0195 thick, so they stack
        // without touching. The first lies at 0.637, just over the table's top at 0.62.
        for (var i = 1; i <= 4; i++)
            k.At(-0.25f, 0.615f + i * 0.022f, 0.12f)
                .Part($"Load{i}")
                .Turn(x: 90, y: k.Dice.Spread(20))
                .Scale(0.65f)
                .Extrude(k.Weathered(Leather), 0.03f, hide);
    }

    private static void Generator(MeshKit k)
    {
        k.Block(default, new(1, 0.1f, 0.75f), DarkTimber, 0.02f)
            .Block(new(-0.22f, 0.1f, 0), new(0.46f, 0.52f, 0.52f), Rust, 0.05f);
        k.At(0, 0.36f, 0)
            .Turn(z: -90)
            .Lathe(
                (band, _) => band % 2 == 0 ? Copper : DarkIron,
                8,
                (0.21f, 0),
                (0.21f, 0.1f),
                (0.23f, 0.13f),
                (0.21f, 0.23f),
                (0.23f, 0.26f),
                (0.21f, 0.36f),
                (0.08f, 0.42f)
            );
        k.At(-0.2f, 0.42f, 0.32f).Turn(x: 90).Wheel(0.27f, Iron, 5);
        k.Rod(new(-0.32f, 0.6f, -0.12f), new(-0.32f, 0.95f, -0.12f), 0.045f, DarkIron)
            .At(-0.32f, 0.95f, -0.12f)
            .Lathe(Iron, 6, (0.09f, 0), (0, 0.07f));
        foreach (var terminal in k.Row(2, new(0.1f, 0.56f, 0), new(0.3f, 0.56f, 0)))
            terminal.Lathe(Canvas, 6, (0.04f, 0), (0.025f, 0.14f)).Glow().Ball(new(0, 0.18f, 0), 0.05f, FlameCore, 6);
    }

    private static void LotteryBox(MeshKit k)
    {
        k.Block(default, new(0.72f, 0.42f, 0.6f), Red.Shade(0.85f), 0.03f)
            .Block(new(0, 0.4f, 0), new(0.78f, 0.05f, 0.66f), Brass, 0.015f)
            .Box(new(0, 0.2f, 0.3f), new(0.3f, 0.12f, 0.03f), Ink);
        k.Block(new(0, 0.45f, -0.08f), new(0.1f, 0.32f, 0.08f), DarkTimber)
            .At(0, 1.06f, 0.05f)
            .Extrude(Gold, 0.03f, (-0.05f, 0.04f), (0.05f, 0.04f), (0, -0.08f));
        var wheel = k.At(0, 0.75f, 0)
            .Turn(x: 90)
            .Ring(default, 0.28f, 0.045f, Brass, 12)
            .Ball(new(0, 0.03f, 0), 0.05f, Gold, 6);
        // Even sides are pale; of the odd ones 1, 5 and 9 are teal and 3, 7 and 11 red. The number
        // of sides must stay a multiple of 4 for the pattern to close.
        wheel.Lathe(
            (_, side) =>
                side % 2 == 0 ? Canvas
                : side % 4 == 1 ? Teal
                : Red,
            12,
            (0, -0.02f),
            (0.27f, -0.01f),
            (0.27f, 0.01f),
            (0, 0.03f)
        );
        k.Rod(new(0.37f, 0.28f, 0), new(0.44f, 0.62f, 0.1f), 0.016f, Steel)
            .Ball(new(0.44f, 0.64f, 0.1f), 0.05f, Gold, 6);
    }

    private static void PottedCactus(MeshKit k)
    {
        k.Lathe(
            (band, _) =>
                band == 1 ? Teal
                : band > 2 ? Soil
                : Clay,
            8,
            (0.14f, 0),
            (0.2f, 0.24f),
            (0.23f, 0.26f),
            (0.23f, 0.32f),
            (0, 0.29f)
        );
        // The plant starts at 0.28, just under the soil's middle at 0.29, so it looks rooted.
        Plants.Cactus(k.At(0, 0.28f, 0).Scale(0.3f, 0.25f, 0.3f));
    }

    /// <summary>
    /// The wall is at z = 0: the plate is centred at half its depth of 0.03, so its back lies
    /// flush.
    /// </summary>
    private static void WallLantern(MeshKit k) =>
        k.Box(new(0, 0.32f, 0.015f), new(0.08f, 0.36f, 0.03f), DarkTimber)
            .Beam(new(0, 0.46f, 0), new(0, 0.46f, 0.22f), 0.025f, 0.025f, DarkIron)
            .Rod(new(0, 0.34f, 0.17f), new(0, 0.46f, 0.17f), 0.01f, DarkIron, 4)
            .At(0, 0.02f, 0.17f)
            .Lantern();

    private static void WallTrophy(MeshKit k) =>
        k.At(0, 0, 0.02f)
            .Extrude(DarkTimber, 0.04f, (-0.22f, 0.5f), (0.22f, 0.5f), (0.24f, 0.2f), (0, 0), (-0.24f, 0.2f))
            .At(0, 0.21f, 0.135f)
            .Turn(x: 15)
            .Scale(0.9f)
            .Skull();
}
