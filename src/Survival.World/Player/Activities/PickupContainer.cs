/*
 * Offers the loot container under the crosshair and opens it when the action is pressed. Check
 * casts on every call and keeps the hit in _current, so Act opens what the latest Check found.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Locations;

namespace Survival.Player;

/// <summary>Opens the loot container under the crosshair.</summary>
public sealed class PickupContainer(
    PickupContainer.Settings settings,
    Caster caster,
    OnPickupDropContainer open,
    StatisticsAdd statistics
) : IActivityNonThing
{
    private readonly TutorialSighting _sighting = new(statistics, "PickupDropAction");
    private DropContainerComponent? _current;

    public string Icon => ActionIcons.Use;
    public int Priority => 598;

    public bool Check()
    {
        _current = caster.Cast<DropContainerComponent>(settings.Distance, settings.Mask);
        // Only a uid containing "Tutorial" is passed on; any other container, or none, reports
        // null, which counts as out of sight.
        _sighting.Report(_current?.Uid.Contains("Tutorial") == true ? _current.Uid : null);
        return _current is not null;
    }

    public void Act(Cell? cell)
    {
        if (_current is not null)
            open.Fire(_current);
    }

    public sealed class Settings() : Reach(3, "DropContainer");
}
