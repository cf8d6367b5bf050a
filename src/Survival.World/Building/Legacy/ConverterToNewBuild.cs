/*
 * Turns a saved layout of sections into calls to the builder, in two passes. Everything but the
 * pillars comes first, because the second pass finds each pillar's floor in the data that those
 * builds must have filled.
 */
namespace Survival.Building;

/// <summary>Rebuilds a raft of the older model as placed parts.</summary>
public sealed class ConverterToNewBuild(
    NewBuildData data,
    NewBuildSettings settings,
    INewBuild build,
    Constructions constructions
)
{
    private const string Pillar = "Pillar";

    private readonly Constructions _constructions = constructions;

    /// <summary>
    /// A pillar with no floor at its place is dropped. The corner filter is lazy, so each corner is
    /// checked just before its own build and one already holding a pillar is passed over.
    /// </summary>
    public void Convert(BuilderJson layout)
    {
        foreach (var section in layout.Sections.Where(section => section.Element != Pillar))
            build.Build(
                new()
                {
                    Uid = section.Element,
                    Position = Place(section),
                    Angle = new(0, section.Angle, 0),
                }
            );

        // One old pillar stood for the four corners of its floor.
        foreach (var section in layout.Sections.Where(section => section.Element == Pillar))
            if (data.Get(Place(section), NewConstructionTypes.Floor) is { } floor)
                foreach (
                    var corner in RaftGrid
                        .Corners(floor.Position, settings.ShiftFromCenterForWall)
                        .Where(corner => !data.Check(corner, NewConstructionTypes.Pillar))
                )
                    build.Build(new() { Uid = Pillar, Position = corner });
    }

    /// <summary>
    /// Only X and Z count in cells: with a grid of 2, (3, 1, -2) becomes (6, 1, -4).
    /// </summary>
    private Vector3 Place(Section section) => section.Position * new Vector3(settings.Grid, 1, settings.Grid);
}
