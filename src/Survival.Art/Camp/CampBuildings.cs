/*
 * Draws the camp's models out of simple shapes, one recipe for each building. AddTo registers the
 * recipes through AddLevels, which binds each to a level, and a recipe later gets a MeshKit to
 * draw with and picks size, colour and extras by that level. At, Turn and Scale hand on a moved
 * pen and add up along a chain, so each offset is measured from the pen before it. Around, Row,
 * MirrorX and Corners give several pens, so that one description draws every copy. Opening, Adobe,
 * Shell and Trestle are shared pieces that the recipes place with a pen of their own.
 */
using static Survival.Art.Palette;

namespace Survival.Art;

/// <summary>The big buildings of the Keeper's camp, as "Base/uid.level". Level 0 is the ruin.</summary>
internal sealed class CampBuildings : IModelSet
{
    public void AddTo(ModelBook book)
    {
        // The number is the highest level and counts from 0, so 3 gives four models and 1 gives
        // two. The entries with 0 have a single model, and their recipes ignore the level.
        book.AddLevels("LandingZone", 3, LandingZone);
        book.AddLevels("Watchtower", 3, Watchtower);
        book.AddLevels("Warehouse1", 3, Warehouse);
        book.AddLevels("House", 1, House);
        book.AddLevels("Farm", 3, Farm);
        book.AddLevels("Bed", 2, Bed);
        book.AddLevels("RockingChair", 2, RockingChair);
        book.AddLevels("Table", 2, DiningTable);
        book.AddLevels("Fence1", 0, (k, _) => GatePosts(k));
        book.AddLevels("Sanctuary", 0, (k, _) => Sanctuary(k));
        // Six names share one recipe, so the heaps can differ only through the rolls of k.Dice.
        for (var i = 1; i <= 6; i++)
            book.AddLevels($"Trash{i}", 0, (k, _) => Heap(k));
    }

    /// <summary>A door or a shuttered window on a wall that faces +z.</summary>
    public static void Opening(MeshKit k, float width, float height, Color paint, bool lit = false)
    {
        k.Fine.Box(new(0, height + 0.07f, 0.04f), new(width + 0.4f, 0.16f, 0.2f), DarkTimber)
            .Box(new(0, -0.03f, 0.06f), new(width + 0.25f, 0.09f, 0.24f), DarkTimber);
        // Height alone picks the kind: above 1.5 it is a boarded door with a knob, where lit has
        // no effect, and otherwise a window. House passes 2.05 for its door and 0.9 for its
        // windows.
        if (height > 1.5f)
        {
            k.At(0, 0, 0.04f)
                .BoardWall(width, height, paint, boardWidth: 0.25f)
                .Fine.Ball(new(width * 0.32f, 1, 0.06f), 0.05f, Brass, 5);
            return;
        }
        // Pane, bars and shutters stand 0.03, 0.045 and 0.07 out from the wall, so that no two
        // share a plane and flicker.
        k.At(0, 0, 0.03f).Glow(lit ? 0.8f : 0).Panel(width, height, lit ? FlameCore.Mix(Flame, 0.4f) : Ink);
        k.Fine.At(0, 0, 0.045f).Panel(0.05f, height, DarkTimber).At(0, height / 2, 0).Panel(width, 0.05f, DarkTimber);
        // A shutter is half the opening wide and centred at 0.76 of the width, so its inner edge
        // falls at 0.51, just clear of the pane's edge at 0.5.
        foreach (var side in k.MirrorX)
            side.At(width * 0.76f, 0, 0.07f).Panel(width / 2, height, paint);
    }

    /// <summary>A plastered, flat-roofed block with a parapet and roof beams that stick out.</summary>
    public static void Adobe(MeshKit k, Vector3 size, Color wall)
    {
        // The footing starts 1 below the base and is 1.6 high, so 0.6 of it shows. Under the upper
        // storey of House the sunken part is hidden inside the block below.
        k.Taper(
                new(0, -1, 0),
                new(size.X + 0.3f, size.Z + 0.3f),
                new(size.X + 0.12f, size.Z + 0.12f),
                1.6f,
                wall.Mix(Clay, 0.45f)
            )
            .Block(default, size, wall, 0.1f);
        // Each pen is turned so that its wall faces its own +z; depth is the full distance across
        // the block to the opposite wall, halved where it is used. The two end walls are 0.5
        // shorter, so their parapets stop between the long ones and only just run into them at the
        // corners.
        foreach (
            var (side, length, depth) in new[]
            {
                (k, size.X, size.Z),
                (k.Turn(y: 180), size.X, size.Z),
                (k.Turn(y: 90), size.Z - 0.5f, size.X),
                (k.Turn(y: 270), size.Z - 0.5f, size.X),
            }
        )
        {
            side.Block(
                new(0, size.Y - 0.1f, depth / 2 - 0.1f),
                new(length + 0.1f, 0.45f, 0.3f),
                wall.Shade(1.04f),
                0.06f
            );
            // A patch of bare brick at a random place on each wall. The height range needs a wall
            // of at least 1.7 to stay in order; the 1.8 storey of House leaves it only 0.8 to 0.9.
            var bare = side.Fine.At(k.Dice.Spread(length * 0.36f), k.Dice.Range(0.8f, size.Y - 0.9f), depth / 2);
            bare.Box(default, new(0.42f, 0.17f, 0.04f), Clay)
                .Box(new(0.22f, 0.2f, 0), new(0.42f, 0.17f, 0.04f), Brick)
                .Box(new(0.45f, 0, 0), new(0.42f, 0.17f, 0.04f), Clay);
        }
        // One beam for each whole unit of width, so 7 gives seven and 3.2 gives three. Each is a
        // single log through the block that sticks out 0.4 at the front and back.
        foreach (
            var beam in k.Row(
                (int)size.X,
                new(0.6f - size.X / 2, size.Y - 0.35f, 0),
                new(size.X / 2 - 0.6f, size.Y - 0.35f, 0)
            )
        )
            beam.Log(new(0, 0, -size.Z / 2 - 0.4f), new(0, 0, size.Z / 2 + 0.4f), 0.09f, sides: 5);
    }

    /// <summary>The broken walls of a roofless house, with a doorway in the +z side.</summary>
    public static void Shell(MeshKit k, float width, float depth, float height, Color stone)
    {
        k.At(0, -0.2f, -depth / 2).Masonry(width, height, 0.45f, stone, 0.4f, 0.55f);
        foreach (var side in k.MirrorX)
        {
            side.At(width / 2, -0.2f, 0).Turn(y: 90).Masonry(depth - 0.4f, height, 0.45f, stone, 0.7f, 0.55f);
            // Each half of the front wall reaches from 0.9 to the corner: for a width of 7 the
            // centre is 2.2 and the length 2.6, which covers 0.9 to 3.5. The doorway is thus 1.8
            // wide for any width, and the width must be greater than that.
            side.At(width / 4 + 0.45f, -0.2f, depth / 2)
                .Masonry(width / 2 - 0.9f, height * 0.8f, 0.45f, stone, 0.55f, 0.55f);
            // The door post spans 0.75 to 0.95 and so covers the raw end of the masonry at 0.9.
            side.Block(new(0.85f, 0, depth / 2), new(0.2f, 2.3f, 0.52f), Driftwood);
        }
        k.Beam(new(-1.3f, 2.35f, depth / 2), new(1.3f, 2.45f, depth / 2), 0.5f, 0.2f, Driftwood);
        // A fallen rafter, from partway up the back wall down to the floor.
        k.Log(new(-width / 4, height * 0.6f, -depth / 2), new(-width / 3, 0, 0.5f), 0.12f, Driftwood)
            .Drift(new(width / 3, 0, -depth / 3), new(1.9f, 0.8f, 1.8f))
            .Fine.Debris(width * 0.6f, 3, 6, stone);
    }

    /// <summary>Four braced legs under a railed deck.</summary>
    public static void Trestle(MeshKit k, float height, float half, bool openFront)
    {
        // The feet stand wider than the deck and the legs lean inwards as they rise.
        var foot = half + 0.15f;
        // Each quarter turn draws one leg and one whole side, so four turns close the frame. The
        // legs run on 1.1 above the deck and serve as posts for the rail.
        foreach (var (side, i) in k.Around(4).Select((pen, i) => (pen, i)))
        {
            side.Log(new(foot, -0.3f, foot), new(half - 0.15f, height + 1.1f, half - 0.15f), 0.14f)
                .Box(new(0, height - 0.2f, half - 0.15f), new(half * 2 + 0.2f, 0.2f, 0.14f), DarkTimber);
            // One crossed pair of braces for about every 3 of height: 4.9 gives two. A height of
            // 1.5 or less gives none, and the loop then never reaches the division by storeys.
            var storeys = (int)MathF.Round(height / 3);
            for (var storey = 0; storey < storeys; storey++)
            {
                // A point on the line of the left (-1) or right (1) leg, so the braces follow the
                // lean. The cast keeps the division from dropping to whole numbers, which would
                // put every middle joint at the foot.
                Vector3 Leg(float sign, int floor) =>
                    Vector3.Lerp(
                        new(sign * foot, 0.3f, foot),
                        new(sign * (half - 0.1f), height - 0.3f, half - 0.1f),
                        (float)floor / storeys
                    );
                // The two braces differ in size, 0.06 and 0.08, so their faces do not coincide
                // where they cross.
                side.Beam(Leg(-1, storey), Leg(1, storey + 1), 0.06f, 0.16f, Timber)
                    .Beam(Leg(1, storey), Leg(-1, storey + 1), 0.08f, 0.16f, Timber.Shade(0.88f));
            }
            // Only the first side can go without a rail.
            if (i > 0 || !openFront)
                side.At(0, height, half - 0.12f)
                    .BoardWall(half * 2 - 0.4f, 0.7f, Timber, boardWidth: 0.45f)
                    .Box(new(0, 0.98f, 0), new(half * 2, 0.09f, 0.1f), DarkTimber);
        }
        k.At(0, height, 0).Boards(half * 2, half * 2, 9, Timber, 0.1f);
    }

    private static void LandingZone(MeshKit k, int level)
    {
        // Thirty slabs on a circle of radius 7.2 lie about 1.51 apart, so a width of 1.38 leaves a
        // narrow joint. In the ruin a little under half are missing and the rest lie crooked.
        foreach (var slab in k.Around(30))
            if (level > 0 || k.Dice.Chance(0.55f))
                slab.At(0, 0, 7.2f)
                    .Turn(y: level == 0 ? k.Dice.Spread(20) : 0, z: level == 0 ? k.Dice.Spread(5) : 0)
                    .Box(
                        default,
                        new(1.38f, 0.2f, level > 1 ? 1.4f : 1),
                        k.Weathered(Stone.Mix(Sandstone, 0.55f)),
                        0.05f
                    );
        // No tiles below level 2. The offset of 6 degrees is half the 12 between slabs, which puts
        // each tile in line with a joint.
        foreach (var tile in k.Around(level > 1 ? 30 : 0, 6))
            tile.Box(new(0, 0, 6.25f), new(1.05f, 0.1f, 0.3f), level > 2 ? Teal : Brick);
        foreach (var corner in k.Around(4, 45))
        {
            var post = corner.At(0, 0, 8.6f);
            post.Turn(z: level == 0 ? k.Dice.Range(12, 35) : 0)
                .Post(new(0, -0.2f, 0), level == 0 ? 1.3f : 1.2f + level * 0.5f, 0.13f);
            // The post starts 0.2 below ground and is 1.2 plus 0.5 a level high, so its top is at
            // 1 plus 0.5 a level, where the lantern sits. Changing one height means changing the
            // other.
            if (level > 0)
                post.Ring(new(0, 0.1f, 0), 0.3f, 0.12f, Rope, 7).At(0, 1 + level * 0.5f, 0).Scale(1.3f).Lantern(9);
            if (level > 2)
                post.At(0.12f, 2.1f, 0).Pennant(1.1f, 0.5f, Red);
        }
        if (level > 0)
            Props.Windsock(k.At(-8.8f, 0, -2.5f));
    }

    private static void Watchtower(MeshKit k, int level)
    {
        if (level == 0)
        {
            // Stumps of random height; the ruin shares nothing with the standing tower and returns
            // before it.
            foreach (var leg in k.Around(4))
                leg.Log(new(1.7f, -0.3f, 1.7f), new(1.4f, k.Dice.Range(1.6f, 4.6f), 1.4f), 0.14f, Driftwood)
                    .Beam(new(-1.7f, 0.3f, 1.7f), new(1.5f, k.Dice.Range(0.4f, 2), 1.6f), 0.06f, 0.16f, Driftwood);
            k.At(0.4f, 0.9f, 0.3f).Turn(x: 28, y: 25).Boards(3, 3, 8, Driftwood, 0.08f, 0.25f);
            k.At(-1, 0.1f, 2.4f).Turn(x: -60, y: 20).Ladder(2.6f);
            k.Debris(2.6f, 6, 0);
            return;
        }
        // The deck height, 4.9, 6.2 or 7.5 by level; everything above the ground is placed from
        // it.
        var height = 3.6f + level * 1.3f;
        // The legs, braces, deck and the stone walls round them are one part, which the location makes one block.
        var frame = k.Part(Models.SolidFrame);
        Trestle(frame, height, 1.6f, openFront: false);
        k.At(0, 0, 1.95f).Turn(x: -3).Ladder(height + 0.8f);
        // The roof posts start at 1.45, where the legs of Trestle end (1.6 less 0.15), and overlap
        // both the leg tops and the roof edge by 0.1, so no gap shows.
        foreach (var corner in k.Corners)
            corner.Rod(new(1.45f, height + 1, 1.45f), new(1.45f, height + 2.3f, 1.45f), 0.07f, DarkTimber, 5);
        var roof = k.At(0, height + 2.2f, 0).Turn(y: 0);
        // Pairs are radius and height, from a wide eave up to a point. The stripes of level 2
        // alternate by side and need an even number of sides, here 8, or two of one colour would
        // meet.
        roof.Lathe(
            (band, side) =>
                level == 1 ? Thatch
                : level == 2 ? (side % 2 == 0 ? Canvas : Red)
                : Teal.Shade(1 + band * 0.1f),
            8,
            (2.5f, 0),
            (1.2f, 0.55f),
            (0, 1.5f)
        );
        roof.Rod(default, new(0, 2.7f, 0), 0.035f, DarkTimber, 4)
            .At(0, 2.65f, 0)
            .Pennant(0.6f + level * 0.35f, 0.5f, level > 2 ? Gold : Teal);
        k.At(0, height + 1.75f, 0).Lantern();
        // The far end moves out by 0.15 a level, so the brass tube grows longer.
        k.At(0.6f, height + 1.3f, 1.1f)
            .Turn(x: 80)
            .Lathe(Brass, 7, (0.05f, -0.3f), (0.07f, 0.2f), (0.1f, 0.22f), (0.11f, 0.5f + level * 0.15f));
        // Around is used only for its count; the turns are 90, 180 and 270 degrees, which leaves
        // the ladder side open. The walls are drawn with frame, not k, to stay in the same part as
        // the legs. They are 1.1 high at level 2 and 2.2 at level 3.
        foreach (var side in frame.Around(level > 1 ? 3 : 0).Select((_, i) => frame.Turn(y: 90 + i * 90)))
            side.At(0, 0, 1.8f).Masonry(3.6f, (level - 1) * 1.1f, 0.35f, Sandstone);
    }

    private static void Warehouse(MeshKit k, int level)
    {
        var (wood, missing) = level == 0 ? (Driftwood, 0.45f) : (Timber, 0);
        foreach (var corner in k.Corners)
            corner.Block(new(2.7f, 0, 2), new(0.24f, 2.5f, 0.24f), level > 2 ? Brick : DarkTimber);
        // Unlike in Adobe, depth here is already the distance from the middle to the wall.
        foreach (
            var (side, length, depth) in new[]
            {
                (k, 5.4f, 2f),
                (k.Turn(y: 180), 5.4f, 2f),
                (k.Turn(y: 90), 4f, 2.7f),
                (k.Turn(y: 270), 4f, 2.7f),
            }
        )
        {
            side.At(0, 0, depth)
                .BoardWall(length, 2.5f, wood, missing, 0.42f)
                .Box(new(0, 2.42f, 0.03f), new(length, 0.16f, 0.14f), DarkTimber);
            // Only the end walls, 4 long, get a stone base; the long ones are 5.4.
            if (level > 1 && length < 5)
                side.At(0, 0, depth + 0.05f).Masonry(length, 0.9f, 0.3f, Sandstone);
        }
        k.At(0, 2.45f, 0)
            .Turn(x: level == 0 ? 9 : 0, z: level == 0 ? 5 : 0)
            .Roof(
                5.4f,
                4.2f,
                1.2f,
                level switch
                {
                    0 => Driftwood,
                    1 => Thatch,
                    2 => Rust,
                    _ => Teal,
                },
                level == 0 ? null : wood.Shade(0.85f),
                level == 0 ? 0.55f : 0
            );
        if (level == 0)
        {
            k.Debris(3.4f, 8, 0).Drift(new(-2, 0, 1.8f), new(1.7f, 0.8f, 1.3f));
            return;
        }
        // Each leaf is 1 wide and centred 0.52 from the middle, which leaves a gap of 0.04 between
        // the two. They stand 0.08 in front of the wall.
        foreach (var leaf in k.At(0, 0, 2.08f).MirrorX)
            leaf.At(0.52f, 0, 0)
                .BoardWall(1, 2.1f, Red.Shade(0.8f))
                .Beam(new(-0.45f, 0.1f, 0.04f), new(0.45f, 2, 0.04f), 0.04f, 0.12f, Canvas)
                .Box(new(0, 2.1f, 0.04f), new(1.04f, 0.12f, 0.05f), Canvas);
        k.At(1.9f, 0, 2.55f).Crate(new(0.85f, 0.8f, 0.8f));
        k.At(-1.8f, 0, 2.5f).Barrel().At(-0.7f, 0, 0.1f).Sack();
        // The lantern's offset is measured from the turned crate, so changing the 20 degrees moves
        // the lantern as well.
        if (level > 1)
            k.At(1.95f, 0.8f, 2.55f).Turn(y: 20).Crate(new(0.6f)).At(-3.2f, 0.9f, -1.2f).Lantern();
    }

    private static void House(MeshKit k, int level)
    {
        if (level == 0)
        {
            Shell(k, 7, 5.6f, 3.4f, Plaster.Mix(Sandstone, 0.6f));
            return;
        }
        // The ground floor is 5 deep and set back 0.6, so its front is at z 1.9; the upper
        // storey's is at 0.4. The door and windows below repeat these numbers and must move with
        // the walls.
        Adobe(k.At(0, 0, -0.6f), new(7, 3, 5), Plaster);
        Adobe(k.At(-1.6f, 3, -1.2f), new(3.2f, 1.8f, 3.2f), Plaster);
        k.At(-1.6f, 4.8f, -1.2f).Lathe(Teal, 10, (1.35f, 0), (1.25f, 0.55f), (0.8f, 1.1f), (0.08f, 1.4f), (0, 1.9f));
        Opening(k.At(0, 0, 1.9f), 1.1f, 2.05f, Teal);
        // Only the upstairs window lies above 2, and it is drawn smaller to suit the lower storey.
        foreach (var at in new Vector3[] { new(-2.2f, 1.1f, 1.9f), new(2.2f, 1.1f, 1.9f), new(-1.6f, 3.65f, 0.4f) })
            Opening(k.At(at).Scale(at.Y > 2 ? 0.7f : 1), 0.8f, 0.9f, Teal, lit: true);
        // Offsets add up along the chain: the second pot stands at 1.9 - 3.9 = -2, on the other
        // side of the door.
        k.At(0, 0, 2.7f).Awning(3, 1.5f, 2.55f, Rust).At(1.9f, 0, 0).Pot(Clay).At(-3.9f, 0, 0).Scale(1.3f).Pot(Teal);
        k.At(0.95f, 1.75f, 2.05f).Lantern();
        k.Block(new(2.4f, 3, -2), new(0.6f, 1.3f, 0.6f), Brick, 0.05f);
    }

    private static void Farm(MeshKit k, int level)
    {
        foreach (var (bed, i) in k.Row(3, new(0, 0, -1.6f), new(0, 0, 1.6f)).Select((pen, i) => (pen, i)))
        {
            bed.Taper(default, new(5.4f, 1.2f), new(5.1f, 0.8f), 0.24f, level == 0 ? Sand.Shade(0.85f) : Soil);
            // In the ruin the edging logs are skewed and break off at a random length.
            foreach (var edge in bed.MirrorZ)
                edge.Turn(y: level == 0 ? k.Dice.Spread(9) : 0)
                    .Log(
                        new(-2.75f, 0.1f, 0.6f),
                        new(level == 0 ? k.Dice.Range(-1, 2) : 2.75f, 0.1f, 0.6f),
                        0.1f,
                        level == 0 ? Driftwood : DarkTimber,
                        5
                    );
            foreach (var plant in bed.Row(6, new(-2.1f, 0.22f, 0), new(2.1f, 0.22f, 0)))
            {
                // One more bed bears a crop with each level, from the +z end: level 1 grows only
                // the last bed (i = 2), level 2 the last two and level 3 all three. Level 0 grows
                // none.
                var grown = 2 - i < level;
                Plants.Blades(plant, 5, grown ? 0.8f : 0.35f, 0.05f, level == 0 ? Driftwood : Leaf, 45);
                // The stalk and its ear are drawn while the first argument is worked out; the pen
                // passed on has moved up 0.6, so the extra leaves sprout from the stalk.
                if (grown)
                    Plants.Blades(
                        plant
                            .Rod(default, new(0, 1.35f, 0), 0.025f, DryLeaf, 3)
                            .Ball(new(0.07f, 0.85f, 0), new Vector3(0.055f, 0.16f, 0.055f), Gold, 4)
                            .At(0, 0.6f, 0),
                        3,
                        0.7f,
                        0.045f,
                        Leaf,
                        50
                    );
            }
        }
        var scarecrow = k.At(2.9f, 0, -2.3f)
            .Turn(z: level == 0 ? 28 : 0)
            .Post(default, 1.8f, 0.04f)
            .Rod(new(-0.6f, 1.4f, 0), new(0.6f, 1.4f, 0), 0.035f, DarkTimber, 4);
        // The shirt's outline goes once round the edge. Its sleeves, 1.25 to 1.48 high, enclose
        // the cross stick at 1.4.
        scarecrow
            .Extrude(
                level == 0 ? Driftwood : Red,
                0.12f,
                (-0.48f, 1.48f),
                (0.48f, 1.48f),
                (0.48f, 1.25f),
                (0.2f, 1.25f),
                (0.25f, 0.75f),
                (-0.25f, 0.75f),
                (-0.2f, 1.25f),
                (-0.48f, 1.25f)
            )
            .Ball(new(0, 1.68f, 0), 0.16f, Rope, 6)
            .Lathe(Thatch, 7, (0.36f, 1.77f), (0.14f, 1.84f), (0, 2.05f));
        if (level > 1)
            k.At(-3.2f, 0, -1.8f).Barrel(1, Water);
    }

    private static void Bed(MeshKit k, int level)
    {
        // All the rest is drawn from this pen, so the ruined bed tilts as a whole.
        var bed = level == 0 ? k.Turn(z: 9, x: -4) : k;
        foreach (var corner in bed.Corners)
            corner.Block(new(0.48f, 0, 0.95f), new(0.1f, 0.55f, 0.1f), DarkTimber);
        bed.At(0, 0.35f, 0).Boards(1, 1.9f, 8, level == 0 ? Driftwood : Timber, missing: level == 0 ? 0.4f : 0);
        bed.At(0, 0.3f, -0.95f)
            .Extrude(
                level == 0 ? Driftwood : Timber,
                0.06f,
                (-0.5f, 0),
                (-0.5f, 0.5f),
                (0, 0.55f + level * 0.1f),
                (0.5f, 0.5f),
                (0.5f, 0)
            );
        if (level == 0)
            return;
        // The blanket is wider than the mattress, 1.02 against 0.94, so it hangs over both sides.
        bed.Block(new(0, 0.35f, 0), new(0.94f, 0.15f, 1.82f), Canvas, 0.05f)
            .Block(new(0, 0.5f, -0.68f), new(0.6f, 0.12f, 0.35f), Salt, 0.05f)
            .Block(new(0, 0.3f, 0.28f), new(1.02f, 0.24f, 1.24f), level > 1 ? Red : Teal, 0.05f);
        // The band is 0.02 wider than the blanket and 0.01 higher, or it would be hidden inside
        // it.
        bed.Block(new(0, 0.3f, -0.2f), new(1.04f, 0.25f, 0.18f), level > 1 ? Gold : Canvas, 0.05f);
    }

    private static void RockingChair(MeshKit k, int level)
    {
        // The broken chair lies on its side; the sound one leans back by 5 degrees.
        var chair = level == 0 ? k.At(0.3f, 0.3f, 0).Turn(z: 80, y: 30) : k.Turn(x: -5);
        var wood = level == 0 ? Driftwood : Timber;
        // Each runner is a tube through four points with a thickness at each. Its ends are higher
        // than its middle, which makes the rocking curve.
        foreach (var side in chair.MirrorX)
            side.Tube(
                    DarkTimber,
                    4,
                    (new(0.28f, 0.17f, -0.6f), 0.03f),
                    (new(0.28f, 0.04f, -0.25f), 0.035f),
                    (new(0.28f, 0.04f, 0.2f), 0.035f),
                    (new(0.28f, 0.14f, 0.5f), 0.03f)
                )
                .Rod(new(0.28f, 0.04f, 0.22f), new(0.28f, 0.66f, 0.22f), 0.028f, wood, 5)
                .Rod(new(0.28f, 0.04f, -0.2f), new(0.26f, 1.15f, -0.36f), 0.028f, wood, 5)
                .Box(new(0.28f, 0.67f, 0), new(0.08f, 0.035f, 0.58f), wood);
        // The slats lean back along with the rear posts, and the ruin keeps two of the four.
        foreach (var slat in chair.Row(level == 0 ? 2 : 4, new(-0.16f, 0, 0), new(0.16f, 0, 0)))
            slat.Beam(new(0, 0.44f, -0.25f), new(0, 1.1f, -0.35f), 0.07f, 0.02f, wood);
        chair
            .Box(new(0, 0.42f, 0), new(0.56f, 0.05f, 0.52f), wood)
            .Box(new(0, 1.1f, -0.35f), new(0.58f, 0.12f, 0.04f), DarkTimber);
        if (level > 1)
            chair
                .Block(new(0, 0.44f, 0), new(0.48f, 0.08f, 0.46f), Red, 0.03f)
                .Beam(new(0, 0.6f, -0.23f), new(0, 1.02f, -0.3f), 0.42f, 0.07f, Teal, 0.03f);
    }

    private static void DiningTable(MeshKit k, int level)
    {
        if (level == 0)
        {
            // The ruined table is tipped past its edge rather than drawn in pieces.
            k.At(0, 0.42f, -0.3f).Turn(x: 100, y: 15).Table(1.5f, 0.85f, 0.75f, Driftwood);
            return;
        }
        k.Table(1.5f, 0.9f, 0.76f).At(0.3f, 0.76f, 0).Scale(0.5f).Pot(Clay);
        RaftStations.Stool(k.At(-0.2f, 0, 0.8f));
        // The cloth is 0.14 thick around a height of 0.7, so its top is at 0.77, just above the
        // table top at 0.76, and it reaches slightly past both long edges.
        if (level > 1)
            k.Box(new(0, 0.7f, 0), new(0.5f, 0.14f, 0.93f), Teal).At(-0.45f, 0.76f, -0.1f).Lantern(5);
    }

    private static void GatePosts(MeshKit k)
    {
        // The posts are sunk 0.3, and the braces lean inwards to end just under the middle of the
        // crossbar at 4.65.
        foreach (var side in k.MirrorX)
            side.Post(new(3.2f, -0.3f, 0), 5.4f, 0.3f)
                .Taper(new(3.2f, 0, 0), new(1), new(0.8f), 0.7f, Sandstone)
                .Beam(new(3.1f, 3.8f, 0), new(2.2f, 4.6f, 0), 0.16f, 0.16f, Timber);
        k.Log(new(-4, 4.65f, 0), new(4, 4.65f, 0), 0.2f).At(0, 4.45f, 0.25f).Turn(x: 30).Scale(1.8f).Skull();
    }

    private static void Heap(MeshKit k)
    {
        k.Drift(default, new(1.5f, 0.6f, 1.35f), Sand.Shade(0.82f)).Debris(1.4f, 4, 4, Stone);
        foreach (var board in k.Strewn(5, 0.6f))
            board
                .At(0, 0.55f, 0)
                .Turn(z: k.Dice.Range(15, 50))
                .Box(default, new(1.7f, 0.06f, 0.22f), k.Weathered(k.Dice.Pick(Driftwood, DarkTimber, Timber)));
        // One random turn for the barrel, wheel and cloth together, so they keep their places
        // relative to each other.
        var junk = k.Turn(y: k.Dice.Range(0, 360));
        junk.At(0.7f, 0.2f, 0.3f).Turn(z: -50).Barrel(0.85f);
        junk.At(-0.6f, 0.55f, 0.55f).Turn(x: 58).Wheel(0.48f, DarkTimber);
        junk.Cloth(
            new(-0.9f, 0.35f, -0.2f),
            new(0.1f, 0.85f, -0.1f),
            new(0.6f, 0.1f, -1.3f),
            new(-0.8f, 0.05f, -1.3f),
            new(0, 0.15f, 0),
            3,
            k.Dice.Pick(Teal, Rust),
            Canvas
        );
    }

    private static void Sanctuary(MeshKit k)
    {
        var stone = Sandstone.Mix(Stone, 0.35f);
        // Four points make three bands: an outer riser, a flat step at 0.18 and an inner riser.
        // The even ones, the risers, are darker.
        k.Lathe(
            (band, _) => stone.Shade(band % 2 == 0 ? 0.85f : 1.05f),
            8,
            (3.8f, -0.3f),
            (3.75f, 0.18f),
            (3.2f, 0.18f),
            (3.15f, 0.36f)
        );
        // The shaft ends at 0.3 + 4.3 = 4.6, where the brass cap starts, wider than the shaft and
        // narrowing to a point.
        k.Taper(new(0, 0.3f, -0.9f), new(1.5f, 1.3f), new(0.95f, 0.8f), 4.3f, stone)
            .Taper(new(0, 4.6f, -0.9f), new(1.25f, 1.1f), Vector2.Zero, 0.8f, Brass);
        // The front of the shaft falls back 0.25 over 4.3, about 3.3 degrees, and the strip is
        // tilted to match. Part comes after the dark backing, so only the glowing strip belongs to
        // MainLine.
        k.At(0, 0.5f, -0.25f)
            .Turn(x: -3.3f)
            .Block(default, new(0.26f, 3, 0.03f), Ink)
            .At(0, 0, 0.02f)
            .Part("MainLine")
            .Glow()
            .Block(default, new(0.16f, 3, 0.03f), Teal.Shade(1.7f));
        k.Block(new(0, 3.45f, -0.3f), new(0.9f, 0.14f, 0.6f), stone.Shade(0.85f))
            .At(0, 3.6f, -0.25f)
            .Part("Skull5")
            .Scale(1.6f)
            .Skull(Brass);
        float[] angles = [-78, -40, 40, 78];
        for (var i = 0; i < angles.Length; i++)
        {
            // Moving out along the turned pen's own -z puts each pillar 2.5 from a shared centre
            // with its +z side facing that centre.
            var pillar = k.At(0, 0.3f, 0.6f).Turn(y: angles[i]).At(0, 0, -2.5f);
            // The two outer pillars are lower than the two inner ones.
            var height = i is 0 or 3 ? 1.5f : 2.2f;
            pillar
                .Taper(default, new(0.8f), new(0.66f), height, stone)
                .Block(new(0, height, 0), new(0.95f, 0.16f, 0.95f), stone.Shade(0.85f), 0.04f);
            pillar
                .At(0, height, -0.38f)
                .Extrude(stone, 0.16f, (-0.45f, 0), (-0.45f, 0.7f), (0, 1.05f), (0.45f, 0.7f), (0.45f, 0));
            // Numbers follow the order of angles, so Skull1 and Line1 are on the same pillar.
            // Skull5 is already taken by the shaft, so a fifth angle would repeat that name.
            pillar.At(0, height + 0.16f, 0).Part($"Skull{i + 1}").Scale(1.3f).Skull(Brass);
            // The tilt lies between the slopes of the low and high pillars, about 2.7 and 1.8
            // degrees, so one value serves both.
            pillar
                .At(0, 0.2f, 0.395f)
                .Turn(x: -2.2f)
                .Block(default, new(0.16f, height - 0.35f, 0.02f), Ink)
                .At(0, 0, 0.012f)
                .Part($"Line{i + 1}")
                .Glow()
                .Block(default, new(0.1f, height - 0.35f, 0.02f), Teal.Shade(1.7f));
        }
        k.At(0, 0.36f, 1.2f)
            .Lathe(stone, 8, (0.75f, 0), (0.5f, 0.2f), (0.5f, 0.55f), (0.7f, 0.7f))
            .At(0, 0.76f, 0)
            .Part("Gear1")
            .Cog(0.55f, Brass, 10);
        // The gears' centres are about 0.80 apart seen from above, a little under 0.55 + 0.3, so
        // the teeth overlap; moving or resizing one means adjusting the other. The axle is drawn
        // before Part and so stays out of Gear2.
        k.At(0.72f, 1.14f, 0.85f).Rod(new(0, -0.8f, 0), default, 0.06f, DarkIron).Part("Gear2").Cog(0.3f, Copper, 7);
    }
}

internal static class Levels
{
    public static void AddLevels(this ModelBook book, string uid, int highest, Action<MeshKit, int> recipe)
    {
        // The range includes highest itself: Bed with 2 adds Base/Bed.0, Base/Bed.1 and
        // Base/Bed.2. Each pass has its own level variable, so a recipe run later still gets the
        // right one.
        foreach (var level in Enumerable.Range(0, highest + 1))
            book.Add($"Base/{uid}.{level}", k => recipe(k, level));
    }
}
