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

public sealed class UIStartNoticePopup : UIPopupWindow1Button
{
    // A repair that names many files says a lot: its words grow smaller rather than push the button off the screen.
    private const float MostTextHeight = 380;

    public UIStartNoticePopup()
        : base("Popups.Notice.Header", null, Icons.Warning) => Description.MaxHeight = MostTextHeight;
}
