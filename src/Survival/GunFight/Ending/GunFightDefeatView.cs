/*
 * Lays out the defeat window and brings it up out of black. The constructor stacks title, figures,
 * note and buttons on one plate and adds a black sheet; SetScores then fills the labels and starts
 * both fades. GunFightDefeatWindowManager calls SetScores before it shows the window and supplies
 * the two click handlers.
 */
using Survival.Ui;
using static Survival.GunFight.GunFightResultLayout;

namespace Survival.GunFight;

/// <summary>A defeat: the black of the death lifts, and the figures come slowly out of it.</summary>
public sealed class GunFightDefeatView : AbstractWindowPrefab
{
    private readonly Label _accuracy = Accuracy();
    private readonly Label _headShots = HeadShots();
    private readonly Label _killedEnemiesCount = Kills();
    internal readonly UISimpleButton _restartButton = RestartButton();
    private readonly UISimpleButton _exitButton = ExitButton();
    private readonly Label _totalDeaths = Labels.Number().Named("TotalDeaths");
    private readonly Widget _shadow = new Widget().Skinned(new Skin(Color.Black)).Floating(Anchor.Fill).Hidden();
    private readonly Widget _contentCanvasGroup;

    public GunFightDefeatView()
    {
        _contentCanvasGroup = Plate(
            Labels.Display("GunFight.Defeat").Tinted(Theme.Bad),
            Figures(_accuracy, _killedEnemiesCount, _headShots, Icons.Health, "GunFight.Deaths", _totalDeaths),
            // The best score counts won rides only; the stage's "0" is not this ride's score forgotten.
            Labels.Muted("GunFight.OnlyWinsScore").Centered(),
            Answers(_exitButton, _restartButton)
        );
        this.Skinned(Theme.Backdrop).With(_contentCanvasGroup, _shadow);
    }

    public void Listen(Action onRestart, Action onExit)
    {
        _restartButton.Listen(onRestart);
        _exitButton.Listen(onExit);
    }

    public override void Unlisten()
    {
        _restartButton.Unlisten();
        _exitButton.Unlisten();
    }

    /// <summary>
    /// Each call sets both fades back to their start. Accuracy is already in per cent: 62.5 becomes
    /// "62.50%" where the decimal sign is a point.
    /// </summary>
    public void SetScores(GunFightDefeatWindowManager.Data data)
    {
        (_accuracy.Text, _totalDeaths.Text, _headShots.Text, _killedEnemiesCount.Text) = (
            Percent(data.Accuracy),
            $"{data.TotalDeaths}",
            $"{data.HeadShots}",
            $"{data.KilledEnemiesCount}"
        );
        (_shadow.Alpha, _shadow.Visible) = (1, true);
        // The black is gone after 0.5 s, and the plate starts at 1 s and is full at 2.5 s; hiding
        // the sheet at the end keeps a clear widget from staying over the window.
        _shadow.FadeTo(0, 0.5f).OnComplete(() => _shadow.Visible = false);
        FadeIn(_contentCanvasGroup, 1.5f, delay: 1);
    }
}
