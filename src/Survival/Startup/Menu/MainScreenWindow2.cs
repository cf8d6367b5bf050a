namespace Survival.Startup;

/// <summary>The game's name over its three mode panels.</summary>
public sealed class MainScreenWindow2 : AbstractWindowPrefab
{
    private const float FadeSeconds = 1f / 3;

    private readonly ModePanel _play = new ModePanel("Survival", isMain: true).Named("Play");
    private readonly ModePanel _sandbox = new ModePanel("Sandbox", isMain: false).Named("Sandbox");
    private readonly ModePanel _gunFight = new ModePanel("GunFight", isMain: false).Named("GunFight");
    private readonly UISimpleButton _exit = Buttons.Close().Named("Exit");
    private readonly Image _blackScreen = new Image(Color.Black).ClickThrough();

    public MainScreenWindow2()
    {
        var title = new Column(Gap.None) { GameLogo.Name(), Labels.Hud("MainScreen.Motto").Centered() };
        var menu = new Column(12) { title.Padded(0, Gap.Small), _play, _gunFight, _sandbox }.Wide(
            Sizes.SidePanel + Gap.Huge
        );
        this.With(
            menu.At(Anchor.Left, Sizes.Button, Gap.Large),
            _exit.At(Anchor.TopRight, Gap.Medium, Gap.Medium),
            _blackScreen
        );
    }

    public void SetPlayButton(string key) => _play.SetAction(key);

    public void Listen(Action onPlay, Action onSibling, Action onGunFight, Action onExit)
    {
        _play.Listen(onPlay);
        _sandbox.Listen(onSibling);
        _gunFight.Listen(onGunFight);
        _exit.Listen(onExit);
        ListenClose(onExit);
    }

    public override void Unlisten() => this.UnlistenControls();

    public void ShowAnimation()
    {
        _blackScreen.BringToFront();
        _blackScreen.Alpha = 1;
        _blackScreen.FadeTo(0, FadeSeconds).Unscaled();
        foreach (var panel in new[] { _play, _sandbox, _gunFight })
            panel.PlayAnimation();
    }
}

/// <summary>One way to play: a picture, a name, a line about it and what a click does.</summary>
public sealed class ModePanel : UISimpleButton
{
    private const float EntranceDelay = 1f / 6;
    private const float EntranceSeconds = 1.1f;

    private readonly Label _action = Labels.Heading().Centered().Tinted(ButtonLook.Primary.Text);
    private readonly float _entranceScale;

    public ModePanel(string mode, bool isMain)
    {
        (Look, PressScale, _entranceScale) = (ButtonLook.Card, 0.97f, isMain ? 0.75f : 1.1f);
        var name = (
            isMain ? Labels.Title($"MainScreen.{mode}.Header") : Labels.Heading($"MainScreen.{mode}.Header")
        ).Aligned(Align.Start);
        var texts = new Column(2) { name, Labels.Small($"MainScreen.{mode}.Description") }
            .Justified(Align.Center)
            .Grow();
        var plate = new Widget { _action }
            .Skinned(ButtonLook.Primary.Normal)
            .Tall(Sizes.Button)
            .Padded(new Edges(0, 0, 0, Gap.Tiny));
        plate.Visible = isMain;
        this.Padded(isMain ? Gap.Medium : 12)
            .Add(
                new Column(12)
                {
                    new Row(12) { new Image($"{mode}_mode", isMain ? Sizes.CellLarge : Sizes.CellSmall), texts },
                    plate,
                }
            );
    }

    public void SetAction(string key) => _action.Localize(key);

    public void PlayAnimation()
    {
        (Alpha, Scale) = (0, _entranceScale);
        this.FadeTo(1, EntranceSeconds).SetDelay(EntranceDelay).Unscaled();
        this.ScaleTo(1, EntranceSeconds).SetDelay(EntranceDelay).SetEase(Ease.OutSine).Unscaled();
    }
}
