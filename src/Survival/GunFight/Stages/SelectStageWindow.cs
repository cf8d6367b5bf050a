/*
 * Lays out three stage cards in a window frame and reports which one was pressed. The manager
 * calls Listen to attach its callbacks and reset the curtain, then SetPanels to fill the cards.
 * ShowFromLight later darkens the window and calls back when the fade is over. The cards know only
 * their pictures and texts; scores and medals are handed to them as StagePanel.Data.
 */
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>The three stages side by side, under a curtain that falls when one is chosen.</summary>
public sealed class SelectStageWindow : AbstractWindowPrefab
{
    private const float CurtainAlpha = 0.9f;
    private const float FrameHeight = 560;

    private readonly WindowFrame _frame = new("GunFight.SelectStage", height: FrameHeight);
    private readonly StagePanel _stage1Panel = new StagePanel(1).Grow();
    private readonly StagePanel _stage2Panel = new StagePanel(2).Grow();
    private readonly StagePanel _stage3Panel = new StagePanel(3).Grow();
    private readonly UISimpleButton _closeButton;
    /// <summary>
    /// Added after the frame, so that it lies over it and can catch the touches meant for the
    /// cards.
    /// </summary>
    private readonly Widget _shadow = new Widget().Skinned(Theme.Curtain);

    public SelectStageWindow()
    {
        _closeButton = _frame.Close;
        this.With(
            _frame.With(
                new Row(Gap.Medium) { Panels }
                    .Aligned(Align.Stretch)
                    .Grow(),
                Labels.Small("GunFight.Controls").Centered()
            ),
            _shadow
        );
    }

    /// <summary>
    /// The order is a rule: a panel's position gives the stage number reported and the data it
    /// receives. Each read makes a new array of the same three panels.
    /// </summary>
    private StagePanel[] Panels => [_stage1Panel, _stage2Panel, _stage3Panel];

    /// <summary>
    /// Needed at each opening, because ShowFromLight leaves the curtain dark and blocking. The last
    /// line clears both, or a reopened window would take no touch.
    /// </summary>
    public void Listen(Action<int> onStage, Action onClose)
    {
        // Index counts from 0 and stages from 1, so the first panel reports stage 1.
        foreach (var (index, panel) in Panels.Index())
            panel.Listen(() => onStage(index + 1));
        _closeButton.Listen(onClose);
        (_shadow.Alpha, _shadow.BlocksPointer) = (0, false);
    }

    /// <summary>The stages let go of their listeners; the close button keeps its own until the next opening.</summary>
    public override void Unlisten()
    {
        foreach (var panel in Panels)
            panel.Unlisten();
    }

    public void SetPanels(IEnumerable<StagePanel.Data> stages)
    {
        // Pairs by position and stops at the shorter sequence: with two entries the third card
        // keeps what it showed before.
        foreach (var (panel, data) in Panels.Zip(stages))
            panel.SetPanel(data);
    }

    /// <summary>The curtain takes every touch from now on, so only the first choice counts, and darkens.</summary>
    public void ShowFromLight(Action onEnd, float seconds)
    {
        // Set before the fade begins, since a second touch during it would otherwise start another
        // stage.
        _shadow.BlocksPointer = true;
        _shadow.FadeTo(CurtainAlpha, seconds).OnComplete(onEnd);
    }
}

/// <summary>One stage's picture, best score and medal. The whole card starts it.</summary>
public sealed class StagePanel : UIButtonForMainScreenPanel
{
    private const float PictureHeight = 216;

    private readonly Image _medal = new Image(null, Sizes.IconLarge).Named("Medal");
    private readonly Label _bestScore = Labels.Number().Named("BestScore");
    /// <summary>
    /// Lets clicks through to the card, which holds the listener; the button has none of its own.
    /// </summary>
    private readonly UISimpleButton _freeButton = Buttons.Primary("GunFight.Play").ClickThrough().Hidden();

    public StagePanel(int stage)
    {
        (Look, Padding) = (ButtonLook.Card, Gap.Medium);
        // The stage number is built into the names of the picture and the texts, so stage 2 needs
        // "GunFightStage2", "GunFight.Stage2.Name" and "GunFight.Stage2.Description".
        this.Named($"Stage{stage}")
            .Add(
                new Column
                {
                    new Image($"GunFightStage{stage}")
                        .Tall(PictureHeight)
                        .With(_medal.Floating(Anchor.TopRight, Gap.Small, Gap.Small)),
                    Labels.Title($"GunFight.Stage{stage}.Name"),
                    Labels.Small($"GunFight.Stage{stage}.Description").Centered().Grow(),
                    new Row { Labels.Muted("GunFight.BestScore"), _bestScore }.Centered(),
                    _freeButton,
                }
            );
    }

    public void SetPanel(Data data)
    {
        // Hidden from construction on, the play button appears once the card has its data.
        _freeButton.Visible = true;
        _bestScore.Text = $"{data.BestScoreOnStage}";
        SetRankMedal(data.RankMedalName);
    }

    /// <summary>The medal's picture, or none for an empty name.</summary>
    public void SetRankMedal(string name)
    {
        // The sprite is set only for a real name; with an empty one the old sprite stays, but out
        // of sight.
        _medal.Visible = name != "";
        if (_medal.Visible)
            _medal.SpriteName = name;
    }

    public sealed class Data(int bestScoreOnStage, string rankMedalName)
    {
        public readonly int BestScoreOnStage = bestScoreOnStage;
        public readonly string RankMedalName = rankMedalName;
    }
}
