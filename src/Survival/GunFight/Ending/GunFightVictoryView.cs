/*
 * Plays the end screen of a won fight as a chain of fades, with the groups of the steps held in
 * one window and shown in turn. SetScores fills in the labels and fades the backdrop in, after
 * which ShowHeader, ShowStatistic and ShowReward follow one another. The header moves on by itself
 * or at a tap, the statistics wait for a tap, and the reward has only its two buttons. Listen has
 * to be called for taps and buttons to work; Unlisten detaches them, stops the tweens of the steps
 * and hides their groups.
 */
using Survival.Ui;
using static Survival.GunFight.GunFightResultLayout;

namespace Survival.GunFight;

/// <summary>A victory in three steps, each of which a tap cuts short: the banner, the figures, the reward.</summary>
public sealed class GunFightVictoryView : AbstractWindowPrefab
{
    private readonly Label _accuracy = Accuracy();
    private readonly Label _headShots = HeadShots();
    private readonly Label _killedEnemiesCount = Kills();
    internal readonly UISimpleButton _restartButton = RestartButton();
    private readonly UISimpleButton _exitButton = ExitButton();
    private readonly Label _totalWins = Labels.Number().Named("TotalWins");
    private readonly Label _score = Labels.Display().Named("Score");
    private readonly Label _rewardCoins = Labels.Number().Named("Coins");
    private readonly Widget _headerCanvasGroup;
    private readonly Widget _statisticCanvasGroup;
    private readonly Widget _rewardCanvasGroup;
    private readonly UISimpleButton _headerPanelButton;
    private readonly UISimpleButton _statisticPanelButton;
    private readonly Widget _background = new Widget().Skinned(Theme.Backdrop).Floating(Anchor.Fill).Hidden();
    private readonly Image _rankMedal = new Image(null, Sizes.Picture).Named("Medal");
    /// <summary>
    /// Appears with the header, stays through the statistics and goes when the reward comes. It
    /// lets clicks through, so that a tap on the words can reach the panel of the step.
    /// </summary>
    private readonly Label _tap = Labels.Hud("GunFight.Tap").At(Anchor.Bottom, y: Gap.Huge).ClickThrough().Hidden();
    private readonly Widget _rewardArea;

    // A sequence is every tween that carries it as its target: stopping it stops whichever of its steps still runs.
    private readonly object _headerSequence = new();
    private readonly object _statisticSequence = new();
    private readonly object _rewardSequence = new();

    public GunFightVictoryView()
    {
        _rewardArea = new Row { Labels.Body("GunFight.Reward"), Parts.Pill(Icons.Coin, _rewardCoins) }.Centered();
        (_headerPanelButton, _headerCanvasGroup) = Step(
            "VictoryHeader",
            new Column { Labels.Display("GunFight.Victory"), Parts.Ornament().Wide(Sizes.Popup) }.Centered()
        );
        (_statisticPanelButton, _statisticCanvasGroup) = Step(
            "VictoryStatistics",
            Plate(
                Labels.Title("GunFight.Statistics"),
                Figures(_accuracy, _killedEnemiesCount, _headShots, Icons.Star, "GunFight.Wins", _totalWins)
            )
        );
        // The last step is built without a panel over it, since no further step follows that a tap
        // could bring on.
        _rewardCanvasGroup = Plate(
                Labels.Title("GunFight.Victory"),
                new Row { _rankMedal }.Centered(),
                Labels.Section("GunFight.Score").Centered(),
                _score,
                _rewardArea,
                Answers(_exitButton, _restartButton)
            )
            .Hidden();
        this.With(_background, _headerCanvasGroup, _statisticCanvasGroup, _rewardCanvasGroup, _tap);
    }

    /// <summary>
    /// Writes the texts and the medal first and starts the fade last, so that the steps find their
    /// figures ready when they appear.
    /// </summary>
    public void SetScores(GunFightVictoryWindowManager.Data data)
    {
        (_accuracy.Text, _totalWins.Text, _headShots.Text, _killedEnemiesCount.Text) = (
            Percent(data.Accuracy),
            $"{data.TotalWins}",
            $"{data.HeadShots}",
            $"{data.KilledEnemiesCount}"
        );
        (_score.Text, _rewardCoins.Text) = ($"{data.Score}", $"{data.CoinsReward}");
        // An empty name, or one that names no picture, leaves the medal off.
        var medal =
            data.RankMedal == ""
                ? null
                : Sprites.Find(data.RankMedal) ?? UIAtlases.BundleUIAtlases?.GetSprite(data.RankMedal);
        (_rankMedal.Sprite, _rankMedal.Visible) = (medal, medal is not null);
        // A fight that pays 0 coins shows no reward row at all, rather than a row with a zero.
        _rewardArea.Visible = data.CoinsReward > 0;
        (_background.Alpha, _background.Visible) = (0, true);
        _background.FadeTo(1, 0.5f).OnComplete(ShowHeader);
    }

    public void Listen(Action onRestart, Action onExit)
    {
        _restartButton.Listen(onRestart);
        _exitButton.Listen(onExit);
        _headerPanelButton.Listen(ShowStatistic);
        _statisticPanelButton.Listen(ShowReward);
    }

    public override void Unlisten()
    {
        _restartButton.Unlisten();
        _exitButton.Unlisten();
        _headerPanelButton.Unlisten();
        _statisticPanelButton.Unlisten();
        // A header fade left running would end in ShowStatistic and bring a step back into a
        // closed view.
        Tween.Kill(_headerSequence);
        Tween.Kill(_statisticSequence);
        Tween.Kill(_rewardSequence);
        (_headerCanvasGroup.Visible, _statisticCanvasGroup.Visible, _rewardCanvasGroup.Visible) = (false, false, false);
    }

    /// <summary>
    /// Left alone, the header takes 5.5 seconds: 2 of delay, 1 to fade in, 2 to hold and 0.5 to
    /// fade out. Then it calls ShowStatistic.
    /// </summary>
    private void ShowHeader()
    {
        (_tap.Alpha, _tap.Visible) = (0, true);
        (_headerCanvasGroup.Alpha, _headerCanvasGroup.Visible) = (0, true);
        // The fade out nested in the callback carries the header's target too. Without it, a tap
        // during the hold would leave that fade alive, and its end would call ShowStatistic a
        // second time, perhaps over the reward.
        _headerCanvasGroup
            .FadeTo(1, 1)
            .SetDelay(2)
            .SetTarget(_headerSequence)
            .OnComplete(() =>
                _headerCanvasGroup.FadeTo(0, 0.5f).SetDelay(2).SetTarget(_headerSequence).OnComplete(ShowStatistic)
            );
        _tap.FadeTo(1, 1).SetDelay(2).SetTarget(_headerSequence);
    }

    /// <summary>
    /// Reached from the end of the header's fade out or from a tap on its panel. Killing the
    /// header's tweens first keeps the timed route from following a tap.
    /// </summary>
    private void ShowStatistic()
    {
        Tween.Kill(_headerSequence);
        _headerCanvasGroup.Visible = false;
        FadeIn(_statisticCanvasGroup, 1).SetTarget(_statisticSequence);
    }

    /// <summary>
    /// Reached by a tap on the statistics alone, since their fade in has no follow-up.
    /// </summary>
    private void ShowReward()
    {
        _tap.Visible = false;
        Tween.Kill(_statisticSequence);
        _statisticCanvasGroup.Visible = false;
        FadeIn(_rewardCanvasGroup, 1.5f).SetTarget(_rewardSequence);
    }

    /// <summary>A step of the victory: its group, and the panel over it that a tap on it cuts short.</summary>
    private static (UISimpleButton Panel, Widget Group) Step(string name, Widget content)
    {
        var panel = new UISimpleButton { BlocksPointer = true }
            .With(content)
            .Named(name)
            .Do(step => step.DisableTransform(true));
        return (panel, new Widget().With(panel).Hidden());
    }
}
