namespace Survival.Ui;

/// <summary>The prizes of an event, to take as they are or doubled for a video.</summary>
/// <remarks>Its layout places the box: our windows rise into view by the window base's own slide, not from below the screen.</remarks>
public sealed class UIRewardView : AbstractWindowPrefab
{
    private readonly UIDublonView _dublon = new();
    private readonly UIIslandRewardCell[] _rewards =
    [
        .. Enumerable.Range(0, 4).Select(_ => new UIIslandRewardCell().Hidden()),
    ];
    private readonly UISimpleButton _take = Buttons.Primary("Buttons.Take").Named("Take");
    private readonly UISimpleButton _double = Buttons.Video("Popups.Reward.Double").Named("Double");

    public UIRewardView()
    {
        var frame = new PopupFrame("Popups.Reward.Header")
        {
            new Row { _rewards }.Centered(),
            Buttons.Row(_double, _take),
        };
        frame.Close.Visible = false;
        this.With(frame, _dublon.At(Anchor.TopRight, Gap.Medium, Gap.Medium));
    }

    public void Listen(Action onTake, Action onDouble)
    {
        _dublon.Show();
        _take.Listen(onTake);
        _double.Listen(onDouble);
    }

    public override void Unlisten() => this.UnlistenControls();

    public void SetDoubleButtonActive(bool active) => _double.Visible = active;

    public void SetDublon(int count) => _dublon.SetDublon(count);

    public void SetReward(int index, string icon, string amountText) =>
        _rewards[index].Do(cell => cell.Visible = true).Set(icon, amountText);
}
