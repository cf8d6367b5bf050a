/*
 * Describes the ground, paths and scenery of three gun-fight stages, each as a new LandPlan per
 * call. All three take their path from Lane, rows of models from Lined and the place of their end
 * buildings from LaneEnd, so changing that number moves the finish and its surroundings together.
 * Street and Fort get level ground by multiplying their dunes by Wild; Gorge has its own height
 * function, which it also hands to its cliff walls.
 */
using static Survival.Art.Landforms;
using static Survival.Art.Palette;

namespace Survival.Art;

/// <summary>The land of the gun-fight stages. Each keeps a lane free and level, 22 m wide, from z = -20 to 150.</summary>
internal static class StagePlans
{
    private const float LaneEnd = 150;
    private const float Reach = 192;

    /// <summary>
    /// Height is a product, so where Wild is 0 the dunes vanish too and the ground lies at exactly
    /// 0. Where Wild is 1, it goes from 1 to 15 as Dunes goes from 0 to 1.
    /// </summary>
    public static LandPlan Street() =>
        new()
        {
            Reach = Reach,
            Height = p => Wild(p) * (1 + Dunes(p, 70, 11) * 14),
            Paths = [Lane()],
            Paving = "Props/Flagstone",
            Scatter = Landscapes.DesertScatter(0.7f),
            Features =
            [
                .. Lined(
                    15.5f,
                    11,
                    1,
                    "Props/Hut",
                    "Landmarks/Townhouse",
                    "Props/Ruin",
                    "Props/Hut",
                    "Landmarks/Townhouse"
                ),
                .. Lined(11.5f, 29, 1, "Props/Lamp", "Nature/TallPalm"),
                .. Lined(27, 23, 1.1f, "Nature/TallPalm", "Landmarks/Townhouse", "Landmarks/Windpump"),
                // Far enough past the finish that the rider, stopped there, sees the whole tower and not its bare wall.
                new("Landmarks/BellTower", new(0, LaneEnd + 34), 180, 1, -0.3f),
                .. Skyline(280, 14, 11),
            ],
        };

    public static LandPlan Gorge()
    {
        // The floor box spans x = -19 to 19 and z = -60 to 168. The side walls at x = -22 and 22
        // and the end wall at z = 174 stand just outside it, the mine entrance at z = 163 just
        // inside.
        static float Height(Vector2 p) =>
            Outside(p, new(-19, -60), new(19, LaneEnd + 18), 10) * (14 + Patches(p, 40) * 6);
        return new LandPlan
        {
            Reach = Reach,
            Height = Height,
            RockySlopes = true,
            Paint = p => Clay.Mix(Sand, 0.25f + Patches(p, 15) * 0.5f).Firm(0.6f),
            Paths = [Lane()],
            Scatter = [.. Landscapes.DesertScatter(0.7f), new("Nature/Pebbles", 20, Size: 1.4f)],
            Features =
            [
                .. Wall(new(-22, -40), new(-22, LaneEnd + 24), 1.1f, Height),
                .. Wall(new(22, -40), new(22, LaneEnd + 24), 1.15f, Height),
                .. Wall(new(-24, LaneEnd + 24), new(24, LaneEnd + 24), 1.2f, Height),
                // The gorge is shut behind the start too, or a look back finds only a bank of bare earth.
                .. Wall(new(-24, -44), new(24, -44), 1.2f, Height),
                .. Lined(13, 19, 1, "Nature/Boulder", "Nature/Cactus", "Nature/DeadTree", "Nature/Boulder"),
                new("Nature/Arch", new(0, 48), 6, 1.5f),
                new("Nature/Arch", new(0, 112), 172, 1.6f),
                new("Landmarks/MineEntrance", new(0, LaneEnd + 13), 180),
            ],
        };
    }

    public static LandPlan Fort() =>
        new()
        {
            Reach = Reach,
            Height = p => Wild(p) * (1 + Dunes(p, 70, 13) * 12),
            Paint = p => Color.Hex("#A98058").Firm(0.3f).Mix(SandAt(p), Patches(p, 18) * 0.7f + Wild(p)),
            Paths = [Lane()],
            Scatter = [.. Landscapes.DesertScatter(0.4f), new("Props/Debris", 2)],
            Features =
            [
                .. Lined(19, 6, 1, "Props/Palisade"),
                .. Lined(14.5f, 13, 1, "Props/Tent", "Props/Lookout", "Props/Spikes", "Props/Tent", "Props/Cart"),
                .. Lined(11.5f, 21, 1, "Props/Banner", "Props/Totem", "Props/Lamp"),
                .. Lined(46, 44, 1.7f, "Nature/Spire", "Nature/Mesa"),
                new("Landmarks/FortKeep", new(0, LaneEnd + 18), 180, 1.9f),
                .. Skyline(280, 16, 13),
            ],
        };

    /// <summary>
    /// The box is much wider than the lane because Lined sets houses and palms as far out as x =
    /// 27, and they need level ground too.
    /// </summary>
    private static float Wild(Vector2 p) => Outside(p, new(-32, -30), new(32, LaneEnd + 34), 40);

    private static Vector2[] Lane() => [new(0, -20), new(0, LaneEnd)];

    /// <summary>Models down both sides of the lane, facing it.</summary>
    private static IEnumerable<Feature> Lined(float offset, float spacing, float size, params string[] models)
    {
        // The first name seeds the dice, so a row comes out the same on each run, and renaming
        // that entry reshuffles it. The list must not be empty and the spacing must be above zero,
        // or the loop would not end. A spacing of 11 gives 16 steps, z = -14 to 151, and so 32
        // models.
        var dice = new Dice(models[0]);
        for (var z = -14f; z < LaneEnd + 10; z += spacing)
            foreach (var side in new[] { -1, 1 })
                yield return new Feature(
                    dice.Pick<string>(models),
                    new(side * offset, z),
                    -side * 90 + dice.Spread(3),
                    size
                );
    }
}
