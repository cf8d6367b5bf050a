/*
 * Registers the camp's buildings with a ModelBook and draws each from a MeshKit and a level
 * number. AddTo pairs each name with a static drawing method; the workshop, smithy and chemistry
 * models go through Shed, which draws the common building and then calls the trade's own method to
 * fill it. At level 0 the methods draw tilted, faded or broken forms and skip the later
 * furnishings, while the tests for level > 1 and level > 2 add equipment and better materials.
 * Nothing is kept between calls: place, turn and scale travel in the kits that At, Turn and Scale
 * hand on, and random choices come from the kit's Dice.
 */
using static Survival.Art.Palette;

namespace Survival.Art;

/// <summary>The camp's working places. Each level adds tools and a better roof; level 0 is the ruin.</summary>
internal sealed class CampStations : IModelSet
{
    public void AddTo(ModelBook book)
    {
        book.AddLevels("Workbench1", 3, Workbench);
        book.AddLevels("Grill", 3, Grill);
        book.AddLevels("Smelter", 3, Smelter);
        book.AddLevels("Loom", 3, Loom);
        // These three trades differ only in the roof colour and in the method handed over as
        // furnish. The lambda is needed because the book supplies just a kit and a level, while
        // Shed takes those two arguments more.
        book.AddLevels("Workshop", 3, (k, level) => Shed(k, level, Thatch, Workshop));
        book.AddLevels("Smithy", 3, (k, level) => Shed(k, level, Iron, Smithy));
        book.AddLevels("Chemistry", 3, (k, level) => Shed(k, level, Teal, Chemistry));
        book.AddLevels("Greenhouse", 3, Greenhouse);
    }

    /// <summary>
    /// Two leaning posts hold up one edge of the cloth while its other edge lies on the ground at y
    /// = 0.05. The upper corners are fixed numbers that follow the post tops: the 2.1 post tilted
    /// by -8 degrees ends near x = -1.4 + 2.1 * sin 8 = -1.11, and the 1.2 post tilted by 30 ends
    /// near x = 1.4 - 0.6 = 0.8. If a post's height or tilt changes, its corner must move too, or
    /// the cloth hangs from nothing.
    /// </summary>
    private static void FallenAwning(MeshKit k, Color stripe)
    {
        k.At(-1.4f, 0, -0.9f).Turn(z: -8).Post(default, 2.1f);
        k.At(1.4f, 0, -0.9f).Turn(z: 30).Post(default, 1.2f);
        k.Cloth(
                new(-1.1f, 1.9f, -0.9f),
                new(0.8f, 0.95f, -0.9f),
                new(0.9f, 0.05f, -1.5f),
                new(-1.5f, 0.05f, -1.6f),
                new(0, -0.15f, 0),
                5,
                stripe.Mix(Driftwood, 0.5f),
                Canvas.Mix(Driftwood, 0.5f)
            )
            .Debris(1.5f, 4, 0);
    }

    /// <summary>
    /// The grip sits at the origin and the blade runs along +X, narrowing from 0.17 to 0.06, so a
    /// caller places the saw by its handle end.
    /// </summary>
    private static void Saw(MeshKit k) =>
        k.Extrude(Steel, 0.015f, (0, 0), (0.6f, 0.03f), (0.6f, 0.09f), (0, 0.17f))
            .Box(new(-0.06f, 0.09f, 0), new(0.13f, 0.17f, 0.035f), Red);

    private static void Mallet(MeshKit k) =>
        k.Block(default, new(0.035f, 0.36f, 0.035f), CutTimber).Box(new(0, 0.36f, 0), new(0.19f, 0.08f, 0.08f), Iron);

    /// <summary>
    /// The iron outline is raised by 0.45 to stand on the log, so that offset must match the log's
    /// height. Read from the side, it goes from the foot past a narrow waist to the horn at x =
    /// 0.48 and back along the face.
    /// </summary>
    private static void Anvil(MeshKit k) =>
        k.Log(default, new(0, 0.45f, 0), 0.3f, sides: 7)
            .At(0, 0.45f, 0)
            .Extrude(
                DarkIron.Shade(1.2f),
                0.18f,
                (-0.22f, 0),
                (0.22f, 0),
                (0.1f, 0.1f),
                (0.12f, 0.2f),
                (0.48f, 0.33f),
                (-0.3f, 0.34f),
                (-0.3f, 0.24f),
                (-0.12f, 0.2f),
                (-0.1f, 0.1f)
            );

    private static void Workbench(MeshKit k, int level)
    {
        if (level == 0)
        {
            FallenAwning(k, Teal);
            // Sinking the table by 0.25 before tilting it buries its low end, so it looks half
            // swallowed by the ground instead of balanced on two legs.
            k.At(0, -0.25f, 0).Turn(z: 17).Table(2.1f, 0.85f, 0.9f, Driftwood);
            return;
        }
        k.Awning(3, 2, 2.4f, level > 2 ? Red : Teal)
            .Table(2.2f, 0.9f, 0.9f)
            .At(0, 0.25f, 0)
            .Boards(2, 0.7f, 3, DarkTimber);
        k.Block(new(0.85f, 0.9f, 0.35f), new(0.22f, 0.16f, 0.26f), Iron, 0.02f)
            .Rod(new(0.85f, 0.97f, 0.4f), new(0.85f, 0.97f, 0.62f), 0.02f, Steel)
            .Ring(new(-0.7f, 0.95f, 0.1f), 0.14f, 0.09f, Rope, 8)
            .Box(new(0.1f, 0.93f, 0.15f), new(0.9f, 0.05f, 0.2f), CutTimber);
        // The tools hang in the rack's own frame, so they move with the wall: the saw's 0.45 lands
        // at 0.9 + 0.45 = 1.35 above the ground. The mallets share one fixed stretch, level + 1 of
        // them, and hang closer together as the level rises.
        var rack = k.At(0, 0.9f, -0.45f).BoardWall(2.1f, 0.85f, Timber.Shade(0.8f));
        Saw(rack.At(-0.7f, 0.45f, 0.05f));
        foreach (var tool in rack.Row(level + 1, new(0.25f, 0.25f, 0.07f), new(0.85f, 0.25f, 0.07f)))
            Mallet(tool);
        // Chained offsets add up: the crate's 3.5 is measured from the woodpile at -1.75, which
        // puts it at x = 1.75 on the other side of the bench.
        if (level > 1)
            k.At(-1.75f, 0, 0).Woodpile(3).At(3.5f, 0, 0).Crate(new(0.55f));
        if (level > 2)
            k.At(-0.9f, 1.75f, -0.4f).Lantern().At(0.6f, -0.65f, 0.2f).Turn(x: 90).Cog(0.2f, Brass);
    }

    private static void Grill(MeshKit k, int level)
    {
        var (stone, ruin) = (level > 1 ? Brick : Stone, level == 0 ? 0.8f : 0);
        // The working back wall is 0.95, 1.2 and 1.45 high at levels 1, 2 and 3. The copper hood
        // of level 3 starts at y = 1.45 to sit on that top, so the two numbers belong together.
        k.At(0, 0, -0.45f).Masonry(1.8f, level == 0 ? 1 : 0.7f + level * 0.25f, 0.25f, stone, ruin, 0.22f);
        foreach (var side in k.MirrorX)
            side.At(0.78f, 0, 0.08f).Turn(y: 90).Masonry(0.85f, 0.85f, 0.25f, stone, ruin, 0.22f);
        // The bars lie at 0.86, just on the side walls' 0.85 tops. In the ruin the kit under the
        // row is shifted and tilted once, so the whole grate slips as one piece and the bars stay
        // parallel.
        foreach (
            var bar in (level == 0 ? k.At(0.2f, -0.55f, 0.5f).Turn(x: 28, y: 20) : k).Row(
                8,
                new(-0.6f, 0.86f, 0),
                new(0.6f, 0.86f, 0)
            )
        )
            bar.Box(default, new(0.025f, 0.025f, 0.9f), level == 0 ? Rust : DarkIron);
        k.Drift(default, new(0.6f, 0.25f, 0.4f), Coal);
        if (level == 0)
        {
            k.Scale(0.6f).Debris(2, 0, 7, Stone);
            return;
        }
        k.At(0, 0.15f, 0.05f).LiveFire(0.7f, 6).At(1.35f, -0.15f, 0).Woodpile(3, 0.7f, 0.09f);
        // The last ring of the pot comes inward and down, from 0.26 at the rim to 0.22 in the
        // middle. That makes band 2 the surface of the contents, which is why it alone is coloured
        // Clay.
        k.Rock(new(-0.3f, 0.92f, 0.2f), new(0.17f, 0.05f, 0.12f), Meat)
            .At(0.3f, 0.87f, 0)
            .Lathe((band, _) => band > 1 ? Clay : DarkIron, 8, (0.14f, 0), (0.22f, 0.12f), (0.19f, 0.26f), (0, 0.22f));
        if (level > 1)
            k.At(-1.35f, 0, 0).Table(0.7f, 0.8f, 0.85f).At(0, 0.85f, 0).Scale(0.6f).Pot(Teal);
        if (level > 2)
            k.Taper(new(0, 1.45f, -0.1f), new(1.8f, 1), new(0.4f), 0.5f, Copper)
                .Block(new(0, 1.9f, -0.1f), new(0.36f, 0.6f, 0.36f), Copper.Shade(0.85f));
    }

    private static void Smelter(MeshKit k, int level)
    {
        if (level == 0)
        {
            foreach (var wall in k.Around(6))
                wall.At(0, 0, 0.9f).Masonry(1.15f, 1.7f, 0.3f, Clay, 0.75f, 0.28f);
            k.Drift(default, new(0.8f, 0.4f, 0.8f), Coal).Scale(0.7f).Debris(2.4f, 1, 9, Clay);
            return;
        }
        // Only the last three rings of the profile depend on top, so a higher level lengthens the
        // chimney and leaves the body alone: top is 2.62, 3.04 and 3.46 for levels 1 to 3. Keep
        // top - 0.2 above the shoulder ring at 1.9, or the profile folds back on itself.
        var (body, top) = (level > 1 ? Brick : Clay, 2.2f + level * 0.42f);
        k.Grain(0.08f)
            .Lathe(
                (band, _) =>
                    band is 0 ? Stone
                    : band is 3 or 6 ? (level > 1 ? DarkIron : body.Shade(0.8f))
                    : band > 6 ? Coal
                    : body,
                10,
                (1.2f, 0),
                (1.15f, 0.3f),
                (1.08f, 0.32f),
                (1, 1.2f),
                (0.96f, 1.32f),
                (0.5f, 1.9f),
                (0.36f, top - 0.2f),
                (0.44f, top),
                (0.25f, top)
            );
        (float, float)[] arch = [(-0.35f, 0), (-0.35f, 0.4f), (-0.18f, 0.6f), (0.18f, 0.6f), (0.35f, 0.4f), (0.35f, 0)];
        // One arch outline serves for the stone surround, the flame and its core, so an edit to it
        // reshapes the three together. The surround is enlarged in width and height only, which
        // keeps its depth at 0.36.
        k.At(0, 0.25f, 0.98f).Scale(1.45f, 1.35f, 1).Extrude(Stone, 0.36f, arch);
        // The core is shrunk to 0.6, depth included, so it is extruded 0.06 deep: 0.06 * 0.6 =
        // 0.036 still stands out past the 0.02 flame sheet, which would otherwise hide it.
        k.At(0, 0.32f, 1.16f)
            .Glow()
            .Extrude(Flame, 0.02f, arch)
            .Scale(0.6f)
            .Extrude(FlameCore, 0.06f, arch)
            .At(0, 0.5f, 0.6f)
            .Lamplight(6, 0.15f);
        k.At(-1.35f, 0.45f, 0)
            .Extrude(Leather, 0.45f, (0.4f, 0), (-0.4f, 0.25f), (-0.3f, 0), (-0.4f, -0.25f))
            .Beam(new(0.4f, 0.03f, 0), new(-0.65f, 0.36f, 0), 0.5f, 0.04f, Timber)
            .Block(new(0, -0.45f, 0), new(0.5f, 0.3f, 0.4f), DarkTimber);
        // Ingots are stacked two to a row: i % 2 picks the column and the whole-number i / 2 the
        // layer. At level 3 the last one, i = 5, lies at x = 1.25, y = 0.2. The Steel layer starts
        // at i = 4, so it appears from level 3.
        for (var i = 0; i < level * 2; i++)
            k.Taper(
                new(1.05f + i % 2 * 0.2f, i / 2 * 0.1f, 1),
                new(0.18f, 0.42f),
                new(0.12f, 0.34f),
                0.1f,
                i < 4 ? Copper : Steel
            );
        k.Rock(new(1.25f, 0.1f, -0.6f), new(0.45f, 0.35f, 0.45f), Coal);
    }

    private static void Loom(MeshKit k, int level)
    {
        // What is drawn through frame leans with the loom; what is drawn through k, such as the
        // stool and the yarn, stands level on the ground.
        var frame = level == 0 ? k.Turn(x: -22, z: 10) : k.Turn(x: -8);
        foreach (var side in frame.MirrorX)
            side.Block(new(0.85f, 0, 0), new(0.11f, 1.9f, 0.11f), level == 0 ? Driftwood : DarkTimber)
                .Beam(new(0.85f, 1.3f, 0), new(0.85f, 0, -0.7f), 0.08f, 0.08f, DarkTimber);
        frame
            .Log(new(-1, 1.75f, 0.08f), new(1, 1.75f, 0.08f), 0.06f, Timber)
            .Log(new(-1, 0.4f, 0.08f), new(1, 0.4f, 0.08f), 0.09f, Timber);
        foreach (var warp in frame.Row(level == 0 ? 5 : 14, new(-0.68f, 0, 0.1f), new(0.68f, 0, 0.1f)))
            warp.Rope(
                new(0, level == 0 ? k.Dice.Range(0.7f, 1.3f) : 0.4f, 0),
                new(0, 1.75f, 0),
                radius: 0.012f,
                color: Canvas
            );
        if (level == 0)
        {
            FallenAwning(k, Red);
            return;
        }
        Color[] stripes = [Red, Canvas, Teal, Gold];
        for (var i = 0; i < 3 + level * 2; i++)
            frame.Block(new(0, 0.48f + i * 0.11f, 0.1f), new(1.42f, 0.11f, 0.035f), stripes[i % stripes.Length]);
        RaftStations.Stool(k.At(0, 0, 0.7f));
        // Unlike the cloth bands above, the yarn balls index stripes without wrapping, so level +
        // 1 may not exceed its four colours; level 3 uses them all.
        for (var i = 0; i < level + 1; i++)
            k.Ball(new(1.15f + i % 2 * 0.22f, 0.13f, 0.3f + i * 0.16f), 0.14f, stripes[i], 6);
        if (level > 1)
            k.Awning(3, 2, 2.4f, Red);
        if (level > 2)
            k.At(-1.2f, 0, 0.4f)
                .Block(default, new(0.08f, 0.7f, 0.3f), DarkTimber)
                .At(0.07f, 0.7f, 0)
                .Turn(z: 90)
                .Wheel(0.35f, Timber, 8);
    }

    /// <summary>An open-fronted shed, with what a trade needs inside.</summary>
    private static void Shed(MeshKit k, int level, Color roof, Action<MeshKit, int> furnish)
    {
        var ruined = level == 0;
        foreach (var corner in k.Corners)
            corner.Turn(z: ruined ? k.Dice.Spread(6) : 0).Post(new(2.25f, 0, 1.6f), 2.6f, 0.11f);
        var back = k.At(0, 0, -1.65f);
        if (level > 1)
            back.Masonry(4.5f, 2.5f, 0.25f, level > 2 ? Brick : Sandstone);
        else
            back.BoardWall(4.5f, 2.5f, ruined ? Driftwood : Timber, ruined ? 0.5f : 0, 0.45f);
        foreach (var side in k.MirrorX)
            side.At(2.25f, 0, -0.3f)
                .Turn(y: 90)
                .Masonry(2.6f, 0.9f, 0.28f, level > 2 ? Brick : Sandstone, ruined ? 0.8f : 0);
        k.At(0, ruined ? 2.3f : 2.5f, 0)
            .Turn(z: ruined ? 7 : 0)
            .Roof(4.6f, 3.5f, 0.95f, ruined ? Driftwood : roof, missing: ruined ? 0.65f : 0);
        if (ruined)
            k.Debris(2.4f, 7, 4).Drift(new(1, 0, -0.9f), new(1.6f, 0.7f, 1.1f));
        else
            k.At(0, 0.06f, 0).Boards(4.4f, 3.2f, 8, DarkTimber.Shade(1.25f), 0.1f).At(-1.9f, 2, 1.5f).Lantern();
        if (level > 2)
            k.Rod(new(2.4f, 3.4f, 0), new(2.4f, 4.5f, 0), 0.03f, DarkTimber, 4)
                .At(2.4f, 4.45f, 0)
                .Pennant(0.9f, 0.4f, Gold);
        // The trade's method runs at level 0 as well and must draw its own ruined form. It gets
        // the shed's unshifted kit, so it has to allow for the floor boards at 0.06 itself.
        furnish(k, level);
    }

    private static void Workshop(MeshKit k, int level)
    {
        (level == 0 ? k.At(0.8f, 0.45f, 1).Turn(x: 60) : k.At(0, 2.5f, 2.15f).Turn(x: 90)).Cog(
            0.5f,
            level == 0 ? Rust : Brass
        );
        if (level == 0)
            return;
        // A cog thinned to a quarter along its axis and stood on edge becomes a circular saw. Its
        // centre is at 0.92 against a table top of 0.9, so about half of it shows.
        k.At(0, 0, 0.6f)
            .Table(2.6f, 0.9f, 0.9f)
            .At(0.3f, 0.92f, 0)
            .Turn(x: 90)
            .Scale(1, 0.25f, 1)
            .Cog(0.34f, Steel, 14);
        // The log's centre height is the table's 0.9 plus its own radius of 0.15, which rests it
        // on the top.
        k.Log(new(-1.3f, 1.05f, 0.6f), new(-0.15f, 1.05f, 0.6f), 0.15f).At(-1.5f, 0, -0.9f).Woodpile(2 + level);
        Saw(k.At(0.3f, 1.7f, -1.48f));
        foreach (var gear in k.Row(level, new(1.5f, 0.9f, -1.45f), new(1.5f, 1.9f, -1.45f)))
            gear.Turn(x: 90).Cog(0.26f, Copper);
    }

    private static void Smithy(MeshKit k, int level)
    {
        Anvil(level == 0 ? k.At(0, 0.25f, 0.9f).Turn(z: 75) : k.At(0.3f, 0.05f, 0.9f).Scale(1.15f));
        if (level == 0)
            return;
        var forge = k.At(-1.2f, 0, -0.8f)
            .Block(default, new(1.5f, 0.85f, 1.3f), Brick, 0.06f)
            .Taper(new(0, 1.6f, -0.1f), new(1.5f, 1.2f), new(0.6f), 0.7f, DarkIron)
            .Block(new(0, 2.2f, -0.1f), new(0.6f, 2, 0.6f), Brick);
        forge.Glow().Drift(new(0, 0.85f, 0), new(0.5f, 0.14f, 0.42f), Flame).At(0, 0.9f, 0).LiveFire(0.55f, 6);
        k.At(1.6f, 0, 0.6f).Barrel(0.8f, Water);
        foreach (var tool in k.Row(level + 1, new(0.4f, 1.4f, -1.46f), new(1.7f, 1.4f, -1.46f)))
            Mallet(tool.Scale(1.4f));
    }

    private static void Chemistry(MeshKit k, int level)
    {
        var still = level == 0 ? k.At(-0.3f, 0.35f, 1).Turn(z: 80) : k.At(-1.3f, 0.05f, 0.5f);
        still.Lathe(
            (band, _) =>
                band == 0 ? DarkIron
                : level == 0 ? Teal
                : Copper,
            9,
            (0.42f, 0),
            (0.38f, 0.35f),
            (0.55f, 0.65f),
            (0.5f, 1),
            (0.16f, 1.3f),
            (0.2f, 1.5f),
            (0.05f, 1.7f)
        );
        if (level == 0)
            return;
        // The pipe is given in the still's frame and starts inside the neck, which ends at 1.7.
        // Its far end comes to x = -1.3 + 1.1 = -0.2, y = 1.4, z = 0.6, above the flask table;
        // moving the still or the table breaks that.
        still.Tube(
            Copper,
            5,
            (new(0, 1.62f, 0), 0.05f),
            (new(0.45f, 1.8f, 0), 0.04f),
            (new(1, 1.6f, 0.1f), 0.03f),
            (new(1.1f, 1.35f, 0.1f), 0.025f)
        );
        Color[] liquids = [Color.Hex("#6FD060"), Color.Hex("#B070E0"), Gold, Red, Water];
        foreach (
            var flask in k.At(0.6f, 0, 0.6f)
                .Table(2.2f, 0.8f, 0.9f)
                .Row(2 + level, new(-0.8f, 0.9f, 0), new(0.8f, 0.9f, 0.1f))
        )
            flask.Scale(k.Dice.Range(1.2f, 1.8f)).Flask(k.Dice.Pick<Color>(liquids));
        foreach (
            var flask in k.Box(new(0.5f, 1.6f, -1.35f), new(2.4f, 0.05f, 0.3f), DarkTimber)
                .Fine.Row(level * 2, new(-0.5f, 1.62f, -1.35f), new(1.5f, 1.62f, -1.35f))
        )
            flask.Scale(1.2f).Flask(k.Dice.Pick<Color>(liquids));
    }

    private static void Greenhouse(MeshKit k, int level)
    {
        // Half an arch, from the low side wall up to the ridge at x = 0. MirrorX supplies the
        // other half, so the last point must keep x = 0 for the halves to meet. Both the beams and
        // the glass follow these points.
        Vector3[] hoop = [new(2.2f, 0.5f, 0), new(2.1f, 1.9f, 0), new(1.3f, 2.9f, 0), new(0, 3.3f, 0)];
        var frame =
            level == 0 ? Rust
            : level > 2 ? Brass
            : Canvas;
        foreach (var side in k.MirrorX)
        {
            side.At(2.2f, 0, 0).Turn(y: 90).Masonry(3.8f, 0.55f, 0.25f, Brick, level == 0 ? 0.6f : 0, 0.28f);
            for (var bay = 0; bay < 4; bay++)
            for (var i = 0; i < 3; i++)
            {
                var (near, far) = (new Vector3(0, 0, 1.8f - bay * 1.2f), new Vector3(0, 0, 0.6f - bay * 1.2f));
                // In the ruin the four hoops keep 1, 2, 3 and 1 of their three segments, counted
                // from the wall up, so no piece floats without one below it.
                if (level > 0 || i < 1 + bay % 3)
                    side.Beam(hoop[i] + near, hoop[i + 1] + near, 0.09f, 0.09f, frame);
                // The lengthwise beams join a hoop to the next one. Hoops stand at z = 1.8, 0.6,
                // -0.6 and -1.8, so the last has no neighbour and is left out.
                if (bay < 3 && level > 0)
                    side.Beam(hoop[i + 1] + near, hoop[i + 1] + far, 0.06f, 0.06f, frame);
            }
            // The second block is narrower but 0.03 taller than the first, so soil shows inside a
            // timber rim.
            var bed = side.At(1.3f, 0, 0)
                .Block(default, new(1.1f, 0.5f, 3.3f), level == 0 ? Driftwood : Timber)
                .Block(default, new(0.95f, 0.53f, 3.15f), level == 0 ? Sand : Soil);
            foreach (var plant in bed.Row(2 + level, new(0, 0.5f, -1.2f), new(0, 0.5f, 1.2f)))
            {
                Plants.Blades(plant, 7, 0.5f + level * 0.2f, 0.11f, level == 0 ? Driftwood : Leaf, 45);
                if (level > 0)
                    plant.Ball(new(-0.15f, 0.35f, 0.1f), 0.09f, k.Dice.Pick(Red, Gold), 5);
            }
        }
        if (level == 0)
            return;
        // The glass is a part of its own because the see-through tint is set on a whole
        // MeshRenderer; drawn into the main mesh, it would fade the frame and the beds too.
        var glass = k.Part("Glass").OnCopy(panes => panes.Require<MeshRenderer>().Tint = new Color(1, 1, 1, 0.4f));
        foreach (var side in glass.MirrorX)
            for (var i = 0; i < 3; i++)
                side.Sheet(
                    Glass,
                    hoop[i] with
                    {
                        Z = -1.8f,
                    },
                    hoop[i + 1] with
                    {
                        Z = -1.8f,
                    },
                    hoop[i + 1] with
                    {
                        Z = 1.8f,
                    },
                    hoop[i] with
                    {
                        Z = 1.8f,
                    }
                );
    }
}
