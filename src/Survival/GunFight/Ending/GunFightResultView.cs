/*
 * Gives a fight's result window its figures, its two buttons and the means to lay them out. A
 * derived view composes a Plate from Figures and Answers, which place the labels and buttons held
 * here, and writes its numbers into those labels. Listen and Unlisten are a pair over the same two
 * buttons.
 */
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>What the victory and the defeat share: the fight's figures and the two buttons.</summary>
public abstract class GunFightResultView : AbstractWindowPrefab
{
    protected readonly Label _accuracy = Labels.Number().Named("Accuracy");
    protected readonly Label _headShots = Labels.Number().Named("HeadShots");
    protected readonly Label _killedEnemiesCount = Labels.Number().Named("Kills");
    protected readonly UISimpleButton _restartButton = Buttons.Primary("GunFight.Replay", Icons.Rotate);
    protected readonly UISimpleButton _exitButton = Buttons.Plain("GunFight.Exit", Icons.Home);

    /// <summary>
    /// An override must call the base or wire both buttons itself, and release any further controls
    /// in Unlisten.
    /// </summary>
    public virtual void Listen(Action onRestart, Action onExit)
    {
        _restartButton.Listen(onRestart);
        _exitButton.Listen(onExit);
    }

    public override void Unlisten()
    {
        _restartButton.Unlisten();
        _exitButton.Unlisten();
    }

    public void ShowRestartButton() => _restartButton.Visible = true;

    protected static Column Plate(params Widget[] lines) =>
        new Column(Gap.Medium) { lines }
            .Skinned(Theme.Window)
            .Padded(Gap.Large)
            .Wide(Sizes.Popup)
            .At(Anchor.Center);

    protected Widget Answers() => Buttons.Row(_exitButton, _restartButton);

    /// <summary>
    /// Only the last line is the caller's: its icon, its name and its label, which the caller keeps
    /// and fills itself.
    /// </summary>
    protected Widget Figures(string totalIcon, string totalKey, Label total) =>
        Parts.Well(
            Line(Icons.Eye, "GunFight.Accuracy", _accuracy),
            Line(Icons.Sword, "GunFight.Kills", _killedEnemiesCount),
            Line(Icons.Skull, "GunFight.HeadShots", _headShots),
            Line(totalIcon, totalKey, total)
        );

    /// <summary>Two decimals with the player's own separators.</summary>
    protected static string Percent(float accuracy) => string.Format("{0:N2}%", accuracy);

    protected static Tween FadeIn(Widget group, float seconds, float delay = 0)
    {
        (group.Alpha, group.Visible) = (0, true);
        // Alpha is already 0 here, so the delay passes with the group unseen; the tween is
        // returned for the caller to chain on.
        return group.FadeTo(1, seconds).SetDelay(delay);
    }

    private static Row Line(string icon, string key, Label value) =>
        new() { new Image(icon, Sizes.Icon), Labels.Body(key).Grow(), value };
}
