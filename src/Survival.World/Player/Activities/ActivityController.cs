using Survival.Ai;
using Survival.Building;
using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Decides what each action button does: use its belt cell's item, or the best action that the situation offers.</summary>
public sealed class ActivityController : ILateStepable
{
    private const int Main = 0,
        Second = 1;
    private const string ComeCloser = "ComeCloser";

    private readonly List<IActivity> _activities;
    private readonly IActivityIfEmpty? _activityIfEmpty;
    private readonly ArmsDrawer _armsDrawer;
    private IStorage? _storage;
    private int _amountActivity;
    private IActivity?[] _activeActivities = [];
    private bool[] _uses = [];
    private List<IActivityNonThing> _activityNonThings = [];
    private string[] _icons = [];
    private bool _isDisable;
    private int _currentActiveButton;
    private string _lastItem = "";
    private bool _nonThingCanUse;
    private bool _lastCheck;
    private bool _isReplaceNow;
    private bool _activityChanged;
    private readonly CheckAggressiveEnemyNear _checkAggressiveEnemyNear;
    private readonly HelperRaycastForPickRes? _sight;
    private readonly GardenBedMarkerAction? _walkUp;
    private IActivityNonThing? _lastOffer;
    private readonly AlertsShow? _alerts;
    private bool[] _isHeld = [];

    public ActivityController(
        List<IActivity> activities,
        ReplaceSignals replace,
        ArmsDrawer arms,
        CheckAggressiveEnemyNear enemyNear,
        IActivityIfEmpty? activityIfEmpty = null,
        HelperRaycastForPickRes? sight = null,
        GardenBedMarkerAction? walkUp = null,
        AlertsShow? alerts = null
    )
    {
        _alerts = alerts;
        (_activities, _activityIfEmpty, _armsDrawer, _checkAggressiveEnemyNear) = (
            [.. activities],
            activityIfEmpty,
            arms,
            enemyNear
        );
        (_sight, _walkUp) = (sight, walkUp);
        replace.InitReplace.Listen(() => _isReplaceNow = true);
        replace.ResetReplace.Listen(() =>
        {
            _isReplaceNow = false;
            DrawArms(_currentActiveButton, fromReplace: true);
        });
    }

    public bool IsPaused => false;
    public IReadOnlyList<IActivity?> ActiveActivities => _activeActivities;

    public void Init(int amountButtons, IStorage storage)
    {
        (_amountActivity, _storage) = (amountButtons, storage);
        (_activeActivities, _icons) = (new IActivity?[amountButtons], [.. Enumerable.Repeat("", amountButtons)]);
        _isHeld = new bool[amountButtons];
        var nonThings = _activities.FindAll(activity => activity.Type == ThingUse.NonThing);
        _activities.RemoveAll(nonThings.Contains);
        _activityNonThings = [.. nonThings.Cast<IActivityNonThing>().OrderByDescending(action => action.Priority)];
        // The HUD is built before the scene's camera and objects are awake, and the actions' checks cast from the
        // camera: refreshing here would throw, so the first refresh waits for the late step.
        _isDisable = false;
    }

    public void Activate(bool active)
    {
        _isDisable = !active;
        RefreshActivities();
        if (active)
            return;
        foreach (var activity in _activeActivities)
            activity?.Disable();
        Array.Fill(_activeActivities, Get(ThingUse.None));
    }

    public void LateStep()
    {
        RefreshActivities();
        _nonThingCanUse |= !ArmsDrawer.IsAnimate;
    }

    /// <summary>The same as the late step; nothing drives it.</summary>
    public void Step()
    {
        RefreshActivities();
        _nonThingCanUse |= !ArmsDrawer.IsAnimate;
    }

    public string[] GetActiveIcons() => _icons;

    /// <summary>Whether each belt button's activity is in use; the array is filled again by the next call.</summary>
    public bool[] GetUses()
    {
        // The HUD asks at every step, so one array is kept and filled rather than a new one made each time.
        if (_uses.Length != _activeActivities.Length)
            _uses = new bool[_activeActivities.Length];
        for (var i = 0; i < _uses.Length; i++)
            _uses[i] = _activeActivities[i]?.IsUse() == true;
        return _uses;
    }

    public bool IsBlinkingIcon() => _nonThingCanUse && _activeActivities is [IActivityNonThing, ..];

    public float GetDurability(int index) =>
        index == Main && _activeActivities[Main] is IActivityWithDurability tool ? tool.GetDurability()
        : (index == Main && IsBlinkingIcon()) || CellAt(index) is not { Thing: not null } cell ? 0
        : cell.DurabilityPercent;

    public int GetRemainAmount(int index) =>
        CellAt(index) is { Thing.Kind: ThingClass.Consumable } cell ? cell.Quantity : 0;

    /// <summary>
    /// The magazine of the first belt cell, which the HUD shows, with the reload time of the gun in it. Out parameters
    /// must be written: without a cell (only before the belt is handed over) they are nothing, as the reader starts.
    /// </summary>
    public void GetWeaponParameters(out float reloadTime, out int ammo, out bool needToReload, out int magazineCapacity)
    {
        (reloadTime, ammo, needToReload, magazineCapacity) = (0, 0, false, 0);
        if (CellAt(Main) is not { } cell)
            return;
        (ammo, needToReload, magazineCapacity) = (cell.Ammo, cell.NeedToReload, cell.MagazineCapacity);
        if (cell.Thing is { } item && Get(item.Use) is Firearms gun)
            gun.GetWeaponParameters(cell, out reloadTime);
    }

    public void RefreshAmmo()
    {
        if (CellAt(_currentActiveButton) is not { } cell)
            return;
        cell.SetNeedToReload(false);
        cell.SetAmmo(cell.MagazineCapacity);
    }

    public void SetIsReloading(bool isReloading)
    {
        _armsDrawer.SetReload(isReloading);
        foreach (var action in _activityNonThings)
            (action as Reload)?.SetIsReloading(isReloading);
    }

    /// <summary>True when the press selected or used the button's own cell.</summary>
    public bool PressButton(int index)
    {
        if (!_armsDrawer.IsCanSwitch || _isDisable)
            return false;
        var activity = _activeActivities[index];
        if (index == Second)
            return PressSecond(activity);
        if (index == Main && WalksUpToResource())
            return false;
        if (activity is null)
            return Punch(index);

        var offered = FindContextAction();
        var held = CellAt(_currentActiveButton)?.Thing;
        if (index == Main && offered is not null && (_currentActiveButton == Main || Claimant(held) is not null))
        {
            offered.Act(null);
            return false;
        }
        if (
            activity.Type != ThingUse.NonThing
            && (
                index != _currentActiveButton
                || (
                    offered is not null
                    && CellAt(index)?.Thing is { } item
                    && !item.Is(new ThingType(_armsDrawer.CurrentName))
                )
            )
        )
        {
            _armsDrawer.Disable();
            _activeActivities[_currentActiveButton]?.Disable();
            DrawArms(_currentActiveButton = index, fromReplace: false);
            return true;
        }

        RefreshActivities();
        if (activity.Type == ThingUse.NonThing)
        {
            if (_nonThingCanUse)
                activity.Act(null);
            return _nonThingCanUse = false;
        }
        if (Claimant(held) is { } claimant)
            claimant.Act(null);
        else
            activity.Act(CellAt(index));
        return true;
    }

    /// <summary>The first context action, in priority order, whose tool the item is.</summary>
    private IActivityNonThing? Claimant(Item? held) => _activityNonThings.Find(action => action.IsMyTool(held));

    private bool PressSecond(IActivity? activity)
    {
        if (activity is null || GetUses().Contains(true))
            return false;
        activity.Act(CellAt(Second));
        _armsDrawer.Disable();
        DrawArms(_currentActiveButton, fromReplace: false);
        return true;
    }

    /// <summary>A resource in sight but out of reach is walked up to and taken, as the use key does, rather than swung at from afar.</summary>
    private bool WalksUpToResource()
    {
        if (_sight is null || _walkUp is null || _checkAggressiveEnemyNear.IsAggressiveEnemyNear())
            return false;
        _sight.RayCast();
        // What the situation offers here (a building's ring, a lever) goes first: a resource far off in the view
        // must not take the press from it.
        if (
            _sight.Res is null
            && _sight.Beyond is null
            && _sight.TooFar is not null
            && _alerts is not null
            && FindContextAction() is null
        )
        {
            _alerts.Fire(ComeCloser);
            return true;
        }
        return _sight.Res is null && _sight.Beyond is { } far && _walkUp.Action(far);
    }

    private bool Punch(int index)
    {
        if (_activityIfEmpty is not IActivity punch)
            return false;
        _currentActiveButton = index;
        punch.Act(null);
        _armsDrawer.ResetAnimator();
        return true;
    }

    private Cell? CellAt(int index) => _storage?.Cells.ElementAtOrDefault(index);

    /// <summary>An item with no activity of its own is swung as a club.</summary>
    private IActivity? Get(ThingUse use)
    {
        // Asked for each belt cell at every step, so the list is walked by hand rather than with a closure.
        IActivity? club = null;
        foreach (var activity in _activities)
            if (activity.Type == use)
                return activity;
            else if (activity.Type == ThingUse.Weapon)
                club = activity;
        return club;
    }

    private IActivityNonThing? FindContextAction()
    {
        var inDanger = _checkAggressiveEnemyNear.IsAggressiveEnemyNear();
        foreach (var action in _activityNonThings)
            if ((!inDanger || action.IgnoreAggressiveEnemyNear()) && action.Check())
                return action;
        return null;
    }

    private void RefreshActivities()
    {
        if (_isDisable || !_armsDrawer.IsCanSwitch)
            return;
        for (var i = 0; i < _amountActivity; i++)
        {
            var item = CellAt(i)?.Thing;
            // A cell that is used up empties itself without a word to those who show the belt.
            var wasHeld = _isHeld[i];
            _isHeld[i] = item is not null;
            if (wasHeld && item is null)
                _storage?.Fire();
            _icons[i] = item?.Icon ?? "";
            _activeActivities[i] = item is null
                ? null
                : Get(i == Second && item.Kind != ThingClass.Consumable ? ThingUse.QuickSwap : item.Use);
        }

        var offered = FindContextAction();
        _activityChanged |= offered is null && _lastCheck;
        _lastCheck = offered is not null;
        // An action that outranks the levers keeps them from being asked, so one would stay lit.
        if (_lastOffer != offered)
            (_lastOffer as Switchers)?.Deselect();
        _lastOffer = offered;
        if (_activityChanged && _armsDrawer.IsCanSwitch && !_isReplaceNow)
        {
            _activityChanged = false;
            _armsDrawer.Disable();
            _activeActivities[Main]?.Disable();
        }

        if (offered is not null)
        {
            (_activeActivities[Main], _icons[Main]) = (offered, offered.Icon);
            offered.Step();
        }
        else
            DrawArms(_currentActiveButton, fromReplace: false);
    }

    private void DrawArms(int index, bool fromReplace)
    {
        if (_activeActivities.ElementAtOrDefault(index) is not null && CellAt(index)?.Thing is { } item)
        {
            if (!item.Uid.Is(_lastItem))
                _armsDrawer.Disable();
            _armsDrawer.Draw(item.Uid.Uid);
            _lastItem = item.Uid.Uid;
            return;
        }
        if (_lastItem != "" || fromReplace)
        {
            _armsDrawer.Disable();
            _armsDrawer.DisableCurrentObject();
            _lastItem = "";
        }
        else
            _armsDrawer.DisableCurrentObject();
    }
}
