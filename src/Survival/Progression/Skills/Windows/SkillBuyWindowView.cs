using Survival.Interaction;
using Survival.Player;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>The selected skill: what it does, what it still asks for and how it can be paid.</summary>
public sealed class SkillBuyWindowView : AbstractPanel
{
    private readonly SkillCell _cell = new SkillCell(Sizes.CellLarge).Named("ShownSkill").ClickThrough();
    private readonly Label _header = Labels.Heading().Centered().Tinted(Theme.Gold);
    private readonly Label _descr = Labels.Small().Centered();
    private readonly EffectInfoForSkillsView[] _effects = EffectInfoForSkillsView.Rows();
    private readonly Label _need = Labels.Small().Centered().Tinted(Theme.Bad);
    private readonly Label _maxLevelPanel = Labels.Strong("Skills.Mastered").Centered().Tinted(Theme.Good);
    private readonly UISimpleButton _buyButton = Buttons.Price().Named("BuySkill");
    private readonly UISimpleButton _videoButton = Buttons.Video(null);
    private readonly UISimpleButton _free = Buttons.Primary("Buttons.Free").With(new InteractableComponent("BuySkill"));
    private readonly UISimpleButton _goButton = Buttons.Plain("Skills.GoTo");

    public SkillBuyWindowView()
    {
        var buttons = new Row { _videoButton.Grow(), _buyButton.Grow(), _free.Grow(), _goButton.Grow() };
        Add(
            Parts.Well([
                Parts.Showcase(_cell).Padded(Gap.Medium),
                _header,
                _descr,
                .. _effects,
                new Spacer(),
                _need,
                _maxLevelPanel,
                buttons,
            ])
        );
    }

    public void Listen(Action onBuy, Action onVideo, Action onGo)
    {
        _buyButton.Listen(onBuy);
        _free.Listen(onBuy);
        _videoButton.Listen(onVideo);
        _goButton.Listen(onGo);
    }

    public override void Unlisten() => this.UnlistenControls();

    public void SetCard(SkillValue skill, int level, string name, string description)
    {
        _cell.SetSkill(skill);
        _cell.SetLevel(level);
        (_header.Text, _descr.Text) = (name.ToUpperInvariant(), description);
    }

    public void SetEffects(List<SkillView> effects, bool isMax)
    {
        EffectInfoForSkillsView.Fill(_effects, effects, isMax);
        _maxLevelPanel.Visible = isMax;
    }

    public void SetRequirement(string text) => (_need.Text, _need.Visible) = (text, text.Length > 0);

    public void SetPrices(int cost, string videos) =>
        (_buyButton.Caption.Text, _videoButton.Caption.Text) = (cost != 0 ? cost.ToString() : "", videos);

    public void ShowButtons(bool buy, bool free, bool video, bool go) =>
        (_buyButton.Visible, _free.Visible, _videoButton.Visible, _goButton.Visible) = (buy, free, video, go);
}
