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
    private readonly Image _blackScreen = new Image(Color.Black).ClickThrough().Hidden();
    private readonly Widget _background;
    private readonly ModePanel _raftPanel = new ModePanel(
        "Sandbox",
        PanelPosition.Left,
        "MainScreen.Sandbox.Button",
        PanelsFromBottom
    ).Named("Sandbox");
    private readonly ModePanel _playPanel = new ModePanel(
        "Survival",
        PanelPosition.Center,
        "Interface.StartNewGame",
        PanelsFromBottom
    ).Named("Play");
    private readonly ModePanel _gunfightPanel = new ModePanel(
        "GunFight",
        PanelPosition.Right,
        "GunFight.Play",
        PanelsFromBottom
    ).Named("GunFight");
    private readonly UISimpleButton _exit = Buttons.Close().Named("Exit");
    private SidePanelManager? _sidePanel;

    public MainScreenWindow2()
    {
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
        this.With(
            _background,
            _raftPanel,
            _gunfightPanel,
            _playPanel,
            _exit.At(Anchor.TopRight, Gap.Medium, Gap.Medium),
            _blackScreen.At(Anchor.Fill)
        );
    }

    public static float Frames(float frames) => frames / FramesPerSecond;

    public void Listen(Action onPlay, Action onRaft, Action onGunFight, Action onExit)
    {
        _raftPanel.Listen(onRaft);
        _playPanel.Listen(onPlay);
        _gunfightPanel.Listen(onGunFight);
        _exit.Listen(onExit);
        ListenClose(onExit);
    }

    public override void Unlisten()
    {
        foreach (var panel in new[] { _raftPanel, _playPanel, _gunfightPanel })
            panel.Unlisten();
        this.UnlistenControls();
        Tween.Kill(_background);
        Tween.Kill(_blackScreen);
    }

    public void SetButtonsNames(string playButtonName) => _playPanel.SetAction(playButtonName, TextCase.Upper);

    public void SetGunfightState() => _gunfightPanel.SetName("MainScreen.Gunfight.Header2");

    public void EnableSandboxButton(bool enable) => _raftPanel.SetBlocked(!enable);

    public void SetIcons(string playPanelIcon, string raftPanelIcon, string gunfightPanelIcon)
    {
        _playPanel.SetIcon(playPanelIcon);
        _raftPanel.SetIcon(raftPanelIcon);
        _gunfightPanel.SetIcon(gunfightPanelIcon);
    }

    /// <summary>The side panel is drawn over the mode panels, and the black screen over everything while it fades.</summary>
    public void SetSidePanel(SidePanelManager? sidePanel)
    {
        _sidePanel = sidePanel;
        _sidePanel?.SetSubling(false);
        _blackScreen.BringToFront();
    }

    public void BringSidePanel(bool showWindow) => _sidePanel?.SetSubling(showWindow);

    public void ShowAnimation()
    {
        (_blackScreen.Visible, _blackScreen.Alpha, _background.Scale) = (true, 1, 1);
        _blackScreen.FadeTo(0, Frames(10)).Unscaled().OnComplete(() => _blackScreen.Visible = false);
        _background.ScaleTo(BackgroundScale, 3).Unscaled();
        foreach (var panel in new[] { _playPanel, _raftPanel, _gunfightPanel })
            panel.PlayAnimation();
        _sidePanel?.PlayAnimation();
    }
}
