namespace Survival.Ui;

/// <summary>Asks the question whose texts lie under "Popups." and a uid.</summary>
public sealed class YesNoPopupManager(YesNoPopup view, OnBack onBack, LocalizationManager localization)
    : AbstractWindowManager(view),
        IOpen<YesNoPopupManager.Data>,
        IPopUp
{
    private Action _onYes = Data.Nothing;
    private Action? _onNo = Data.Nothing;
    private bool _yesAfter = true;

    public void Open(Data data)
    {
        (_onYes, _onNo, _yesAfter) = (data.OnYes, data.OnNo, data.YesAfter);
        view.Refresh(localization.Get($"Popups.{data.Uid}.Description"), localization.PopupHeader(data.Uid));
        view.SetGrayButtons(data.GrayIcons);
        // The view is shared with windows that colour this button.
        view.SetNoGreen(false);
    }

    public override void Listen() => view.Listen(OnYes, OnNo);

    private void OnYes()
    {
        var (onYes, yesAfter) = (_onYes, _yesAfter);
        if (!yesAfter)
            onYes();
        onBack.Fire();
        if (yesAfter)
            onYes();
    }

    private void OnNo()
    {
        var onNo = _onNo;
        onBack.Fire();
        onNo?.Invoke();
    }

    public sealed class Data
    {
        /// <summary>The answer that does nothing, shared by every question that leaves one out.</summary>
        public static readonly Action Nothing = () => { };

        public string Uid { get; set; } = "";
        public Action OnYes { get; set; } = Nothing;
        public Action? OnNo { get; set; } = Nothing;
        public bool GrayIcons { get; set; }

        /// <summary>Whether <see cref="OnYes"/> runs after the popup has closed, or before.</summary>
        public bool YesAfter { get; set; } = true;
    }
}
