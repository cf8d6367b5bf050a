namespace Survival.Ui;

/// <summary>Tells the player, once, of something found at the start that they should know: a mended save, a faulty settings file.</summary>
public sealed class StartNoticePopup(UIStartNoticePopup view, OnBack onBack, LocalizationManager texts)
    : AbstractWindowManager(view),
        IOpen<Notice>,
        IPopUp
{
    public void Open(Notice notice) =>
        view.SetDescription(string.Format(texts.Get(notice.Key), [.. notice.Arguments.Cast<object>()]));

    public override void Listen() => view.Listen(onBack.Fire, onBack.Fire);
}

public sealed class UIStartNoticePopup() : UIPopupWindow1Button("Popups.Notice.Header", null, Icons.Warning);
