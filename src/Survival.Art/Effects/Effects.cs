/*
 * Holds a table of particle recipes by effect name and turns an entry into a scene object with one
 * emitter per recipe. Collect builds the table from small factory methods such as Chips, Dust and
 * Sparks, whose results are adjusted by with expressions that copy the recipe and leave the
 * factory's defaults alone. Names, Has and Create read that table through Book. Create is the way
 * from a name to something that plays; the caller gets the object detached and has to place it in
 * a scene.
 */
using Ostrel.Engine.Animation;
using static Ostrel.Engine.Animation.ParticleShape;

namespace Survival.Art;

/// <summary>Makes particle effects by name. An effect's emitters all sit on its root and play when it wakes.</summary>
public static class Effects
{
    /// <summary>
    /// Several names point at the same array, for example Wood, WoodSpark and WoodChop, so treat
    /// the arrays as read-only: a change made for one name would show up under the others.
    /// </summary>
    private static readonly RunLocal<Dictionary<string, ParticleStyle[]>> Book = new(Collect);

    private static Vector3 Gravity => new(0, -9, 0);
    private static Color SandDust => Color.Hex("#FFE9C2") with { A = 0.85f };

    public static IEnumerable<string> Names => Book.Value.Keys;

    /// <summary>
    /// The dictionary uses the default string comparer, so upper and lower case must match.
    /// </summary>
    public static bool Has(string name) => Book.Value.ContainsKey(name);

    /// <summary>A new, detached effect; an unknown name gives an empty object.</summary>
    public static SceneObject Create(string name, bool autoPlay = true)
    {
        // A missing name is logged and then passed over, so a misspelt effect shows nothing but
        // does not stop the game. TryGetValue leaves styles null in that case, which the loop
        // below turns into no emitters.
        if (!Book.Value.TryGetValue(name, out var styles))
            Log.Warning($"There is no effect named {name}.");
        var effect = new SceneObject(name);
        foreach (var style in styles ?? [])
            effect.Add(new ParticleEmitter(style) { AutoPlay = autoPlay });
        return effect;
    }

    private static Dictionary<string, ParticleStyle[]> Collect()
    {
        // The arrays ahead of the table are named because more than one entry uses them; recipes
        // with a single user are written in place.
        ParticleStyle[] wood =
        [
            Chips(Palette.Canvas, 8, 0.09f),
            Chips(Palette.DarkTimber, 8, 0.1f),
            Dust(SandDust with { A = 0.4f }, 4, 0.3f),
        ];
        ParticleStyle[] stone =
        [
            Chips(Palette.Stone, 10, 0.09f),
            Dust(Palette.Plaster with { A = 0.55f }, 5, 0.3f),
            Sparks(6),
        ];
        // Leaves are torn off a bush by a hand at arm's length, a little before the eye: as big and as far thrown as
        // wood chips, they rose into the top of the view as a cluster of green blades, so they are smaller, spread
        // less and soon float.
        ParticleStyle[] leaves =
        [
            Chips(Palette.Leaf, 12, 0.06f) with
            {
                Velocity = new(0, 1, 0),
                Acceleration = Gravity / 5,
                Drag = 3,
                Lifetime = 1.1f,
                Scatter = 1.1f,
            },
            Chips(Palette.DryLeaf, 5, 0.045f) with
            {
                Drag = 3,
                Scatter = 1.1f,
            },
        ];
        ParticleStyle[] blood =
        [
            Chips(Palette.Meat, 10, 0.05f),
            Dust(Palette.Meat with { A = 0.6f }, 4, 0.25f) with
            {
                Lifetime = 0.45f,
            },
        ];
        // Entries are set through the indexer, so repeating a name raises no error: the later
        // recipe silently replaces the earlier one. Recipes that set a Rate without a finite
        // Duration in mind use PositiveInfinity and do not end by themselves, so whoever creates
        // those effects must also remove them.
        return new()
        {
            ["Shot"] = Muzzle(0.1f),
            ["EnemyShot"] =
            [
                .. Muzzle(0.42f),
                new(Streak, Palette.FlameCore)
                {
                    Glows = true,
                    Burst = 1,
                    Velocity = new(0, 0, 70),
                    Size = 0.07f,
                    Lifetime = 0.45f,
                },
            ],
            ["Bullet"] = [Dust(SandDust, 6, 0.35f), Sparks(5)],
            ["Sand"] = [Dust(SandDust, 8, 0.45f), Chips(Palette.Rock, 12, 0.05f)],
            // Spit leaves falling drops behind it and bursts into a spray where it lands; both are gone before the
            // spit itself is cleared away.
            ["SpitTrail"] =
            [
                Drops(0, 0.06f) with
                {
                    Rate = 40,
                    Duration = float.PositiveInfinity,
                    Volume = new(0.05f, 0.05f, 0.05f),
                    Velocity = default,
                    Scatter = 0.3f,
                    Growth = 0.6f,
                    Lifetime = 0.35f,
                },
            ],
            ["SpitSplash"] =
            [
                Drops(12, 0.1f),
                new(Streak, Palette.Venom.Mix(Palette.Salt, 0.25f))
                {
                    Burst = 10,
                    Size = 0.035f,
                    Velocity = new(0, 1.5f, 0),
                    Scatter = 4.5f,
                    Acceleration = Gravity,
                    Lifetime = 0.35f,
                },
                new(Puff, Palette.Venom with { A = 0.6f })
                {
                    // The shortest-lived layer of the splash, 0.2 against 0.35 for the streaks and
                    // 0.4 for the drops and dust, so the burst clears first and the falling drops
                    // are seen.
                    Burst = 2,
                    Size = 0.2f,
                    Growth = 1.8f,
                    Scatter = 0.3f,
                    Lifetime = 0.2f,
                },
                Dust(Palette.Venom with { A = 0.3f }, 4, 0.3f) with
                {
                    Lifetime = 0.4f,
                },
            ],
            ["Wood"] = wood,
            ["WoodSpark"] = wood,
            ["WoodChop"] = wood,
            ["Stone"] = stone,
            ["RockSpark"] = stone,
            ["DestroyGrass"] = leaves,
            ["LeafSpark"] = leaves,
            ["Blood"] = blood,
            ["Enemy"] = blood,
            ["MetalBoom"] = [Sparks(20), Flash(0.5f), Dust(Palette.Iron with { A = 0.5f }, 4, 0.35f)],
            ["Glitter"] = [Sparks(14) with { Color = Palette.Gold, Acceleration = default, Drag = 4 }, Flash(0.6f)],
            ["Splinters"] =
            [
                Chips(Palette.Timber, 22, 0.2f) with
                {
                    Volume = new(1.2f, 1, 0.4f),
                    Scatter = 4.5f,
                    Lifetime = 1.1f,
                },
                Dust(SandDust, 6, 0.9f),
            ],
            ["BuildPuff"] =
            [
                Dust(SandDust, 14, 0.6f) with
                {
                    Volume = new(1.6f, 0.1f, 1.6f),
                },
                Chips(Palette.CutTimber, 10, 0.06f),
            ],
            ["BuildDust"] =
            [
                Dust(SandDust, 22, 2.4f) with
                {
                    Volume = new(5, 2, 5),
                    Lifetime = 2,
                    Rate = 10,
                    Duration = 1.5f,
                    RestsOnGround = true,
                },
                Chips(Palette.CutTimber, 24, 0.2f) with
                {
                    Volume = new(4, 2, 4),
                    Scatter = 5,
                    Lifetime = 1.4f,
                },
            ],
            ["SandBurst"] =
            [
                Dust(SandDust, 26, 2.2f) with
                {
                    Volume = new(3, 0.5f, 3),
                    Velocity = new(0, 4, 0),
                    Scatter = 8,
                    Lifetime = 2.4f,
                },
                Clods with
                {
                    Burst = 50,
                },
            ],
            ["FX_Dust_sand_04"] =
            [
                Dust(SandDust, 6, 1) with
                {
                    Rate = 22,
                    Duration = 2,
                    Volume = new(0.9f, 0, 0.9f),
                    Velocity = new(0, 10, 0),
                    Drag = 1.4f,
                    Acceleration = Gravity / 6,
                    Lifetime = 1.6f,
                },
                Clods with
                {
                    Rate = 35,
                    Duration = 2,
                },
            ],
            // The ridge thrown up by something big moving under the sand.
            ["SandWake"] =
            [
                Dust(SandDust, 12, 1.3f) with
                {
                    Volume = new(1.6f, 0.2f, 1.2f),
                    Velocity = new(0, 2.2f, 0),
                    Scatter = 2.5f,
                    Lifetime = 1.8f,
                },
                Clods with
                {
                    Burst = 10,
                    Velocity = new(0, 4, 0),
                },
            ],
            ["SandTrail"] = [Dust(SandDust with { A = 0.55f }, 6, 0.8f) with { Volume = new(4, 0.2f, 3) }],
            ["Sandstorm"] =
            [
                new(Puff, Palette.Sand with { A = 0.45f })
                {
                    // The opening burst fills the air at once. With 16 puffs a second living 2.2
                    // seconds, about 35 are alive when the storm is steady, so starting with 30
                    // avoids a visible build-up. Keep Burst near Rate * Lifetime when tuning
                    // either. The negative X offset starts the puffs upwind, since they drift
                    // towards +X.
                    Burst = 30,
                    Rate = 16,
                    Duration = float.PositiveInfinity,
                    Volume = new(30, 14, 30),
                    Offset = new(-8, 0, 6),
                    Velocity = new(12, 0, 0),
                    Scatter = 2,
                    Size = 9,
                    Lifetime = 2.2f,
                },
                new(Streak, Palette.PaleSand)
                {
                    Rate = 260,
                    Duration = float.PositiveInfinity,
                    Volume = new(20, 10, 16),
                    Offset = new(-6, 0, 6),
                    Velocity = new(20, -1, 0),
                    Scatter = 2,
                    Size = 0.04f,
                    Lifetime = 0.7f,
                },
            ],
            ["Rain"] =
            [
                new(Streak, new Color(0.8f, 0.88f, 1, 0.55f))
                {
                    // About 600 * 1.3 = 780 drops are alive at once, which makes this a costly
                    // entry to raise. In its lifetime a drop falls 18 * 1.3 = 23.4 units, from
                    // around 14 above the root to around 9 below it; a shorter Lifetime could end
                    // the rain in mid-air.
                    Rate = 600,
                    Duration = float.PositiveInfinity,
                    Volume = new(20, 6, 20),
                    Offset = new(0, 14, 0),
                    Velocity = new(1, -18, 0),
                    Size = 0.025f,
                    Lifetime = 1.3f,
                },
            ],
            ["Smoke"] = [Column(Palette.Stone with { A = 0.45f }, 0.35f, 1, 3.5f)],
            // A landmark to steer for from the far side of a location, so it stands tall and thick. It rises from a
            // thin stem that widens as it climbs: a column as wide at the sand as a tent filled the view of anyone
            // in the camp around it with its colour, and hid the bandits who stood there.
            ["SignalSmoke"] =
            [
                Column(Palette.Red with { A = 0.95f }, 1.2f, 6, 13) with
                {
                    Rate = 9,
                    Growth = 13.5f,
                    EndColor = Palette.Canvas with { A = 0.8f },
                },
            ],
        };
    }

    /// <summary>
    /// The count is 0, so this base throws nothing until its user sets a Burst or a Rate. Thrown up
    /// at 7 against a gravity of 9, a clod rises about 49 / 18 = 2.7 units and is back at its
    /// starting height after 14 / 9 = 1.56 seconds, just inside the 1.6 lifetime.
    /// </summary>
    private static ParticleStyle Clods =>
        Chips(Palette.Rock, 0, 0.24f) with
        {
            Volume = new(1, 0, 1),
            Velocity = new(0, 7, 0),
            Scatter = 4,
            Lifetime = 1.6f,
        };

    /// <summary>
    /// With these defaults a chip goes up at 1.8 and, scatter aside, ends 1.8 * 0.8 - 4.5 * 0.64 =
    /// -1.44, so about 1.4 units below its start. A longer Lifetime therefore means a much deeper
    /// fall unless Acceleration or Drag changes too.
    /// </summary>
    private static ParticleStyle Chips(Color color, int count, float size) =>
        new(Chip, color)
        {
            Burst = count,
            Size = size,
            Velocity = new(0, 1.8f, 0),
            Scatter = 2.6f,
            Acceleration = Gravity,
            Lifetime = 0.8f,
        };

    private static ParticleStyle Drops(int count, float size) =>
        new(Puff, Palette.Venom with { A = 0.95f })
        {
            // SpitTrail passes 0 here and sets a Rate instead, but keeps this Gravity, so its
            // drops sink about half a unit in their 0.35 seconds.
            Burst = count,
            Size = size,
            Velocity = new(0, 1.4f, 0),
            Scatter = 3,
            Acceleration = Gravity,
            Lifetime = 0.4f,
        };

    /// <summary>
    /// No Acceleration is set and Drag is high, so dust slows down and hangs where chips would
    /// fall. Users that need it to rise far, such as FX_Dust_sand_04, have to raise Velocity and
    /// lower Drag together.
    /// </summary>
    private static ParticleStyle Dust(Color color, int count, float size) =>
        new(Puff, color)
        {
            Burst = count,
            Size = size,
            Growth = 2.6f,
            Velocity = new(0, 0.9f, 0),
            Scatter = 1.6f,
            Drag = 2.5f,
            Lifetime = 1,
        };

    /// <summary>
    /// There is no Velocity, so Scatter alone throws the sparks outwards. EndColor is set apart
    /// from Color: Glitter replaces Color with Gold and still fades towards Flame.
    /// </summary>
    private static ParticleStyle Sparks(int count) =>
        new(Streak, Palette.FlameCore)
        {
            EndColor = Palette.Flame,
            Glows = true,
            Burst = count,
            Size = 0.03f,
            Scatter = 5,
            Acceleration = Gravity,
            Lifetime = 0.4f,
        };

    private static ParticleStyle Flash(float size) =>
        new(Puff, Palette.FlameCore)
        {
            EndColor = Palette.Flame,
            Glows = true,
            Burst = 3,
            Size = size,
            Growth = 1.5f,
            Lifetime = 0.11f,
        };

    /// <summary>
    /// Offsets and lengths grow with size, so one number scales the flash: at 0.42 it is centred
    /// 0.25 ahead and its volume is 0.59 long. The barrel must point along the root's +Z, the way
    /// the offset and the smoke's velocity go.
    /// </summary>
    private static ParticleStyle[] Muzzle(float size) =>
        [
            Flash(size) with
            {
                Burst = 5,
                Attached = true,
                Offset = new(0, 0, size * 0.6f),
                Volume = new(0, 0, size * 1.4f),
            },
            Dust(Palette.Canvas with { A = 0.3f }, 4, size * 0.8f) with
            {
                Velocity = new(0, 0.3f, 2),
                Scatter = 0.4f,
                Lifetime = 0.7f,
            },
        ];

    /// <summary>
    /// The height reached is about speed * seconds: 3.5 units for Smoke and 6 * 13 = 78 for
    /// SignalSmoke. The number of live puffs is Rate * seconds, so SignalSmoke at 9 a second holds
    /// 117. Scatter is tied to speed to keep the column's spread in proportion, and the small
    /// sideways Acceleration bends it more the longer a puff lives.
    /// </summary>
    private static ParticleStyle Column(Color color, float size, float speed, float seconds) =>
        new(Puff, color)
        {
            Rate = 5,
            Duration = float.PositiveInfinity,
            Size = size,
            Growth = 4.5f,
            Velocity = new(0, speed, 0),
            Scatter = speed / 9,
            Acceleration = new(0.12f, 0, 0.04f),
            Lifetime = seconds,
        };
}
