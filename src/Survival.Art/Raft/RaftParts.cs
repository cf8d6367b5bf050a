using static Survival.Art.Palette;

namespace Survival.Art;

/// <summary>The floors, walls and stairs that a raft is built from. A cell is 2 m square, with the deck at y = 0.</summary>
internal sealed class RaftParts : IModelSet
{
    public void AddTo(ModelBook book)
    {
        book.Add("Raft/WoodenFoundation", Floor);
        book.Add("Raft/ThatchFoundation", ThatchFloor);
        book.Add("Raft/HalfFoundation", HalfFloor);
        book.Add("Raft/SupportFoundation", HangingFloor);
        book.Add("Raft/Ladder", Stairs);
        book.Add("Raft/Pillar", Pillar);
        book.Add(
            "Raft/WoodenWall",
            k =>
                Framed(k)
                    .BoardWall(1.9f, 1.96f, Timber)
                    .Beam(new(-0.9f, 0.15f, 0), new(0.9f, 1.85f, 0), 0.11f, 0.12f, DarkTimber)
        );
        book.Add("Raft/WindowWall", WindowWall);
        book.Add("Raft/DoorWall", DoorWall);
        book.Add("Raft/Door", Door);
        book.Add("Raft/Railing", Railing);
    }

    public static void Floor(MeshKit k)
    {
        k.Boards(2, 2, 6, Timber);
        Bearers(k);
        foreach (var side in k.Fine.MirrorX)
        foreach (var nail in side.Row(6, new(0.8f, 0.002f, -0.83f), new(0.8f, 0.002f, 0.83f)))
            nail.Face(DarkIron, new(-0.018f, 0, 0), new(0, 0, 0.018f), new(0.018f, 0, 0), new(0, 0, -0.018f));
    }

    /// <summary>A braced leaf that turns about its edge at x = 0, hung on strap hinges, with a ring to pull on either side.</summary>
    private static void Door(MeshKit k)
    {
        k.At(0.55f, 0.08f, 0)
            .BoardWall(1.06f, 1.76f, Teal)
            .Beam(new(-0.48f, 0.2f, 0), new(0.48f, 1.55f, 0), 0.1f, 0.11f, DarkTimber);
        foreach (var y in (ReadOnlySpan<float>)[0.42f, 1.52f])
        {
            k.Rod(new(0.03f, y - 0.06f, 0), new(0.03f, y + 0.06f, 0), 0.022f, DarkIron, 6);
            foreach (var face in k.MirrorZ)
                face.Box(new(0.2f, y, 0.036f), new(0.36f, 0.05f, 0.012f), DarkIron)
                    .Fine.Ball(new(0.3f, y, 0.043f), 0.009f, Iron, 4);
        }
        foreach (var face in k.MirrorZ)
            face.Box(new(0.94f, 0.98f, 0.036f), new(0.07f, 0.1f, 0.012f), DarkIron)
                .At(0.94f, 0.94f, 0.05f)
                .Turn(x: 90)
                .Ring(default, 0.04f, 0.012f, Brass, 8);
    }

    public static void Railing(MeshKit k)
    {
        foreach (var side in k.MirrorZ)
            side.Post(new(0, 0, 0.93f), 1);
        k.Rope(new(0, 0.82f, -0.93f), new(0, 0.82f, 0.93f), 0.09f, 0.025f)
            .Rope(new(0, 0.45f, -0.93f), new(0, 0.45f, 0.93f), 0.07f, 0.02f);
    }

    private static void Bearers(MeshKit k)
    {
        foreach (var bearer in k.Row(3, new(-0.8f, -0.15f, 0), new(0.8f, -0.15f, 0)))
            bearer.Log(new(0, 0, -1.04f), new(0, 0, 1.04f), 0.115f);
        // The dark underside reaches a little under the next floor's, so that no crack between them shows through the
        // gaps of the boards; with the deck's slab in the distant shape, it hides the bearers from the deck.
        k.Fine.Face(
                DarkTimber.Shade(0.6f),
                new(-1.01f, -0.04f, -1.01f),
                new(-1.01f, -0.04f, 1.01f),
                new(1.01f, -0.04f, 1.01f),
                new(1.01f, -0.04f, -1.01f)
            )
            .Covers(new(-1, -0.04f, -1), new(1, -0.04f, 1));
    }

    private static void ThatchFloor(MeshKit k)
    {
        k.Boards(2, 2, 12, Thatch);
        Bearers(k);
        foreach (var binding in k.Row(3, new(-0.8f, -0.02f, 0), new(0.8f, -0.02f, 0)))
            binding.Box(default, new(0.06f, 0.06f, 2), Leather);
    }

    private static void HalfFloor(MeshKit k)
    {
        for (var i = 0; i < 6; i++)
        {
            var (near, far) = (i / 3f - 0.992f, (i + 1) / 3f - 1.008f);
            k.At(0, -0.025f, 0)
                .Turn(x: 90)
                .Extrude(k.Weathered(Timber), 0.05f, (near, near), (far, far), (1, far), (1, near));
        }
        k.Log(new(0.8f, -0.15f, -1.04f), new(0.8f, -0.15f, 0.8f), 0.115f)
            .Log(new(-0.9f, -0.15f, -1), new(1, -0.15f, 0.9f), 0.11f);
    }

    /// <summary>A floor a storey below another, hung from it on four heavy corner posts with knee braces.</summary>
    private static void HangingFloor(MeshKit k)
    {
        Floor(k);
        foreach (var corner in k.Corners)
        {
            corner.Block(new(0.92f, -0.2f, 0.92f), new(0.13f, 1.95f, 0.13f), DarkTimber, 0.015f);
            // A head beam runs under the floor above, from post to post, braced at each end.
            corner.Box(new(0.92f, 1.68f, 0.46f), new(0.11f, 0.11f, 0.92f), DarkTimber.Shade(1.1f));
            corner.Box(new(0.46f, 1.68f, 0.92f), new(0.92f, 0.11f, 0.11f), DarkTimber.Shade(1.1f));
            corner.Beam(new(0.92f, 1.2f, 0.86f), new(0.92f, 1.64f, 0.5f), 0.07f, 0.07f, DarkTimber);
            corner.Beam(new(0.86f, 1.2f, 0.92f), new(0.5f, 1.64f, 0.92f), 0.07f, 0.07f, DarkTimber);
            corner.Fine.At(0.92f, 0.1f, 0.92f).Lathe(Rope, 5, (0.1f, 0), (0.1f, 0.08f));
        }
    }

    private static void Stairs(MeshKit k)
    {
        foreach (var step in k.Row(8, new(0, -0.2f, -1.8f), new(0, -1.8f, 0.8f)))
            step.Box(default, new(1.6f, 0.06f, 0.36f), k.Weathered(Timber));
        foreach (var side in k.MirrorX)
            side.Beam(new(0.82f, -0.12f, -2), new(0.82f, -2.08f, 1.05f), 0.08f, 0.24f, DarkTimber)
                .Rope(new(0.92f, -2, 1.92f), new(0.92f, -0.1f, 1.92f), radius: 0.03f)
                .Rope(new(0.88f, 0, -1.2f), new(0.92f, -1.1f, 1.92f), 0.35f, 0.022f)
                .Log(new(0.94f, -0.12f, -2), new(0.94f, -0.12f, 2), 0.08f);
        k.At(0, -2, 1.5f).Boards(2, 1, 3, Timber, 0.07f);
    }

    private static void Pillar(MeshKit k)
    {
        k.Log(default, new(0, 1.9f, 0), 0.12f, sides: 7)
            .Block(new(0, 1.86f, 0), new(0.32f, 0.1f, 0.32f), Timber, 0.02f)
            .Block(default, new(0.3f, 0.1f, 0.3f), Timber, 0.02f);
        foreach (var lashing in k.Row(2, new(0, 0.3f, 0), new(0, 1.55f, 0)))
            lashing.Lathe(Rope, 7, (0.135f, 0), (0.135f, 0.13f));
    }

    /// <summary>Draws a wall's posts and top beam, and gives a pen whose x runs along the wall.</summary>
    private static MeshKit Framed(MeshKit k)
    {
        var wall = k.Turn(y: 90);
        foreach (var side in wall.MirrorX)
            side.Block(new(0.94f, 0, 0), new(0.12f, 1.98f, 0.15f), DarkTimber);
        return wall.Box(new(0, 1.94f, 0), new(1.98f, 0.09f, 0.14f), DarkTimber);
    }

    private static void WindowWall(MeshKit k)
    {
        var wall = Framed(k)
            .BoardWall(1.8f, 1, Timber)
            .Box(new(0, 1, 0), new(1.2f, 0.07f, 0.2f), DarkTimber)
            .Box(new(0, 1.82f, 0), new(1.8f, 0.16f, 0.07f), Timber);
        foreach (var side in wall.MirrorX)
            side.At(0.7f, 1, 0)
                .BoardWall(0.38f, 0.76f, Timber)
                .Box(new(-0.17f, 0.38f, 0), new(0.07f, 0.76f, 0.12f), Teal);
    }

    private static void DoorWall(MeshKit k)
    {
        foreach (var side in Framed(k).MirrorX)
            side.At(0.74f, 0, 0).BoardWall(0.34f, 1.9f, Timber).Block(new(-0.15f, 0, 0), new(0.08f, 1.9f, 0.13f), Teal);
    }
}
