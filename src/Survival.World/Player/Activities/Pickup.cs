/*
 * Offers the loose item under the crosshair as an action and takes it, either when the button is
 * pressed or when a tapped item is reached. Check looks for a target and keeps it in _current,
 * which Act then hands to Take. Taps arrive through the DoPickup listener set up in the
 * constructor and end in the same Take, at once or after an automatic walk. Take removes the item
 * from the scene only once it has been accepted.
 */
using Survival.Core;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>Picks up the loose item under the crosshair, or walks to one that was tapped.</summary>
public sealed class Pickup : IActivityNonThing
{
    public const float DISTANCE = 1;

    private const int ChecksPerCast = 20;
    private const float TurnSeconds = 0.2f;

    private readonly Settings _settings;
    private readonly Caster _caster;
    private readonly PickablesManager _pickables;
    private readonly AddSpecialItem _addSpecial;
    private readonly GetPickable _getPickable;
    private PickableComponent? _current;
    private PickableComponent? _autoPickup;
    private int _pauseForActual;
    private bool _isCheck;

    public Pickup(
        Settings settings,
        Caster caster,
        PickablesManager pickables,
        DoPickup doPickup,
        AddSpecialItem addSpecial,
        GetPickable getPickable,
        AutoMove autoMove,
        Movement player
    )
    {
        (_settings, _caster, _pickables, _addSpecial, _getPickable) = (
            settings,
            caster,
            pickables,
            addSpecial,
            getPickable
        );
        doPickup.Listen(pickable =>
        {
            // Squared lengths are compared, so DISTANCE is squared too: an item 1.5 away gives
            // 2.25 > 1 and is walked to, while one at exactly 1 is taken at once.
            if (Vector3.DistanceSquared(player.Position, pickable.Transform.Position) > DISTANCE * DISTANCE)
            {
                _autoPickup = pickable;
                // The callback reads the field when it runs, so it takes the item tapped last.
                autoMove.Fire(pickable.Transform, DISTANCE, TurnSeconds, () => Take(_autoPickup));
            }
            else
                Take(pickable);
        });
    }

    public string Icon => ActionIcons.Use;
    public int Priority => 1000;

    public bool Check()
    {
        // Nineteen calls in twenty repeat the last answer without a cast, so a new target can take
        // up to twenty calls to be offered.
        if (++_pauseForActual < ChecksPerCast)
            return _isCheck;
        _pauseForActual = 0;
        _current = _caster.SphereCast<PickableComponent>(_settings.Distance, _settings.Mask);
        return _isCheck = _current is not null;
    }

    public void Act(Cell? cell) => Take(_current);

    private void Take(PickableComponent? pickable)
    {
        // The target may have gone since it was noted, by an earlier cast or before a walk ended;
        // a null or inactive one is ignored.
        if (pickable is not { SceneObject.IsActive: true })
            return;
        if (pickable.Special)
        {
            _addSpecial.Fire(pickable.Uid);
            Remove(pickable);
            return;
        }
        _pickables.Take(
            pickable.Uid,
            isExp: true,
            fitted =>
            {
                // An item that did not fit stays where it lies.
                if (!fitted)
                    return;
                _getPickable.Fire(pickable.SceneObject.Id);
                Remove(pickable);
            }
        );
    }

    private void Remove(PickableComponent pickable)
    {
        pickable.Destroy();
        _current = null;
    }

    public sealed class Settings() : Reach(3, "Item");
}
