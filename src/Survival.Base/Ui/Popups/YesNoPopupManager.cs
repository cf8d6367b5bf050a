namespace Survival.Ui;

/// <summary>Asks the question whose texts lie under "Popups." and a uid.</summary>
public sealed class YesNoPopupManager(YesNoPopup view, OnBack onBack, LocalizationManager localization)
    : AbstractWindowManager(view),
        IOpen<YesNoPopupManager.Data>,
        IPopUp
{
    private Data _data = new();

    public void Open(Data data)
    {
        _data = data;
        view.Refresh(localization.Get($"Popups.{data.Uid}.Description"), localization.PopupHeader(data.Uid));
        view.SetGrayButtons(data.GrayIcons);
        // The view is shared with windows that colour this button.
        view.SetNoGreen(false);
    }

    public override void Listen() => view.Listen(OnYes, OnNo);

    private void OnYes()
    {
        var data = _data;
        if (!data.YesAfter)
            data.OnYes();
        onBack.Fire();
        if (data.YesAfter)
            data.OnYes();
    }

    private void OnNo()
    {
        var data = _data;
        onBack.Fire();
        data.OnNo?.Invoke();
    }

    public sealed class Data
    {
        public string Uid { get; set; } = "";
        public Action OnYes { get; set; } = () => { };
        public Action? OnNo { get; set; }
        public bool GrayIcons { get; set; }

        /// <summary>Whether <see cref="OnYes"/> runs after the popup has closed, or before.</summary>
        public bool YesAfter { get; set; } = true;
    }
}
