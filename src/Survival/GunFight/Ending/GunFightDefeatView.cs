using Survival.Ui;

namespace Survival.GunFight;

/// <summary>A defeat: the figures come slowly out of the dark.</summary>
public sealed class GunFightDefeatView : GunFightResultView
{
    /// <summary>How long the black of the death takes to lift.</summary>
    public const float RevealSeconds = 0.5f;

    private readonly Widget _content;

    public GunFightDefeatView()
    {
        _content = Plate(
            Labels.Display("GunFight.Defeat").Tinted(Theme.Bad),
            Figures(Icons.Health, "GunFight.Deaths"),
            // The best score counts won rides only; the stage's "0" is not this ride's score forgotten.
            Labels.Muted("GunFight.OnlyWinsScore").Centered(),
            Answers()
        );
        this.Skinned(Theme.Backdrop).Add(_content);
    }

    public void SetScores(GunFightDefeatWindowManager.Data data)
    {
        SetFigures(data.Accuracy, data.KilledEnemiesCount, data.HeadShots, data.TotalDeaths);
        FadeIn(_content, 1.5f, delay: 1);
    }
}
