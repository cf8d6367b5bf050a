using static Survival.Art.Palette;

namespace Survival.Art;

/// <summary>Trees, bushes and ground cover. What can be harvested also has a look named "….Spent".</summary>
internal sealed class Plants : IModelSet
{
    public void AddTo(ModelBook book)
    {
        // Registers both looks in one call, so that a harvestable plant cannot end up with a whole
        // look and no spent one.
        void Harvested(string name, Action<MeshKit> whole, Action<MeshKit> spent)
        {
            book.Add($"Nature/{name}", whole);
            book.Add($"Nature/{name}.Spent", spent);
        }

        Harvested("PalmTree", k => Palm(k, 6.2f), k => Stump(k, DarkTimber.Shade(1.3f), 0.3f, StumpKind.Palm));
        Harvested("DeadTree", DeadTree, k => Stump(k, Driftwood, 0.3f, StumpKind.Dead));
        Harvested("ResinTree", ResinTree, k => Stump(k, Leather, 0.3f, StumpKind.Resin));
        Harvested("Cactus", Cactus, CutCactus);
        Harvested("FiberBush", FiberBush, k => Blades(k, 9, 0.22f, 0.05f, DryLeaf, 25));
        Harvested("HerbBush", HerbBush, k => Blades(k, 6, 0.18f, 0.02f, DarkLeaf, 20));
        // The spent bush is the same recipe at 0.7 of the size and without fruit, so a change to
        // DateBush shows in both looks.
        Harvested("DateBush", k => DateBush(k, ripe: true), k => DateBush(k.Scale(0.7f), ripe: false));
        book.Add("Nature/TallPalm", FanPalm);
        book.Add("Nature/GrassTuft", k => Blades(k, 7, 0.5f, 0.028f, DryLeaf.Mix(Thatch, 0.5f), 34));
        book.Add("Nature/GreenTuft", k => Blades(k, 7, 0.5f, 0.055f, Leaf.Mix(DryLeaf, 0.3f).Shade(1.2f), 42));
        book.Add("Nature/Flowers", Flowers);
        book.Add("Nature/DryShrub", k => Branch(k, default, new(0, 0.22f, 0), 0.035f, 3, Driftwood.Shade(0.85f), 1.4f));
        book.Add("Nature/GreenShrub", GreenShrub);
        book.Add("Nature/BarrelCactus", BarrelCactus);
        book.Add("Nature/Reeds", Reeds);
        book.Add("Nature/Coral", Coral);
    }

    public static void Palm(MeshKit k, float height)
    {
        var joints = k.IsMiddle ? 4 : 8;
        // The sideways part grows with the square of t, so the trunk leaves the ground upright and
        // bends more towards the top. A height of 6.2 ends about 1.05 to the side and 6.0 up; the
        // -0.2 sinks the foot into the ground.
        Vector3 Spine(float t) => new(t * t * height * 0.17f, t * height - 0.2f, MathF.Sin(t * 3) * 0.15f);
        var bark = DarkTimber.Shade(1.3f);
        for (var i = 0; i < joints; i++)
        {
            // Each joint starts at 0.85 of its radius and ends at 1.1, so it flares into a collar
            // around the narrower start of the next. The end at i + 1.08 overlaps the next joint
            // and hides the gap that the bend would open.
            var radius = float.Lerp(0.25f, 0.15f, (float)i / joints);
            k.Fine.Rod(
                Spine((float)i / joints),
                Spine((i + 1.08f) / joints),
                radius * (i == 0 ? 1.4f : 0.85f),
                k.Weathered(bark),
                6,
                radius * 1.1f
            );
        }
        k.Coarse.Tube(bark, 4, (Spine(0), 0.3f), (Spine(0.5f), 0.22f), (Spine(1), 0.17f));
        var crown = k.At(Spine(1));
        // A frond points along +z, so a negative turn about x lifts it and a positive one lets it
        // hang. These seven lie nearly flat, the next five rise steeply, and the two dead ones
        // droop by 42 degrees.
        foreach (var frond in crown.Around(7))
            Frond(
                frond.Turn(x: k.Dice.Range(-18, 4), y: k.Dice.Spread(12)),
                3.1f,
                k.Weathered(Leaf.Mix(DarkLeaf, 0.35f))
            );
        foreach (var frond in crown.Around(5, 20))
            Frond(frond.Turn(x: k.Dice.Range(-56, -36)), 2.5f, k.Weathered(Leaf.Shade(1.15f)));
        foreach (var dead in crown.Fine.Around(2, 50))
            Frond(dead.Turn(x: 42), 1.8f, Thatch.Shade(0.85f));
        foreach (var nut in crown.Fine.Around(3))
            nut.Ball(new(0, -0.2f, 0.22f), 0.15f, Leather, 5);
    }

    /// <summary>
    /// The tall palm of the scenery, which no axe takes: a straight, pale, ringed trunk, a skirt of dead fronds and a
    /// blue-green fan on top, with no nuts, so that it is never taken for the curved palm that gives logs.
    /// </summary>
    public static void FanPalm(MeshKit k)
    {
        const float height = 9;
        var lean = k.Dice.Spread(0.35f);
        // Lean enters in proportion to t, so the trunk tilts but stays straight, by 0.35 at most
        // if Spread keeps within its argument.
        Vector3 Spine(float t) => new(t * lean, t * height - 0.2f, 0);
        var bark = Driftwood.Shade(1.05f);
        var rings = k.IsMiddle ? 5 : 10;
        for (var i = 0; i < rings; i++)
        {
            // A ring tapers to 0.92 of its radius while the next starts wider again: with ten
            // rings the first goes from 0.34 to 0.313 and the second starts at 0.33. That small
            // ledge and the alternating shade make the rings visible.
            var radius = float.Lerp(0.34f, 0.24f, (float)i / rings);
            k.Fine.Rod(
                Spine((float)i / rings),
                Spine((i + 1.04f) / rings),
                radius,
                k.Weathered(bark.Shade(i % 2 == 0 ? 1 : 0.86f)),
                7,
                radius * 0.92f
            );
        }
        k.Coarse.Tube(bark, 5, (Spine(0), 0.36f), (Spine(0.5f), 0.3f), (Spine(1), 0.25f));
        var top = k.At(Spine(1));
        var skirt = top.At(0, -0.35f, 0);
        // The skirt is not drawn with Fine, so it remains in the distant look with five fronds in
        // place of nine, and the outline still tells this palm from the other.
        foreach (var dead in skirt.Around(k.IsDistant ? 5 : 9, 10))
            Frond(dead.Turn(x: k.Dice.Range(38, 52), y: k.Dice.Spread(10)), 2.1f, k.Weathered(Thatch.Shade(0.72f)));
        var green = Leaf.Mix(Teal, 0.45f).Shade(0.95f);
        foreach (var frond in top.Around(9))
            Frond(frond.Turn(x: k.Dice.Range(-34, -8), y: k.Dice.Spread(10)), 2.8f, k.Weathered(green));
        foreach (var frond in top.Around(5, 36))
            Frond(frond.Turn(x: k.Dice.Range(-72, -55)), 2.3f, k.Weathered(green.Shade(1.12f)));
    }

    public static void Cactus(MeshKit k)
    {
        var green = Leaf.Mix(Teal, 0.18f);
        // Pairs are radius and height, from below the ground to a closed tip. The shade alternates
        // by side to suggest ribs, which needs an even number of sides; with an odd one, two equal
        // shades would meet.
        k.Lathe(
            (_, side) => green.Shade(side % 2 == 0 ? 1.08f : 0.86f),
            10,
            (0.22f, -0.2f),
            (0.28f, 1),
            (0.26f, 2.15f),
            (0.17f, 2.42f),
            (0, 2.5f)
        );
        // The second arm is the same tube on a pen turned by 170 degrees and begins higher. Both
        // start at x = 0.15, inside the trunk's radius of about 0.28, so no gap shows. The flower
        // sits 0.03 above the arm's last point.
        foreach (var (arm, y) in new[] { (k, 0.95f), (k.Turn(y: 170), 1.3f) })
            arm.Tube(
                    green,
                    6,
                    (new(0.15f, y, 0), 0.14f),
                    (new(0.52f, y + 0.03f, 0), 0.16f),
                    (new(0.68f, y + 0.25f, 0), 0.17f),
                    (new(0.69f, y + 0.78f, 0), 0.15f),
                    (new(0.69f, y + 0.92f, 0), 0.04f)
                )
                .Fine.Ball(new(0.69f, y + 0.95f, 0), 0.075f, Color.Hex("#F06A8A"), 5);
        foreach (var spine in k.Fine.Around(18))
            spine
                .At(0, k.Dice.Range(0.3f, 2.2f), 0.25f)
                .Sheet(Canvas, new(0, 0.015f, 0), new(0, 0.03f, 0.11f), new(0, -0.015f, 0));
    }

    /// <summary>A ribbed stump with its pale flesh showing, and the felled trunk lying beside it.</summary>
    private static void CutCactus(MeshKit k)
    {
        var green = Leaf.Mix(Teal, 0.18f);
        var flesh = Canvas.Mix(Leaf, 0.3f);
        // Four profile points make three bands. Band 2 runs from the rim at 0.42 to the middle at
        // 0.5 and is the cut, so it gets the flesh colour; adding a point below it means changing
        // that index.
        k.Lathe(
            (band, side) => band == 2 ? flesh : green.Shade(side % 2 == 0 ? 1.08f : 0.86f),
            10,
            (0.22f, -0.2f),
            (0.28f, 0.3f),
            (0.27f, 0.42f),
            (0, 0.5f)
        );
        foreach (var spine in k.Fine.Around(8))
            spine
                .At(0, k.Dice.Range(0.05f, 0.35f), 0.27f)
                .Sheet(Canvas, new(0, 0.015f, 0), new(0, 0.03f, 0.11f), new(0, -0.015f, 0));
        // The trunk is drawn along +z on a pen of its own, so its side arm and cut face turn with
        // it. Its axis lies 0.24 up with a radius of 0.25, which sinks it about a centimetre into
        // the sand.
        var trunk = k.At(0.35f, 0, -0.2f).Turn(y: k.Dice.Range(110, 150));
        trunk.Tube(green, 8, (new(0, 0.24f, 0), 0.25f), (new(0, 0.25f, 1.4f), 0.26f), (new(0, 0.22f, 1.75f), 0.12f));
        // A lathe stands along +y; the turn of -90 about x points it to -z, out of the trunk's
        // open end, which it closes.
        trunk.At(0, 0.24f, -0.01f).Turn(x: -90).Lathe(flesh, 8, (0.24f, 0), (0, 0.01f));
        trunk.Tube(
            green,
            6,
            (new(0.15f, 0.3f, 0.8f), 0.13f),
            (new(0.55f, 0.26f, 0.9f), 0.14f),
            (new(0.75f, 0.2f, 1.2f), 0.05f)
        );
    }

    /// <summary>A feathered leaf that arches away along +z.</summary>
    public static void Frond(MeshKit k, float length, Color color)
    {
        var steps =
            k.IsDistant ? 2
            : k.IsMiddle ? 4
            : 6;
        // The rib climbs first and then falls: the highest point is near t = 0.32, and the tip
        // ends 0.24 of the length below the start and 0.88 of it away. A frond of 3.1 rises about
        // 0.2, then drops to -0.74.
        Vector3 Rib(float t) => new Vector3(0, t * 0.42f - t * t * 0.66f, t * (1 - t * 0.12f)) * length;
        for (var i = 0; i < steps; i++)
        {
            var (from, to) = ((float)i / steps, (i + 1f) / steps);
            // The sine makes the frond widest, 0.21 of its length, around 0.4 of the way out, and
            // narrower at both ends. The distant look uses one fixed width, so both its steps
            // share the corner at 0.55 and each side becomes a single four-cornered leaf.
            var width = length * (k.IsDistant ? 0.17f : 0.06f + 0.15f * MathF.Sin((from * 0.85f + 0.15f) * MathF.PI));
            // The outer corner hangs 0.45 of the width below the rib, which folds the two halves
            // like a roof. Near leaflets reach slightly past their step so that they overlap.
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                k.Swaying(3)
                    .Glow(0.3f)
                    .Sheet(
                        color.Shade(0.92f + from * 0.25f),
                        Rib(from),
                        Rib(k.IsDistant ? 0.55f : to + 0.05f) + new Vector3(side * width, -width * 0.45f, 0),
                        Rib(k.IsDistant ? to : to + 0.04f)
                    );
        }
    }

    /// <summary>Narrow leaves that fan out of the ground.</summary>
    public static void Blades(MeshKit k, int count, float height, float width, Color color, float lean)
    {
        foreach (var blade in k.Around(count))
        {
            // Height is drawn per blade: a value of 0.5 gives 0.325 to 0.55. The tip bends forward
            // by 0.22 of that, and the foot starts 0.05 below ground so that no blade floats on
            // uneven land.
            var tall = height * k.Dice.Range(0.65f, 1.1f);
            blade
                .Turn(x: k.Dice.Range(lean * 0.2f, lean), y: k.Dice.Spread(25))
                .Swaying(1.6f)
                .Glow(0.25f)
                .Sheet(
                    k.Weathered(color, 0.14f),
                    new(-width, -0.05f, 0.03f),
                    new(0, tall, tall * 0.22f),
                    new(width, -0.05f, 0.03f)
                );
        }
    }

    private enum StumpKind
    {
        Palm,
        Dead,
        Resin,
    }

    /// <summary>
    /// What the axe leaves: a short trunk on spreading roots, cut on a slant, with pale rings on the cut, a ridge of
    /// torn fibres where the trunk broke away, and chips in the sand.
    /// </summary>
    private static void Stump(MeshKit k, Color bark, float radius, StumpKind kind)
    {
        const int Sides = 7;
        var (low, high) = (0.4f, 0.52f);
        // Turns the point's z into a height on the slanted cut: 0.4 at z = -radius, 0.46 in the
        // middle and 0.52 at z = radius. Since inner rings use the same rule, all of them lie in
        // one plane.
        float CutAt(Vector3 point) => float.Lerp(low, high, (point.Z / radius + 1) / 2);
        Vector3[] Cut(float share) =>
            [.. MeshKit.Circle(radius * share, 0, Sides).Select(point => point with { Y = CutAt(point) })];

        // The order of the rings is the order of the bands, from the foot up, and each ring has
        // the same number of sides. Band n lies between rings n and n + 1.
        var trunk = new List<Vector3[]>
        {
            MeshKit.Circle(radius * 1.5f, -0.2f, Sides),
            MeshKit.Circle(radius * 1.3f, 0.02f, Sides),
            MeshKit.Circle(radius * 1.08f, 0.14f, Sides),
        };
        // A palm's trunk is ringed where old fronds fell; the others have rough bark.
        if (kind == StumpKind.Palm)
            trunk.AddRange(MeshKit.Circle(radius * 0.96f, 0.22f, Sides), MeshKit.Circle(radius * 1.04f, 0.25f, Sides));
        trunk.Add([.. Cut(1).Select(point => point with { Y = point.Y - 0.06f })]);
        // Index of the first ring on the cut: 6 for a palm, which has two extra rings, and 4 for
        // the others. The colours below count from here, so bark rings may be added before this
        // line but not after it.
        var rim = trunk.Count;
        trunk.AddRange(Cut(1), Cut(0.93f), Cut(0.7f), Cut(0.6f), Cut(0.35f), Cut(0.25f));
        var heart = CutTimber.Mix(bark, 0.3f);
        // Bands below the rim are bark and band 0 from the rim is its dark edge; further in, pale
        // timber and heartwood alternate as growth rings. For a palm, band 2 is the notch between
        // the rings at 0.14 and 0.22. Only rings below the rim are roughened, since uneven ones
        // would spoil the flat cut.
        k.Facets(
            (band, _) =>
                (band - rim) switch
                {
                    < 0 => k.Weathered(bark, 0.06f).Shade(kind == StumpKind.Palm && band == 2 ? 0.78f : 1),
                    0 => bark.Shade(0.8f),
                    1 or 3 => CutTimber,
                    _ => heart,
                },
            [.. trunk.Select((ring, band) => band < rim ? k.Rough(ring, 0.012f) : ring)]
        );

        // Torn fibres stand up along the high side of the cut, where the last of the trunk held.
        foreach (
            var fibre in k.Fine.Row(4, new(-radius * 0.6f, 0, radius * 0.72f), new(radius * 0.6f, 0, radius * 0.72f))
        )
        {
            // At z = 0.72 of the radius the cut is about 0.503 high, so a foot at 0.49 starts just
            // inside the wood.
            var foot = new Vector3(k.Dice.Spread(0.03f), high - 0.03f, k.Dice.Spread(0.04f));
            var lean = new Vector3(k.Dice.Spread(0.05f), k.Dice.Range(0.1f, 0.22f), k.Dice.Range(-0.08f, 0.02f));
            fibre.Rod(foot, foot + lean, 0.035f, CutTimber.Shade(0.92f), 3, 0);
        }

        // Palm roots are thin and drawn with Fine only. The other kinds have thick roots that
        // begin inside the trunk and dip below ground; they are part of the outline and stay in
        // each look.
        if (kind == StumpKind.Palm)
            foreach (var root in k.Fine.Around(7, 9))
                root.Rod(
                    new(0, 0.06f, radius * 1.15f),
                    new(0, -0.06f, radius * 1.75f),
                    0.035f,
                    bark.Shade(0.8f),
                    3,
                    0.02f
                );
        else
            foreach (var root in k.Around(kind == StumpKind.Dead ? 4 : 5, 20))
                root.Turn(y: k.Dice.Spread(15))
                    .Rod(new(0, 0.14f, radius * 0.8f), new(0, -0.1f, radius * 2.4f), 0.09f, bark.Shade(0.9f), 5, 0.03f);

        if (kind == StumpKind.Resin)
            foreach (var drop in k.Fine.Glow(0.5f).Around(3, 40))
            {
                var y = k.Dice.Range(0.2f, 0.3f);
                drop.Ball(new(0, y, radius * 1.03f), new Vector3(0.04f, 0.1f, 0.035f), Gold, 5)
                    .Ball(new(0, y - 0.1f, radius * 1.05f), 0.035f, Gold, 5);
            }

        foreach (var chip in k.Fine.Strewn(5, radius * 3.4f, radius * 1.7f))
            chip.Turn(x: k.Dice.Spread(12))
                .Box(new(0, 0.012f, 0), new(k.Dice.Range(0.08f, 0.15f), 0.03f, k.Dice.Range(0.05f, 0.08f)), CutTimber);
    }

    /// <summary>
    /// Draws one rod, then calls itself for each fork with one fork fewer. A start of 3 gives 1 + 3
    /// + 6 + 12 = 22 rods, a start of 2 gives 7. The count must not start negative, and the two
    /// ends must differ, or the direction cannot be normalised. Twigs thicker than 0.03 with no
    /// atTip go to Fine: the dead tree's are 0.084 at the last level, whereas the dry shrub's are
    /// 0.009 and stay in each look.
    /// </summary>
    private static void Branch(
        MeshKit k,
        Vector3 from,
        Vector3 to,
        float radius,
        int forks,
        Color color,
        float shrink = 0.72f,
        Action<Vector3>? atTip = null
    )
    {
        (forks == 0 && atTip is null && radius > 0.03f ? k.Fine : k).Rod(
            from,
            to,
            radius,
            color,
            radius > 0.12f ? 6 : 3,
            forks == 0 ? 0 : radius * 0.68f
        );
        if (forks == 0)
        {
            atTip?.Invoke(to);
            return;
        }
        var turn = k.Dice.Range(0, MathF.Tau);
        var count = forks == 3 ? 3 : 2;
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(turn + i * MathF.Tau / count);
            // Children spread evenly around the vertical from a random start. Each keeps its
            // parent's direction, pushed sideways by 0.5 to 0.95 and slightly up, so a larger push
            // opens the fork wider.
            var heading = Vector3.Normalize(
                Vector3.Normalize(to - from) + new Vector3(sin, 0.15f, cos) * k.Dice.Range(0.5f, 0.95f)
            );
            // The child starts a little behind the parent's end to hide the joint. The shrink
            // passed in applies to the first fork only; deeper ones use 0.75.
            Branch(
                k,
                to - heading * radius * 0.3f,
                to + heading * Vector3.Distance(from, to) * shrink * k.Dice.Range(0.8f, 1.1f),
                radius * 0.64f,
                forks - 1,
                color,
                0.75f,
                atTip
            );
        }
    }

    private static void DeadTree(MeshKit k)
    {
        Branch(k, new(0, -0.2f, 0), new(0.2f, 2.1f, 0.1f), 0.32f, 3, Driftwood);
        // A part of their own, so that the roots can stay in the ground when the trunk is felled.
        foreach (var root in k.Part("Roots").Around(4, 15))
            root.Rod(new(0, 0.35f, 0.08f), new(0, -0.1f, 0.75f), 0.18f, Driftwood.Shade(0.9f), 4, 0.05f);
    }

    private static void ResinTree(MeshKit k)
    {
        // Two levels of forks end in four tips, and each gets a flat clump of leaves through
        // atTip. The clump drawn afterwards at 5.3 fills the middle of the crown.
        Branch(
            k,
            new(0, -0.2f, 0),
            new(-0.15f, 2.2f, 0),
            0.32f,
            2,
            Leather,
            0.8f,
            tip => k.Rock(tip, new(1.75f, 0.62f, 1.75f), k.Weathered(DarkLeaf.Mix(Leaf, 0.55f)), 7, 0.14f)
        );
        k.Rock(new(0, 5.3f, 0), new(1.7f, 0.6f, 1.7f), Leaf, 7, 0.14f);
        foreach (var bead in k.Glow(0.5f).Around(5))
            bead.Ball(new(-0.05f, k.Dice.Range(0.7f, 1.7f), 0.25f), new Vector3(0.08f, 0.17f, 0.08f), Gold, 5);
    }

    private static void FiberBush(MeshKit k)
    {
        // Three whorls, 20 leaves in all, from long steep ones inside to short flat ones outside.
        // The lean also serves as the start angle of Around, so the whorls do not line up.
        foreach (var (count, lean, length) in new[] { (9, 62f, 0.85f), (7, 38f, 1f), (4, 14f, 1.1f) })
        foreach (var leaf in k.Around(count, lean))
        {
            var (pen, color) = (
                leaf.Turn(x: lean + k.Dice.Spread(7)).Scale(length),
                k.Weathered(DryLeaf.Mix(Leaf, 0.55f))
            );
            pen.Fine.Sheet(color, default, new(-0.085f, 0.5f, 0), new(0.085f, 0.5f, 0))
                .Sheet(color.Mix(Thatch, 0.55f), new(-0.085f, 0.5f, 0), new(0, 1, 0.12f), new(0.085f, 0.5f, 0));
            pen.Coarse.Sheet(color, new(-0.1f, 0.1f, 0), new(0, 1, 0.1f), new(0.1f, 0.1f, 0));
        }
        k.Rod(default, new(0.05f, 1.25f, 0), 0.018f, Thatch, 3)
            .Ball(new(0.05f, 1.3f, 0), new Vector3(0.075f, 0.2f, 0.075f), Canvas, 5);
    }

    private static void HerbBush(MeshKit k)
    {
        foreach (var leaf in k.Around(9))
            leaf.Turn(x: k.Dice.Range(35, 65))
                .Sheet(
                    k.Weathered(DarkLeaf.Mix(Teal, 0.3f)),
                    default,
                    new(-0.14f, 0.38f, 0),
                    new(0, 0.65f, 0.1f),
                    new(0.14f, 0.38f, 0)
                );
        foreach (var stem in k.Around(7))
        {
            // The chain returns the pen in its turned and scaled state, so the bloom drawn next
            // follows its stem.
            var spike = stem.Turn(x: k.Dice.Range(5, 28))
                .Scale(k.Dice.Range(0.8f, 1.1f))
                .Rod(default, new(0, 0.6f, 0), 0.014f, Leaf, 3)
                .Glow(0.2f);
            var bloom = k.Weathered(Color.Hex("#A070D8"));
            spike.Coarse.Lathe(bloom, 4, (0, 0.55f), (0.065f, 0.65f), (0, 0.95f));
            // Whorls of small flowers up the spike, the topmost still in bud.
            spike.Fine.Lathe(
                (band, _) => band % 2 == 0 ? bloom : bloom.Shade(0.78f),
                4,
                (0, 0.54f),
                (0.06f, 0.62f),
                (0.03f, 0.68f),
                (0.05f, 0.76f),
                (0, 0.92f)
            );
        }
    }

    private static void DateBush(MeshKit k, bool ripe)
    {
        k.Lathe(
            (band, side) => DarkTimber.Shade((band + side) % 2 == 0 ? 1.35f : 1.05f),
            6,
            (0.18f, -0.1f),
            (0.26f, 0.2f),
            (0.22f, 0.45f),
            (0.12f, 0.65f)
        );
        foreach (var frond in k.At(0, 0.6f, 0).Around(7))
            Frond(frond.Turn(x: k.Dice.Range(-58, -25)), 1.1f, k.Weathered(Leaf));
        // An unripe bush asks for zero bunches, so the loop body does not run and no fruit is
        // drawn.
        foreach (var bunch in k.Around(ripe ? 4 : 0, 20))
            for (var i = 0; i < 3; i++)
                bunch
                    .Glow(0.2f)
                    .Ball(
                        new Vector3(0, 0.5f - i * 0.07f, 0.31f) + k.Dice.Offset(0.06f),
                        new Vector3(0.07f, 0.1f, 0.07f),
                        k.Weathered(Color.Hex("#E0681F")),
                        4
                    );
    }

    private static void Flowers(MeshKit k)
    {
        Blades(k, 4, 0.3f, 0.04f, Leaf, 50);
        var pink = Color.Hex("#F06A8A");
        foreach (var (i, stem) in k.Around(3).Index())
        {
            var color = i == 1 ? Gold : pink;
            // The pen moves to the stem's tip at 0.4 and tilts again there, so petals and centre
            // are placed around the flower head, not the root.
            var head = stem.Turn(x: k.Dice.Range(10, 30))
                .Sheet(Leaf, new(-0.012f, 0, 0), new(0, 0.4f, 0), new(0.012f, 0, 0))
                .At(0, 0.4f, 0)
                .Turn(x: k.Dice.Range(15, 35))
                .Glow(0.3f);
            head.Coarse.Lathe(color, 4, (0, -0.05f), (0.08f, 0.02f));
            foreach (var petal in head.Fine.Around(5, k.Dice.Range(0, 72)))
                petal
                    .Turn(x: -28)
                    .Sheet(
                        color.Shade(k.Dice.Range(0.92f, 1.06f)),
                        new(-0.03f, 0, 0.012f),
                        new(0, 0, 0.085f),
                        new(0.03f, 0, 0.012f)
                    );
            // The centre must stand out from the petals: gold on the pink flowers, leather on the
            // middle one, which is gold itself.
            head.Fine.Lathe(color == Gold ? Leather : Gold, 3, (0.02f, -0.004f), (0, 0.016f));
        }
    }

    private static void GreenShrub(MeshKit k)
    {
        foreach (var clump in k.Strewn(3, 0.5f, 0.3f))
            clump.Rock(
                new(0, 0.3f, 0),
                new Vector3(0.65f, 0.5f, 0.65f) * k.Dice.Range(0.7f, 1.1f),
                k.Weathered(DarkLeaf.Mix(Leaf, 0.5f)),
                5
            );
    }

    private static void BarrelCactus(MeshKit k)
    {
        // The small cactus, at 0.6 of the size, stands about 0.4 away. The radii there are 0.28
        // and 0.17, so the two bodies grow into each other. Band 3, the last, is the golden cap.
        foreach (var (pen, size) in new[] { (k, 1f), (k.At(0.38f, 0, 0.12f), 0.6f) })
            pen.Scale(size)
                .Lathe(
                    (band, side) => band > 2 ? Gold : Leaf.Shade(side % 2 == 0 ? 1.1f : 0.85f),
                    8,
                    (0.2f, -0.05f),
                    (0.28f, 0.2f),
                    (0.2f, 0.42f),
                    (0.06f, 0.48f),
                    (0, 0.55f)
                );
    }

    private static void Reeds(MeshKit k)
    {
        Blades(k, 10, 1.5f, 0.045f, Leaf, 20);
        foreach (var stem in k.Around(4))
            stem.Turn(x: k.Dice.Range(3, 14))
                .Scale(k.Dice.Range(0.85f, 1.1f))
                .Rod(default, new(0, 1.85f, 0), 0.012f, DryLeaf, 3)
                .Rod(new(0, 1.45f, 0), new(0, 1.72f, 0), 0.04f, DarkTimber, 4);
    }

    private static void Coral(MeshKit k)
    {
        Branch(k, new(0, -0.1f, 0), new(0, 0.4f, 0), 0.125f, 3, Color.Hex("#E8907A"), 1.05f);
        // The profile's last point, at 0.4, lies below the rim at 0.55, so the lathe turns back
        // down and leaves a hollow cup. Band 2 is that inside and takes the darker colour.
        foreach (var sponge in k.Strewn(3, 0.7f, 0.4f))
            sponge
                .Turn(x: 10)
                .Scale(k.Dice.Range(0.6f, 1.1f))
                .Lathe(
                    (band, _) => band > 1 ? Leather : Bone,
                    5,
                    (0.08f, -0.1f),
                    (0.15f, 0.35f),
                    (0.12f, 0.55f),
                    (0, 0.4f)
                );
    }
}
