using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Announces the coins that a finished lock has paid.</summary>
public sealed class LongUnlockDonePopupManager(LongUnlockDonePopupWindow view, OnBack back)
    : AbstractWindowManager(view),
        IOpen<LongUnlockDonePopupManager.LongUnlockDoneData>,
        IPopUp
{
    public void Open(LongUnlockDoneData data) => view.Set(data);

    public override void Listen() => view.Listen(back.Fire);

    public sealed record LongUnlockDoneData(string Header, string Description, int AmountDublon);
}

/// <summary>A popup that only informs: its button, its cross and the back key all close it.</summary>
public abstract class NoticePopup : SlidingWindowPrefab
{
    private readonly UISimpleButton _ok = Buttons.Primary("Buttons.Ok");

    protected NoticePopup(string? titleKey) => Add((Popup = new PopupFrame(titleKey)).With(Body, Buttons.Row(_ok)));

    protected PopupFrame Popup { get; }
    protected Column Body { get; } = new();

    public void Listen(Action onClose)
    {
        _ok.Listen(onClose);
        Popup.Close.Listen(onClose);
        ListenClose(onClose);
    }

    public override void Unlisten() => this.UnlistenControls();
}

public sealed class LongUnlockDonePopupWindow() : NoticePopup(null)
{
    public void Set(LongUnlockDonePopupManager.LongUnlockDoneData data)
    {
        Popup.Title.Text = data.Header;
        Body.ClearChildren();
        Body.With(
            Labels.Body().Centered().Do(label => label.Text = data.Description),
            Parts.IconText(Icons.Coin, Labels.Number($"{data.AmountDublon}")).Centered()
        );
    }
}
