using Survival.Inventory;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>
/// The HUD's plate for that announcement; it stays for a few seconds on show. A quest is often done inside a window
/// (a skill learnt, a recipe taken), and those seconds counted behind it had run out before the HUD was seen again.
/// </summary>
public sealed class EndQuestHintView : AbstractPanel
{
    private const float TimeToShow = 8;

    private readonly ItemCell _reward = new(Sizes.CellSmall);
    private readonly UISimpleButton _plate = new UISimpleButton().Named("RewardHint");
    private float _secondsLeft;

    public EndQuestHintView()
    {
        var text = Labels.Strong("Quest.RewardWaits").Do(label => label.FontSize = 14).Grow();
        Add(
            _plate
                .Wide(Sizes.HudPanel)
                .With(Parts.HudPlate(new Row { _reward, text }))
                .Docked(HudRegion.TopLeft, 21)
                .Hidden()
        );
    }

    public void Show(string? icon, int quantity, Action onGetReward)
    {
        _reward.Set(icon, $"{quantity}");
        (Visible, _secondsLeft) = (true, TimeToShow);
        _plate.PopIn();
        _plate.Listen(() =>
        {
            _secondsLeft = 0;
            onGetReward();
        });
    }

    protected override void OnUpdate()
    {
        _plate.Visible = _secondsLeft > 0 && Resolve<WindowsController>().OpenWindows() < 2;
        if (_plate.Visible)
            _secondsLeft -= Time.RealDelta;
    }
}
