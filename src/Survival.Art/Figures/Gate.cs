/*
 * Builds one gate model at the origin and registers it under a single key. Draw sets a row of 16
 * stakes first, then lays braces, rust plates and a skull on both faces.
 */
using static Survival.Art.Palette;

namespace Survival.Art;

/// <summary>The camp's barred gate, which has to be broken down.</summary>
public sealed class Gate : IModelSet
{
    public void AddTo(ModelBook book) => book.Add("Creatures/GateEnemy1", Draw);

    private static void Draw(MeshKit k)
    {
        foreach (var stake in k.Row(16, new(-2.8f, 0, 0), new(2.8f, 0, 0)))
        {
            // Drawn anew for each stake, so tops and bark differ along the row.
            var (height, bark) = (k.Dice.Range(3.3f, 3.6f), k.Weathered(Timber.Shade(0.85f), 0.14f));
            // Band 0 is the shaft in bark; the band above tapers to radius 0 over 0.4, a point in
            // bare cut wood.
            stake.Lathe((band, _) => band == 0 ? bark : CutTimber, 5, (0.2f, 0), (0.19f, height), (0, height + 0.4f));
        }
        foreach (var face in k.MirrorZ)
        {
            foreach (var leaf in face.MirrorX)
            {
                leaf.Box(new(1.5f, 0.6f, 0.2f), new(2.85f, 0.26f, 0.1f), DarkTimber)
                    .Box(new(1.5f, 2.9f, 0.2f), new(2.85f, 0.26f, 0.1f), DarkTimber);
                leaf.Beam(new(0.2f, 0.7f, 0.2f), new(2.8f, 2.8f, 0.2f), 0.08f, 0.24f, DarkTimber)
                    .Box(new(1.1f, 1.7f, 0.28f), new(0.16f, 0.55f, 0.22f), Rust);
            }
            face.Box(new(0, 1.7f, 0.28f), new(3.4f, 0.3f, 0.16f), Driftwood, 0.04f)
                .At(0, 2.1f, 0.3f)
                .Scale(1.7f)
                .Turn(x: 40)
                .Skull();
        }
    }
}
