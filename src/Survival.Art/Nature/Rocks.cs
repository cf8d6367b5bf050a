/*
 * Builds the natural scenery models and registers each one under a "Nature/" name. AddTo hands the
 * ModelBook pairs of name and builder; a builder receives a MeshKit and draws into it, mostly
 * through pens derived with At, Turn, Scale or Strewn. Things that can be used up are entered
 * twice, the second time with the suffix ".Spent". The large rock forms share one scheme: a
 * profile of rings is roughened and handed to Facets, and Stratum picks a colour from the band
 * between two rings. Variation comes from k.Dice.
 */
using static Survival.Art.Palette;

namespace Survival.Art;

/// <summary>Ores and heaps with their spent looks, and the stone, bone, water and cloud of the scenery.</summary>
internal sealed class Rocks : IModelSet
{
    public void AddTo(ModelBook book)
    {
        // Enters both looks of one deposit, so their names cannot drift apart: "CoalRock" gives
        // "Nature/CoalRock" and "Nature/CoalRock.Spent". The spent look is six pebbles for all of
        // them, told apart by the rubble colour.
        void Mined(string name, Color rubble, Action<MeshKit> whole)
        {
            book.Add($"Nature/{name}", whole);
            book.Add($"Nature/{name}.Spent", k => Pebbles(k, 6, 0.7f, 0.17f, rubble));
        }

        Mined("StoneRock", Stone, k => Outcrop(k, Stone));
        Mined("CoalRock", Coal, k => Ore(k, Stone.Shade(0.62f), Coal.Shade(0.7f), 0));
        Mined("CopperRock", Teal, k => Ore(k, Teal.Mix(Stone, 0.4f), Copper.Shade(1.2f), 0.3f));
        Mined("IronRock", Iron, k => Ore(k, Color.Hex("#6B4640"), Steel.Shade(1.1f), 0.25f));
        Mined("SulfurRock", Gold, k => Crystals(k, Sandstone.Shade(0.7f), Color.Hex("#EEDC30")));
        Mined("SaltRock", Salt, k => Crystals(k, Color.Hex("#D5B2AC"), Color.Hex("#FFE9EE")));
        Mined("ClayMound", Clay, ClayMound);
        // The middle stone is built while the argument is evaluated; Pebbles then strews five more
        // around it on the same kit.
        Mined(
            "LooseStones",
            Stone.Shade(0.9f),
            k => Pebbles(k.Rock(new(0, 0.18f, 0), new(0.32f, 0.26f, 0.28f), Stone), 5, 0.5f, 0.24f, Stone)
        );
        // Scrap and bones bypass Mined because their spent looks are not pebbles, so the ".Spent"
        // suffix has to be kept in step by hand.
        book.Add("Nature/ScrapPile", ScrapPile);
        book.Add("Nature/ScrapPile.Spent", ScrapLeft);
        book.Add("Nature/BonePile", BonePile);
        book.Add("Nature/BonePile.Spent", k => Bones(k.Scale(0.6f), 3));
        book.Add("Nature/Pebbles", k => Pebbles(k, 3, 0.45f, 0.13f, PaleRock));
        book.Add("Nature/Boulder", k => Outcrop(k.Scale(2.3f, 1.6f, 2.3f), Rock));
        book.Add(
            "Nature/Slab",
            k => k.Turn(z: 10).Rock(new(0, 0.1f, 0), new(0.9f, 0.35f, 0.65f), PaleRock.Shade(0.92f))
        );
        book.Add("Nature/Mesa", k => Butte(k, new(11, 23, 11), 0.74f, 11));
        book.Add("Nature/Plateau", k => Butte(k, new(26, 20, 17), 0.78f, 13));
        book.Add("Nature/Spire", Spire);
        book.Add("Nature/Cliff", Cliff);
        book.Add("Nature/Arch", Arch);
        book.Add(
            "Nature/SaltCrust",
            k =>
                k.Grain(0.02f)
                    .Turn(z: 7)
                    .Rock(default, new(0.8f, 0.13f, 0.6f), Salt, 5)
                    .Rock(new(0.7f, 0, 0.4f), new(0.45f, 0.16f, 0.4f), Salt, 5)
        );
        book.Add("Nature/Shell", Shell);
        book.Add("Nature/Ribcage", Ribcage);
        book.Add("Nature/Pond", Pond);
        book.Add("Nature/Cloud", Cloud);
        book.Add("Nature/Lightning", Lightning);
        book.Add("Nature/Horizon", Horizon);
    }

    /// <summary>The colour of one layer of the old sea bed.</summary>
    public static Color Stratum(int band) =>
        (band % 5) switch
        {
            0 => Rock.Mix(Sand, 0.4f),
            1 => Rock,
            2 => RedRock,
            3 => PaleRock,
            _ => Rock.Shade(0.95f),
        };

    /// <summary>A flat-topped tower of layered rock on a skirt of scree; the size is its radii and height.</summary>
    public static void Butte(MeshKit k, Vector3 size, float top, int sides)
    {
        (float Radius, float Y)[] profile =
        [
            (1.25f, -0.2f),
            (top + 0.14f, 0.22f),
            (top + 0.08f, 0.42f),
            (top + 0.01f, 0.47f),
            (top + 0.02f, 0.56f),
            (top - 0.05f, 0.78f),
            (top + 0.01f, 0.82f),
            (top - 0.02f, 0.95f),
            (top - 0.16f, 1),
        ];
        // One random factor per side, drawn once and stored. All rings reuse it, so a corner that
        // bulges at the foot also bulges at the rim; fresh numbers per ring would leave the layers
        // with unrelated outlines.
        var plan = Enumerable.Range(0, sides).Select(_ => k.Dice.Range(0.8f, 1.15f)).ToArray();
        // The profile is in shares of the final size. For the Mesa, with size (11, 23, 11) and top
        // 0.74, the rim is 0.74 - 0.16 = 0.58, or about 6.4 before the plan factor, and the skirt
        // starts 0.2 × 23 = 4.6 below ground. Roughness is added before scaling, so it grows with
        // the size.
        var rings = profile.Select(point =>
            k.Rough(
                [
                    .. MeshKit
                        .Circle(point.Radius, point.Y, sides)
                        .Select((corner, i) => corner * new Vector3(plan[i], 1, plan[i])),
                ],
                0.022f
            )
        );
        // Nine rings bound eight bands, so from band 5 on the colours of Stratum come round again.
        // The clamp matters because -1 % 5 stays -1 in C# and would fall into Stratum's default
        // colour instead of the lowest layer's.
        k.Scale(size.X, size.Y, size.Z).Facets((band, _) => Stratum(Math.Max(band, 0)), [.. rings]);
    }

    /// <summary>
    /// Each stone is a five-cornered stump whose lower ring lies at -0.2, so its edge is sunk in
    /// the ground. The size varies by 0.55 to 1.1: the 0.17 of spent ore becomes a scale of about
    /// 0.09 to 0.19. Both rings are roughened anew for each stone.
    /// </summary>
    public static void Pebbles(MeshKit k, int count, float spread, float size, Color color)
    {
        foreach (var pebble in k.Strewn(count, spread, spread * 0.5f))
            pebble
                .Scale(size * k.Dice.Range(0.55f, 1.1f))
                .Facets(
                    (_, _) => color,
                    k.Rough(MeshKit.Circle(1.2f, -0.2f, 5), 0.2f),
                    k.Rough(MeshKit.Circle(0.7f, 0.8f, 5), 0.2f)
                );
    }

    /// <summary>
    /// One large lump with two lower ones running into its sides. Their shades of 0.92 and 1.06
    /// keep the three apart where they overlap. Ore uses the same shape as its host rock.
    /// </summary>
    private static void Outcrop(MeshKit k, Color color) =>
        k.Rock(new(0, 0.48f, 0), new(0.68f, 0.74f, 0.6f), color, 7)
            .Rock(new(0.52f, 0.2f, 0.25f), new(0.38f, 0.38f, 0.4f), color.Shade(0.92f))
            .Rock(new(-0.5f, 0.12f, -0.3f), new(0.34f, 0.28f, 0.34f), color.Shade(1.06f), 5);

    /// <summary>
    /// The host rock is drawn on the plain kit and the nuggets on the glowing one, so shine touches
    /// the nuggets alone. Coal passes 0.
    /// </summary>
    private static void Ore(MeshKit k, Color matrix, Color metal, float shine)
    {
        Outcrop(k, matrix);
        foreach (var around in k.Glow(shine).Around(8))
        {
            // The tilt comes before the step of 0.6, so the step swings with it and the nuggets
            // end up on a sphere of radius 0.6 around a point at height 0.5. At 70 degrees only
            // 0.6 × cos 70 ≈ 0.21 of the step stays level.
            var nugget = around
                .At(0, 0.5f, 0)
                .Turn(x: k.Dice.Range(-70, 10))
                .At(0, 0, 0.6f)
                .Turn(k.Dice.Spread(40), k.Dice.Spread(40))
                .Scale(k.Dice.Range(0.17f, 0.27f));
            // Drawn once per nugget and used for both levels of detail, so the colour does not
            // jump when one replaces the other.
            var color = k.Weathered(metal);
            // From afar a plain block shows the ore as well as a faceted lump does.
            nugget.Fine.Rock(default, new(1, 0.7f, 0.9f), color, 4, 0.3f);
            nugget.Coarse.Box(default, new(1.3f, 1, 1.2f), color);
        }
    }

    private static void Crystals(MeshKit k, Color bed, Color crystal)
    {
        k.Rock(new(0, 0.12f, 0), new(0.8f, 0.36f, 0.75f), bed, 7);
        // Spike 0 is the tall one in the middle: no step outwards, a lean of 4 degrees and scale
        // 1.15, which puts its tip at about 0.15 + 1.15 = 1.3. The other seven stand 0.26 out,
        // lean 15 to 48 degrees and are smaller. The closing radius of 0 makes the point.
        foreach (var (spike, i) in k.Glow(0.2f).Around(8).Select((pen, i) => (pen, i)))
            spike
                .At(0, 0.15f, i == 0 ? 0 : 0.26f)
                .Turn(x: i == 0 ? 4 : k.Dice.Range(15, 48))
                .Scale(i == 0 ? 1.15f : k.Dice.Range(0.55f, 0.9f))
                .Lathe(k.Weathered(crystal, 0.06f), 5, (0.14f, 0), (0.2f, 0.72f), (0, 1));
    }

    private static void ClayMound(MeshKit k)
    {
        (float Radius, float Y)[] profile =
        [
            (0.95f, -0.1f),
            (0.8f, 0.28f),
            (0.62f, 0.32f),
            (0.56f, 0.6f),
            (0.4f, 0.64f),
            (0.3f, 0.92f),
            (0.08f, 1),
        ];
        // The profile alternates steep walls and shallow ledges: band 0 rises from -0.1 to 0.28,
        // band 1 only from 0.28 to 0.32. The parity test therefore darkens walls and lightens
        // ledges, and one extra ring would swap the two for every band above it.
        k.Facets(
            (band, _) => band % 2 == 0 ? Clay.Shade(0.88f) : Clay.Mix(Plaster, 0.2f),
            [.. profile.Select(point => k.Rough(MeshKit.Circle(point.Radius, point.Y, 7), 0.05f))]
        );
        // The crumbs go to the fine level only.
        Pebbles(k.Fine, 4, 1.2f, 0.16f, Clay);
    }

    private static void ScrapPile(MeshKit k)
    {
        k.Rock(new(0, 0.1f, 0), new(0.75f, 0.38f, 0.7f), DarkIron.Mix(Rust, 0.35f));
        foreach (var plate in k.Around(5))
            plate
                .At(0, 0.32f, 0.45f)
                .Turn(x: k.Dice.Range(25, 60), z: k.Dice.Spread(20))
                .Box(default, new(0.55f, 0.03f, 0.7f), k.Dice.Pick(Rust, Iron, Rust.Shade(0.8f), Teal));
        k.At(0.1f, 0.72f, 0).Turn(x: 65, y: 20).Cog(0.36f, Brass.Shade(0.85f));
        // The pipe starts at height 0.2, inside the core, so its lower end is hidden. The At that
        // follows counts from the heap's origin and not from the end of the pipe.
        k.Tube(
                Steel,
                5,
                (new(-0.3f, 0.2f, 0), 0.06f),
                (new(-0.45f, 0.95f, -0.1f), 0.06f),
                (new(-0.72f, 1.05f, -0.1f), 0.06f)
            )
            .At(0.6f, 0.2f, -0.5f)
            .Turn(x: 35)
            .Ring(default, 0.28f, 0.1f, Coal, 8);
    }

    /// <summary>What is left of a scrap heap: a bent plate, lengths of pipe, a small cog and a nut in the sand.</summary>
    private static void ScrapLeft(MeshKit k)
    {
        var plate = k.At(0.1f, 0, 0.05f).Turn(y: k.Dice.Range(0, 360));
        // Both halves meet at the bend. The first box spans x from 0.16 - 0.17 = -0.01 to 0.33;
        // the pen then moves to that edge at -0.01, turns, and the second box runs from -0.24 to
        // 0, so it hinges there without a gap.
        plate
            .Turn(z: 8)
            .Box(new(0.16f, 0.03f, 0), new(0.34f, 0.014f, 0.3f), Rust)
            .At(-0.01f, 0.02f, 0)
            .Turn(z: -35)
            .Box(new(-0.12f, 0, 0), new(0.24f, 0.014f, 0.3f), Rust.Shade(0.85f));
        // The centre line lies 0.035 to 0.04 up and the radius is 0.035, so the pipes rest on the
        // ground.
        foreach (var pipe in k.Strewn(2, 0.55f, 0.3f))
            pipe.Rod(new(-0.22f, 0.035f, 0), new(0.22f, 0.04f, 0), 0.035f, Iron.Mix(Rust, 0.45f), 6);
        k.At(-0.35f, 0.03f, -0.2f).Turn(x: 6).Cog(0.12f, Rust.Shade(0.9f));
        k.At(0.3f, 0.012f, -0.35f).Ring(default, 0.04f, 0.024f, DarkIron, 6);
    }

    /// <summary>
    /// A bone is lathed upright along its own axis, with a knob near each end, and then tipped 65
    /// to 88 degrees. At 65 degrees an end hangs 0.45 × cos 65 ≈ 0.19 below the middle, which is
    /// only 0.12 up, so that end sticks in the ground.
    /// </summary>
    private static void Bones(MeshKit k, int count)
    {
        foreach (var bone in k.Strewn(count, 0.55f, 0.2f))
            bone.At(0, 0.12f, 0)
                .Turn(z: k.Dice.Range(65, 88))
                .Lathe(
                    k.Weathered(Bone.Shade(0.92f), 0.05f),
                    5,
                    (0.07f, -0.45f),
                    (0.09f, -0.38f),
                    (0.04f, -0.28f),
                    (0.04f, 0.28f),
                    (0.09f, 0.38f),
                    (0.07f, 0.45f)
                );
    }

    private static void BonePile(MeshKit k)
    {
        Bones(k, 6);
        foreach (var rib in k.Row(3, new(-0.45f, 0, -0.35f), new(0.35f, 0, -0.45f)))
            rib.Tube(
                Bone,
                4,
                (default, 0.055f),
                (new(0, 0.5f, -0.18f), 0.05f),
                (new(0, 0.9f, 0), 0.035f),
                (new(0, 1.05f, 0.3f), 0)
            );
        k.At(0, 0.18f, 0.15f).Turn(y: 20).Scale(1.5f).Skull();
    }

    private static void Spire(MeshKit k)
    {
        (float Radius, float Y)[] profile =
        [
            (3.4f, -2),
            (2.5f, 2),
            (2.1f, 4.6f),
            (1.6f, 5),
            (1.7f, 7.5f),
            (1.15f, 8),
            (1.1f, 11),
            (0.5f, 13),
        ];
        // One profile serves three needles, but the rings are roughened inside the loop, so each
        // gets its own outline. Unlike Butte's, this profile is in full size: the side needles
        // reach 13 × 0.62 ≈ 8.1 and 13 × 0.36 ≈ 4.7, and their feet stay below ground.
        foreach (
            var needle in new[]
            {
                k.Scale(1.15f, 1, 0.8f),
                k.At(2.8f, 0, 0.6f).Scale(0.8f, 0.62f, 0.8f),
                k.At(-2.6f, 0, -0.8f).Scale(0.7f, 0.36f, 0.8f),
            }
        )
            needle.Facets(
                (band, _) => Stratum(Math.Max(band, 0)),
                [.. profile.Select(point => k.Rough(MeshKit.Circle(point.Radius, point.Y, 5), 0.32f))]
            );
    }

    private static void Cliff(MeshKit k)
    {
        // The columns have a radius of 7 but stand about 9.5 apart, so they run into each other
        // and read as one wall. Random height and depth break up its top and face.
        foreach (var column in k.Row(3, new(-9.5f, 0, 0), new(9.5f, 0, 0)))
            Butte(column.At(0, 0, k.Dice.Spread(1)), new(7, k.Dice.Range(15, 19), 5.2f), 0.92f, 7);
    }

    private static void Arch(MeshKit k)
    {
        var rings = Enumerable
            .Range(0, 11)
            .Select(i =>
            {
                // Eleven rings in steps of 18 degrees, from one foot at 0 over the crown at i = 5
                // to the other foot at 180.
                var angle = i * MathF.PI / 10;
                // Rotation has to come first: these matrices apply from left to right, and the
                // ring must tilt about its own centre before it is moved onto the curve. The Abs
                // is needed at i = 10, where the sine of the rounded pi is slightly negative and a
                // power of 0.7 would give NaN.
                var turn =
                    Matrix4x4.CreateRotationZ(angle)
                    * Matrix4x4.CreateTranslation(
                        MathF.Cos(angle) * 13,
                        MathF.Pow(MathF.Abs(MathF.Sin(angle)), 0.7f) * 19 - 2,
                        0
                    );
                // The radius falls from 2.1 + 2.8 = 4.9 at the feet to 2.1 at the crown. Rings 3
                // and 7 get a bulge of 1.2, which makes them about 3.7.
                return k.Rough(
                    [
                        .. MeshKit
                            .Circle(2.1f + MathF.Pow(MathF.Abs(i - 5) / 5f, 2) * 2.8f + (i is 3 or 7 ? 1.2f : 0), 0, 6)
                            .Select(point => Vector3.Transform(point, turn)),
                    ],
                    0.75f
                );
            });
        // Ten bands run up one leg and down the other. Counting from the nearer foot, so that
        // bands 2 and 7 both give 2, puts the same layer at the same height on both sides.
        k.Facets((band, _) => Stratum(Math.Max(Math.Min(band, 9 - band), 0)), [.. rings]);
    }

    /// <summary>A ribbed scallop lying on its back, with the two ears at its hinge.</summary>
    private static void Shell(MeshKit k)
    {
        const int Ribs = 9;
        const float Radius = 0.26f;
        k = k.Turn(x: 30);
        var hinge = new Vector3(0, 0.05f, -0.12f);
        // A point on the fan's edge: t is the angle in radians from +z around the hinge, lift the
        // height above it.
        Vector3 Rim(float t, float lift) => hinge + new Vector3(MathF.Sin(t) * Radius, lift, MathF.Cos(t) * Radius);
        var pink = Color.Hex("#E8A890");
        for (var i = 0; i < Ribs; i++)
        {
            // The end of one rib is the start of the next, so the fan has no gaps. The float
            // operands matter, as integer division would give 0 for most ribs.
            var (from, to) = (float.Lerp(-1.25f, 1.25f, (float)i / Ribs), float.Lerp(-1.25f, 1.25f, (i + 1f) / Ribs));
            // The crest is twice as high as the rib's edges and pushed slightly outwards, which
            // makes both the ridge and the scalloped rim.
            var crest = Rim((from + to) / 2, 0.06f) + new Vector3(0, 0, 0.015f);
            var color = (i % 2 == 0 ? Bone : pink).Shade(k.Dice.Range(0.95f, 1.05f));
            k.Sheet(color, hinge, Rim(from, 0.03f), crest).Sheet(color.Shade(0.9f), hinge, crest, Rim(to, 0.03f));
        }
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            k.Sheet(
                pink.Shade(0.85f),
                hinge,
                hinge + new Vector3(side * 0.09f, 0.01f, -0.02f),
                hinge + new Vector3(side * 0.08f, 0.02f, 0.05f)
            );
    }

    private static void Ribcage(MeshKit k)
    {
        // The backbone as a curve: t moves it backwards along z, and the sine lifts it to 3.6 near
        // t = 0.47. The ribs take their roots from the same function, so they stay attached if it
        // changes.
        Vector3 Spine(float t) => new(0, 1 + MathF.Sin(t * 2.6f + 0.35f) * 2.6f, 3 - t * 7);
        // The samples run from t = -0.1 to about 1.23, beyond the ribs at 0.05 to 0.91. At the far
        // end the height is about -0.05, so the tail runs into the ground.
        k.Tube(
            Bone.Shade(0.92f),
            5,
            [.. Enumerable.Range(0, 9).Select(i => (Spine(i / 6f - 0.1f), 0.22f - i * 0.015f))]
        );
        for (var i = 0; i < 7; i++)
        {
            var top = Spine(i / 7f + 0.05f);
            // Ribs spread with the height of their root: 3.6 × 0.62 ≈ 2.2 at the highest point,
            // less towards the ends.
            var wide = top.Y * 0.62f;
            k.Rod(top, top + new Vector3(0, 0.65f, -0.2f), 0.2f, Bone, 4, 0.03f);
            // The chance is rolled for each side on its own. One rib in five ends at 0.9, broken
            // off in the air; the others go down to -0.4 and are buried.
            foreach (var side in k.MirrorX)
                side.Tube(
                    k.Weathered(Bone, 0.04f),
                    4,
                    (top, 0.13f),
                    (top + new Vector3(wide * 0.65f, -0.25f, 0), 0.17f),
                    (new(wide, top.Y * 0.55f, top.Z - 0.1f), 0.16f),
                    (new(wide * 0.85f, k.Dice.Chance(0.2f) ? 0.9f : -0.4f, top.Z - 0.3f), 0.07f)
                );
        }
        k.At(0, 0.05f, 4.2f).Turn(z: 10).Scale(6).Skull();
    }

    private static void Pond(MeshKit k)
    {
        // The sine repeats every six corners and so makes three bays over the eighteen. The
        // factors are stored because bank and water must follow the same shore.
        var shore = Enumerable
            .Range(0, 18)
            .Select(i => 1 + MathF.Sin(i * MathF.Tau / 6) * 0.07f + k.Dice.Spread(0.04f))
            .ToArray();
        Vector3[] Line(float radius, float y) =>
            [
                .. MeshKit
                    .Circle(radius, y, shore.Length)
                    .Select((point, i) => point * new Vector3(shore[i], 1, shore[i])),
            ];
        // The bank crests at radius 6.3 and dips to 0.02 at 5.9. At radius 6 it is about 0.0325
        // high, just over the water's 0.03, so the water's edge is tucked under it.
        k.Skin(
            (_, _) => Soil.Mix(Sand, 0.45f),
            [Line(6.9f, -0.1f), Line(6.3f, 0.07f), Line(5.9f, 0.02f)],
            split: false
        );
        // One colour per band, from the shore inwards. Five water lines bound four bands, so a
        // further line needs a further colour or the lookup goes out of range.
        Color[] depths = [Glass, Water.Mix(Glass, 0.35f), Water, Water.Mix(Teal, 0.45f)];
        k.Glow(0.2f)
            .Grain(0.045f)
            .Skin(
                (band, _) => depths[band].Shade(0.88f),
                [Line(6, 0.03f), Line(5.75f, 0.03f), Line(4.7f, 0.03f), Line(3, 0.03f), Line(0, 0.03f)],
                split: true
            );
        var rings = 0;
        foreach (var ring in k.Strewn(3, 3.2f))
        {
            // Rolled here and captured by the callback, so the callback uses fixed numbers while
            // the three ripples stay out of step with each other.
            var (period, delay) = (k.Dice.Range(3.5f, 5.5f), k.Dice.Range(0, 5f));
            var pen = ring.Part($"Ripple{++rings}").OnCopy(water => water.Add(new Ripple(period, delay)));
            const int Segments = 14;
            // Cosine and sine close the circle without a modulo: corner 14 falls on corner 0. The
            // height of 0.05 keeps the ripple clear of the water at 0.03.
            Vector3 Around(int i, float radius) =>
                new(MathF.Cos(i * MathF.Tau / Segments) * radius, 0.05f, MathF.Sin(i * MathF.Tau / Segments) * radius);
            for (var i = 0; i < Segments; i++)
                pen.Sheet(Glass, Around(i, 0.85f), Around(i, 1), Around(i + 1, 1), Around(i + 1, 0.85f));
        }
        // The flower is lathed on every pad, but in six cases out of ten its upper radius is 0 too
        // and it collapses into a line.
        foreach (var pad in k.Strewn(9, 5.2f, 3))
            pad.Lathe(k.Weathered(Leaf), 6, (0.26f, 0.03f), (0.26f, 0.045f))
                .Lathe(Color.Hex("#F8B8C8"), 4, (0, 0.04f), (k.Dice.Chance(0.4f) ? 0.1f : 0, 0.15f));
        foreach (var stone in k.Strewn(9, 6.6f, 6.1f))
            stone.Rock(new(0, 0.05f, 0), new Vector3(0.45f, 0.28f, 0.35f) * k.Dice.Range(0.5f, 1.2f), Stone, 5);
    }

    /// <summary>What lies beyond the tiles of the endless dunes: a plain, far dunes and rock towers.</summary>
    private static void Horizon(MeshKit k)
    {
        k.OnCopy(horizon => horizon.Require<MeshRenderer>().CastsShadows = false);
        k.Grain(0)
            .Skin(
                (_, _) => Sand.Mix(PaleSand, 0.3f),
                [MeshKit.Circle(1500, -1.5f, 24), MeshKit.Circle(800, -1.5f, 24), MeshKit.Circle(400, -1.5f, 24)],
                split: false
            );
        // One factor scales all three axes, so the dunes keep their proportions at heights of 12
        // to 28.
        foreach (var dune in k.Strewn(46, 900, 560))
            dune.Drift(default, new Vector3(110, 20, 70) * k.Dice.Range(0.6f, 1.4f));
        // Position is given on a flat map, so its Y becomes z here. The shape is copied from the
        // mesh of another model, which makes this builder depend on that model.
        foreach (var tower in Landforms.Skyline(600, 15, 12))
            k.At(tower.At.X, 0, tower.At.Y).Turn(y: tower.Yaw).Scale(tower.Size * 1.3f).Copy(Models.Mesh(tower.Model));
    }

    /// <summary>A jagged bolt from the cloud base to the ground, about seventy metres tall, with one fork.</summary>
    private static void Lightning(MeshKit k)
    {
        var bolt = Color.Hex("#EEF3FF");
        Vector3[] trunk =
        [
            new(0, 72, 0),
            new(3, 63, 1),
            new(-2, 55, -1),
            new(4, 46, 2),
            new(1, 37, 0),
            new(6, 28, -2),
            new(2, 19, 1),
            new(5, 10, 0),
            new(3, 0, 1),
        ];
        // The fork begins at the trunk's own fourth point, so the two stay joined; inserting a
        // point above it would move the fork.
        Vector3[] fork = [trunk[3], new(-4, 40, 1), new(-3, 33, 3), new(-9, 25, 2)];
        // It is light itself: neither shaded nor dimmed by the haze, and it casts no shadow.
        k.OnCopy(model =>
        {
            foreach (var renderer in model.GetAllInChildren<MeshRenderer>())
            {
                renderer.Material = new Material { Lighting = LightModel.Unlit, Haze = 0 };
                renderer.CastsShadows = false;
            }
        });
        var glowing = k.Glow();
        // Each path thins towards its end: the trunk's last piece is 1.3 × (1 - 0.5 × 8 / 9) ≈
        // 0.72 wide. Multiplying by 0.5f first keeps the division in floating point.
        foreach (var (path, width) in new[] { (trunk, 1.3f), (fork, 0.7f) })
            for (var i = 1; i < path.Length; i++)
                glowing.Rod(path[i - 1], path[i], width * (1 - 0.5f * i / path.Length), bolt, 4);
    }

    private static void Cloud(MeshKit k)
    {
        // Seven domes overlap with their bases at the same height, which gives the cloud a flat
        // underside; only the lowest band is tinted. The turn follows the scale without skewing
        // the shape because x and z are scaled alike.
        foreach (
            var (x, z, size) in new (float, float, float)[]
            {
                (0, 0, 13),
                (-13, 2, 9.5f),
                (14, -1, 10),
                (-23, -1, 6),
                (24, 2, 6.5f),
                (5, 9, 8),
                (-5, -8, 8),
            }
        )
            k.At(x, 0, z)
                .Scale(size, size * 0.8f, size)
                .Turn(y: k.Dice.Range(0, 90))
                .Glow(0.58f)
                .Grain(0.01f)
                .Lathe(
                    (band, _) => band < 1 ? new Color(0.93f, 0.96f, 1) : Color.White,
                    8,
                    (0.75f, 0),
                    (1, 0.2f),
                    (0.93f, 0.58f),
                    (0.58f, 0.92f),
                    (0, 1.06f)
                );
    }
}
