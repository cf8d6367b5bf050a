/*
 * Turns a location's uid, or the number of a dune tile, into a Landscape. One method per place
 * builds a LandPlan from the noise and masks of Landforms, and the Landscape constructor then
 * samples the heights, levels the clearings and sets down the features. Points are Vector2 whose Y
 * is the world's z. Within a plan the height, colour, growth and scenery often lean on one local
 * function, so a change to that function moves them together. Plans are built afresh on a call to
 * Get, while dune tiles are kept and handed out again.
 */
using static Survival.Art.Landforms;
using static Survival.Art.Noise;
using static Survival.Art.Palette;

namespace Survival.Art;

/// <summary>The land of every location.</summary>
public static class Landscapes
{
    /// <summary>
    /// In metres. It should stay a multiple of the 2 m grid spacing, or the grid stops short of the
    /// tile's edge or overshoots it: 50 gives 25 cells exactly, but 51 would round to 26 cells, or
    /// 52 m.
    /// </summary>
    public const float TileSize = 50;
    /// <summary>
    /// Keyed by variant and kind, since the same variant number gives different land as a dune and
    /// as a flat.
    /// </summary>
    private static readonly RunLocal<Dictionary<(int, bool), Landscape>> Tiles = new(() => []);

    /// <summary>The land of a location, shaped around what stands on it. An unknown one is open desert.</summary>
    public static Landscape Get(string uid, IEnumerable<Clearing>? clearings = null) =>
        Get(uid, [.. clearings ?? []], []);

    /// <summary>
    /// The landscape keeps the clearings list itself, not a copy, so the caller should not change
    /// it afterwards. The additions are scenery on top of the plan's own.
    /// </summary>
    internal static Landscape Get(string uid, List<Clearing> clearings, IEnumerable<Feature> additions)
    {
        // The uid must match exactly, capitals included, or the open desert is used. There the
        // inner height of 0 leaves the ground level out to 93.5 m (110 × 0.85), and the great
        // dunes reach full height at 180 m.
        var plan = uid switch
        {
            "Loc_Start" => Gully(),
            "Loc_Base" => Camp(),
            "Loc_Resources" => Groves(),
            "Loc_Oasis" => Sinkhole(),
            "Loc_Canyon" => Gorge(),
            "Loc_Georgetown" => Harbour(),
            "Loc_SaltFlats" => SaltPan(),
            "Loc_Marlow" => Badlands(),
            "Loc_GunFight1" => StagePlans.Street(),
            "Loc_GunFight2" => StagePlans.Gorge(),
            "Loc_GunFight3" => StagePlans.Fort(),
            _ => new LandPlan
            {
                Reach = 168,
                Height = p => Desert(p, 110, 0, 1),
                Scatter = DesertScatter(),
                Features = [.. Skyline(260, 16, 1)],
            },
        };
        // This must come before the constructor, which places the features. Additions obey the
        // same rules as the plan's own scenery, so a small one inside a clearing is dropped.
        plan.Features.AddRange(additions);
        return new Landscape(plan, clearings);
    }

    /// <summary>A square of the endless dunes. All share one swell that repeats at their edges, so any two fit together.</summary>
    public static Landscape DuneTile(int variant, bool isDune)
    {
        // Callers asking for the same pair share one instance, so its heights are sampled only
        // once and a change made to them would show wherever the tile is used.
        if (Tiles.Value.TryGetValue((variant, isDune), out var tile))
            return tile;
        // Takes no variant, because neighbouring tiles must agree along their shared edge.
        static float Swell(Vector2 p)
        {
            // One tile is one full turn on both axes. The phase below uses only whole multiples of
            // these turns, which is what makes the swell repeat; a factor such as 1.5 would open a
            // seam.
            var turns = p * MathF.Tau / TileSize;
            // The two sines of Y bend the crests so that they do not run straight across the tile.
            var phase = turns.X + MathF.Sin(turns.Y) * 0.6f + MathF.Sin(turns.Y * 2 + 1) * 0.15f;
            // Subtracting a part of its own sine skews the wave, making one flank steeper than the
            // other. The result lies between 0 and 4.4 m, and the plan uses 0.55 of it, so at most
            // 2.42 m.
            return 2.2f + 2.2f * MathF.Sin(phase - MathF.Sin(phase) * 0.55f + 1);
        }

        // Only a low swell is shared; inside, each variant has dunes of its own, so that no pattern repeats.
        float Inland(Vector2 p) =>
            Step(TileSize / 2, TileSize / 4, MathF.Abs(p.X)) * Step(TileSize / 2, TileSize / 4, MathF.Abs(p.Y));
        // Dunes draws on three seeds in a row, so the 7 and the 3 keep them apart: variant 0 uses
        // 0 to 2 as a flat and 3 to 5 as a dune, and variant 1 starts at 7.
        var (seed, shift, rise) = (
            variant * 7 + (isDune ? 3 : 0),
            new Vector2(variant * 37.3f, variant * -21.7f),
            isDune ? 7.5f : 3.2f
        );
        // Inland is 0 at the edge and 1 within 12.5 m of the middle lines, so at the edge only the
        // swell and a fixed 0.4 of pale sand remain, and both height and colour meet the
        // neighbour's. Subtracting 0.3 lets the tile's own dunes dip as well as rise: from -2.25
        // to 5.25 m with a rise of 7.5. Having no horizon also means that the scenery here is not
        // solid.
        var plan = new LandPlan
        {
            Reach = TileSize / 2,
            HasHorizon = false,
            Height = p => Swell(p) * 0.55f + Inland(p) * rise * (Dunes(p + shift, isDune ? 27 : 21, seed) - 0.3f),
            Paint = p => Sand.Mix(PaleSand, 0.4f + (Patches(p, 20, variant) - 0.4f) * Inland(p)),
            Scatter = DesertScatter(),
            Features =
                isDune && variant % 2 == 0
                    ? [.. Strew(variant % 4 == 0 ? "Nature/Ribcage" : "Nature/Spire", 1, default, 4, 12, 0.8f)]
                : variant % 4 == 1 ? [.. Strew("Nature/Cactus", 2, default, 4, 18)]
                : [],
        };
        return Tiles.Value[(variant, isDune)] = new Landscape(plan, []);
    }

    /// <summary>
    /// Lushness scales the plants alone; pebbles, slabs and shells keep their density. At 1.5,
    /// grass tufts go from 42 to 63 on 1,000 square metres.
    /// </summary>
    internal static List<Scatter> DesertScatter(float lushness = 1) =>
        [
            new("Nature/GrassTuft", 42 * lushness, p => Step(0.4f, 0.7f, Patches(p, 17, 8))),
            new("Nature/Pebbles", 9, p => Step(0.35f, 0.65f, Patches(p, 23, 11))),
            new("Nature/DryShrub", 1.6f * lushness),
            new("Nature/BarrelCactus", 0.6f * lushness),
            new("Nature/Slab", 1),
            new("Nature/Shell", 0.8f),
        ];

    /// <summary>
    /// Pass the function that also drives Grass in the plan's paint, so that plants grow where the
    /// ground is green.
    /// </summary>
    private static List<Scatter> Greenery(Func<Vector2, float> green) =>
        [new("Nature/GreenTuft", 210, green), new("Nature/Flowers", 16, green), new("Nature/GreenShrub", 5, green)];

    /// <summary>
    /// The colour goes from sand through dry leaf to green as the share rises. Dry leaf is complete
    /// at 0.5, just after green begins at 0.45, so sand hardly ever blends straight into green.
    /// Firm sets the ripple depth of both leaf colours to 0, and the shade varies from 0.92 to 1.12
    /// in small patches.
    /// </summary>
    private static Color Grass(Vector2 p, float share) =>
        SandAt(p)
            .Mix(DryLeaf.Firm(), Step(0.05f, 0.5f, share))
            .Mix(
                Leaf.Mix(DryLeaf, Step(0.3f, 0.8f, Patches(p, 7, 4)) * 0.65f)
                    .Shade(0.92f + Patches(p, 4) * 0.2f)
                    .Firm(),
                Step(0.45f, 0.95f, share)
            );

    /// <summary>
    /// A narrow channel between cliffs that opens into a wider hollow at its far end.
    /// </summary>
    private static LandPlan Gully()
    {
        // The lesser of two distances joins the rectangles into one floor: 0 in either of them.
        // They overlap from y = 30 to 40, so no ridge crosses the way from the channel to the
        // hollow.
        static float Bank(Vector2 p) =>
            MathF.Min(Outside(p, new(-13, -62), new(13, 40), 11), Outside(p, new(-20, 30), new(20, 58), 13));
        // The banks stand at a quarter of their height below y = -75 and at full height from -45
        // on. The floor itself has only ripples of up to 0.35 m.
        static float Height(Vector2 p) =>
            Dunes(p, 19) * 0.35f + Bank(p) * (9 + Desert(p, 50, 4, 2)) * (0.25f + 0.75f * Step(-75, -45, p.Y));
        // Wall lifts a piece by minus the height it is given, so it needs the plan's own Height:
        // the two cancel, and the cliffs stand near 0, level with the floor, not on top of the
        // bank. With another function they would float or sink. The number of pieces follows from
        // length and size: 94 m at 0.72 gives 94 / 17.28, rounded to 5.
        return new LandPlan
        {
            Reach = 120,
            Roost = new(0, 32, 30),
            Height = Height,
            Paths =
            [
                [new(0, -52), new(1, -40), new(0, -30), new(2, -14), new(-1, 4), new(1, 20), new(0, 38)],
            ],
            Scatter =
            [
                .. DesertScatter(1.5f),
                new("Nature/Coral", 2.5f),
                new("Nature/Shell", 5),
                new("Nature/Pebbles", 14),
            ],
            Features =
            [
                .. Wall(new(-18, -66), new(-18, 28), 0.72f, Height),
                .. Wall(new(18, -66), new(18, 28), 0.75f, Height),
                .. Wall(new(-18, -67), new(18, -67), 0.36f, Height),
                .. Wall(new(-20, 26), new(-27, 62), 0.7f, Height),
                .. Wall(new(20, 26), new(27, 62), 0.7f, Height),
                .. Wall(new(-26, 65), new(26, 65), 0.62f, Height),
                new("Nature/Arch", new(0, -24), 4, 1.1f),
                new("Nature/Spire", new(-38, 40), 0, 1.3f, -2),
                new("Nature/Spire", new(38, 52), 90, 1.1f, -2),
                new("Nature/Mesa", new(-38, 105), 30, 1.5f, -2),
                .. Strew("Nature/Boulder", 7, new(0, 46), 16, 18),
                .. Skyline(190, 16, 2),
            ],
        };
    }

    private static LandPlan Camp()
    {
        // 0 over the whole camp, and it multiplies the entire height, so the ground there is
        // exactly flat at 0 and begins to rise only outside the rectangle.
        static float Wild(Vector2 p) => Outside(p, new(-42, -34), new(42, 62), 26);
        // Two round patches of growth; each is strongest within 0.45 of its radius, and the noise
        // varies it between 0.25 and 0.95.
        static float Green(Vector2 p) =>
            MathF.Max(Near(p, -36, -6, 17), Near(p, 31, -15, 19)) * (0.25f + Patches(p, 7) * 0.7f);
        // The trodden sandstone is mixed in after the grass, so it covers any green near the
        // origin. It holds at 80% out to 10.8 m and is gone at 24 m.
        return new LandPlan
        {
            Reach = 144,
            Roost = new(20, 42, 80),
            Height = p => Wild(p) * (0.6f + Desert(p, 75, 4, 3)),
            Paint = p => Grass(p, Green(p)).Mix(Sandstone.Mix(Sand, 0.45f).Firm(0.25f), Near(p, 0, 0, 24) * 0.8f),
            Paths =
            [
                [new(0, 8), new(1, 20), new(0, 30), new(0, 50)],
                [new(-12, 40), new(12, 40)],
                [new(0, -8), new(0, -22)],
                [new(-7, 3), new(-13, 8), new(-16, 18)],
                [new(-8, -2), new(-17, -4)],
                [new(7, 3), new(14, 8), new(28, 17)],
            ],
            Paving = "Props/Flagstone",
            Scatter = [.. DesertScatter(1.8f), .. Greenery(Green)],
            Features =
            [
                new("Props/Well", new(24, 6.5f), 60),
                new("Props/Washing", new(-10, -28), 20),
                new("Props/Stores", new(-12, 27.5f), 180),
                new("Props/Stores", new(13, 27.5f), 170),
                new("Props/Stores", new(0, 57.5f), 180),
                new("Nature/TallPalm", new(-23.5f, 16), 40),
                new("Nature/TallPalm", new(17, 24), 200),
                new("Nature/TallPalm", new(-18, 57), 100),
                new("Nature/Plateau", new(-26, 112), 10, 1.35f, -2),
                new("Nature/Mesa", new(44, 104), 70, 1.5f, -2),
                new("Nature/Arch", new(-98, -26), 75, 1.3f, -2.5f),
                new("Nature/Spire", new(92, 34), 0, 1.5f, -1),
                new("Nature/Spire", new(100, 20), 120, 1, -1),
                new("Landmarks/Windpump", new(-27, 36), 140),
                .. Strew("Nature/TallPalm", 4, new(38, 22), 5, 9),
                .. Strew("Nature/TallPalm", 3, new(-9, -35), 2, 5),
                .. Strew("Nature/Boulder", 16, new(0, 12), 58, 78, 1.2f),
                .. Skyline(230, 16, 3),
            ],
        };
    }

    private static LandPlan Groves()
    {
        // X and Y are the centre on the ground and Z is the radius. Hollows, grass, plants and
        // palms are all derived from this list, so moving a grove takes one edit here.
        Vector3[] groves =
        [
            new(-150, -85, 34),
            new(-46, 10, 40),
            new(5, -35, 32),
            new(20, 75, 30),
            new(125, -100, 32),
            new(-124, 108, 46),
        ];
        // Takes the strongest grove instead of a sum, so that the share stays within 1 where two
        // overlap, as the second and third do: their centres are 68 m apart and their radii add up
        // to 72.
        float Grove(Vector2 p)
        {
            var most = 0f;
            foreach (var grove in groves)
                most = MathF.Max(most, Near(p, grove.X, grove.Y, grove.Z));
            return most;
        }

        float Green(Vector2 p) => Grove(p) * (0.25f + Patches(p, 11) * 0.8f);

        // The height is scaled down, not cut: to a tenth in the basin around (90, 135) and to 30%
        // in the heart of a grove, so the dunes fade into both without a step. Strew seeds its
        // dice from the model, the count and the centre's X, so groves need different X values to
        // get different rings of palms.
        return new LandPlan
        {
            Reach = 312,
            Roost = new(65, 38, 100),
            Height = p => Desert(p, 250, 6.5f, 4) * (1 - Near(p, 90, 135, 75) * 0.9f) * (1 - Grove(p) * 0.7f),
            Paint = p => Grass(p, Green(p)),
            Paths =
            [
                [new(-24, -14), new(-8, 4), new(18, 36), new(45, 60), new(58, 84), new(70, 100)],
                [new(110, -70), new(122, -52), new(134, -40)],
            ],
            Scatter = [.. DesertScatter(), .. Greenery(Green)],
            Features =
            [
                .. groves.SelectMany(grove =>
                    Strew("Nature/TallPalm", 5, new(grove.X, grove.Y), grove.Z * 0.55f, grove.Z * 0.8f)
                ),
                .. Strew("Nature/Boulder", 46, default, 30, 240, 1.3f),
                .. Strew("Nature/Boulder", 14, new(95, 150), 42, 54, 2),
                .. Strew("Nature/Spire", 12, default, 255, 290, 1.7f),
                .. Skyline(380, 20, 4),
            ],
        };
    }

    private static LandPlan Sinkhole()
    {
        // The noise shifts the distance by up to 13 m either way, which frays the rim of the
        // green. Without a shift it would be full at 26 m and end at 58 m.
        static float Green(Vector2 p) => Step(58, 26, p.Length() + (Patches(p, 14) - 0.5f) * 26);
        // The bowl is 6 m deep out to 24 m and back at ground level by 54 m. The desert fades in
        // only from 20 m, so the bottom stays flat at -6.
        return new LandPlan
        {
            Reach = 168,
            Height = p => -6 * Step(54, 24, p.Length()) + Step(20, 66, p.Length()) * Desert(p, 105, 2.2f, 5),
            Paint = p => Grass(p, Green(p)),
            Paths =
            [
                [new(2, -56), new(2, -42), new(-4, -30), new(-8, -18), new(-2, -8)],
                [new(58, 18), new(36, 2), new(13, -7)],
            ],
            Scatter = [.. DesertScatter(), .. Greenery(Green), new("Nature/Flowers", 20, Green)],
            Features =
            [
                .. Strew("Nature/TallPalm", 7, new(0, 4), 12, 15),
                .. Strew("Nature/TallPalm", 14, default, 34, 48),
                .. Strew("Nature/Boulder", 22, default, 47, 56, 1.3f),
                new("Nature/Cliff", new(-20, 62), -18, 0.75f, -2),
                new("Nature/Cliff", new(6, 66), 8, 0.6f, -2),
                new("Nature/Arch", new(-70, 118), -30, 1.3f, -2),
                .. Skyline(250, 14, 5),
            ],
        };
    }

    private static LandPlan Gorge()
    {
        // The rectangle runs to y = -400, far past the grid, so no bank closes that end. The
        // second factor then flattens the sides between -85 and -150, which leaves the gorge open
        // there.
        static float Bank(Vector2 p) => Outside(p, new(-30, -400), new(30, 73), 12) * Step(-150, -85, p.Y);
        // The banks rise 21 to 28 m over a margin of 12 m. The desert adds nothing until 110.5 m
        // from the centre (130 × 0.85).
        static float Height(Vector2 p) =>
            Dunes(p, 24) * 0.4f + Bank(p) * (21 + Patches(p, 40) * 7) + Desert(p, 130, 0, 6) * 0.7f;
        // The walls stand at x = -38 and 38, midway up banks that climb from 30 to 42, and one
        // more closes the far end at y = 82. They take the same Height as the plan, so their feet
        // come down to the floor.
        return new LandPlan
        {
            Reach = 168,
            Height = Height,
            Roost = new(0, 52, -10),
            RockySlopes = true,
            Paint = p => Color.Hex("#C4744A").Mix(Color.Hex("#DD9A62"), Step(0.3f, 0.75f, Patches(p, 15))).Firm(0.6f),
            Paths =
            [
                [new(0, -68), new(5, -50), new(-2, -28), new(4, -5), new(-2, 22), new(0, 64)],
            ],
            Scatter = [.. DesertScatter(0.7f), new("Nature/Pebbles", 22, Size: 1.4f), new("Nature/Slab", 4)],
            Features =
            [
                .. Wall(new(-38, -100), new(-38, 82), 1.5f, Height),
                .. Wall(new(38, -100), new(38, 82), 1.6f, Height),
                .. Wall(new(-36, 82), new(36, 82), 1.6f, Height),
                new("Nature/Arch", new(0, 20), 0, 2.3f),
                new("Nature/Spire", new(-24, -66), 0, 1.1f),
                new("Nature/Spire", new(25, -4), 50, 0.9f),
                new("Nature/Spire", new(-25, 2), 150, 0.7f),
                .. Strew("Nature/Spire", 9, new(0, 10), 135, 160, 1.6f),
                .. Skyline(200, 22, 6),
            ],
        };
    }

    /// <summary>
    /// The town is exactly flat inside the rectangle, and the ground rises over the 24 m around it.
    /// The houses at x = -52 and -54 stand on that rise and are sunk by 3 and 3.4 m. The pale bed
    /// begins with x, its edge frayed by up to 8 m, and fades out between 80 and 130 m from the
    /// centre; coral and shells use x alone, so they need the same side kept in step.
    /// </summary>
    private static LandPlan Harbour() =>
        new()
        {
            Reach = 168,
            Height = p => Outside(p, new(-44, -45), new(60, 60), 24) * Desert(p, 110, 3.5f, 7),
            Roost = new(4, 34, 50),
            // East of the piers lies the harbour's cracked, pale bed.
            Paint = p =>
                SandAt(p)
                    .Mix(
                        Color.Hex("#C9C2A4").Firm(0.3f),
                        Step(24, 38, p.X + Patches(p, 12) * 8)
                            * Step(130, 80, p.Length())
                            * (0.5f + Patches(p, 7) * 0.5f)
                    ),
            Paths =
            [
                [new(0, -58), new(1, -30), new(0, 0), new(2, 24), new(4, 48)],
                [new(-60, 10), new(-26, 4), new(0, 2), new(26, -4)],
                [new(2, 22), new(26, 22)],
            ],
            Paving = "Props/Flagstone",
            Scatter =
            [
                .. DesertScatter(0.8f),
                new("Nature/Coral", 5, p => Step(30, 44, p.X)),
                new("Nature/Shell", 12, p => Step(26, 40, p.X)),
                new("Props/Debris", 2.5f, p => Near(p, 0, 5, 60)),
            ],
            Features =
            [
                new("Landmarks/Townhouse", new(-25, -28), 80, 1, -1),
                new("Landmarks/Townhouse", new(-27, 54), 140, 1.05f, -2),
                new("Landmarks/Townhouse", new(25, 48), 225, 0.95f, -0.6f),
                new("Landmarks/Townhouse", new(-52, 40), 100, 1.1f, -3),
                new("Landmarks/Townhouse", new(-54, -28), 40, 1, -3.4f),
                new("Landmarks/BellTower", new(-30, -15), 90, 1, -0.5f),
                new("Props/Well", new(8, 7), 20),
                new("Props/Washing", new(-12, -19), 10),
                new("Props/Stores", new(12, -16), 270),
                new("Props/Stores", new(-14, 22), 90),
                new("Landmarks/Crane", new(28, -22), 70),
                new("Props/Boat", new(46, -22), 30),
                new("Props/Boat", new(44, 36), 200),
                new("Props/Boat", new(74, -12), 120, 1.4f),
                .. Strew("Props/Buoy", 6, new(72, 10), 12, 32),
                .. Strew("Nature/TallPalm", 5, new(-4, 8), 40, 52),
                .. Skyline(270, 12, 7),
            ],
        };

    private static LandPlan SaltPan()
    {
        // Later tints lie over earlier ones, and the last forms two stains, broken up by patches.
        // Firm comes at the end so that the whole crust has one ripple depth, whatever was mixed.
        static Color Crust(Vector2 p) =>
            Color
                .Hex("#E8E8D8")
                .Mix(Color.Hex("#DDB9B4"), Step(0.55f, 0.8f, Patches(p, 30, 2)) * 0.45f)
                .Mix(Color.Hex("#B4D2D4"), Step(0.62f, 0.8f, Patches(p, 22, 6)) * 0.35f)
                .Mix(Color.Hex("#DCCB6A"), MathF.Max(Near(p, 4, 0, 22), Near(p, 78, -2, 18)) * Patches(p, 5))
                .Firm(0.25f);
        // Height and paint change together: the pan is dead level to 280.5 m (330 × 0.85), and
        // sand starts to replace the crust at 280. Change the 330 and the paint's distances must
        // follow. On the grid only the corners, 305 m out, reach that far.
        return new LandPlan
        {
            Reach = 216,
            Roost = new(10, 30, -20),
            Height = p => Desert(p, 330, 0, 8),
            Paint = p => Crust(p).Mix(SandAt(p), Step(280, 380, p.Length())),
            Scatter =
            [
                new("Nature/SaltCracks", 4),
                new("Nature/SaltCrust", 7, p => Step(0.4f, 0.7f, Patches(p, 19))),
                new("Nature/Coral", 0.8f),
                new("Nature/Shell", 3),
                new("Props/Debris", 0.4f),
            ],
            Features =
            [
                .. Strew("Landmarks/Hull", 6, default, 185, 290, 1.2f),
                .. Strew("Nature/SaltPillar", 26, default, 85, 200),
                .. Strew("Props/Buoy", 8, default, 30, 130),
                .. Strew("Props/Boat", 5, default, 45, 130, 1.2f),
                .. Skyline(460, 10, 8),
            ],
        };
    }

    /// <summary>
    /// Sand takes over in patches near the middle and more widely with distance, as the second step
    /// adds up to 0.6 by 130 m. The row of spikes leaves a gap from x = -11 to 14, where the first
    /// path goes through. Their yaw of 180 + x fans them out, from 155 degrees at one end to 207 at
    /// the other.
    /// </summary>
    private static LandPlan Badlands() =>
        new()
        {
            Reach = 168,
            Height = p => Outside(p, new(-42, -70), new(70, 52), 26) * (1 + Desert(p, 105, 4, 9)),
            Paint = p =>
                Color
                    .Hex("#A98058")
                    .Firm(0.3f)
                    .Mix(SandAt(p), Step(0.3f, 0.8f, Patches(p, 18) * 0.8f + Step(30, 130, p.Length()) * 0.6f)),
            Roost = new(0, 30, 26),
            Paths =
            [
                [new(0, -62), new(-2, -40), new(0, -18), new(0, 20)],
                [new(62, 6), new(30, 8), new(0, 6), new(-16, 6)],
            ],
            Scatter =
            [
                .. DesertScatter(0.5f),
                new("Nature/Pebbles", 12),
                new("Nature/DryShrub", 3),
                new("Props/Debris", 1.2f, p => Near(p, 0, 5, 70)),
            ],
            Features =
            [
                .. new[] { -25f, -18, -11, 14, 21, 27 }.Select(x => new Feature(
                    "Props/Spikes",
                    new(x, -21.5f),
                    180 + x
                )),
                new("Props/Totem", new(-5, -44), 170),
                new("Props/Totem", new(5, -50), 195),
                new("Props/Totem", new(46, 12), 90),
                new("Nature/Plateau", new(-6, 82), 5, 1.5f, -3),
                new("Nature/Mesa", new(-62, 52), 40, 1.5f, -2),
                .. Strew("Nature/Spire", 13, new(0, 5), 100, 140, 1.5f),
                .. Strew("Nature/Boulder", 18, default, 52, 100, 1.4f),
                .. Skyline(230, 18, 9),
            ],
        };
}
