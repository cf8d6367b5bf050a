/*
 * Models what a hand can carry, along with a few things that lie on the ground, and registers each
 * under an "Items/" key. AddTo pairs each key with a drawing method or a short inline shape.
 * Hafted tools start with Haft, which puts the leather grip round the origin, then add a head and
 * bindings with Wrap; blades and gun bodies are outlines drawn through Flat, and guns finish with
 * Lock, which also marks the muzzle. Positions are plain numbers that have to agree between these
 * pieces, so moving a head or barrel means moving what is fitted to it.
 */
using static Survival.Art.Palette;

namespace Survival.Art;

/// <summary>Tools and weapons, with the origin in the grip: a haft runs along y, an edge or a barrel faces +z.</summary>
public sealed class HeldItems : IModelSet
{
    public void AddTo(ModelBook book)
    {
        book.Add("Items/BigAxe", k => Axe(k, Stone, Rope));
        book.Add("Items/BigAxe2", IronAxe);
        book.Add("Items/PickAxe", k => Pick(k, Stone, Rope));
        book.Add("Items/PickAxe2", IronPick);
        book.Add("Items/Hammer", Hammer);
        book.Add("Items/Club", Club);
        book.Add("Items/Machete", Machete);
        book.Add("Items/Hook", Boathook);
        book.Add("Items/Spear", k => Spear(k, Bone));
        book.Add("Items/IronSpear", IronSpear);
        book.Add("Items/Bow", Bow);
        book.Add("Items/Arrow", Arrow);
        book.Add("Items/Bait", Bait);
        book.Add("Items/Pistol", Pistol);
        // In the rider's hand the closed fingers fill the grip under the trigger guard, the index finger at the trigger.
        book.Add("Items/RevolverOrlando", k => Revolver(k.At(0, GripLift, 0)));
        book.Add("Items/Longrifle", Longrifle);
        // From here on the shapes are built up from about y = 0, as things resting on the ground,
        // not round a grip.
        book.Add("Items/Medkit", Medkit);
        book.Add("Items/Dublon", Coin);
        book.Add(
            "Items/Log",
            k =>
                k.Log(new(-0.45f, 0.11f, 0), new(0.45f, 0.11f, 0.1f), 0.12f)
                    .Rod(new(0.1f, 0.15f, 0.05f), new(0.2f, 0.33f, 0.1f), 0.035f, DarkTimber)
        );
        book.Add(
            "Items/Stone",
            k =>
                k.Rock(new(0, 0.12f, 0), new(0.24f, 0.16f, 0.2f), Stone)
                    .Rock(new(0.25f, 0.06f, 0.12f), new(0.1f), Stone)
        );
        book.Add("Items/Fiber", Sheaf);
        book.Add(
            "Items/Scrap",
            k =>
                k.Rod(new(-0.3f, 0.04f, -0.1f), new(0.3f, 0.1f, 0.15f), 0.04f, Iron)
                    .At(0, 0.1f, 0)
                    .Turn(z: 18)
                    .Cog(0.2f, Rust)
        );
    }

    /// <summary>
    /// Profile points are (radius, height), and band n joins point n to point n + 1. Band 1 is thus
    /// the leather from -0.07 to 0.08 and band 3 the iron collar from 0.33 to 0.36; inserting a
    /// point above them in the list moves both colours.
    /// </summary>
    internal static void Club(MeshKit k)
    {
        k.Lathe(
            (band, _) =>
                band is 3 ? DarkIron
                : band is 1 ? Leather
                : Timber,
            7,
            (0.024f, -0.1f),
            (0.018f, -0.07f),
            (0.019f, 0.08f),
            (0.038f, 0.33f),
            (0.043f, 0.36f),
            (0.048f, 0.48f),
            (0.025f, 0.52f)
        );
        // Studs alternate between heights 0.39 and 0.45; with seven of them, the first and last
        // are neighbours at the same height. Each starts on the axis and tapers to a point at
        // 0.075, so about 0.03 stands out of the wood.
        foreach (var (i, stud) in k.Fine.Around(7).Index())
            stud.At(0, 0.39f + i % 2 * 0.06f, 0).Rod(default, new(0, 0, 0.075f), 0.018f, Steel, 4, 0);
    }

    internal static void Machete(MeshKit k)
    {
        k.Box(default, new(0.026f, 0.14f, 0.036f), DarkTimber, 0.008f)
            .Box(new(0, 0.075f, 0.006f), new(0.032f, 0.012f, 0.07f), Brass);
        // The blade is 0.007 thick and the pale edge drawn after it only 0.003, so the edge shows
        // just where its outline passes the blade's: near the widest part it reaches 0.056 forward
        // against 0.04.
        Flat(k)
            .Extrude(
                Iron.Mix(Steel, 0.5f),
                0.007f,
                (-0.014f, 0.08f),
                (0.014f, 0.08f),
                (0.04f, 0.42f),
                (-0.02f, 0.53f),
                (-0.008f, 0.3f)
            );
        Flat(k)
            .Extrude(Salt, 0.003f, (0.01f, 0.08f), (0.026f, 0.09f), (0.056f, 0.43f), (0.025f, 0.51f), (-0.022f, 0.55f));
    }

    internal static void Pistol(MeshKit k)
    {
        Flat(k)
            .Extrude(
                Leather,
                0.03f,
                (-0.04f, -0.055f),
                (0.005f, -0.06f),
                (0.02f, 0.035f),
                (0.17f, 0.05f),
                (0.17f, 0.068f),
                (0, 0.075f),
                (-0.022f, 0.04f)
            );
        k.Rod(new(0, 0.076f, 0), new(0, 0.076f, 0.22f), 0.013f, Iron, 8)
            .Rod(new(0, 0.076f, 0.225f), new(0, 0.076f, 0.25f), 0.0155f, DarkIron, 8, 0.017f);
        k.Ball(new(0, -0.06f, -0.018f), new Vector3(0.019f, 0.014f, 0.028f), Brass, 6)
            .Box(new(0, 0.066f, 0.14f), new(0.034f, 0.044f, 0.014f), Brass, 0.005f);
        // Both numbers repeat the barrel above, its axis at y 0.076 and its end at z 0.25; change
        // them together or the sight, hammer and muzzle leave the barrel.
        Lock(k, 0.076f, 0.25f);
    }

    internal static void Longrifle(MeshKit k)
    {
        // The stock runs from the butt at -0.3 to 0.5, which leaves the last 0.24 of the barrel
        // bare.
        Flat(k)
            .Extrude(
                Timber.Shade(0.8f),
                0.036f,
                (-0.3f, -0.085f),
                (-0.06f, -0.015f),
                (-0.005f, -0.045f),
                (0.025f, 0.015f),
                (0.5f, 0.032f),
                (0.5f, 0.056f),
                (0, 0.06f),
                (-0.06f, 0.03f),
                (-0.3f, 0.025f)
            );
        k.Rod(new(0, 0.064f, 0), new(0, 0.064f, 0.74f), 0.014f, Iron, 8, 0.011f)
            .Box(new(0, -0.03f, -0.3f), new(0.04f, 0.115f, 0.012f), Brass);
        // At 0.041 wide these bands stand a little proud of the 0.036 stock; a narrower band would
        // sink into the wood.
        foreach (var band in k.Fine.Row(3, new(0, 0.052f, 0.16f), new(0, 0.054f, 0.48f)))
            band.Box(default, new(0.041f, 0.054f, 0.016f), Brass, 0.006f);
        Lock(k, 0.064f, 0.74f);
    }

    /// <summary>
    /// Applied only where the revolver is registered as an item, so Revolver keeps its own
    /// coordinates for any other caller. It raises the muzzle there from 0.078 to 0.088.
    /// </summary>
    private const float GripLift = 0.01f;

    internal static void Revolver(MeshKit k)
    {
        Flat(k).Extrude(Bone, 0.028f, (-0.038f, -0.06f), (0.008f, -0.06f), (0.018f, 0.04f), (-0.018f, 0.045f));
        Flat(k).Extrude(Brass, 0.02f, (-0.02f, 0.04f), (0.1f, 0.035f), (0.1f, 0.094f), (0.012f, 0.094f));
        // The quarter turn about x lays the profile's height along +z, so the cylinder spans z
        // 0.028 to 0.08. Colouring by side alternates two metals round its 12 faces.
        k.At(0, 0.064f, 0.028f)
            .Turn(x: 90)
            .Lathe((_, side) => side % 2 == 0 ? DarkIron : Iron.Mix(Steel, 0.5f), 12, (0.025f, 0), (0.025f, 0.052f));
        k.Rod(new(0, 0.078f, 0.09f), new(0, 0.078f, 0.24f), 0.011f, Iron.Mix(Steel, 0.3f), 8)
            .Rod(new(0, 0.058f, 0.1f), new(0, 0.06f, 0.18f), 0.006f, DarkIron);
        Lock(k, 0.078f, 0.24f);
    }

    /// <summary>A pen whose outlines run forward along x and up along y.</summary>
    private static MeshKit Flat(MeshKit k) => k.Turn(y: -90);

    /// <summary>
    /// Takes the height of the barrel's axis and the z of its end. The hammer and front sight
    /// follow these, but the trigger guard stays at a fixed place by the origin, so a gun's grip
    /// has to be laid out to suit it.
    /// </summary>
    private static void Lock(MeshKit k, float height, float muzzle)
    {
        k.Fine.Beam(new(0, height - 0.005f, 0.012f), new(0, height + 0.024f, -0.014f), 0.008f, 0.01f, DarkIron)
            .Box(new(0, height + 0.016f, muzzle - 0.025f), new(0.004f, 0.012f, 0.014f), Brass);
        k.Fine.At(0, 0.018f, 0.045f).Turn(z: 90).Ring(default, 0.022f, 0.005f, Brass, 8);
        // An empty joint on the barrel's axis at its very end; it has to come from the same
        // numbers as the barrel.
        k.At(0, height, muzzle).Part("Muzzle");
    }

    /// <summary>
    /// The ends are heights below and above the grip, with a slight bow at the midpoint: -0.2 and
    /// 0.42 put it at 0.11. The leather covers -0.06 to about 0.065 whatever the ends are, so the
    /// haft must reach past both.
    /// </summary>
    private static void Haft(MeshKit k, float from, float to)
    {
        k.Tube(
            Timber,
            7,
            (new(0, from, -0.006f), 0.022f),
            (new(0, from + 0.04f, 0), 0.017f),
            (new(0, (from + to) / 2, 0.004f), 0.016f),
            (new(0, to, 0), 0.018f)
        );
        Wrap(k, -0.06f, 7, Leather);
    }

    /// <summary>
    /// Stacks separate tilted rings in two shades to look like one winding. Rings are 0.017 tall at
    /// steps of 0.018, so three turns from 0.27 end at about 0.323. The radius must exceed the
    /// haft's, at most 0.018 along most of its length, or the wrap vanishes inside it.
    /// </summary>
    private static void Wrap(MeshKit k, float from, int turns, Color color, float radius = 0.02f)
    {
        for (var i = 0; i < turns; i++)
            k.Fine.At(0, from + i * 0.018f, 0)
                .Turn(z: 6)
                .Lathe(color.Shade(i % 2 == 0 ? 1 : 0.84f), 7, (radius, 0), (radius + 0.001f, 0.017f));
    }

    private static void Axe(MeshKit k, Color head, Color binding)
    {
        Haft(k, -0.2f, 0.42f);
        // Gives one four-cornered slice of the head. After the quarter turn below, z points
        // forward and low and high become heights from the head's centre: the last slice, at z
        // 0.155, runs from 0.35 - 0.09 = 0.26 up to 0.412. Corners keep the same order in every
        // slice so that the loft does not twist.
        static Vector3[] Section(float z, float thickness, float low, float high) =>
            [new(thickness, z, -low), new(thickness, z, -high), new(-thickness, z, -high), new(-thickness, z, -low)];
        // Five slices give bands 0 to 3, and only the last, from z 0.125 to 0.155, is the ground
        // edge. A slice added before it would move the pale colour off the edge.
        k.At(0, 0.35f, 0)
            .Turn(x: 90)
            .Loft(
                (band, _) => band == 3 ? head.Mix(Salt, 0.6f) : head,
                Section(-0.055f, 0.014f, -0.025f, 0.025f),
                Section(-0.02f, 0.024f, -0.035f, 0.035f),
                Section(0.05f, 0.018f, -0.035f, 0.036f),
                Section(0.125f, 0.009f, -0.08f, 0.056f),
                Section(0.155f, 0.001f, -0.09f, 0.062f)
            );
        Wrap(k, 0.27f, 3, binding);
        // One tilted strap and its mirror image make a cross over the head.
        foreach (var cross in k.Fine.At(0, 0.35f, 0).MirrorZ)
            cross.Turn(x: 32).Box(default, new(0.053f, 0.09f, 0.012f), binding);
    }

    private static void Pick(MeshKit k, Color head, Color binding)
    {
        Haft(k, -0.2f, 0.43f);
        // The tube thins to nothing at the front and almost so at the back, and is thickest at the
        // haft, where the binding box covers the joint.
        k.Tube(
            head,
            5,
            (new(0, 0.34f, -0.17f), 0.004f),
            (new(0, 0.375f, -0.09f), 0.02f),
            (new(0, 0.385f, 0), 0.03f),
            (new(0, 0.37f, 0.11f), 0.021f),
            (new(0, 0.305f, 0.23f), 0)
        );
        Wrap(k, 0.31f, 3, binding);
        k.Box(new(0, 0.385f, 0), new(0.06f, 0.066f, 0.04f), binding, 0.012f);
    }

    /// <summary>A forged felling axe: a bearded blade with a bright edge, an eye round the haft and a square poll.</summary>
    private static void IronAxe(MeshKit k)
    {
        Haft(k, -0.2f, 0.44f);
        k.Box(new(0, 0.375f, 0.004f), new(0.048f, 0.085f, 0.058f), DarkIron, 0.008f)
            .Box(new(0, 0.375f, -0.044f), new(0.042f, 0.058f, 0.04f), Iron, 0.006f)
            .Box(new(0, 0.42f, 0.004f), new(0.014f, 0.01f, 0.04f), Brass)
            .Lathe(Brass, 7, (0.021f, 0.318f), (0.021f, 0.332f));
        var blade = Flat(k);
        // A neck 0.03 thick that begins inside the eye and ends inside the thinner blade, joining
        // the two.
        blade.Extrude(Iron, 0.03f, (0.02f, 0.405f), (0.07f, 0.4f), (0.07f, 0.35f), (0.02f, 0.345f));
        blade.Extrude(
            Iron.Mix(Steel, 0.3f),
            0.012f,
            (0.03f, 0.405f),
            (0.09f, 0.415f),
            (0.135f, 0.44f),
            (0.165f, 0.455f),
            (0.172f, 0.42f),
            (0.168f, 0.37f),
            (0.155f, 0.322f),
            (0.135f, 0.292f),
            (0.1f, 0.318f),
            (0.06f, 0.342f),
            (0.03f, 0.345f)
        );
        // Follows the blade's curve but lies about 0.008 further out, 0.18 against 0.172 at height
        // 0.42, and is thinner, so only that bright rim shows. Reshape the blade and this outline
        // has to follow.
        blade.Extrude(
            Steel.Mix(Salt, 0.4f),
            0.005f,
            (0.152f, 0.452f),
            (0.168f, 0.462f),
            (0.18f, 0.42f),
            (0.176f, 0.368f),
            (0.162f, 0.316f),
            (0.14f, 0.285f),
            (0.132f, 0.298f),
            (0.148f, 0.326f),
            (0.16f, 0.37f),
            (0.163f, 0.42f)
        );
    }

    /// <summary>A forged pick with a square spike on one side and a flat blade for digging on the other.</summary>
    private static void IronPick(MeshKit k)
    {
        Haft(k, -0.2f, 0.43f);
        var steel = Iron.Mix(Steel, 0.45f);
        // Four sides make the spike square. The second rod starts at the first one's end with the
        // same radius, 0.022, so the bend has no step.
        k.Rod(new(0, 0.385f, 0.02f), new(0, 0.37f, 0.12f), 0.03f, steel, 4, 0.022f)
            .Rod(new(0, 0.37f, 0.12f), new(0, 0.31f, 0.25f), 0.022f, steel, 4, 0);
        // The scale turns a square bar into a wide, flat blade, but it also shrinks the positions
        // inside it: the written drop of 0.14 becomes 0.056, which puts the tip at height 0.329.
        k.At(0, 0.385f, 0)
            .Scale(1.9f, 0.4f, 1)
            .Rod(new(0, 0, -0.02f), new(0, -0.06f, -0.12f), 0.03f, steel, 4, 0.026f)
            .Rod(new(0, -0.06f, -0.12f), new(0, -0.14f, -0.18f), 0.026f, Steel.Mix(Salt, 0.3f), 4, 0.02f);
        k.Box(new(0, 0.385f, 0), new(0.052f, 0.075f, 0.05f), DarkIron, 0.01f);
        foreach (var side in k.MirrorZ)
            side.Box(new(0, 0.32f, 0.02f), new(0.014f, 0.08f, 0.006f), DarkIron);
        foreach (var side in k.Fine.MirrorX)
            side.Ball(new(0.027f, 0.385f, 0), 0.008f, Brass, 5);
    }

    /// <summary>A long leaf-shaped iron head on a socket with a crossbar, a red tassel and an iron butt.</summary>
    private static void IronSpear(MeshKit k)
    {
        Haft(k, -0.45f, 0.8f);
        Wrap(k, 0.6f, 4, Leather);
        k.Lathe(DarkIron, 6, (0.02f, -0.47f), (0.023f, -0.44f), (0.02f, -0.4f))
            .Lathe(DarkIron, 6, (0.02f, 0.74f), (0.024f, 0.8f), (0.02f, 0.85f))
            .Box(new(0, 0.8f, 0), new(0.13f, 0.016f, 0.02f), DarkIron, 0.004f);
        // Squashes the four-sided head to a blade: the 0.055 radius stays across x but becomes
        // about 0.015 along z. Heights are untouched, so it still starts at 0.85, where the socket
        // ends.
        k.Scale(1, 1, 0.28f)
            .Lathe(Iron.Mix(Steel, 0.5f), 4, (0.02f, 0.85f), (0.055f, 0.94f), (0.045f, 1.03f), (0, 1.2f));
        foreach (var cord in k.Fine.Around(3, 15))
            cord.Sheet(Red, new(0, 0.74f, 0.02f), new(0.02f, 0.6f, 0.06f), new(-0.02f, 0.62f, 0.05f));
    }

    private static void Hammer(MeshKit k)
    {
        Haft(k, -0.1f, 0.3f);
        // Turned to lie along z, with the two iron bands at equal distances from the middle. The
        // haft ends at 0.3, just above the head's top at 0.294, so its end shows through.
        k.At(0, 0.25f, 0)
            .Turn(x: 90)
            .Lathe(
                (band, _) =>
                    band is 1 or 3 ? Iron
                    : band is 2 ? Timber
                    : CutTimber,
                8,
                (0.036f, -0.08f),
                (0.044f, -0.068f),
                (0.044f, -0.045f),
                (0.044f, 0.045f),
                (0.044f, 0.068f),
                (0.036f, 0.08f)
            );
    }

    private static void Spear(MeshKit k, Color point)
    {
        Haft(k, -0.45f, 0.85f);
        Wrap(k, 0.76f, 5, Rope);
        // Starts at 0.84, below the haft's end at 0.85, so the flattened base is hidden in the
        // wood.
        k.Scale(1, 1, 0.35f).Lathe(point, 4, (0.02f, 0.84f), (0.06f, 0.92f), (0, 1.12f));
        k.Sheet(Teal, new(0, 0.8f, 0), new(0.07f, 0.7f, -0.05f), new(0.02f, 0.66f, -0.07f));
    }

    private static void Boathook(MeshKit k)
    {
        Haft(k, -0.45f, 0.85f);
        Wrap(k, 0.7f, 3, Rope, 0.024f);
        k.Lathe(Iron, 6, (0.026f, 0.76f), (0.021f, 0.92f), (0.013f, 1.06f), (0, 1.14f));
        // The hook leaves from inside the iron shaft, bends over at about 0.99 and comes back down
        // to a point at 0.76, so it catches when pulled towards the grip.
        k.Tube(
            Iron.Mix(Steel, 0.4f),
            5,
            (new(0, 0.88f, 0), 0.018f),
            (new(0, 0.98f, 0.05f), 0.018f),
            (new(0, 0.99f, 0.11f), 0.017f),
            (new(0, 0.91f, 0.16f), 0.014f),
            (new(0, 0.76f, 0.15f), 0)
        );
    }

    private static void Bow(MeshKit k)
    {
        // The second limb is the first mirrored in y, so a change to the curve keeps both ends
        // alike.
        foreach (var limb in new[] { k, k.Scale(1, -1, 1) })
            limb.Tube(
                    Timber,
                    5,
                    (default, 0.017f),
                    (new(0, 0.16f, -0.005f), 0.016f),
                    (new(0, 0.34f, -0.06f), 0.012f),
                    (new(0, 0.46f, -0.13f), 0.009f)
                )
                .Tube(Bone, 5, (new(0, 0.46f, -0.13f), 0.01f), (new(0, 0.52f, -0.12f), 0.004f));
        Wrap(k, -0.06f, 7, Leather);
        // The string is created inside the callback, so each call adds a new one rather than
        // sharing a single instance.
        k.OnCopy(bow => bow.Add(new BowString()));
        // Each half has its joint at a limb tip and a rod back to y = 0, where the halves meet.
        // Turning a half about its joint therefore moves the middle of the string while the tip
        // stays put. Names and measures come from BowString, so drawing and behaviour use the same
        // ones.
        foreach (var (half, end) in new[] { (BowString.Top, 1f), (BowString.Bottom, -1f) })
            k.At(0, BowString.TipHeight * end, BowString.Back)
                .Part(half)
                .Rod(default, new(0, -BowString.TipHeight * end, 0), 0.002f, Canvas, 3);
    }

    private static void Arrow(MeshKit k)
    {
        // Here the origin is the arrow's point, not a grip: the shaft trails back to z -0.7, and
        // the head overlaps it by 0.01 to leave no gap.
        k.Rod(new(0, 0, -0.7f), new(0, 0, -0.05f), 0.005f, CutTimber, 4)
            .Rod(new(0, 0, -0.06f), default, 0.014f, Iron, 4, 0);
        // The turn makes the arrow's length the axis that Around spreads the vanes about; a
        // written y of -0.68 ends up as z -0.68.
        foreach (var vane in k.Turn(x: 90).Around(3))
            vane.Sheet(Red, new(0, -0.68f, 0), new(0, -0.69f, 0.02f), new(0, -0.62f, 0.02f), new(0, -0.58f, 0));
    }

    private static void Bait(MeshKit k)
    {
        // Everything else is placed from the drum, so this one offset moves the whole bait in the
        // hand.
        var drum = k.At(-0.02f, -0.01f, 0.05f);
        drum.Lathe(
            (band, _) =>
                band is 0 or 2 ? Brass
                : band is 1 ? Rust
                : Canvas,
            8,
            (0.05f, 0),
            (0.055f, 0.015f),
            (0.055f, 0.085f),
            (0.05f, 0.1f)
        );
        drum.Rod(new(0.04f, 0.1f, 0), new(-0.01f, 0.15f, 0), 0.004f, Iron, 4)
            .Ball(new(-0.01f, 0.15f, 0), 0.017f, Bone, 6);
        drum.At(-0.06f, 0.05f, 0).Turn(z: 90).Cog(0.028f, Brass, 6);
    }

    private static void Sheaf(MeshKit k)
    {
        // Each stalk leans across the axis, from z -0.08 at the foot to 0.14 at the top, and
        // crosses it at a height between about 0.145 and 0.2. The rope ring at 0.18 sits at that
        // waist. Each stalk draws its height before its colour, so swapping the arguments changes
        // the results that follow.
        foreach (var stalk in k.At(0, 0.2f, 0).Around(9))
            stalk.Rod(
                new(0, -0.2f, -0.08f),
                new(0, k.Dice.Range(0.2f, 0.35f), 0.14f),
                0.022f,
                k.Dice.Pick(Leaf, DryLeaf),
                3,
                0.006f
            );
        k.Ring(new(0, 0.18f, 0), 0.045f, 0.035f, Rope, 6);
    }

    /// <summary>
    /// The cross is deeper than the 0.22 case, so it shows on both faces. Its bars differ by 0.001
    /// in depth to keep their surfaces from flickering where they overlap.
    /// </summary>
    private static void Medkit(MeshKit k) =>
        k.Glow(0.4f)
            .Block(default, new(0.5f, 0.36f, 0.22f), Canvas, 0.04f)
            .Box(new(0, 0.39f, 0), new(0.2f, 0.04f, 0.05f), Leather)
            .Box(new(0, 0.18f, 0), new(0.24f, 0.08f, 0.235f), Leaf)
            .Box(new(0, 0.18f, 0), new(0.08f, 0.24f, 0.236f), Leaf);

    /// <summary>
    /// Stands on edge: the lift of 0.2 equals its radius, so the rim touches y = 0. The faces lie
    /// at 0.015 from the middle and the rim at 0.03; the four-sided centre, at 0.025, stands out
    /// from the face but stays below the rim.
    /// </summary>
    private static void Coin(MeshKit k) =>
        k.Glow(0.6f)
            .At(0, 0.2f, 0)
            .Turn(x: 90)
            .Lathe(
                (band, _) => band is 0 or 4 ? Brass : Gold,
                12,
                (0.13f, -0.015f),
                (0.15f, -0.03f),
                (0.2f, -0.03f),
                (0.2f, 0.03f),
                (0.15f, 0.03f),
                (0.13f, 0.015f)
            )
            .Lathe(FlameCore, 4, (0.09f, -0.025f), (0.09f, 0.025f));
}
