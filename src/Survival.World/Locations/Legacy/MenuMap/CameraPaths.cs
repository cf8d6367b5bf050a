using Survival.Ui;

namespace Survival.Locations;

/// <summary>The two recorded flights of the map camera: in to a place, and back out.</summary>
public sealed class CameraPaths(TimelinePlayer flyIn, TimelinePlayer flyOut)
{
    public TimelinePlayer[] Paths { get; } = [flyIn, flyOut];
}
