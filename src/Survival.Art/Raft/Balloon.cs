/*
 * Builds the balloon's envelope and the complete rafts drawn around it: one whole, one wrecked and
 * one repaired. AddTo hands the model book a builder for each name, and the builder draws through
 * the MeshKit pen it is given. WholeRaft puts floors, ropes, stove, fire and envelope on a single
 * deck pen whose origin is the burner's foot, and Repaired adds to its result. RaftStations draws
 * the same envelope for its burner, so a change of size shows in both.
 */
using static Survival.Art.Palette;

namespace Survival.Art;

/// <summary>The patched envelope that carries the raft, and the whole rafts of the cut-scenes and the crash site.</summary>
internal sealed class Balloon : IModelSet
{
    /// <summary>How far above the burner's foot the envelope's mouth hangs; a storey can be built under it.</summary>
    public const float MouthHeight = 4.4f;
    private const int Gores = 16;

    /// <summary>
    /// Pairs run from the mouth at y = 0 to the crown, where radius 0 closes the top. With the
    /// mouth hung at 4.4, the crown stands 4.4 + 9.1 = 13.5 above the burner's foot.
    /// </summary>
    private static (float Radius, float Y)[] Profile =>
        [
            (0.95f, 0),
            (1.15f, 0.45f),
            (2.1f, 1.6f),
            (3.15f, 2.95f),
            (3.85f, 4.3f),
            (4.02f, 4.9f),
            (4.05f, 5.7f),
            (3.6f, 7.1f),
            (2.65f, 8.2f),
            (1.3f, 8.9f),
            (0, 9.1f),
        ];

    public void AddTo(ModelBook book)
    {
        book.Add("Raft/Balloon", k => Envelope(k));
        // A lambda is needed because a method with an optional parameter does not convert to a
        // one-argument delegate.
        book.Add("Props/Raft", k => WholeRaft(k));
        book.Add("Base/DestroyedRaft.0", k => Wreck(k, withRope: true));
        // What of the wreck is solid: all but the rope slung from a post to the envelope, which a walker passes under.
        book.Add("Base/DestroyedRaft.0.Shape", k => Wreck(k, withRope: false));
        book.Add("Base/DestroyedRaft.1", Repaired);
    }

    /// <summary>The envelope with its net, its mouth at the pen.</summary>
    public static void Envelope(MeshKit k)
    {
        // The cases are tested in order, so the single patches win over the stripes that close the
        // list. Gores must stay even, or two gores of like parity would meet where the ring
        // closes.
        static Color Paint(int band, int gore) =>
            band == 0 ? Leather
            : band == 4 ? (gore % 2 == 0 ? Teal : Gold)
            : (band, gore) is (2, 3) or (6, 10) or (3, 12) or (7, 1) ? Teal.Mix(Canvas, 0.25f)
            : (band, gore) is (6, 5) or (2, 8) ? Thatch
            : gore % 2 == 0 ? Canvas
            : Rust.Mix(Red, 0.4f);

        k.Glow(0.14f)
            .Skin(Paint, [.. Profile.Select(point => MeshKit.Circle(point.Radius, point.Y, Gores))], split: false);
        // Seen from the deck the inside is lit by the flame.
        k.Glow(0.75f)
            .Skin(
                (band, gore) => (gore % 2 == 0 ? FlameCore : Flame).Shade(0.7f + band * 0.12f),
                [MeshKit.Circle(0, 3.2f, Gores), MeshKit.Circle(2, 1.6f, Gores), MeshKit.Circle(0.94f, 0, Gores)],
                split: false
            );
        k.Ring(default, 0.97f, 0.12f, DarkTimber, Gores);
        foreach (var seam in k.Fine.Around(Gores / 2, 180f / Gores))
            seam.Tube(
                Rope.Shade(0.8f),
                3,
                [.. Profile.Select(point => (new Vector3(0, point.Y, point.Radius + 0.02f), 0.035f))]
            );
        // Starting at 45 + 11.25 degrees on a step of 90 puts each sack on one of the eight net
        // ropes, which start at 11.25 on a step of 45.
        foreach (var ballast in k.Around(4, 45 + 180f / Gores))
            ballast.Rope(new(0, 2.95f, 3.17f), new(0, 1.9f, 3.17f)).At(0, 1.35f, 3.17f).Scale(0.75f).Sack();
        k.Rod(new(0, 9, 0), new(0, 10.3f, 0), 0.04f, DarkTimber, 4)
            .At(0, 10.25f, 0)
            .Turn(y: 180)
            .Pennant(1.7f, 0.55f, Teal);
    }

    public static void WholeRaft(MeshKit k, bool withEngine = true)
    {
        // The floor's bearers reach 0.15 + 0.115 = 0.265 below the deck, so this lift sets them on
        // the ground.
        var deck = k.At(0, 0.26f, 0);
        for (var x = -2; x <= 2; x += 2)
        for (var z = -1; z <= 1; z += 2)
            RaftParts.Floor(deck.At(x, 0, z));
        // Draw measures the mouth from its pen, so it must get the deck's own origin, mirrored but
        // not moved.
        foreach (var corner in deck.Corners)
            BalloonRopes.Draw(corner, [new(2.85f, 0, 1.85f)]);
        foreach (var end in deck.MirrorX)
            end.Rope(new(2.85f, 0.85f, -1.85f), new(2.85f, 0.85f, 1.85f), 0.2f, 0.025f);
        RaftStations.Stove(deck);
        deck.At(0, RaftStations.FlueHeight, 0).LiveFire(1.1f, 9);
        Envelope(deck.At(0, MouthHeight, 0));
        deck.At(2, 0, -1.35f).Chest(Timber, Iron);
        deck.At(-1.9f, 0, 1.35f).Barrel(0.85f);
        if (withEngine)
            RaftStations.Engine(deck.At(-2.3f, 0, -0.4f));
    }

    private static void Repaired(MeshKit k)
    {
        WholeRaft(k, withEngine: false);
        // WholeRaft keeps its raised pen to itself, so the deck height of 0.26 is repeated here
        // and must follow it.
        RaftStations.Lever(k.At(0.3f, 0.26f, 1.1f).Part("BurnerSwitcher"));
    }

    private static void Wreck(MeshKit k, bool withRope)
    {
        var deck = k.At(0, 0.42f, 0).Turn(x: 5, z: -7);
        for (var x = -2; x <= 2; x += 2)
        for (var z = -1; z <= 1; z += 2)
            deck.At(x, 0, z)
                .Turn(k.Dice.Spread(5), k.Dice.Spread(6), k.Dice.Spread(5))
                .Boards(2, 2, 6, Timber, missing: x == 0 ? 0.1f : 0.35f);
        foreach (var bearer in deck.Row(6, new(-2.7f, -0.17f, 0), new(2.7f, -0.17f, 0)))
            bearer.Turn(y: k.Dice.Spread(7)).Log(new(0, 0, -2.2f), new(0, 0, k.Dice.Range(1.4f, 2.4f)), 0.12f);
        RaftStations.Stove(deck.Turn(x: -12, z: 20));
        deck.At(-2.8f, 0, 1.8f).Turn(z: 14).Post(default, 1.2f, 0.08f);
        deck.At(-2.6f, 0, -1.8f).Turn(x: -18).Post(default, 2.3f, 0.08f);
        // The envelope lies where it fell, caught on a post.
        Vector3[] hem =
        [
            new(-1.2f, 0.75f, -1.7f),
            new(-2.4f, 2.7f, -2.4f),
            new(-4.6f, 0.5f, -1),
            new(-5.6f, 0.05f, 0.8f),
        ];
        Vector3[] tail =
        [
            new(0.8f, 0.05f, -4.6f),
            new(-2.6f, 0.5f, -5.6f),
            new(-5.8f, 0.3f, -4.8f),
            new(-7.4f, 0.05f, -2),
        ];
        // Each panel joins hem i and i + 1 to the same two places of tail, so both arrays need
        // four points for three panels.
        for (var i = 0; i < 3; i++)
            k.Cloth(
                hem[i],
                hem[i + 1],
                tail[i + 1],
                tail[i],
                new(0, i == 2 ? 0.35f : -0.15f, 0),
                4,
                Canvas,
                Rust,
                Canvas,
                i == 1 ? Teal : Rust
            );
        (withRope ? k.Rope(new(-2.9f, 1.7f, 1.8f), hem[1], 0.7f, 0.028f) : k)
            .Debris(4.2f, 8, 0)
            .Drift(new(2.9f, 0, 0.6f), new(1.7f, 0.5f, 2.5f));
        k.At(2, 0.3f, 2.9f).Turn(z: 84, y: 30).Barrel(0.85f);
    }
}
