/*
 * Builds the main menu out of a background, three mode panels and a black cover, and gives its
 * manager the methods that fill and animate them. The constructor lays the widgets out with the
 * icons and the play caption still empty; SetIcons, SetButtonsNames, SetGunfightState and
 * EnableSandboxButton supply the rest. SetSidePanel has to run before ShowAnimation, or the side
 * panel does not come in with the screen. Listen wires the clicks, and Unlisten removes them and
 * stops the tweens.
 */
using Survival.Locations;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>The game's name over its three mode panels, which come in from the dark when the screen opens.</summary>
public sealed class MainScreenWindow2 : AbstractWindowPrefab
{
    private const float FramesPerSecond = 30;
    private const float BackgroundScale = 1.05f;
    private const float PanelsFromBottom = 56;

    // Up only while the screen comes in from the dark.
    private readonly Image _blackScreen = new Image(Color.Black).ClickThrough();
    private readonly Widget _background;
    private readonly ModePanel _raftPanel;
    /// <summary>
    /// Shares its caption with the active button and stands in for it at half opacity;
    /// EnableSandboxButton shows one of the two at a time.
    /// </summary>
    private readonly Widget _sandboxInactiveButton;
    private readonly Widget _sandboxActiveButton;
    private readonly Image _sandboxPanelIcon = new(null, ModePanel.SidePicture);
    private readonly ModePanel _playPanel;
    private readonly Label _playButtonName = Labels.Heading();
    private readonly Image _playPanelIcon = new(null, ModePanel.CenterPicture);
    private readonly Widget _playButton;
    private readonly ModePanel _gunfightPanel;
    private readonly Image _gunfightPanelIcon = new(null, ModePanel.SidePicture);
    private readonly Widget _unlockedButton;
    private readonly Widget _gunfightButton;
    private readonly Label _gunfightHeader = Labels.Heading();
    private SidePanelManager? _sidePanel;

    // Every tween of the screen's coming in carries it, so one kill stops them all.
    private readonly object _animationSequence = new();
    /// <summary>
    /// Null until Construct is injected, so SetGunfightState must not be called before that.
    /// </summary>
    private LocalizationManager? _localization;

    public MainScreenWindow2()
    {
        _sandboxActiveButton = ModePanel.ActionButton(Caption("MainScreen.Sandbox.Button"), false);
        _sandboxInactiveButton = ModePanel.ActionButton(Caption("MainScreen.Sandbox.Button"), false).Hidden();
        _sandboxInactiveButton.Alpha = 0.5f;
        _raftPanel = Panel(
                PanelPosition.Left,
                _sandboxPanelIcon,
                Header("MainScreen.Sandbox.Header"),
                "Sandbox",
                _sandboxActiveButton,
                _sandboxInactiveButton
            )
            .Named("Sandbox");
        _playButton = ModePanel.ActionButton(_playButtonName, true);
        _playPanel = Panel(
                PanelPosition.Center,
                _playPanelIcon,
                Header("MainScreen.Survival.Header", Labels.Title()),
                "Survival",
                _playButton
            )
            .Named("Play");
        _gunfightButton = ModePanel.ActionButton(Caption("GunFight.Play"), false);
        // Starts hidden, and the button inside it with it, until SetGunfightState shows the
        // column.
        _unlockedButton = new Column { _gunfightButton }.Hidden();
        _gunfightPanel = Panel(
                PanelPosition.Right,
                _gunfightPanelIcon,
                Header("MainScreen.GunFight.Header", _gunfightHeader),
                "GunFight",
                _unlockedButton
            )
            .Named("GunFight");
        // Darkens towards the bottom edge, from clear to 0.6 opacity, so the panels stand out. Its
        // height is the centre panel plus 56 below and 56 above, so it follows any change to
        // PanelsFromBottom.
        var shade = new Widget()
            .Skinned(new Skin(Theme.Night.WithAlpha(0), 0) { FillBottom = Theme.Night.WithAlpha(0.6f) })
            .Tall(ModePanel.CenterHeight + 2 * PanelsFromBottom)
            .At(Anchor.BottomEdge);
        var title = new Column(Gap.None) { GameLogo.Name(), Labels.Hud("MainScreen.Motto").Centered() }.At(
            Anchor.Top,
            0,
            Gap.Large
        );
        _background = new Widget().At(Anchor.Fill).ClickThrough().With(shade, title);
        // Order matters here: the black screen goes in last so that it covers the rest, and the
        // centre panel follows the two side ones.
        this.With(_background, _raftPanel, _gunfightPanel, _playPanel, _blackScreen.At(Anchor.Fill));
    }

    [Inject]
    private void Construct(LocalizationManager localization) => _localization = localization;

    /// <summary>
    /// Turns a length counted in frames at 30 a second into seconds: 10 frames give about 0.33.
    /// </summary>
    public static float Frames(float frames) => frames / FramesPerSecond;

    /// <summary>Each panel clicks as a whole; the button on it is what shrinks while it is pressed.</summary>
    public void Listen(Action onPlay, Action onRaft, Action onGunFight)
    {
        _raftPanel.Listen(onRaft);
        _raftPanel.SetTransformForScale(_sandboxActiveButton.Transform);
        _playPanel.Listen(onPlay);
        _playPanel.SetTransformForScale(_playButton.Transform);
        _gunfightPanel.Listen(onGunFight);
        _gunfightPanel.SetTransformForScale(_gunfightButton.Transform);
    }

    public override void Unlisten()
    {
        foreach (var panel in new[] { _raftPanel, _playPanel, _gunfightPanel })
            panel.Unlisten();
        // Stops the fade, the background's growth and the timer that hides the black screen, so
        // none of them goes on working on a screen that has been left.
        Tween.Kill(_animationSequence);
    }

    /// <summary>
    /// Invariant casing gives the same capitals whatever the device's culture; under Turkish rules,
    /// for one, "i" would not become a plain "I".
    /// </summary>
    public void SetButtonsNames(string playButtonName) => _playButtonName.Text = playButtonName.ToUpperInvariant();

    public void SetGunfightState()
    {
        // Replaces the text that the constructor bound to the header under another key, so this
        // has to run after construction and injection.
        _gunfightHeader.Text = _localization!.Get("MainScreen.Gunfight.Header2").ToUpperInvariant();
        _unlockedButton.Visible = true;
    }

    public void EnableSandboxButton(bool enable)
    {
        (_sandboxActiveButton.Visible, _sandboxInactiveButton.Visible) = (enable, !enable);
        // The whole panel takes the click, so swapping the buttons alone would leave it working;
        // the block has to change along with them.
        _raftPanel.SetBlocked(!enable);
    }

    /// <summary>
    /// The arguments run play, raft, gun fight, and the raft's sprite lands in the sandbox icon.
    /// Null is accepted for each of them.
    /// </summary>
    public void SetIcons(Sprite? playPanelIcon, Sprite? raftPanelIcon, Sprite? gunfightPanelIcon) =>
        (_playPanelIcon.Sprite, _sandboxPanelIcon.Sprite, _gunfightPanelIcon.Sprite) = (
            playPanelIcon,
            raftPanelIcon,
            gunfightPanelIcon
        );

    /// <summary>The side panel is drawn over the mode panels, and the black screen over everything while it fades.</summary>
    public void SetSidePanel(SidePanelManager? sidePanel)
    {
        // Null is allowed and leaves the screen without a side panel; BringSidePanel and
        // ShowAnimation then skip it.
        _sidePanel = sidePanel;
        _sidePanel?.SetSubling(false);
        // The side panel joins after the constructor has ordered the children, so the black screen
        // has to be raised again.
        _blackScreen.BringToFront();
    }

    public void BringSidePanel(bool showWindow) => _sidePanel?.SetSubling(showWindow);

    public void ShowAnimation()
    {
        // The fade lasts 10 / 30 of a second. Unscaled tweens run on real time, so the screen
        // still comes in if game time is slowed or stopped.
        _blackScreen.FadeTo(0, Frames(10)).SetTarget(_animationSequence).Unscaled();
        // Grows by 5% over three seconds, so it is still moving long after the black screen has
        // gone.
        _background.ScaleTo(BackgroundScale, 3).SetTarget(_animationSequence).Unscaled();
        foreach (var panel in new[] { _playPanel, _raftPanel, _gunfightPanel })
            panel.PlayAnimation();
        _sidePanel?.PlayAnimation();
        // Serves purely as a timer: its setter does nothing, and its third of a second matches the
        // fade. On completion the black screen is hidden outright rather than left in place at
        // zero opacity.
        Tween
            .To(() => 0f, _ => { }, 1, 1f / 3)
            .SetTarget(_animationSequence)
            .Unscaled()
            .OnComplete(() => _blackScreen.Visible = false);
    }

    private static Label Caption(string key) =>
        Labels.Heading().Do(caption => UiTextLocalization.Of(caption, TextCase.Upper).Show(key));

    /// <summary>
    /// A caller that must change the text later passes its own label, as the gun fight header does;
    /// otherwise a new heading is made.
    /// </summary>
    private static Label Header(string key, Label? label = null) =>
        (label ?? Labels.Heading()).Do(header => UiTextLocalization.Of(header, TextCase.Upper).Show(key));

    /// <summary>
    /// The mode name picks the description's key, so "Sandbox" reads
    /// MainScreen.Sandbox.Description. That text grows to fill the column, which pushes the buttons
    /// to the panel's foot.
    /// </summary>
    private static ModePanel Panel(
        PanelPosition position,
        Image icon,
        Label name,
        string mode,
        params Widget[] buttons
    ) =>
        new(
            position,
            icon,
            name,
            new Column(Gap.Medium) { Labels.Small($"MainScreen.{mode}.Description").Centered().Grow(), buttons },
            PanelsFromBottom
        );
}
