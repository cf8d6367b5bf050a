namespace Survival.Startup;

/// <summary>The game's name over a row of three mode panels.</summary>
public sealed class MainScreenWindow2 : AbstractWindowPrefab
{
    private const float FadeSeconds = 1f / 3;

    private readonly ModePanel _play = new ModePanel("Survival", ButtonLook.Primary, isMain: true).Named("Play");
    private readonly ModePanel _sandbox = new ModePanel("Sandbox", ButtonLook.Plain, isMain: false).Named("Sandbox");
    private readonly ModePanel _gunFight = new ModePanel("GunFight", ButtonLook.Plain, isMain: false).Named("GunFight");
    private readonly UISimpleButton _exit = Buttons.Close().Named("Exit");
    private readonly Image _blackScreen = new Image(Color.Black).ClickThrough();

    public MainScreenWindow2()
    {
        var title = new Column(Gap.None) { GameLogo.Name(), Labels.Hud("MainScreen.Motto").Centered() };
        var modes = new Row(Gap.Medium) { _sandbox, _play, _gunFight }.Aligned(Align.End);
        this.With(title.At(Anchor.TopLeft, 2 * Gap.Huge, Gap.Huge), modes.At(Anchor.Bottom, 0, Gap.Large), _exit.At(Anchor.TopRight, Gap.Medium, Gap.Medium), _blackScreen);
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

    private readonly Label _action;
    private readonly float _entranceScale;

    public ModePanel(string mode, ButtonLook look, bool isMain)
    {
        (Look, PressScale, _entranceScale) = (ButtonLook.Card, 0.97f, isMain ? 0.75f : 1.1f);
        _action = Labels.Strong($"MainScreen.{mode}.Action").Centered().Tinted(look.Text);
        var name = (isMain ? Labels.Title($"MainScreen.{mode}.Header") : Labels.Heading($"MainScreen.{mode}.Header")).Aligned(Align.Start);
        var texts = new Column(2) { name, Labels.Small($"MainScreen.{mode}.Description") }.Justified(Align.Center).Grow();
        var plate = new Widget { _action }.Skinned(look.Normal).Tall(Sizes.Button).Padded(new Edges(0, 0, 0, Gap.Tiny));
        this.Wide(isMain ? Sizes.SidePanel + Gap.Huge : Sizes.SidePanel - Gap.Large).Padded(Gap.Medium);
        Add(new Column(12) { new Row(12) { new Image($"{mode}_mode", isMain ? Sizes.Picture : Sizes.Cell), texts }, plate });
    }

    public void SetAction(string key) => _action.Localize(key);

    public void PlayAnimation()
    {
        (Alpha, Scale) = (0, _entranceScale);
        this.FadeTo(1, EntranceSeconds).SetDelay(EntranceDelay).Unscaled();
        this.ScaleTo(1, EntranceSeconds).SetDelay(EntranceDelay).SetEase(Ease.OutSine).Unscaled();
    }
}
