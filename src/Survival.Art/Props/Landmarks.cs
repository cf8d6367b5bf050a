/*
 * Builds the large landmark models and registers each one under a "Landmarks/" name. AddTo passes
 * the builder methods to the ModelBook; a builder receives a MeshKit and assembles its landmark in
 * full size from blocks, lathes, sheets and smaller props. Calls are chained, so an At or Turn in
 * the middle of a chain moves all that follows in it. Buttes come from Rocks, doors and windows
 * from CampBuildings.Opening, rugs and banners from RaftStations. Hull draws its skin with
 * Planking, and pieces that touch are matched by repeating the same coordinates.
 */
using static Survival.Art.Palette;

namespace Survival.Art;

/// <summary>The great things by which a location is known from the air.</summary>
internal sealed class Landmarks : IModelSet
{
    public void AddTo(ModelBook book)
    {
        book.Add("Landmarks/SkullMountain", SkullMountain);
        book.Add("Landmarks/TraderTent", TraderTent);
        book.Add("Landmarks/MineEntrance", MineEntrance);
        book.Add("Landmarks/Lighthouse", Lighthouse);
        book.Add("Landmarks/Hull", Hull);
        book.Add("Landmarks/FortKeep", FortKeep);
        book.Add("Landmarks/Windpump", Windpump);
        book.Add("Landmarks/Townhouse", Townhouse);
        book.Add("Landmarks/BellTower", BellTower);
        book.Add("Landmarks/Crane", Crane);
    }

    /// <summary>A boat's skin, bow towards +x, with that share of its upper planks gone and the ribs showing.</summary>
    public static void Planking(MeshKit k, Vector3 size, Color trim, int strakes, float rot)
    {
        // The skin is a grid of ten frames along the boat by the given number of strakes upwards.
        // That number must be at least 1, since Skin divides by it.
        const int Frames = 10;
        // Gives the grid point where a frame meets the top of a strake, in shares of the size. The
        // beam is 0.65 at the stern, 1 amidships and 0 at the bow, where both sides meet. The keel
        // is 0.8 as long as the rim, and the rim rises towards both ends. For Hull's size (28,
        // 6.4, 8.6) the stern rim is at x = -14, y ≈ 8.0, z ≈ 2.8.
        Vector3 Skin(int frame, int strake)
        {
            var (along, up) = ((float)frame / Frames, (float)strake / strakes);
            // The two halves need their own formula: 2.4 is a fractional power and gives NaN for a
            // negative base, which along * 2 - 1 would be before the middle.
            var beam = along < 0.5f ? 1 - MathF.Pow(1 - along * 2, 2) * 0.35f : 1 - MathF.Pow(along * 2 - 1, 2.4f);
            var sheer = 1 + MathF.Pow(along * 2 - 0.9f, 2) * 0.3f;
            return new Vector3(
                    (along - 0.5f) * (0.8f + up * 0.2f),
                    up * sheer,
                    beam * MathF.Pow(up * (2 - up), 0.6f) / 2
                ) * size;
        }

        foreach (var side in k.MirrorZ)
            for (var frame = 0; frame < Frames; frame++)
            {
                // Integer division picks four heights for any number of strakes and still hits
                // both ends: 0, 2, 5 and 8 for eight. The factor of 0.96 sets the rib inside the
                // planks and 1.03 lets its head stand above them.
                side.Tube(
                    DarkTimber,
                    4,
                    [
                        .. Enumerable
                            .Range(0, 4)
                            .Select(i =>
                                (Skin(frame, i * strakes / 3) * new Vector3(1, 1.03f, 0.96f), size.Y * 0.028f)
                            ),
                    ]
                );
                for (var strake = 0; strake < strakes; strake++)
                {
                    // With eight strakes, number 6 is the trim, 0 and 1 are the rusty bottom and
                    // the others alternate between two woods. The colour is chosen before the
                    // plank may be dropped because the stern panel below uses it as well.
                    var color = k.Weathered(
                        strake == strakes - 2 ? trim
                            : strake < strakes / 3 ? Rust.Shade(0.8f)
                            : Driftwood.Mix(DarkTimber, strake % 2 * 0.45f),
                        0.06f
                    );
                    // Frames 3 to 6 above the two lowest strakes lose planks at three times rot,
                    // the others at a fifth of it: 0.51 and 0.034 for Hull's 0.17.
                    if (!k.Dice.Chance(frame is > 2 and < 7 && strake > 1 ? rot * 3 : rot * 0.2f))
                        side.Sheet(
                            color,
                            Skin(frame, strake),
                            Skin(frame, strake + 1),
                            Skin(frame + 1, strake + 1),
                            Skin(frame + 1, strake)
                        );
                    // Closes the stern from the skin to the centre line; the mirrored pass adds
                    // the other half. It stands outside the test for missing planks, so the stern
                    // stays whole.
                    if (frame == 0)
                        side.Sheet(
                            color,
                            Skin(0, strake),
                            Skin(0, strake + 1),
                            Skin(0, strake + 1) with
                            {
                                Z = 0,
                            },
                            Skin(0, strake) with
                            {
                                Z = 0,
                            }
                        );
                }
            }
        // The stem is drawn once, outside the mirrored loop, because the beam is 0 at the last
        // frame and both sides share that line.
        k.Rod(Skin(Frames, 0), Skin(Frames, strakes) * new Vector3(1.02f, 1.12f, 1), size.Y * 0.045f, DarkTimber, 4);
    }

    public static void SkullMountain(MeshKit k)
    {
        var bone = PaleRock.Mix(Bone, 0.3f);
        var hollow = Color.Hex("#35201C");
        Rocks.Butte(k.At(0, 0, -10), new(30, 38, 21), 0.68f, 13);
        // Heights are rolled inside the loop, so the left and right shoulders of the mountain
        // differ although their places mirror each other.
        foreach (var side in k.MirrorX)
        {
            Rocks.Butte(side.At(21, 0, 0), new(13, k.Dice.Range(28, 35), 15), 0.55f, 8);
            Rocks.Butte(side.At(27, 0, 10), new(10, k.Dice.Range(12, 19), 11), 0.5f, 7);
        }
        (float Radius, float Y)[] cranium =
        [
            (11.5f, 4),
            (12, 15),
            (18, 22),
            (17.5f, 27),
            (20.5f, 37),
            (19.5f, 45),
            (13.5f, 52),
            (5, 55),
        ];
        // Eight rings bound seven bands, shaded from 0.9 at the jaw to 0.9 + 6 × 0.025 = 1.05 at
        // the top.
        k.At(0, 0, 5)
            .Facets(
                (band, _) => bone.Shade(0.9f + band * 0.025f),
                [.. cranium.Select(point => k.Rough(MeshKit.Circle(point.Radius, point.Y, 12), 0.9f))]
            );
        foreach (var side in k.MirrorX)
        {
            // Each turn acts in the frame left by the one before. The first faces the socket
            // outwards, the second lays its upright axis forwards and a little past level, and the
            // last spins the seven-sided ring about that axis.
            var socket = side.At(8.2f, 32, 21.6f).Turn(y: 22).Turn(x: 96).Turn(y: 12);
            // Bands 0 and 1 are the outer wall and the flat rim, both in bone; after that the
            // surface drops from 2.9 back to 1.7 in the dark colour and forms the hollow.
            socket
                .Scale(1.1f, 1, 0.95f)
                .Facets(
                    (band, _) => band < 2 ? bone : hollow,
                    MeshKit.Circle(7.6f, -2.5f, 7),
                    MeshKit.Circle(6.7f, 2.9f, 7),
                    MeshKit.Circle(5.3f, 2.9f, 7),
                    MeshKit.Circle(3.2f, 1.7f, 7)
                );
            // The ball reaches 1.9 + 0.9 = 2.8, just under the rim at 2.9, so the eye stays inside
            // its socket.
            socket.Glow().Ball(new(0, 1.9f, 0), 0.9f, Flame, 5);
            side.Rock(new(13.5f, 23, 16), new(5.5f, 3.6f, 5), bone, 6, 0.1f)
                .Beam(new(1.5f, 36.5f, 25.6f), new(14.5f, 40, 20.5f), 3, 2.2f, bone);
            side.Tube(
                bone.Shade(0.8f),
                6,
                (new(15, 44, 4), 5),
                (new(25, 47, 4), 4),
                (new(31, 52, 7), 3),
                (new(31, 59, 11), 0.6f)
            );
        }
        // The fourth point at (0, 1) notches the foot of the triangle and makes it a nose.
        k.At(0, 20, 21.5f).Turn(x: 12).Extrude(hollow, 4, (-3.4f, 0), (0, 7.5f), (3.4f, 0), (0, 1));
        // The mouth is a dark drum behind the teeth: they stand on an arc of radius 12.2, outside
        // its 11.6, and the dark shows between them.
        k.At(0, 0, 7).Lathe(hollow, 12, (11.6f, -1), (11.6f, 13));
        for (var i = -3; i <= 3; i++)
        {
            // Step, turn, step: the turn happens at the centre of the jaw, so the second step
            // carries the tooth out along its own heading. Seven teeth cover -51 to 51 degrees.
            var tooth = k.At(0, 0, 7.5f).Turn(y: i * 17).At(0, 0, 12.2f);
            // The second tooth from each end is a fang, narrow at the foot and starting at 7.5
            // instead of 11.5. Its greater height of 9.5 makes up for that, so all upper teeth end
            // at 17.
            tooth.Taper(
                new(0, Math.Abs(i) == 2 ? 7.5f : 11.5f, 0),
                new(Math.Abs(i) == 2 ? 0.8f : 2.4f, 1.4f),
                new(3.5f, 3.2f),
                Math.Abs(i) == 2 ? 9.5f : 5.5f,
                k.Weathered(bone.Shade(1.1f), 0.06f)
            );
            tooth.Taper(new(0, -1, 0.6f), new(3.4f, 3), new(2, 1.2f), k.Dice.Range(4, 6), k.Weathered(bone));
        }
    }

    public static void TraderTent(MeshKit k)
    {
        const int Sides = 14;
        var plum = Color.Hex("#8E3F6B");
        // Four rings bound three bands. The first two have the same radius, so band 0 is the
        // upright valance and the other two are the roof.
        Vector3[][] roof =
        [
            MeshKit.Circle(4.5f, 2.05f, Sides),
            MeshKit.Circle(4.5f, 2.45f, Sides),
            MeshKit.Circle(2, 3.4f, Sides),
            MeshKit.Circle(0, 5.1f, Sides),
        ];
        // The number of sides must stay even, or two stripes of the same colour would meet where
        // the circle closes.
        Color Stripe(int band, int side) =>
            band == 0 ? (side % 2 == 0 ? Gold : Teal)
            : side % 2 == 0 ? Canvas
            : plum;
        // The second skin has its rings in reverse order to face inwards, so the roof is also seen
        // from below. Its bands are then numbered from the top, which is why the band is ignored
        // and Stripe always gets 1.
        k.Skin(Stripe, roof, split: false)
            .Glow(0.25f)
            .Skin((_, side) => Stripe(1, side), [.. roof.Reverse()], split: false);
        var wall = MeshKit.Circle(3.9f, 0, Sides);
        // Panels 2 to 10 are hung and the remaining five of fourteen stay open as the entrance.
        // The highest corner used is 11, so no index wraps. The wall ends at 2.6, just below the
        // roof there and behind the valance that hangs to 2.05.
        for (var side = 2; side < Sides - 3; side++)
            k.Sheet(
                Stripe(1, side),
                wall[side],
                wall[side + 1],
                wall[side + 1] with
                {
                    Y = 2.6f,
                },
                wall[side] with
                {
                    Y = 2.6f,
                }
            );
        foreach (var side in k.MirrorX)
            side.Post(new(2.6f, 0, 3.2f), 2.6f, 0.08f).At(2.6f, 1.7f, 3.4f).Lantern(9);
        k.Rod(default, new(0, 6.2f, 0), 0.09f, DarkTimber).At(0, 6.15f, 0).Pennant(1.6f, 0.55f, Gold);
        RaftStations.Rug(k.At(0, 0.02f, 2.4f), 4.2f, 3);
        // Steps after the Scale of 1.4 are enlarged by it: the pot stands at -1 + 1.4 × (0.25 + 1)
        // = 0.75 along the table. The 0.85 is the height of the table top.
        k.At(0, 0, 1.2f)
            .Table(3, 0.9f, 0.85f)
            .At(-1, 0.85f, 0)
            .Scale(1.4f)
            .Flask(Red)
            .At(0.25f, 0, 0)
            .Flask(Water)
            .At(1, 0, 0)
            .Scale(0.45f)
            .Pot(Teal);
        k.At(-2.4f, 0, 0.2f).Crate(new(1, 0.8f, 0.8f)).At(0, 0.8f, 0).Sack();
        // The last step is enlarged as well: from 3.5 it goes 3.9 × 1.8 ≈ 7 back to about -3.5, so
        // the two pots flank the entrance.
        k.At(2.3f, 0, 0).Barrel().At(1.2f, 0, 2.4f).Scale(1.8f).Pot(Clay).At(-3.9f, 0, 0).Pot(Teal);
    }

    public static void MineEntrance(MeshKit k)
    {
        Rocks.Butte(k.At(0, 0, -5), new(9, 13, 5), 0.85f, 9);
        foreach (var side in k.MirrorX)
        {
            side.Rock(new(5.2f, 2, 1), new(3, 4.4f, 3), RedRock, 7)
                .Log(new(2.3f, 0, 3.6f), new(2.05f, 4.2f, 3.6f), 0.28f, Timber)
                .Beam(new(2.1f, 3.1f, 3.6f), new(1.1f, 4.1f, 3.6f), 0.25f, 0.25f, Timber);
            side.Beam(new(2.2f, 4.5f, 2.6f), new(0.5f, 11, 1.6f), 0.3f, 0.3f, DarkTimber)
                .Beam(new(1.9f, 5.6f, 2.45f), new(-1, 9, 1.95f), 0.12f, 0.22f, Timber)
                .At(2.75f, 2.5f, 4)
                .Scale(1.3f)
                .Lantern(9);
        }
        // The tunnel is a solid, nearly black block, not a hole. Its front is at 1.3 + 2 = 3.3,
        // behind the timbers at 3.6, and its top at 4.3 meets the lintel.
        k.Block(new(0, 0, 1.3f), new(4.4f, 4.3f, 4), Color.Hex("#140C0A"))
            .Rock(new(0, 5.6f, 0.6f), new(5, 1.9f, 2.7f), Rock, 7)
            .Box(new(0, 4.3f, 3.6f), new(5.8f, 0.55f, 0.6f), Timber, 0.06f);
        k.At(0, 11, 1.9f).Turn(x: 90).Wheel(1.4f, Rust, 8);
        // The rope starts at x = 1.4, the wheel's radius, so it leaves the rim and not the hub.
        k.Rope(new(1.4f, 11, 1.9f), new(1.4f, 6, 1.9f), radius: 0.05f)
            .At(0, 5.15f, 3.75f)
            .Turn(z: 4)
            .Box(default, new(2.6f, 0.95f, 0.1f), Canvas);
        // The two mirrored passes turn opposite ways and cross the picks. They lie at 3.83 because
        // the front of the signboard is at 3.75 + 0.05 = 3.8.
        foreach (var pick in k.At(0, 5.1f, 3.83f).MirrorX)
            pick.Turn(z: 45)
                .Box(default, new(0.08f, 0.95f, 0.03f), Ink)
                .Extrude(Ink, 0.04f, (-0.32f, 0.3f), (0, 0.5f), (0.32f, 0.3f), (0, 0.38f));
    }

    public static void Lighthouse(MeshKit k)
    {
        k.Lathe(Stone, 12, (4.2f, -1), (3.9f, 2), (3.3f, 2.3f));
        // Six rings make five bands, plaster at both ends. They continue from the stone foot at
        // (3.3, 2.3) and end at radius 2.0 and height 19.3, inside the gallery that starts at
        // 18.8.
        k.Lathe(
            (band, _) => band % 2 == 0 ? Plaster : Red,
            12,
            [.. Enumerable.Range(0, 6).Select(i => (3.3f - i * 0.26f, 2.3f + i * 3.4f))]
        );
        k.Lathe(DarkIron, 12, (2, 18.8f), (3.1f, 19.6f), (3.1f, 19.9f))
            .Ring(new(0, 21, 0), 3, 0.1f, DarkIron, 12)
            .Glow()
            .Lathe(FlameCore, 8, (1.5f, 19.9f), (1.5f, 22.6f));
        foreach (var baluster in k.Around(12, 15))
            baluster.Block(new(0, 19.9f, 3), new(0.08f, 1.1f, 0.08f), DarkIron);
        // The bars stand at 1.52, just outside the light's radius of 1.5, and end at 19.9 + 2.7 =
        // 22.6, where the roof begins.
        foreach (var bar in k.Around(8, 22.5f))
            bar.Block(new(0, 19.9f, 1.52f), new(0.16f, 2.7f, 0.16f), DarkIron);
        k.Lathe(Teal, 8, (2.2f, 22.6f), (1.4f, 23.8f), (0.2f, 24.7f), (0, 26.2f));
        CampBuildings.Opening(k.At(0, 0, 3.95f), 1.3f, 2.1f, Teal);
        // The wall narrows by 4 / 3.4 × 0.26 ≈ 0.31 per floor, and the step of 0.3 keeps the
        // windows on it. Only the middle one is lit.
        for (var floor = 0; floor < 3; floor++)
            CampBuildings.Opening(k.At(0, 6.5f + floor * 4, 2.9f - floor * 0.3f), 0.6f, 1, Teal, lit: floor == 1);
    }

    public static void Hull(MeshKit k)
    {
        // The wreck is sunk and heeled as a whole. What belongs to it is drawn from this pen,
        // while the sand is drawn from k and stays level.
        var ship = k.At(0, -1.1f, 0).Turn(x: 13, z: 4);
        k.Drift(default, new(13, 0.9f, 4.6f), Sandstone.Mix(Salt, 0.45f));
        Planking(ship, new(28, 6.4f, 8.6f), Teal, 8, 0.17f);
        ship.At(-9.6f, 6.1f, 0)
            .Boards(7.6f, 6.2f, 12, Driftwood, 0.15f, 0.1f)
            .Block(new(-1, 0, 0), new(4.6f, 2.4f, 4.8f), DarkTimber)
            .Block(new(-1, 2.4f, 0), new(5.3f, 0.25f, 5.4f), Rust);
        ship.At(7.5f, 6.1f, 0).Boards(4.5f, 4.8f, 9, Driftwood, 0.15f, 0.2f);
        // The ports sit on the cabin wall at 4.8 / 2 = 2.4. The dark disc is thicker but smaller
        // than the brass one, so it shows in front with a brass rim around it.
        foreach (var side in ship.MirrorZ)
        foreach (var port in side.Row(3, new(-12, 7.4f, 2.4f), new(-9.2f, 7.4f, 2.4f)))
            port.Rod(default, new(0, 0, 0.08f), 0.4f, Brass, 8).Rod(default, new(0, 0, 0.1f), 0.28f, Ink, 8);
        ship.Rod(new(2, 0.5f, 0), new(2, 19, 0), 0.36f, DarkTimber, 6, 0.2f)
            .Rod(new(-5, 0.5f, 0), new(-5, 10.5f, 0), 0.34f, DarkTimber, 6, 0.26f)
            .Rod(new(13, 8, 0), new(19, 10.4f, 0), 0.22f, DarkTimber, 5, 0.1f);
        ship.Rod(new(1.4f, 15.6f, -4.6f), new(3.2f, 14.4f, 4.6f), 0.16f, DarkTimber, 5)
            .At(2, 16.5f, 0)
            .Lathe(Timber, 7, (0.6f, 0), (0.85f, 0.9f))
            .At(0, 2.4f, 0)
            .Turn(y: 180)
            .Pennant(2.6f, 0.9f, Red);
        for (var strip = 0; strip < 6; strip++)
        {
            // A point along the yard, with share running from 0 to 6 strips.
            Vector3 Yard(float share) => Vector3.Lerp(new(1.6f, 15.5f, -4.2f), new(3.3f, 14.4f, 4.2f), share / 6);
            // Strips touch at the yard, but their lower corners are drawn in by 0.1 on either side
            // and hang to different depths, so the sail looks torn.
            ship.Sheet(
                k.Weathered(Canvas, 0.07f),
                Yard(strip),
                Yard(strip + 1),
                Yard(strip + 0.9f) + new Vector3(0.7f, -k.Dice.Range(1.5f, 6), 0),
                Yard(strip + 0.1f) + new Vector3(0.7f, -k.Dice.Range(2, 5), 0)
            );
        }
        ship.Rope(new(2, 18, 0), new(18.5f, 10.2f, 0), 1.2f, 0.06f)
            .Rope(new(2, 16.4f, 0), new(-10, 8.6f, 0), 1.6f, 0.06f);
    }

    public static void FortKeep(MeshKit k)
    {
        var stone = Color.Hex("#8E7560");
        // Crowns a block of the given width and depth; the pen passed in must stand at the height
        // of its top.
        void Battlements(MeshKit top, float width, float depth)
        {
            top.Block(new(0, -0.5f, 0), new(width + 0.5f, 0.6f, depth + 0.5f), stone.Shade(0.85f));
            // The quarter-turned sides swap width and depth. The number of merlons is cut down to
            // a whole one: 12.6 / 1.6 gives 7, 10.6 gives 6 and 5.8 gives 3. The row is inset by
            // 0.6 at both ends, which keeps the merlons of neighbouring sides apart.
            foreach (
                var (side, length, away) in new[]
                {
                    (top, width, depth),
                    (top.Turn(y: 180), width, depth),
                    (top.Turn(y: 90), depth, width),
                    (top.Turn(y: 270), depth, width),
                }
            )
            foreach (
                var merlon in side.Row(
                    (int)(length / 1.6f),
                    new(0.6f - length / 2, 0, away / 2),
                    new(length / 2 - 0.6f, 0, away / 2)
                )
            )
                merlon.Block(default, new(0.9f, 0.95f, 0.45f), k.Weathered(stone));
        }

        k.Block(new(0, -1, 0), new(12.6f, 8, 10.2f), stone)
            .At(0, 0, 5.2f)
            .Masonry(12, 6.6f, 0.3f, stone, course: 0.75f);
        Battlements(k.At(0, 7, 0), 12.6f, 10.6f);
        // The upper tower is built inside the argument and the same kit comes back. It stands on
        // the wall head at 7 and is 5.5 high, hence the second battlements at 12.5.
        Battlements(
            k.Taper(new(0, 7, -1), new(6.4f), new(5.8f), 5.5f, stone.Shade(1.08f)).At(0, 12.5f, -1),
            5.8f,
            5.8f
        );
        // Eight profile points make seven bands: 0 to 2 are the shaft, 3 the timber flare, 4 the
        // parapet, and 5 and 6 the rusty roof. A point added below the roof shifts these numbers.
        foreach (var corner in k.Corners)
            corner
                .At(6.2f, 0, 5)
                .Grain(0.07f)
                .Lathe(
                    (band, _) =>
                        band > 4 ? Rust
                        : band is 3 ? DarkTimber
                        : stone,
                    8,
                    (2.1f, -1),
                    (1.75f, 2.5f),
                    (1.7f, 5),
                    (1.65f, 8),
                    (2, 8.5f),
                    (2, 9.6f),
                    (2.4f, 9.6f),
                    (0, 12)
                )
                .Glow(0.8f)
                .Box(new(0, 6.3f, 1.55f), new(0.3f, 1.1f, 0.1f), Flame);
        k.At(0, 0, 5.4f)
            .Extrude(DarkIron, 0.2f, (-1.9f, 0), (-1.9f, 3), (-1, 4.1f), (1, 4.1f), (1.9f, 3), (1.9f, 0))
            .At(0, 0, 0.14f)
            .BoardWall(3.1f, 3.1f, DarkTimber)
            .Box(new(0, 1.5f, 0.06f), new(3.3f, 0.25f, 0.1f), Rust);
        k.At(0, 4.6f, 5.7f).Turn(x: 40).Scale(4).Skull();
        foreach (var side in k.MirrorX)
            RaftStations.HangingBanner(side.At(3.2f, 6.3f, 5.5f), 1.4f, 3.6f, Red.Shade(0.8f));
        // The tower leans inwards, and at height 9.6 its front is at about 2.06, so 2.08 puts the
        // window just in front of it.
        CampBuildings.Opening(k.At(0, 9.6f, 2.08f), 1, 1.4f, Rust, lit: true);
        k.Rod(new(0, 12, -1), new(0, 18, -1), 0.1f, DarkTimber).At(0, 17.9f, -1).Pennant(4, 1.9f, Red);
    }

    private static void Windpump(MeshKit k)
    {
        foreach (var side in k.Around(4))
        {
            side.Log(new(1.4f, -0.3f, 1.4f), new(0.2f, 10, 0.2f), 0.1f, sides: 4);
            // Each brace ends at the height and half-width where the next begins: the first runs
            // from -1.36 to 1.08, the second starts at -1.08. The 0.28 per step follows the lean
            // of the legs, 1.2 / 10.3 × 2.4.
            for (var i = 0; i < 4; i++)
                side.Beam(
                    new(0.28f * i - 1.36f, i * 2.4f, 1.36f - 0.28f * i),
                    new(1.08f - 0.28f * i, (i + 1) * 2.4f, 1.08f - 0.28f * i),
                    0.05f,
                    0.12f,
                    Timber
                );
        }
        k.At(2.6f, 0, 0).Barrel(2.2f, Water);
        var head = k.At(0, 10.3f, 0).Rod(new(0, 0, -2), new(0, 0, 0.7f), 0.1f, DarkIron);
        // The quarter turn sends the outline's x along the axle, so the tail sits behind, opposite
        // the wheel.
        head.Turn(y: 90).Extrude(Rust, 0.05f, (1.4f, 0), (3, 0.9f), (2.7f, 0), (3, -0.9f));
        // The rim is drawn once, while the loop's source is evaluated. Turning the pen by 90
        // degrees first makes the twelve vanes fan out in an upright plane.
        foreach (
            var (vane, i) in head.At(0, 0, 0.7f)
                .Turn(x: 90)
                .Ring(default, 1.5f, 0.06f, DarkIron, 12)
                .Around(12)
                .Select((pen, i) => (pen, i))
        )
            vane.Turn(z: 22)
                .Sheet(
                    i % 3 == 0 ? Teal : Canvas,
                    new(-0.06f, 0, 0.2f),
                    new(-0.42f, 0, 2.3f),
                    new(0.42f, 0, 2.3f),
                    new(0.06f, 0, 0.2f)
                );
    }

    private static void Townhouse(MeshKit k)
    {
        var wall = Color.Hex("#E3B988");
        // The walls start at -2 and end at -2 + 8.4 = 6.4, the height of the roof; the lower part
        // is buried and hides the foot on uneven ground.
        k.Block(new(0, -2, 0), new(8, 8.4f, 6.4f), wall)
            .Box(new(0, 3.2f, 0), new(8.2f, 0.25f, 6.6f), Plaster)
            .At(0, 6.4f, 0)
            .Roof(8, 6.6f, 2.3f, Clay, wall, 0.12f)
            .Block(new(2.4f, 0.8f, -1), new(0.9f, 2.6f, 0.9f), Brick);
        // Two passes cover four walls: each does a long side at 6.4 / 2 = 3.2 and, by a further
        // quarter turn, an end wall at 8 / 2 = 4.
        foreach (var face in k.Around(2))
        {
            foreach (var window in face.Row(3, new(-2.6f, 0, 3.2f), new(2.6f, 0, 3.2f)))
            {
                CampBuildings.Opening(window.At(0, 4.1f, 0), 0.85f, 1.3f, Teal);
                CampBuildings.Opening(window.At(0, 1.1f, 0), 0.85f, 1.3f, Teal);
            }
            CampBuildings.Opening(face.Turn(y: 90).At(0, 4.1f, 4), 0.85f, 1.3f, Teal);
        }
        k.Drift(new(-3.5f, 0, 2), new(4.5f, 3.4f, 4));
    }

    private static void BellTower(MeshKit k)
    {
        k.Taper(new(0, -1, 0), new(4.6f), new(3.8f), 11, Plaster)
            .Block(new(0, 10, 0), new(4.4f, 0.35f, 4.4f), Sandstone)
            .Block(new(0, 13, 0), new(4.4f, 0.5f, 4.4f), Sandstone);
        // Heights count from the roof at 13.5, so the bell hangs from 13 down to 11, in the open
        // storey between the two slabs.
        k.At(0, 13.5f, 0)
            .Lathe(Teal, 8, (2.1f, 0), (1.9f, 1.1f), (1, 2.2f), (0.12f, 2.7f), (0, 4.2f))
            .Lathe(Brass, 8, (0.95f, -2.5f), (0.6f, -1.9f), (0.45f, -1), (0.1f, -0.5f));
        // Each pass adds one corner pillar and one clock face. The pillars overlap both slabs, and
        // the dial's layers end at 2.08, 2.11 and 2.13, so that rim, face and hands do not fight
        // for the same plane.
        foreach (var side in k.Around(4))
            side.Block(new(1.5f, 10.3f, 1.5f), new(0.8f, 2.8f, 0.8f), Plaster)
                .Rod(new(0, 8, 1.9f), new(0, 8, 2.08f), 1.05f, Brass, 12)
                .Rod(new(0, 8, 2), new(0, 8, 2.11f), 0.88f, Canvas, 12)
                .Beam(new(0, 8, 2.13f), new(0.45f, 8.3f, 2.13f), 0.03f, 0.1f, Ink)
                .Beam(new(0, 8, 2.13f), new(-0.2f, 8.72f, 2.13f), 0.03f, 0.08f, Ink);
        CampBuildings.Opening(k.At(0, 0.4f, 2.22f), 1.3f, 2.2f, Rust);
    }

    private static void Crane(MeshKit k)
    {
        // The second rope starts where the first ends, near the tip of the jib, and hangs down to
        // 5.2.
        k.Lathe(Stone, 8, (1.7f, -0.4f), (1.5f, 0.8f))
            .Log(default, new(0, 8, 0), 0.3f)
            .Log(new(0, 1.8f, -0.8f), new(0, 9.5f, 6.5f), 0.22f, Timber)
            .Rope(new(0, 7.9f, 0), new(0, 9.4f, 6.3f), 0.1f, 0.045f)
            .Rope(new(0, 9.4f, 6.3f), new(0, 5.2f, 6.3f), radius: 0.045f);
        k.Rope(new(0, 7.9f, 0), new(0, 0, -4.5f), 0.1f, 0.045f)
            .At(0.45f, 1.9f, 0)
            .Turn(z: 90)
            .Wheel(0.9f, Rust, 6, 0.25f);
        // The crate's floor is at 4 and it is 1.2 high, so its lid meets the rope's end at 5.2;
        // change the two together.
        k.At(0, 4, 6.3f).Turn(y: 25).Crate(new(1.5f, 1.2f, 1.3f));
    }
}
