using static Survival.Art.Palette;

namespace Survival.Art;

/// <summary>The ground of the small places that the older route set beside the raft's way.</summary>
internal sealed class RoutePlaceModels : IModelSet
{
    public const float PadRadius = 30,
        PadHeight = 1.6f;

    public void AddTo(ModelBook book) =>
        book.Add(
            "Route/SandPad",
            k =>
                k.Lathe(
                    (band, _) => band >= 2 ? Sand.Mix(PaleSand, 0.4f) : Sand,
                    24,
                    (PadRadius, -2),
                    (PadRadius * 0.97f, 0.4f),
                    (PadRadius * 0.88f, 1.1f),
                    (PadRadius * 0.7f, PadHeight),
                    (0, PadHeight)
                )
        );
}
