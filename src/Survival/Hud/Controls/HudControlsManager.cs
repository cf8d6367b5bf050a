/*
 * Stands between the HUD panel and the game: the panel reports presses, guards here decide whether
 * the player may act, and the handler then fires a window or game signal. Subscriptions made in
 * the constructor last until the level unloads, while those made in Listen last until Unlisten.
 * Flags fed by these signals, such as pause, shark attack and replace mode, are what the guards
 * read. In the other direction, Step copies the state of the activities onto the action buttons.
 */
using Survival.Ai;
using Survival.Building;
using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Locations;
using Survival.Player;
using Survival.Quests;
using Survival.Route;
using Survival.Services;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Turns the HUD's buttons into actions and windows, and refuses them while the player cannot act.</summary>
public sealed class HudControlsManager : IHud, IStepable, IHudControls
{
    /// <summary>
    /// Zero-based index of the second action button, matching its place in the panel's array.
    /// </summary>
    private const int SecondHand = 1;

    private readonly UIHudControlsPanel _view;
    private readonly JoysPlayer _joys;
    private readonly Transitions _transitions;
    private readonly ScreenStateChange _screenStateChange;
    private readonly StatisticsAdd _statistics;
    private readonly LockInput _lockInput;
    private readonly PressButton _pressButton;
    private readonly OpenWindow _openWindow;
    private readonly SharkAttacked _sharkAttacked;
    private readonly MapLocationExit _locationExit;
    private readonly ReplaceSignals _replace;
    private readonly MovementController _movement;
    private readonly ActivityController _activities;
    private readonly IStorage _belt;
    private readonly AudioPlayer _audio;
    private readonly IFallInsuranceSystem _insurance;
    private readonly StealthManager _stealth;
    private readonly InterstitialShow _interstitial;
    private readonly GlobalMapButtonConditionVisible _mapButton;

    // The sea map shows its islands once the raft has a radar; the HUD stands below the map and cannot ask it, so it
    // asks the raft.
    private readonly Lazy<NewBuildProxyHelper> _raft;
    private readonly Observable<ScreenState> _state;
    private readonly Observable<bool> _isUseActivity;
    private readonly IObserverLite<ReplaceCondition> _replaceCondition;
    private readonly IDisposable[] _subscriptions;
    /// <summary>
    /// Null whenever the HUD is not listening; set and cleared together with _listen.
    /// </summary>
    private IDisposable[]? _listening;
    private bool _listen;
    private bool _isPauseInGame;
    private bool _isSharkAttacked;
    /// <summary>
    /// True between a signal that starts replacing or building and the reset signal; only
    /// SetReplace writes it.
    /// </summary>
    private bool _isReplace;
    private bool _isStopPressing;
    /// <summary>
    /// Starts at 0, so the first button counts as chosen before any press.
    /// </summary>
    private int _currentActiveButton;
    private PositionType _positionPlayerInWorld;
    private bool _isRemoteRaftFree;

    // The item that the crafting window opens on; nothing chooses one.
    private readonly string _selectorItem = "";

    public HudControlsManager(
        UIHudControlsPanel view,
        JoysPlayerSettings joys,
        Transitions transitions,
        ScreenStateChange screenStateChange,
        StatisticsAdd statistics,
        LockInput lockInput,
        UnloadLevel unloadLevel,
        PressButton pressButton,
        OpenWindow openWindow,
        PlayerOutRaft playerOutRaft,
        Pause pause,
        SharkAttacked sharkAttacked,
        TutorialDone tutorialDone,
        MapLocationExit locationExit,
        ReplaceSignals replace,
        ObserverManager observers,
        MovementController movement,
        ActivityController activities,
        [Id("belt")] IStorage belt,
        AudioPlayer audio,
        IFallInsuranceSystem insurance,
        StealthManager stealth,
        InterstitialShow interstitial,
        GlobalMapButtonConditionVisible mapButton,
        Lazy<NewBuildProxyHelper> raft
    )
    {
        (_view, _joys, _transitions, _screenStateChange, _statistics, _lockInput) = (
            view,
            joys.Joys,
            transitions,
            screenStateChange,
            statistics,
            lockInput
        );
        (_pressButton, _openWindow, _sharkAttacked, _locationExit, _replace, _movement) = (
            pressButton,
            openWindow,
            sharkAttacked,
            locationExit,
            replace,
            movement
        );
        (_activities, _belt, _audio, _insurance, _stealth, _interstitial, _mapButton) = (
            activities,
            belt,
            audio,
            insurance,
            stealth,
            interstitial,
            mapButton
        );
        _raft = raft;
        _isUseActivity = new Observable<bool>("UseActivity", true);
        // Passed by reference, so the manager is able to put another instance in the field. Read
        // the value through the field afterwards, not through a copy taken earlier.
        observers.RegisterObservable(ref _isUseActivity);
        _state = new Observable<ScreenState>("ScreenState", true);
        observers.RegisterObservable(ref _state);
        _replaceCondition = observers.GetObserver<ReplaceCondition>("ReplaceCondition");
        // Held from construction to unload rather than from Listen to Unlisten, so the pause and
        // replace flags stay current while the HUD is not listening.
        _subscriptions =
        [
            unloadLevel.Subscribe(OnUnloadLevel),
            pause.Subscribe(paused => _isPauseInGame = paused),
            playerOutRaft.Subscribe(view.SetPlayerOutRaft),
            replace.InitReplace.Subscribe(() => SetReplace(true)),
            replace.CraftBuilding.Subscribe(() => SetReplace(true)),
            replace.ResetReplace.Subscribe(() => SetReplace(false)),
            tutorialDone.Subscribe(OnTutorialDone),
        ];
        // Not part of the array above; OnUnloadLevel ends it with its own UnListen call.
        mapButton.Listen(OnMapButtonChange);
        observers.GetObserver<PositionType>("PlayerPosition").Update += OnPlayerPosition;
        // The button count given here is also the bound of the loop in Step, which indexes the
        // icons and uses that the activities return.
        activities.Init(view.GetAmountActionButtons(), belt);
        if (SaveGameManager.SandboxEnabled)
            view.SetBlockForButtons(craft: false, map: true, backpack: true);
    }

    public string Uid => "Controls";
    public bool IsPaused => _isPauseInGame;
    public UIHudControlsPanel GetView => _view;

    public bool ControlsShown => _view.SceneObject.IsActive;

    private bool IsInTheAir => FallManager.IsFall || _insurance.IsReturning;
    /// <summary>
    /// The strictest guard, used for the backpack and crafting. Replace mode is not part of it,
    /// because those two actions leave that mode instead of being refused by it.
    /// </summary>
    private bool IsBusy => _isSharkAttacked || _isUseActivity.Value || IsPaused || IsInTheAir;

    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        // Its look pad covers the screen, so every other panel must lie above it.
        _view.SendToBack();
        // Reads the map condition as it stands now, since OnMapButtonChange brings its values only
        // when the condition signals.
        _view.ShowGlobalMapButton(_mapButton.IsVisible);
        _view.ShowFakeGlobalMapButton(_mapButton.IsFakeVisible);
        _view.MapWaitsForRaft = _mapButton.IsWaitingForRaft;
    }

    public void Detach() => _view.Detach();

    public void Listen()
    {
        _openWindow.Fire("Hud", true);
        _statistics.Fire("window.open.hud", 1);
        // The two signals above go out on each call, but the rest runs once per Unlisten, so a
        // repeated call cannot double the subscriptions.
        if (_listen)
            return;
        // Subscribed before the state is set, so the panel hears None and resets its opened screen
        // and its back-key time.
        var screenState = _screenStateChange.Subscribe(_view.OnScreenStateChange);
        SetState(ScreenState.None);
        var lockInput = _lockInput.Subscribe(OnLockInput);
        BindView();
        _view.HasMouse = true;
        _listening =
        [
            screenState,
            lockInput,
            _statistics.Subscribe(OnStatistics),
            _sharkAttacked.Subscribe(attacked => _isSharkAttacked = attacked),
            _pressButton.Subscribe(OnPressButton),
        ];
        _listen = true;
        // The event is reached through the type, not an instance, so it would keep calling this
        // panel after Unlisten if the removal there were dropped.
        ArmsDrawer.Reload += _view.StartReload;
    }

    public void Unlisten()
    {
        // Makes a call without a preceding Listen harmless, which OnUnloadLevel relies on because
        // it calls this in either state.
        if (!_listen || _listening is null)
            return;
        Array.ForEach(_listening, subscription => subscription.Dispose());
        _listening = null;
        _listen = false;
        _view.Unlisten();
        _view.HasMouse = false;
        ArmsDrawer.Reload -= _view.StartReload;
    }

    public void Step()
    {
        var (icons, uses) = (_activities.GetActiveIcons(), _activities.GetUses());
        for (var i = 0; i < _view.GetAmountActionButtons(); i++)
        {
            if (string.IsNullOrEmpty(icons[i]))
                _view.SetAction(i, i == 1 ? "UIicon_clothes_02" : "UIicon_clothes_01", false, 0, 0);
            else
                _view.SetAction(i, icons[i], uses[i], _activities.GetDurability(i), _activities.GetRemainAmount(i));
        }
        // Blinking is applied to the first button alone.
        _view.SetBlink(0, _activities.IsBlinkingIcon());
    }

    /// <summary>Opens the crafting window on the recipe of an item, unless the player is busy.</summary>
    public void OnCrafting(string item)
    {
        // Checked before the interstitial is asked for, so a refused press does not bring one up.
        // The opening itself is handed over as a callback and happens when that is invoked.
        if (IsBusy)
            return;
        _interstitial.Show(
            "craft",
            () =>
            {
                // Replace mode ends first, which brings the action buttons back before the window
                // opens.
                LeaveReplace();
                CraftOpen(item);
            }
        );
    }

    /// <summary>
    /// Opens the window without the busy check and without leaving replace mode; a caller that
    /// needs those goes through OnCrafting.
    /// </summary>
    public void CraftOpen(string item)
    {
        SetState(ScreenState.Crafting);
        _transitions.Crafting.Fire(new CraftingStudiedManager.CraftOpenValue(item));
    }

    public void SetInteractable(string uid) => _view.SetInteractable(uid);

    /// <summary>
    /// While true, OnPress performs no action. OnPressButton also clears it.
    /// </summary>
    public void OnHideBelt(bool hide) => _isStopPressing = hide;

    /// <summary>Whether the map has something to show: the islands that a radar reveals, or an enemy at anchor.</summary>
    public bool IsNeedLevelForMap() =>
        (_raft.Value.IsItemAlreadyBuilded("Radar") && !SaveGameManager.SandboxEnabled)
        || _positionPlayerInWorld == PositionType.EnemyAnchor;

    /// <summary>Applies the rule of the raft's position again; that rule is the same whether or not the other raft is free.</summary>
    public void OnRemoteRaftFree(bool free)
    {
        _isRemoteRaftFree = free;
        OnPlayerPosition(_positionPlayerInWorld);
    }

    /// <summary>Always false: no tutorial step keeps the player on the raft.</summary>
    public bool IsTutorialAndNoQuestToSwim() => false;

    /// <summary>Does nothing: the HUD has no message for an attack.</summary>
    public void ShowSharkMessage() { }

    /// <summary>
    /// Kept apart from Listen because OnLockInput binds the view again without renewing the
    /// subscriptions. Nearly all the handlers are plain actions, so swapping two of them would
    /// still compile and connect the wrong buttons.
    /// </summary>
    private void BindView() =>
        _view.Listen(
            _joys,
            OnPause,
            OnPhoto,
            OnBackpack,
            OnCraftButton,
            OnPress,
            OnReplace,
            OnExitGame,
            OnJump,
            OnQuest,
            OnGlobalMap
        );

    /// <summary>
    /// The observable is written before the signal is fired, so a listener that reads the
    /// observable finds the new state.
    /// </summary>
    private void SetState(ScreenState state)
    {
        _state.SetValue(state);
        _screenStateChange.Fire(state);
    }

    /// <summary>
    /// Looser than IsBusy: a shark attack does not stop the player from pausing.
    /// </summary>
    private void OnPause()
    {
        if (IsInTheAir || _isUseActivity.Value)
            return;
        SetState(ScreenState.Pause);
        _transitions.Pause.Fire();
    }

    /// <summary>
    /// Refused in replace mode rather than ending it, and opens photo mode without changing the
    /// screen state.
    /// </summary>
    private void OnPhoto()
    {
        if (!_isReplace && !_isUseActivity.Value && !IsInTheAir)
            _transitions.Photo.Fire();
    }

    private void OnBackpack()
    {
        if (IsBusy)
            return;
        LeaveReplace();
        SetState(ScreenState.Backpack);
        _transitions.Backpack.Fire("InventoryInfoNEW");
        _audio.Play("inventory_open");
    }

    private void OnCraftButton()
    {
        // The landing and take-off test belongs to the button alone; OnCrafting called from
        // elsewhere checks only IsBusy.
        if (FlyManager.IsLandingOrTakeOff || IsBusy)
            return;
        OnCrafting(_selectorItem);
        // Hidden only once the crafting window opens, whose closing brings the button back: hidden after a refused
        // request, it would stay off the HUD until the next building reset.
        if (_state.Value == ScreenState.Crafting)
            _view.SelectCraftButton(false);
    }

    private void OnJump()
    {
        if (IsInTheAir)
            return;
        // Stealth is ended before the jump, and a press in the air returns earlier and leaves
        // stealth as it was.
        if (StealthManager.IsStealth)
            _stealth.Set(false);
        _movement.Jump();
    }

    private void OnQuest()
    {
        if (!IsInTheAir)
            _transitions.QuestJournal.Fire(new OpenJournalPanelValue());
    }

    /// <summary>
    /// Only fires the signal. The constructor's subscription to the same signal then calls
    /// SetReplace(true), so the button and any other source of the signal take the same path. A
    /// replace condition other than None refuses the request.
    /// </summary>
    private void OnReplace()
    {
        if (
            !IsInTheAir
            && !_isSharkAttacked
            && !_isUseActivity.Value
            && _replaceCondition.Value == ReplaceCondition.None
        )
            _replace.InitReplace.Fire();
    }

    private void OnGlobalMap() =>
        _interstitial.Show(
            "exit_location",
            () =>
            {
                // Counted inside the callback, so a click is recorded when the exit goes ahead and
                // not when the interstitial is requested.
                _statistics.Fire("map.button.click", 1);
                _locationExit.Fire();
            }
        );

    private void OnExitGame()
    {
        // With a screen open, the request to leave the game is ignored.
        if (_state.Value == ScreenState.None)
            _transitions.ExitFromGame.Fire();
    }

    private void OnPress(int index, bool press, PointerEvent? pointer)
    {
        if (_insurance.IsReturning || IsPaused)
            return;
        // A captured mouse already turns the view; only a real pointer is handed over to the pad.
        if (!Input.IsPointerCaptured)
            _view.LookTouchpad.OnActivityPresed(pointer);
        // The order matters: PressButton is asked last, so it runs only for a press that is not
        // blocked. A release ends here, as does a press that the activity turns down, and neither
        // changes the chosen hand.
        if (_isStopPressing || !press || !_activities.PressButton(index))
            return;
        // The second button swaps the hands, or eats what the second holds, and leaves the choice of hand as it was:
        // the mark stays on the hand whose arms are drawn, which now holds what the second did.
        var chosen = index == SecondHand ? _currentActiveButton : index;
        // Writes to all the cells, so the former choice is cleared in the same pass. With button 0
        // chosen, a press of index 1 gives 0 again and cell 0 stays selected.
        foreach (var (i, cell) in _belt.Cells.Index())
            cell.Selected = i == chosen;
        _view.ActivateActionButton(chosen);
        _currentActiveButton = chosen;
    }

    private void OnPressButton(TypeButtons type)
    {
        // Must come before the simulated press, which returns through OnPress and would be refused
        // there while the flag is set.
        _isStopPressing = false;
        // A type other than First or Second presses the button that is chosen at present.
        _view.PressActionButton(
            type switch
            {
                TypeButtons.First => 0,
                TypeButtons.Second => 1,
                _ => _currentActiveButton,
            }
        );
    }

    /// <summary>
    /// Takes away only the view's handlers. The subscriptions and the mouse stay, and BindView
    /// restores the handlers after the given real seconds.
    /// </summary>
    private void OnLockInput(float seconds)
    {
        _view.Unlisten();
        Delay.RealSeconds(seconds, BindView, _view);
    }

    private void OnStatistics(string key, double amount)
    {
        // The statistics signal also carries unrelated keys, including those fired by this class,
        // so only the damage prefix is let through. A key such as "show.damage.x" with 12 shows
        // the number 12.
        if (key.StartsWith("show.damage.", StringComparison.Ordinal))
            _view.ShowEnemyDamage(amount);
    }

    /// <summary>
    /// Fires the reset rather than clearing the flag, so that the flag and the buttons change
    /// through SetReplace and other listeners learn of it too.
    /// </summary>
    private void LeaveReplace()
    {
        if (_isReplace)
            _replace.ResetReplace.Fire();
    }

    private void SetReplace(bool on)
    {
        _isReplace = on;
        _view.ShowActionButtons(!on);
        _view.ShowAroundButtons(!on);
    }

    private void OnTutorialDone(bool done)
    {
        // In replace mode the button stays hidden; the later SetReplace(false) decides about it
        // again through ShowAroundButtons. The argument is not used, as the panel asks
        // QuestsChecker itself.
        if (!_isReplace)
            _view.ShowReplaceButton();
    }

    private void OnPlayerPosition(PositionType position)
    {
        // Kept for IsNeedLevelForMap. The two calls below do not depend on the position.
        _positionPlayerInWorld = position;
        _view.VisiblePhotoButton(false);
        _view.SetBlockForButtons(craft: false, map: false, backpack: false);
    }

    private void OnMapButtonChange(bool isShow, bool isFake)
    {
        _statistics.Fire(isShow ? "show.global.map.button" : "hide.global.map.button", 1);
        _view.ShowGlobalMapButton(isShow);
        _view.ShowFakeGlobalMapButton(isFake);
        // The signal carries only the two visibility values, so this one is read from the
        // condition.
        _view.MapWaitsForRaft = _mapButton.IsWaitingForRaft;
    }

    /// <summary>
    /// Ends the listening part first, then the long-lived subscriptions. Among the latter is the
    /// one that called this method, so it is disposed while its handler is still running.
    /// </summary>
    private void OnUnloadLevel()
    {
        Unlisten();
        Array.ForEach(_subscriptions, subscription => subscription.Dispose());
        _mapButton.UnListen();
    }

    /// <summary>
    /// Fetches the opening signals of the windows once, at construction, so the handlers only have
    /// to fire them. Crafting, backpack and journal also take a value that tells the window what to
    /// open on.
    /// </summary>
    public sealed class Transitions(WindowsController windows)
    {
        public readonly OpenSignal<SurvivalPauseManager> Pause = windows.Window<SurvivalPauseManager>();
        public readonly OpenSignal<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue> Crafting =
            windows.Window<CraftingStudiedManager, CraftingStudiedManager.CraftOpenValue>();
        public readonly OpenSignal<PhotoModeManager> Photo = windows.Window<PhotoModeManager>();
        public readonly OpenSignal<BackpackManager, string> Backpack = windows.Window<BackpackManager, string>();
        public readonly OpenSignal<ExitFromGameManager> ExitFromGame = windows.Window<ExitFromGameManager>();
        public readonly OpenSignal<ModernQuestsVarkonJournalManager, OpenJournalPanelValue> QuestJournal =
            windows.Window<ModernQuestsVarkonJournalManager, OpenJournalPanelValue>();
    }
}
