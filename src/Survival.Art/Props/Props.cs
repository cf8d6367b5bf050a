/*
 * Builds the low-poly props of the game world out of primitive shapes and registers each under a
 * path-like name. AddTo pairs names with builders, short ones as lambdas and longer ones as
 * private methods, and a builder draws by calling the MeshKit pen it is given. Moves, turns,
 * scales, glow and sway carry along a call chain, so a shape is affected by what stands before it
 * in its chain, while a fresh start from k returns to the model's own frame. Mirroring and
 * repeating calls yield several pens, and a loop draws the same part with each. Irregularity comes
 * from rolls of k.Dice, so a value that two shapes must share is rolled once and kept in a local.
 */
using static Survival.Art.Palette;

namespace Survival.Art;

/// <summary>The things that people left about: containers, fences, shelters, tools of the old harbour.</summary>
internal sealed class Props : IModelSet
{
    /// <summary>
    /// The string is the name a model is registered under and the delegate is its recipe; AddTo
    /// draws nothing itself. Renaming an entry changes the name under which the model is
    /// registered, whatever the builder method is called.
    /// </summary>
    public void AddTo(ModelBook book)
    {
        book.Add("Props/Crate", k => k.Crate(new(1, 0.8f, 0.8f)));
        book.Add("Props/Barrel", k => k.Barrel());
        book.Add("Props/Sack", k => k.Sack().At(0.42f, 0.2f, 0.1f).Turn(z: -75, y: 30).Scale(0.75f).Sack(Canvas));
        book.Add("Props/LockedChest", LockedChest);
        book.Add("Props/ArmyCrate", ArmyCrate);
        book.Add("Props/Barricade", Barricade);
        // The same builder as Props/Barricade, so an edit to Barricade changes both entries. The
        // Spent entry below has its own recipe and does not follow such an edit.
        book.Add("Nature/Barricade", Barricade);
        book.Add("Nature/Barricade.Spent", k => k.Debris(1.6f, 7, 0));
        book.Add("Props/Palisade", Palisade);
        book.Add("Props/Ladder", k => k.Ladder(6));
        book.Add("Props/Lookout", k => CampBuildings.Trestle(k, 6, 2, openFront: true));
        book.Add("Props/Tent", Tent);
        book.Add("Props/Awning", k => k.Awning(8, 5, 3, Rust));
        book.Add("Props/Campfire", Campfire);
        book.Add("Props/Signpost", Signpost);
        // Scale comes after At, so the hanging point is given in unscaled units and the factor
        // 1.55 enlarges the lantern alone. The lantern sits at z 0.58, just inside the arm's end
        // at 0.7.
        book.Add(
            "Props/Lamp",
            k =>
                k.Post(new(0, -0.2f, 0), 3, 0.08f)
                    .Beam(new(0, 2.6f, -0.15f), new(0, 2.6f, 0.7f), 0.07f, 0.07f, Timber)
                    .Beam(new(0, 2.1f, 0), new(0, 2.6f, 0.4f), 0.05f, 0.05f, Timber)
                    .At(0, 2.05f, 0.58f)
                    .Scale(1.55f)
                    .Lantern(11)
        );
        // The helper receives the pen that the chain returns, already moved to y 3.85, so the
        // cloth hangs from there. The post starts at -0.2 and is 4.4 long, which leaves its top at
        // 4.2, a little above the banner.
        book.Add(
            "Props/Banner",
            k =>
                RaftStations.HangingBanner(
                    k.Post(new(0, -0.2f, 0), 4.4f, 0.07f)
                        .Rock(default, new(0.4f, 0.25f, 0.4f), Stone)
                        .At(0, 3.85f, 0.1f),
                    1.1f,
                    2.1f,
                    Red.Shade(0.85f)
                )
        );
        book.Add("Props/Cart", Cart);
        book.Add("Props/Anchor", Anchor);
        book.Add("Props/Hut", Hut);
        book.Add("Props/Ruin", k => CampBuildings.Shell(k, 7.6f, 6.6f, 4, Sandstone));
        book.Add("Props/Pier", Pier);
        book.Add("Props/Rails", Rails);
        book.Add("Props/MineCart", MineCart);
        book.Add("Props/LandingMark", LandingMark);
        book.Add("Props/Debris", k => k.Scale(0.7f).Debris(0.9f, 2, 1));
        // The two seats are drawn first, and the pen that comes back carries the same drop and 16
        // degree tilt into Planking. Hull and seats therefore lean as one.
        book.Add(
            "Props/Boat",
            k =>
                Landmarks.Planking(
                    k.At(0, -0.15f, 0)
                        .Turn(x: 16)
                        .Box(new(0, 0.8f, 0), new(0.3f, 0.06f, 1.6f), Timber)
                        .Box(new(-1.1f, 0.8f, 0), new(0.3f, 0.06f, 1.5f), Timber),
                    new(4.6f, 1.1f, 1.8f),
                    Teal,
                    4,
                    0.04f
                )
        );
        // Three five-point rings make two bands: the sloping side, shaded 0.85, and the top,
        // shaded 0.98. The last ring has radius 0, which closes the top in a point, and only the
        // middle ring is roughened.
        book.Add(
            "Props/Flagstone",
            k =>
                k.Skin(
                    (band, _) => Sandstone.Mix(Stone, 0.3f).Shade(0.85f + band * 0.13f),
                    [
                        MeshKit.Circle(0.36f, -0.02f, 5),
                        k.Rough(MeshKit.Circle(0.3f, 0.04f, 5), 0.02f),
                        MeshKit.Circle(0, 0.05f, 5),
                    ],
                    split: false
                )
        );
        book.Add("Props/Well", Well);
        book.Add("Props/Washing", Washing);
        // Offsets are measured in the scale reached so far. The first pot stands on the crate at y
        // 0.9; the next step of -0.75 is multiplied by 1.2, giving -0.9, which puts the second pot
        // back on the ground. By the woodpile the scales have multiplied to 1.2 × 1.4 × 0.6, about
        // 1. Changing an early scale shifts everything after it.
        book.Add(
            "Props/Stores",
            k =>
                k.Crate(new(1.1f, 0.9f, 0.9f), Driftwood)
                    .At(0.1f, 0.9f, 0)
                    .Scale(1.2f)
                    .Pot(Teal)
                    .At(0.85f, -0.75f, 0.2f)
                    .Scale(1.4f)
                    .Pot(Clay)
                    .At(-1.3f, 0, 0.1f)
                    .Scale(0.6f)
                    .Woodpile(3)
        );
        book.Add("Props/Buoy", Buoy);
        book.Add("Props/Spikes", Spikes);
        book.Add("Props/Totem", Totem);
        book.Add("Props/Skull", k => k.Skull(Brass));
        book.Add("Props/Radio", Radio);
        book.Add("Props/PerkCard", PerkCard);
        // The profile starts at radius 0 and height 0, so the arrow points down with its tip on
        // the model's origin. Band 0 is the head, band 1 its flat shoulder and band 2 the shaft.
        // Even sides are lightened to 1.1 except on the shoulder, which stays at 0.88 all round,
        // so the facets stand out.
        book.Add(
            "Props/Arrow",
            k =>
                k.Glow(0.85f)
                    .Lathe(
                        (band, side) => Gold.Shade(side % 2 == 0 && band != 1 ? 1.1f : 0.88f),
                        6,
                        (0, 0),
                        (0.2f, 0.28f),
                        (0.075f, 0.28f),
                        (0.075f, 0.55f)
                    )
        );
        // The escape is the Cyrillic capital Es, which looks like a Latin C but is a different
        // character. Retyping it as a plain C would register a different name.
        book.Add("Props/DPWood\u0421ut", k => k.Ball(default, new Vector3(0.1f, 0.04f, 0.1f), CutTimber, 5));
        book.Add("Props/DPRockHit", k => k.Rock(default, new(0.08f), Plaster, 5));
        book.Add(
            "Props/DPCactusCut",
            k => k.Ball(default, new Vector3(0.1f, 0.035f, 0.1f), Canvas.Mix(Leaf, 0.35f), 5)
        );
        book.Add("Nature/SaltPillar", SaltPillar);
        book.Add("Nature/SaltCracks", SaltCracks);
    }

    /// <summary>A gilt-edged card standing on its edge, a star on both faces and a pip in each corner.</summary>
    private static void PerkCard(MeshKit k)
    {
        // Depths grow layer by layer: border 0.02, panel 0.026, pips 0.032, star 0.036. Each layer
        // thus stands out from the one beneath on both faces; equal depths would put two surfaces
        // in the same plane.
        k.Box(new(0, 0.3f, 0), new(0.42f, 0.6f, 0.02f), Brass, 0.008f)
            .Box(new(0, 0.3f, 0), new(0.35f, 0.53f, 0.026f), Teal);
        // Ten points 36 degrees apart alternate between radius 0.12 and 0.05, which gives five
        // tips. Sine is used for x and cosine for y, so point 0 lands at (0, 0.12) and one tip
        // points straight up.
        var star = Enumerable
            .Range(0, 10)
            .Select(i => (Angle: i * MathF.PI / 5, Radius: i % 2 == 0 ? 0.12f : 0.05f))
            .Select(point => (MathF.Sin(point.Angle) * point.Radius, MathF.Cos(point.Angle) * point.Radius))
            .ToArray();
        k.At(0, 0.31f, 0).Extrude(Gold, 0.036f, star);
        foreach (var (x, y) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
            k.At(x * 0.12f, 0.3f + y * 0.2f, 0).Turn(z: 45).Box(default, new(0.04f, 0.04f, 0.032f), Canvas);
    }

    /// <summary>
    /// The sleeve is modelled upright, then turned 102 degrees, 12 past horizontal, so its narrow
    /// end droops. Sway is set after the post is drawn and so applies to the sleeve. LandingMark
    /// calls this with a shifted pen.
    /// </summary>
    public static void Windsock(MeshKit k) =>
        k.Post(new(0, -0.2f, 0), 4.2f, 0.06f)
            .At(0, 3.8f, 0)
            .Swaying(1.5f)
            .Turn(z: -102)
            .Lathe(
                (band, _) => band % 2 == 0 ? Red : Canvas,
                6,
                (0.26f, 0.08f),
                (0.22f, 0.45f),
                (0.18f, 0.8f),
                (0.14f, 1.15f),
                (0.08f, 1.5f)
            );

    private static void Well(MeshKit k)
    {
        // Eight walls at distance 0.85 need about 0.70 each to close the octagon (2 × 0.85 × tan
        // 22.5°). Their length of 0.8 makes the corners overlap instead of gaping.
        foreach (var wall in k.Lathe(Water, 8, (0.8f, 0), (0.8f, 0.45f)).Around(8))
            wall.At(0, 0, 0.85f).Masonry(0.8f, 0.8f, 0.25f, Stone, course: 0.27f);
        foreach (var side in k.MirrorX)
            side.Post(new(0.95f, 0, 0), 2.2f, 0.07f);
        // The second At adds to the first: 0.9 + 1.2 puts the roof at 2.1, just under the post
        // tops at 2.2.
        k.Log(new(-1.15f, 1.6f, 0), new(1.15f, 1.6f, 0), 0.08f, Timber)
            .Rope(new(0, 1.6f, 0), new(0, 1.2f, 0))
            .At(0, 0.9f, 0)
            .Barrel(0.34f)
            .At(0, 1.2f, 0)
            .Roof(1.8f, 0.9f, 0.4f, Rust);
    }

    private static void Washing(MeshKit k)
    {
        foreach (var side in k.Rope(new(-2.5f, 2.1f, 0), new(2.5f, 2.1f, 0), 0.12f).MirrorX)
            side.Post(new(2.5f, -0.2f, 0), 2.5f);
        // Zip stops at the shorter sequence, so a fifth sheet needs both a higher Row count and a
        // fifth colour.
        foreach (
            var (sheet, color) in k.Row(4, new(-1.6f, 2.02f, 0), new(1.6f, 2.02f, 0)).Zip([Canvas, Teal, Red, Gold])
        )
        {
            // Rolled once per sheet so that both lower corners hang equally far down.
            var drop = k.Dice.Range(0.7f, 1.3f);
            sheet
                .Swaying(1.6f)
                .Glow(0.2f)
                .Cloth(
                    new(-0.42f, 0, 0),
                    new(0.42f, 0, 0),
                    new(0.45f, -drop, 0.25f),
                    new(-0.4f, -drop, 0.3f),
                    new(0, 0, 0.08f),
                    2,
                    color
                );
        }
    }

    /// <summary>
    /// The opening Scale enlarges the whole chest, lock included. Glow comes after the chest body
    /// and so reaches just the lock parts. The ring lies flat by default and is turned 90 degrees
    /// to stand up as the shackle.
    /// </summary>
    private static void LockedChest(MeshKit k) =>
        k.Scale(1.1f)
            .Chest(Red.Shade(0.6f), Brass)
            .Glow(0.2f)
            .Box(new(0, 0.29f, 0.35f), new(0.17f, 0.15f, 0.06f), Gold, 0.02f)
            .Box(new(0, 0.28f, 0.38f), new(0.025f, 0.06f, 0.01f), Ink)
            .At(0, 0.38f, 0.35f)
            .Turn(x: 90)
            .Ring(default, 0.055f, 0.022f, Steel, 8);

    private static void ArmyCrate(MeshKit k)
    {
        var olive = Color.Hex("#66703F");
        // The lid starts at 0.48, slightly sunk into the 0.5 high body, and ends at 0.61. The
        // straps below are 0.625 high and 0.72 deep against the lid's 0.7, so they show on top and
        // in front. The mark sits at z 0.325, half the body's depth.
        k.Block(default, new(1.15f, 0.5f, 0.65f), olive, 0.03f)
            .Block(new(0, 0.48f, 0), new(1.2f, 0.13f, 0.7f), olive.Shade(1.12f), 0.03f)
            .At(0, 0.26f, 0.325f)
            .Extrude(Canvas, 0.01f, (-0.14f, -0.1f), (0, 0), (0.14f, -0.1f), (0.14f, 0), (0, 0.12f), (-0.14f, 0));
        foreach (var side in k.MirrorX)
            side.Block(new(0.38f, 0, 0), new(0.08f, 0.625f, 0.72f), DarkIron)
                .Box(new(0.38f, 0.46f, 0.365f), new(0.06f, 0.12f, 0.03f), Steel)
                .Rope(new(0.6f, 0.36f, -0.15f), new(0.6f, 0.36f, 0.15f), 0.12f);
    }

    private static void Barricade(MeshKit k)
    {
        foreach (var side in k.MirrorX)
            side.Post(new(1.8f, -0.2f, 0), 2.6f, 0.13f);
        // Six boards between 0.25 and 2.1 lie 0.37 apart and are 0.27 high, which leaves gaps of
        // about 0.1 before the random tilt.
        foreach (var board in k.Row(6, new(0, 0.25f, 0), new(0, 2.1f, 0)))
            board
                .Turn(z: k.Dice.Spread(5))
                .Box(
                    new(k.Dice.Spread(0.1f), 0, k.Dice.Spread(0.03f)),
                    new(4, 0.27f, 0.3f),
                    k.Weathered(CutTimber.Mix(Timber, 0.6f))
                );
        // The two braces of a face cross, so the second lies 0.04 further out; at the same depth
        // their surfaces would coincide where they meet.
        foreach (var face in k.MirrorZ)
            face.Beam(new(-1.6f, 0.2f, 0.2f), new(1.6f, 2.1f, 0.2f), 0.06f, 0.26f, Red.Shade(0.85f))
                .Beam(new(1.6f, 0.2f, 0.24f), new(-1.6f, 2.1f, 0.24f), 0.06f, 0.26f, Red.Shade(0.95f));
    }

    private static void Palisade(MeshKit k)
    {
        // Fourteen stakes over 5.58 stand 0.43 apart, a little less than their 0.48 base diameter,
        // so the wall looks closed. The outer stakes end near x = 3, level with the 6 long rails.
        // Changing the count or the span means adjusting the other.
        foreach (var stake in k.Row(14, new(-2.79f, 0, 0), new(2.79f, 0, 0)))
        {
            // Height and bark are rolled once because the stake is drawn twice, as a five-sided
            // solid on the Fine pen and as a flat outline on the Coarse pen. Separate rolls would
            // make the two disagree.
            var (height, bark) = (k.Dice.Range(3.1f, 3.6f), k.Weathered(DarkTimber.Mix(Driftwood, 0.45f), 0.16f));
            stake
                .Fine.Turn(z: k.Dice.Spread(1.5f))
                .Lathe(
                    (band, _) => band > 0 ? CutTimber : bark,
                    5,
                    (0.24f, -0.6f),
                    (0.22f, height - 0.45f),
                    (0, height)
                );
            stake.Coarse.Sheet(
                bark,
                new(-0.22f, -0.6f, 0),
                new(-0.22f, height - 0.45f, 0),
                new(0, height, 0),
                new(0.22f, height - 0.45f, 0),
                new(0.22f, -0.6f, 0)
            );
        }
        k.Box(new(0, 0.8f, 0), new(6, 0.16f, 0.5f), Timber).Box(new(0, 2.3f, 0), new(6, 0.16f, 0.5f), Timber);
    }

    private static void Tent(MeshKit k)
    {
        // Half the tent is drawn and mirrored. The front flaps stop at x 1.1 on the ground, which
        // leaves an entrance 2.2 wide, while the back is one sheet drawn once after the loop. Each
        // front pole runs past the centre line to x -0.3, so the pair crosses at about y 2.59,
        // right at the ridge.
        foreach (var side in k.MirrorX)
        {
            side.Cloth(
                new(0, 2.6f, -1.9f),
                new(0, 2.6f, 1.9f),
                new(1.9f, 0, 1.9f),
                new(1.9f, 0, -1.9f),
                new(-0.12f, -0.1f, 0),
                7,
                Canvas,
                Canvas.Shade(0.93f),
                Rust
            );
            side.Sheet(
                    Canvas.Shade(0.9f),
                    new(0, 2.55f, 1.88f),
                    new(1.85f, 0, 1.88f),
                    new(1.1f, 0, 1.95f),
                    new(0.85f, 0.8f, 1.95f)
                )
                .Log(new(1.95f, -0.1f, 1.95f), new(-0.3f, 3, 1.95f), 0.05f, sides: 4);
        }
        k.Sheet(Canvas.Shade(0.8f), new(0, 2.55f, -1.88f), new(1.85f, 0, -1.88f), new(-1.85f, 0, -1.88f))
            .Log(new(0, 2.62f, -2.2f), new(0, 2.62f, 2.2f), 0.05f)
            .Fine.Rope(new(0, 2.6f, -2.1f), new(0, 0, -3.4f));
        k.Block(new(0.5f, 0, 0), new(0.8f, 0.12f, 2), Teal, 0.04f).At(-0.7f, 0, 1).Scale(0.8f).Sack();
    }

    private static void Campfire(MeshKit k)
    {
        Rocks.Pebbles(k, 10, 0.75f, 0.2f, Stone);
        foreach (var log in k.Drift(default, new(0.55f, 0.08f, 0.55f), Coal).Around(5))
            log.Log(new(0, 0.05f, 0.45f), new(0, 0.42f, 0.04f), 0.06f, sides: 5);
        // The lift of 0.1 also applies to the seat log: 0.08 + 0.1 gives 0.18, about its radius of
        // 0.2, so it rests on the ground.
        k.At(0, 0.1f, 0).LiveFire(0.95f, 11).Log(new(-0.8f, 0.08f, -1.6f), new(0.8f, 0.08f, -1.75f), 0.2f);
    }

    private static void Signpost(MeshKit k)
    {
        k.Post(new(0, -0.2f, 0), 2.6f, 0.07f).Rock(default, new(0.3f, 0.2f, 0.3f), Stone);
        // The step of 0.08 comes after the turn, so each board moves off the post along its own
        // facing. Before the turn, all three would shift the same way. The ink bar is 0.05 thick
        // against the board's 0.04 and so shows on both faces.
        foreach (var (y, turn, color) in new[] { (2f, 10f, Teal), (1.62f, 165f, CutTimber), (1.25f, -25f, Rust) })
            k.At(0, y, 0)
                .Turn(y: turn, z: k.Dice.Spread(6))
                .At(0, 0, 0.08f)
                .Extrude(color, 0.04f, (-0.35f, -0.13f), (-0.35f, 0.13f), (0.6f, 0.13f), (0.8f, 0), (0.6f, -0.13f))
                .Box(new(0.15f, 0, 0), new(0.65f, 0.04f, 0.05f), Ink);
    }

    private static void Cart(MeshKit k)
    {
        // Whatever is fixed to the bed or lies on it uses this tilted pen, while the wheels start
        // from k and stay level. The 13 degrees bring the shaft ends at z 2.7 down almost to the
        // ground. Wheel height and radius are both 0.58, so the wheels touch it too.
        var bed = k.At(0, 0.72f, 0).Turn(x: 13).Boards(1.4f, 2.1f, 7, Timber);
        foreach (var side in bed.MirrorX)
            side.Box(new(0.7f, 0.16f, 0), new(0.05f, 0.16f, 2.1f), Teal)
                .Box(new(0.7f, 0.38f, 0), new(0.05f, 0.16f, 2.1f), Timber)
                .Block(new(0.72f, 0, 0.85f), new(0.07f, 0.55f, 0.07f), DarkTimber)
                .Block(new(0.72f, 0, -0.85f), new(0.07f, 0.55f, 0.07f), DarkTimber)
                .Rod(new(0.5f, -0.08f, -1), new(0.4f, -0.08f, 2.7f), 0.05f, DarkTimber, 5);
        foreach (var side in k.MirrorX)
            side.At(0.86f, 0.58f, -0.1f).Turn(z: 90).Wheel(0.58f, DarkTimber, 8);
        bed.At(0.25f, 0, 0.55f).Sack().At(-0.5f, 0, -0.9f).Barrel(0.75f);
    }

    private static void Anchor(MeshKit k)
    {
        var iron = Rust.Mix(DarkIron, 0.55f);
        // The drift is drawn before the turn and stays level; shank, stock, ring and arms all use
        // the returned pen and lean together.
        var anchor = k.Drift(default, new(1.2f, 0.25f, 0.8f))
            .Turn(x: -14, z: 16)
            .Rod(new(0, 0.2f, 0), new(0, 2.8f, 0), 0.13f, iron, 6, 0.1f)
            .Log(new(-0.8f, 2.35f, 0), new(0.8f, 2.35f, 0), 0.11f);
        anchor.At(0, 3, 0).Turn(x: 90).Ring(default, 0.24f, 0.08f, iron, 8);
        foreach (var arm in anchor.MirrorX)
            arm.Tube(iron, 5, (new(0, 0.2f, 0), 0.16f), (new(0.65f, 0.38f, 0), 0.13f), (new(1.05f, 0.9f, 0), 0.09f))
                .Extrude(Rust, 0.1f, (0.75f, 0.9f), (1.22f, 1.4f), (1.28f, 0.7f));
    }

    private static void Hut(MeshKit k)
    {
        CampBuildings.Adobe(k, new(5.4f, 3.3f, 5), Plaster.Mix(PaleRock, 0.2f));
        CampBuildings.Opening(k.At(-1, 0, 2.5f), 1.1f, 2.05f, Teal);
        CampBuildings.Opening(k.At(1.35f, 1.1f, 2.5f), 0.8f, 0.9f, Teal, lit: true);
        // Openings are placed 2.5 out, which is half the 5 deep house and fits front and back. The
        // side walls stand at 2.7, half of 5.4, so those two pens get an extra 0.2 after their
        // turn.
        foreach (var side in new[] { k.Turn(y: 90).At(0, 0, 0.2f), k.Turn(y: 270).At(0, 0, 0.2f), k.Turn(y: 180) })
            CampBuildings.Opening(side.At(0, 1.2f, 2.5f), 0.8f, 0.9f, Rust);
        k.Cloth(
                new(-2, 2.7f, 2.5f),
                new(0, 2.7f, 2.5f),
                new(0, 2.3f, 3.4f),
                new(-2, 2.3f, 3.4f),
                new(0, -0.06f, 0),
                5,
                Rust,
                Canvas
            )
            .Drift(new(2.6f, 0, -1.6f), new(1.6f, 1.1f, 2.2f));
        // The offsets add up to (1.3, 3.3, -1.1), which puts the barrel on the roof, since the
        // walls are 3.3 high.
        k.At(0.3f, 0, 2.9f).Pot(Clay).At(1, 3.3f, -4).Barrel();
    }

    private static void Pier(MeshKit k)
    {
        k.At(0, 1.5f, 0).Boards(3.6f, 14, 30, Driftwood, 0.09f, 0.08f);
        foreach (var side in k.MirrorX)
        {
            side.Box(new(1.4f, 1.3f, 0), new(0.2f, 0.22f, 14), DarkTimber);
            // Piles stand at x 1.85, just beyond the deck's half width of 1.8. Each rolls its own
            // length from a base at -0.5, so the tops end between 2 and 2.5, above the deck at
            // 1.5.
            foreach (var pile in side.Row(5, new(1.85f, -0.5f, -6.6f), new(1.85f, -0.5f, 6.6f)))
                pile.Post(default, k.Dice.Range(2.5f, 3), 0.17f);
        }
        k.At(0.9f, 1.5f, 4.5f).Barrel().Ring(new(-1.5f, 0.06f, 1), 0.3f, 0.12f, Rope, 8);
    }

    private static void Rails(MeshKit k)
    {
        // Ten sleepers from -3.6 to 3.6 lie 0.8 apart, and the rails are 8 long, so pieces laid
        // end to end every 8 units keep the same spacing across the joint.
        foreach (var sleeper in k.Row(10, new(0, 0, -3.6f), new(0, 0, 3.6f)))
            sleeper.Turn(y: k.Dice.Spread(4)).Box(default, new(1.5f, 0.14f, 0.22f), k.Weathered(DarkTimber));
        foreach (var side in k.MirrorX)
            side.Box(new(0.45f, 0.1f, 0), new(0.07f, 0.09f, 8), Iron);
    }

    private static void MineCart(MeshKit k)
    {
        k.Taper(new(0, 0.4f, 0), new(0.8f, 1.2f), new(1.1f, 1.6f), 0.7f, Rust)
            .Block(new(0, 1.05f, 0), new(1.18f, 0.09f, 1.68f), DarkIron)
            .Rock(new(0, 1.15f, 0.25f), new(0.45f, 0.28f, 0.45f), Coal)
            .Rock(new(0, 1.15f, -0.35f), new(0.4f, 0.22f, 0.36f), Copper);
        // The wheels span x 0.4 to 0.52 and reach down to about 0.13, which matches the rails of
        // Rails at x 0.45 with their tops near 0.145. Change the gauge or height in both places.
        foreach (var corner in k.Corners)
            corner.Rod(new(0.4f, 0.34f, 0.4f), new(0.52f, 0.34f, 0.4f), 0.21f, DarkIron, 9);
    }

    private static void LandingMark(MeshKit k)
    {
        // Every third stone is red, 8 of the 24. The windsock below stands about 8 from the
        // centre, outside the ring of radius 7.
        foreach (var (stone, i) in k.Around(24).Select((pen, i) => (pen, i)))
            stone.Rock(new(0, 0.07f, 7), new(0.32f, 0.22f, 0.27f), i % 3 == 0 ? Red : Salt.Shade(0.96f), 5, 0.12f);
        Windsock(k.At(-7.8f, 0, -2));
    }

    private static void Buoy(MeshKit k)
    {
        var buoy = k.Turn(z: 24)
            .Lathe(
                (band, _) => band % 2 == 0 ? Red : Canvas,
                9,
                (0.6f, -0.4f),
                (0.95f, 0.25f),
                (0.9f, 0.6f),
                (0.4f, 0.85f)
            )
            .Lathe(Brass, 7, (0.26f, 1.35f), (0.17f, 1.5f), (0.1f, 1.8f))
            .Lathe(Red, 6, (0.3f, 2.1f), (0, 2.7f));
        // The three struts run from the float to the foot of the red cap at 2.1, round the brass
        // bell between them; all share the buoy's 24 degree tilt.
        foreach (var strut in buoy.Around(3))
            strut.Beam(new(0, 0.7f, 0.6f), new(0, 2.1f, 0.18f), 0.07f, 0.07f, DarkIron);
    }

    private static void Spikes(MeshKit k)
    {
        foreach (
            var pair in k.Log(new(-2.2f, 0.6f, 0), new(2.2f, 0.6f, 0), 0.13f)
                .Row(5, new(-1.8f, 0.6f, 0), new(1.8f, 0.6f, 0))
        )
        foreach (var stake in pair.MirrorZ)
            stake
                .Turn(x: 45 + k.Dice.Spread(6))
                .Lathe((band, _) => band > 0 ? CutTimber : DarkTimber, 4, (0.08f, -0.9f), (0.08f, 0.8f), (0, 1.25f));
    }

    private static void Totem(MeshKit k)
    {
        k.Post(new(0, -0.3f, 0), 3.6f, 0.1f)
            .Log(new(-0.9f, 2.4f, 0), new(0.9f, 2.5f, 0), 0.05f)
            .Rock(default, new(0.5f, 0.3f, 0.5f), Stone)
            .At(0, 2.85f, 0.15f)
            .Turn(x: 30)
            .Scale(1.9f)
            .Skull();
        foreach (var side in k.MirrorX)
            side.Sheet(Red, new(0.4f, 2.42f, 0), new(0.8f, 2.45f, 0), new(0.72f, 1.2f, 0.1f), new(0.55f, 1.55f, 0.05f));
    }

    private static void Radio(MeshKit k)
    {
        // Glow comes last before the display, so case and aerial stay unlit, as do the slots and
        // knobs, which start from k again. Those parts sit at z 0.09, the front face of the 0.18
        // deep case.
        k.Block(default, new(0.4f, 0.26f, 0.18f), Color.Hex("#66703F"), 0.02f)
            .Rod(new(0.15f, 0.26f, 0), new(0.2f, 0.75f, 0), 0.007f, Steel, 4)
            .Glow()
            .Box(new(0.08f, 0.19f, 0.09f), new(0.15f, 0.05f, 0.01f), FlameCore);
        foreach (var slot in k.Row(5, new(-0.1f, 0.06f, 0.09f), new(-0.1f, 0.2f, 0.09f)))
            slot.Box(default, new(0.13f, 0.014f, 0.01f), Ink);
        foreach (var knob in k.Row(2, new(0.04f, 0.08f, 0.09f), new(0.13f, 0.08f, 0.09f)))
            knob.Rod(default, new(0, 0, 0.03f), 0.028f, Brass);
    }

    private static void SaltPillar(MeshKit k)
    {
        // The foot starts at -0.4 so that a leaning column stays rooted: at 12 degrees the rim of
        // radius 1.2 rises by about 0.25.
        foreach (var column in k.Strewn(4, 1.3f, 0.3f))
            column
                .Turn(x: k.Dice.Spread(12))
                .Scale(k.Dice.Range(0.5f, 1.2f))
                .Lathe(
                    (band, _) => band == 0 ? Color.Hex("#DDB9B4") : Salt,
                    5,
                    (1.2f, -0.4f),
                    (0.7f, 0.7f),
                    (0.6f, 2.8f),
                    (0, 3.8f)
                );
    }

    /// <summary>The raised rims of the many-sided plates into which a salt pan dries.</summary>
    private static void SaltCracks(MeshKit k)
    {
        // ToArray fixes the rolled corners. Each is read several times below, and a lazy query
        // would roll new offsets on every pass, so the edges would not meet. The with expression
        // binds before the plus and flattens just the offset.
        var inner = MeshKit.Circle(1.5f, 0, 6).Select(point => point + k.Dice.Offset(0.35f) with { Y = 0 }).ToArray();
        for (var i = 0; i < inner.Length; i++)
        {
            var outer = inner[i] * 2.1f + k.Dice.Offset(0.4f) with { Y = 0 };
            // The remainder joins the last corner to the first, closing the plate; a spoke then
            // runs outward from each corner.
            k.Rod(inner[i], inner[(i + 1) % inner.Length], 0.07f, Color.White, 3)
                .Rod(inner[i], outer, 0.07f, Color.White, 3);
            // Each spoke forks in two by adding a sideways vector at right angles to it. For outer
            // (3, 0, 0) the ends are (3.75, 0, 1.2) and (3.75, 0, -1.2). The final 0 tapers the
            // rod to a point.
            foreach (var turn in (ReadOnlySpan<float>)[-1, 1])
                k.Rod(outer, outer * 1.25f + new Vector3(outer.Z, 0, -outer.X) * 0.4f * turn, 0.07f, Color.White, 3, 0);
        }
    }
}
