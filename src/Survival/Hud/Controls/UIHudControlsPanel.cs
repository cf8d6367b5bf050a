/*
 * Builds the HUD's pads and buttons, and leaves the meaning of a press to the handlers given to
 * Listen. Unlisten takes most of these away again, and the pair may run repeatedly, since a short
 * input lock uses it too. Visibility is set separately by the Show and Set methods, some of which
 * combine the request with the tutorial and raft state. OnLateUpdate handles the map key without a
 * map and the back key, using the last screen state heard and the time a window was last seen.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Player;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>The pads, the crosshair and the buttons of the HUD, each with its key.</summary>
public sealed class UIHudControlsPanel : AbstractPanel, IHudTouchpads, IHudControlsView
{
    /// <summary>
    /// Shared by the button rows and the photo button, so a change moves both.
    /// </summary>
    private const float KeyCapRoom = 10;

    private readonly UISimpleButton _questButton = Menu(Icons.Journal, Key.J, "Journal").With(new QuestButtonMarker());
    private readonly UISimpleButton _backpackButton = Menu(Icons.Backpack, Key.Tab, "Backpack");
    private readonly UISimpleButton _craftingButton = Menu(Icons.Craft, Key.C, "Craft");
    private readonly UISimpleButton _replaceButton = Menu(Icons.Move, Key.B, "Replace").Hidden();
    private readonly UISimpleButton _globalMapButton = Menu(Icons.Map, Key.M, "GlobalMap").Hidden();
    private readonly UISimpleButton _jumpButton = Menu(Icons.Jump, Key.Space, "Jump");
    private readonly UISimpleButton _photoButton = Menu(Icons.Photo, Key.P, "Photo");
    private readonly UISimpleButton _settingsButton = new UISimpleButton()
        .Round(Icons.Settings, Key.O, Sizes.Button)
        .Named("Settings")
        .WithTooltip("Hud.Settings");
    /// <summary>
    /// Has no key of its own; a press of M while the real map button is hidden is answered in
    /// OnLateUpdate.
    /// </summary>
    private readonly UISimpleButton _fakeGlobalMapButton = Buttons
        .Hud(Icons.Map)
        .Named("LockedMap")
        .WithTooltip("Hud.LockedMap")
        .Hidden();
    /// <summary>
    /// The place in this array is the index used everywhere: 0 for the left mouse button and 1 for
    /// the right. Listen passes it to the press handler, and SetAction expects it.
    /// </summary>
    private readonly UIControlButton[] _actionButtons =
    [
        new UIControlButton()
            .Named("Action")
            .WithKey(Key.MouseLeft, holds: true)
            .With(new InteractableComponent("Action")),
        new UIControlButton()
            .Named("Action2")
            .WithKey(Key.MouseRight, holds: true)
            .With(new InteractableComponent("Action2")),
    ];
    private readonly MouseLook _mouseLook = new() { Enabled = false };
    private readonly UIProgressBarHideable _power = new();
    private readonly Label _damageText = Labels.Title().Shadowed().Named("DamageNumber").Hidden();
    /// <summary>
    /// Null until the first Listen, and the back key then asks nothing.
    /// </summary>
    private Action? _exitGame;
    private bool _isPlayerOutRaft;
    private ScreenState _opened;

    /// <summary>
    /// How long after a window goes the back key is still taken as meant for it: "Store all" closes the chest by
    /// itself, and the back key the player pressed to close it asked about leaving the game. A player reading the
    /// window's last words pressed it a second after, and was still asked.
    /// </summary>
    private const float BackGraceSeconds = 1.5f;
    /// <summary>
    /// Starts infinitely far back, so the grace counts as over until a window or a state change is
    /// recorded.
    /// </summary>
    private float _windowSeenAt = float.NegativeInfinity;

    public UIHudControlsPanel()
    {
        _fakeGlobalMapButton.SetBlocked(true);
        _fakeGlobalMapButton.Add(new Image(Icons.Lock, Sizes.IconSmall).Floating(Anchor.BottomRight));
        // Keeps the near corner of the full area and pulls the far one in to 0.35 of the width and
        // 0.5 of the height, leaving the rest to the look pad.
        MoveTouchpad.Anchor = Anchor.Fill with { Max = new Vector2(0.35f, 0.5f) };
        this.With(
            new TutorialComponent("UIControl"),
            LookTouchpad.Named("LookPad").With(_mouseLook, new UIGameWorldRaycast()),
            MoveTouchpad.Named("MoveStick"),
            _settingsButton.At(Anchor.TopRight, Gap.Medium, Gap.Medium),
            ButtonRow(0, _jumpButton, _actionButtons[0], _actionButtons[1]),
            ButtonRow(
                10,
                _replaceButton,
                _fakeGlobalMapButton,
                _globalMapButton,
                _questButton,
                _craftingButton,
                _backpackButton
            ),
            _photoButton.Inset(new Edges(0, 0, 0, KeyCapRoom)).Docked(HudRegion.TopRight, 95),
            _power.Wide(Sizes.Picture).At(Anchor.Center, 0, -Gap.Huge),
            _damageText.At(Anchor.Center),
            new AimCursor().At(Anchor.Center),
            new HitMark().At(Anchor.Center)
        );
    }

    public UITouchpad LookTouchpad { get; } = new();
    public UIStick MoveTouchpad { get; } = new();

    /// <summary>Whether the mouse turns the view. It stays captured through a short input lock, so this is not part of listening.</summary>
    public bool HasMouse
    {
        get => _mouseLook.Enabled;
        set => _mouseLook.Enabled = value;
    }

    public int GetAmountActionButtons() => _actionButtons.Length;

    public void Listen(
        JoysPlayer player,
        Action onPause,
        Action onPhoto,
        Action onBackpack,
        Action onCrafting,
        Action<int, bool, PointerEvent?> onPress,
        Action onReplace,
        Action onExitGame,
        Action onJump,
        Action onQuest,
        Action onGlobalMap
    )
    {
        _questButton.Listen(onQuest);
        _jumpButton.Listen(onJump);
        // Sent at each binding, so also after an input lock and not only when the HUD comes up.
        Resolve<OpenWindow>().Fire("Shop", false);
        LookTouchpad.Listen(player.Yaw.Set, player.Pitch.Set);
        MoveTouchpad.Listen(player.Sideways.Set, player.Straight.Set);
        _exitGame = onExitGame;
        // Both buttons share one handler, and the index tells it which was pressed.
        foreach (var (index, button) in _actionButtons.Index())
            button.Listen(index, onPress);
        _settingsButton.Listen(onPause);
        _photoButton.Listen(onPhoto);
        _backpackButton.Listen(onBackpack);
        _craftingButton.Listen(onCrafting);
        _replaceButton.Listen(onReplace);
        _globalMapButton.Listen(onGlobalMap);
        _damageText.Visible = false;
    }

    public override void Unlisten()
    {
        // Each pad is stopped while its handlers are still attached, so what it reports on
        // stopping can still reach the player's axes.
        LookTouchpad.StopMove();
        LookTouchpad.Unlisten();
        MoveTouchpad.StopMove();
        MoveTouchpad.Unlisten();
        // Searches the tree, so a simple button added later is unbound without a change here. The
        // photo button is left out and keeps its handler.
        foreach (var button in Descendants().OfType<UISimpleButton>().Where(button => button != _photoButton))
            button.Unlisten();
    }

    public void SetAction(int index, string icon, bool use, float durability, int remainAmount)
    {
        _actionButtons[index].SetSprite(UISupport.GetSprite(icon), use);
        _actionButtons[index].SetDurability(durability);
        _actionButtons[index].SetRemainAmount(remainAmount);
    }

    public void SetBlink(int index, bool cond) => _actionButtons[index].Blink(cond);

    /// <summary>
    /// Marks one button and unmarks the others in the same pass, so two cannot be marked at once.
    /// </summary>
    public void ActivateActionButton(int index) =>
        Array.ForEach(_actionButtons, button => button.SetButtonMain(button == _actionButtons[index]));

    /// <summary>
    /// Imitates a pointer that goes down and comes up 0.1 real seconds later. There is no real
    /// pointer, so the handlers must accept null.
    /// </summary>
    public void PressActionButton(int index)
    {
        _actionButtons[index].OnPointerDown(null);
        Delay.RealSeconds(0.1f, () => _actionButtons[index].OnPointerUp(null), this);
    }

    public void ShowActionButtons(bool cond) => Array.ForEach(_actionButtons, button => button.Visible = cond);

    public void ShowAroundButtons(bool cond)
    {
        _backpackButton.Visible = _craftingButton.Visible = _jumpButton.Visible = cond;
        // Coming back from replace mode is not enough for this button: the tutorial must be done
        // and the player on the raft. With the tutorial done but the player off the raft, a
        // request to show still hides it.
        _replaceButton.Visible = cond && QuestsChecker.TutorialDone && !_isPlayerOutRaft;
    }

    public void ShowReplaceButton() => _replaceButton.Visible = QuestsChecker.TutorialDone;

    public void SetPlayerOutRaft(bool outRaft)
    {
        _isPlayerOutRaft = outRaft;
        // Leaving the raft hides the button in any case. Coming back shows it only after the
        // tutorial, and before that leaves it as it was.
        if (outRaft || QuestsChecker.TutorialDone)
            _replaceButton.Visible = !outRaft;
    }

    public void ShowGlobalMapButton(bool show) => _globalMapButton.Visible = show;

    public void ShowFakeGlobalMapButton(bool show) => _fakeGlobalMapButton.Visible = show;

    /// <summary>Whether the map is only waiting for the player to be back aboard, which its key then says.</summary>
    public bool MapWaitsForRaft { get; set; }

    /// <summary>Hides the photo button whatever it is asked.</summary>
    public void VisiblePhotoButton(bool show) => _photoButton.Visible = false;

    /// <summary>The map's button is left alone: its own condition shows it, or the locked one in its place.</summary>
    public void SetBlockForButtons(bool craft, bool map, bool backpack)
    {
        _craftingButton.SetBlocked(craft);
        _backpackButton.SetBlocked(backpack);
    }

    /// <summary>
    /// Changes visibility, not a selected look; ShowAroundButtons(true) brings the button back.
    /// </summary>
    public void SelectCraftButton(bool select) => _craftingButton.Visible = select;

    public void ShowEnemyDamage(double amount)
    {
        const float Seconds = 0.8f;
        // The cast drops the fraction, so 12.9 is shown as 12 and 0.5 as 0.
        _damageText.Text = ((int)amount).ToString();
        _damageText.PopIn();
        // Lifts the number from Gap.Large to Gap.Large plus Gap.Huge over 0.8 seconds, and only
        // then fades it.
        Tween
            .To(() => 0f, rise => _damageText.Position = new Vector2(Gap.Huge, Gap.Large + rise), Gap.Huge, Seconds)
            .SetTarget(_damageText)
            .OnComplete(() => _damageText.FadeAway());
    }

    /// <summary>
    /// Both action buttons receive the same uid; one without the component is skipped.
    /// </summary>
    public void SetInteractable(string uid) =>
        Array.ForEach(_actionButtons, button => button.SceneObject.Get<InteractableComponent>()?.SetComponentUid(uid));

    public void OnScreenStateChange(ScreenState state)
    {
        (_damageText.Text, _opened, _windowSeenAt) = ("", state, Time.RealTime);
        // Stops the stick when a screen opens, so a push held at that moment does not keep the
        // player moving.
        if (state != ScreenState.None)
            MoveTouchpad.StopMove();
    }

    public void StartReload(float delay) => Array.ForEach(_actionButtons, button => button.StartReload(delay));

    /// <summary>
    /// Values outside 0 to 1 are clamped, so 1.3 fills the bar and -0.2 empties it.
    /// </summary>
    public void SetPower(float amount) => _power.Set(Math.Clamp(amount, 0, 1));

    protected override void OnLateUpdate()
    {
        // The map key says why it does nothing while no map can be opened, rather than nothing at all.
        if (
            Input.WasPressed(Key.M)
            && !_globalMapButton.Visible
            && _opened == ScreenState.None
            && Resolve<WindowsController>().OpenWindows() == 1
            && Controls.Reaches(LookTouchpad)
            && Controls.Claim(Key.M)
        )
            Resolve<AlertsShow>().Fire(MapWaitsForRaft ? "NoMapOffRaft" : "NoMapHere");
        var windows = Resolve<WindowsController>().OpenWindows();
        // Renewed each frame while a screen or a further window is open, so the grace runs from
        // the closing and not from the opening. A count of one is treated as the HUD alone.
        if (_opened != ScreenState.None || windows != 1)
            _windowSeenAt = Time.RealTime;
        // The key is taken before the grace is tested, so a release within it is used up without
        // effect. With a window last seen at 10.0, a release at 11.0 does nothing and one at 11.5
        // asks about leaving.
        if (
            Input.WasReleased(Key.Escape)
            && _opened == ScreenState.None
            && windows == 1
            && Controls.Reaches(LookTouchpad)
            && Controls.TakeBackKey()
            && Time.RealTime - _windowSeenAt >= BackGraceSeconds
        )
            _exitGame?.Invoke();
    }

    /// <summary>
    /// One uid serves as widget name, tooltip key and interactable id, so "Journal" gives
    /// "Hud.Journal". Renaming it changes all three.
    /// </summary>
    private static UISimpleButton Menu(string icon, Key key, string uid) =>
        Buttons.Hud(icon, key).Named(uid).WithTooltip($"Hud.{uid}").With(new InteractableComponent(uid));

    /// <summary>
    /// The rows share one screen region, and the order value tells them apart there.
    /// </summary>
    private static Row ButtonRow(int order, params Widget[] buttons) =>
        new Row { buttons }
            .Aligned(Align.End)
            .Padded(new Edges(0, 0, 0, KeyCapRoom))
            .Docked(HudRegion.BottomRight, order);
}
