using Survival.Ui;

namespace Survival.GunFight;

/// <summary>What the victory and the defeat share: the fight's figures and the two buttons.</summary>
public abstract class GunFightResultView : AbstractWindowPrefab
{
    private readonly Label _accuracy = Labels.Number().Named("Accuracy");
    private readonly Label _killedEnemiesCount = Labels.Number().Named("Kills");
    private readonly Label _headShots = Labels.Number().Named("HeadShots");
    private readonly Label _total = Labels.Number().Named("Total");
    private readonly UISimpleButton _restartButton = Buttons.Primary("GunFight.Replay", Icons.Rotate);
    private readonly UISimpleButton _exitButton = Buttons.Plain("GunFight.Exit", Icons.Home);

    public virtual void Listen(Action onRestart, Action onExit)
    {
        _restartButton.Listen(onRestart);
        _exitButton.Listen(onExit);
    }

    public override void Unlisten() => this.UnlistenControls();

    protected static Column Plate(params Widget[] lines) =>
        new Column(Gap.Medium) { lines }
            .Skinned(Theme.Window)
            .Padded(Gap.Large)
            .Wide(Sizes.Popup)
            .At(Anchor.Center);

    protected Widget Answers() => Buttons.Row(_exitButton, _restartButton);

    protected Widget Figures(string totalIcon, string totalKey) =>
        Parts.Well(
            Line(Icons.Eye, "GunFight.Accuracy", _accuracy),
            Line(Icons.Sword, "GunFight.Kills", _killedEnemiesCount),
            Line(Icons.Skull, "GunFight.HeadShots", _headShots),
            Line(totalIcon, totalKey, _total)
        );

    protected void SetFigures(float accuracy, int kills, int headShots, int total) =>
        (_accuracy.Text, _killedEnemiesCount.Text, _headShots.Text, _total.Text) = (
            $"{accuracy:N2}%",
            $"{kills}",
            $"{headShots}",
            $"{total}"
        );

    protected static Tween FadeIn(Widget group, float seconds, float delay = 0)
    {
        (group.Alpha, group.Visible) = (0, true);
        return group.FadeTo(1, seconds).SetDelay(delay);
    }

    private static Row Line(string icon, string key, Label value) =>
        new() { new Image(icon, Sizes.Icon), Labels.Body(key).Grow(), value };
}
