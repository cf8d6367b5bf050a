using Survival.Ui;

namespace Survival.GunFight;

/// <summary>A defeat: the black of the death lifts, and the figures come slowly out of it.</summary>
public sealed class GunFightDefeatView : GunFightResultView
{
    private readonly Label _totalDeaths = Labels.Number().Named("TotalDeaths");
    private readonly Widget _shadow = new Widget().Skinned(new Skin(Color.Black)).Floating(Anchor.Fill).Hidden();
    private readonly Widget _contentCanvasGroup;

    public GunFightDefeatView()
    {
        _contentCanvasGroup = Plate(
            Labels.Display("GunFight.Defeat").Tinted(Theme.Bad),
            Figures(Icons.Health, "GunFight.Deaths", _totalDeaths),
            // The best score counts won rides only; the stage's "0" is not this ride's score forgotten.
            Labels.Muted("GunFight.OnlyWinsScore").Centered(),
            Answers()
        );
        this.Skinned(Theme.Backdrop).With(_contentCanvasGroup, _shadow);
    }

    public void SetScores(GunFightDefeatWindowManager.Data data)
    {
        (_accuracy.Text, _totalDeaths.Text, _headShots.Text, _killedEnemiesCount.Text) = (
            Percent(data.Accuracy),
            $"{data.TotalDeaths}",
            $"{data.HeadShots}",
            $"{data.KilledEnemiesCount}"
        );
        (_shadow.Alpha, _shadow.Visible) = (1, true);
        _shadow.FadeTo(0, 0.5f).OnComplete(() => _shadow.Visible = false);
        FadeIn(_contentCanvasGroup, 1.5f, delay: 1);
    }
}
