/*
 * Registers named mesh recipes for a sea: its surface, bed, shark and fishing tackle. AddTo gives
 * the book one callback per name, and a callback draws on the MeshKit it is handed. Surface and
 * bed both take their extent from WaterSide, so resizing one resizes the other. The shark's paired
 * parts and the hook's barbs are written for one side and repeated through MirrorX.
 */
using static Survival.Art.Palette;

namespace Survival.Art;

/// <summary>The older sea's water and bed, its shark, and the tackle thrown into it.</summary>
internal sealed class SeaModels : IModelSet
{
    public const float WaterSide = 160;

    private static readonly Color SharkBack = Color.Hex("#5E6E7A"),
        SharkBelly = Color.Hex("#D9DDE0"),
        Deep = Color.Hex("#2F7F9E");

    public void AddTo(ModelBook book)
    {
        book.Add("Sea/Water", Surface);
        book.Add("Sea/Bed", k => k.Box(new(0, -0.5f, 0), new(WaterSide, 1, WaterSide), Sand.Mix(Deep, 0.35f)));
        book.Add("Creatures/Shark", Shark);
        book.Add("Sea/Hook", Hook);
        book.Add(
            "Sea/Float",
            k =>
                k.Ball(new(0, 0.06f, 0), 0.09f, Red)
                    .Ball(new(0, 0.16f, 0), 0.06f, Canvas)
                    .Rod(new(0, 0.2f, 0), new(0, 0.38f, 0), 0.015f, Red)
        );
    }

    private static void Surface(MeshKit k)
    {
        const int Tiles = 8;
        var side = WaterSide / Tiles;
        for (var x = 0; x < Tiles; x++)
        for (var z = 0; z < Tiles; z++)
        {
            // Offsetting by half the width centres the sheet on the origin. Tiles are 160 / 8 = 20
            // wide, so x = 0 starts at -80 and x = 7 runs from 60 to 80.
            var (x0, z0) = (-WaterSide / 2 + x * side, -WaterSide / 2 + z * side);
            var tone = (x + z) % 2 == 0 ? Palette.Water : Palette.Water.Mix(Deep, 0.2f);
            // The corners go along +z first and then +x, which by the right-hand rule faces the
            // tile up; the reverse order would face it down.
            k.Face(tone, new(x0, 0, z0), new(x0, 0, z0 + side), new(x0 + side, 0, z0 + side), new(x0 + side, 0, z0));
        }
    }

    // Nose along +z, back up.
    private static void Shark(MeshKit k)
    {
        // The lathe profile is pairs of radius and height, so this turn lays its height along z.
        // The fins below go on the unturned k, where y is still up.
        var body = k.Turn(x: 90);
        body.Lathe(
            (band, side) => side is >= 3 and <= 6 ? SharkBelly : SharkBack,
            10,
            (0.02f, -1.6f),
            (0.22f, -1.2f),
            (0.42f, -0.5f),
            (0.48f, 0.2f),
            (0.38f, 0.9f),
            (0.2f, 1.4f),
            (0.02f, 1.7f)
        );
        // The fin's root lies at y = 0.4, inside a body about 0.46 in radius there, so that no gap
        // shows.
        k.Sheet(SharkBack, new(0, 0.4f, 0.35f), new(0, 1.15f, -0.15f), new(0, 0.42f, -0.35f));
        k.Sheet(SharkBack, new(0, 0.05f, -1.5f), new(0, 0.75f, -2.1f), new(0, 0.1f, -1.75f));
        k.Sheet(SharkBack, new(0, -0.05f, -1.5f), new(0, -0.55f, -1.95f), new(0, -0.1f, -1.7f));
        foreach (var side in k.MirrorX)
            side.Sheet(SharkBack, new(0.35f, -0.2f, 0.55f), new(0.95f, -0.45f, 0.05f), new(0.35f, -0.25f, 0.1f));
        foreach (var side in k.MirrorX)
            side.Ball(new(0.22f, 0.12f, 1.25f), 0.04f, DarkIron, 4);
    }

    private static void Hook(MeshKit k)
    {
        k.Rod(new(0, 0, -0.3f), new(0, 0, 0.25f), 0.025f, Iron);
        foreach (var side in k.MirrorX)
            side.Rod(new(0, 0, 0.25f), new(0.12f, 0.08f, 0.1f), 0.02f, Iron, 4, 0.008f);
        k.Ring(new(0, 0, -0.32f), 0.04f, 0.012f, Iron, 6);
    }
}
