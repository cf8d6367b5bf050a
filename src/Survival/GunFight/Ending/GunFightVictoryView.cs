using Survival.Ui;

namespace Survival.GunFight;

/// <summary>A victory in three steps, each of which a click cuts short: the banner, the figures, the reward.</summary>
public sealed class GunFightVictoryView : GunFightResultView
{
    private readonly Widget _background = new Widget().Skinned(Theme.Backdrop);
    private readonly Label _tap = Labels.Hud("GunFight.Tap").At(Anchor.Bottom, y: Gap.Huge).ClickThrough().Hidden();
    private readonly Image _rankMedal = new Image(null, Sizes.Picture).Named("Medal");
    private readonly Label _score = Labels.Display().Named("Score");
    private readonly Label _rewardCoins = Labels.Number().Named("Coins");
    private readonly Widget _rewardArea;
    private readonly UISimpleButton _header;
    private readonly UISimpleButton _statistic;
    private readonly Widget _reward;

    public GunFightVictoryView()
    {
        _rewardArea = new Row { Labels.Body("GunFight.Reward"), Parts.Pill(Icons.Coin, _rewardCoins) }.Centered();
        _header = Step(
            "VictoryHeader",
            new Column { Labels.Display("GunFight.Victory"), Parts.Ornament().Wide(Sizes.Popup) }.Centered()
        );
        _statistic = Step(
            "VictoryStatistics",
            Plate(Labels.Title("GunFight.Statistics"), Figures(Icons.Star, "GunFight.Wins"))
        );
        _reward = Plate(
                Labels.Title("GunFight.Victory"),
                new Row { _rankMedal }.Centered(),
                Labels.Section("GunFight.Score").Centered(),
                _score,
                _rewardArea,
                Answers()
            )
            .Hidden();
        this.With(_background, _header, _statistic, _reward, _tap);
    }

    public void SetScores(GunFightVictoryWindowManager.Data data)
    {
        SetFigures(data.Accuracy, data.KilledEnemiesCount, data.HeadShots, data.TotalWins);
        (_score.Text, _rewardCoins.Text, _rewardArea.Visible) = (
            $"{data.Score}",
            $"{data.CoinsReward}",
            data.CoinsReward > 0
        );
        _rankMedal.Visible = data.RankMedal != "";
        if (_rankMedal.Visible)
            _rankMedal.SpriteName = data.RankMedal;
        FadeIn(_background, 0.5f).OnComplete(ShowHeader);
    }

    public override void Listen(Action onRestart, Action onExit)
    {
        base.Listen(onRestart, onExit);
        _header.Listen(ShowStatistic);
        _statistic.Listen(ShowReward);
    }

    public override void Unlisten()
    {
        base.Unlisten();
        Close(_header, _statistic, _reward, _tap);
    }

    private void ShowHeader()
    {
        FadeIn(_tap, 1, delay: 2);
        FadeIn(_header, 1, delay: 2).OnComplete(() => _header.FadeTo(0, 0.5f).SetDelay(2).OnComplete(ShowStatistic));
    }

    private void ShowStatistic()
    {
        Close(_header);
        FadeIn(_statistic, 1);
    }

    private void ShowReward()
    {
        Close(_tap, _statistic);
        FadeIn(_reward, 1.5f);
    }

    private static UISimpleButton Step(string name, Widget content) =>
        new UISimpleButton { BlocksPointer = true }
            .With(content)
            .Named(name)
            .Hidden()
            .Do(step => step.DisableTransform(true));

    private static void Close(params Widget[] groups)
    {
        foreach (var group in groups)
        {
            Tween.Kill(group);
            group.Visible = false;
        }
    }
}
