namespace Survival.Ui;

/// <summary>Asks the question whose texts lie under "Popups." and a uid.</summary>
public sealed class YesNoPopupManager : AbstractWindowManager, IOpen<YesNoPopupManager.Data>, IPopUp
{
    private readonly YesNoPopup _view;
    private readonly OnBack _onBack;
    private readonly LocalizationManager _localization;
    private Action _onYes = Data.Nothing;
    private Action? _onNo = Data.Nothing;
    private bool _yesAfter = true;

    public YesNoPopupManager(YesNoPopup view, OnBack onBack, LocalizationManager localization)
        : base(view)
    {
        _view = view;
        _onBack = onBack;
        _localization = localization;
    }

    public void Open(Data data)
    {
        (_onYes, _onNo, _yesAfter) = (data.OnYes, data.OnNo, data.YesAfter);
        _view.Refresh(
            _localization.Get($"Popups.{data.Uid}.Description"),
            Untranslated.PopupHeader(_localization, data.Uid)
        );
        _view.SetGrayButtons(data.GrayIcons);
    }

    public override void Listen() => _view.Listen(OnYes, OnNo);

    public void OnYes()
    {
        var (onYes, yesAfter) = (_onYes, _yesAfter);
        if (!yesAfter)
            onYes();
        _onBack.Fire();
        if (yesAfter)
            onYes();
    }

    public void OnNo()
    {
        var onNo = _onNo;
        _onBack.Fire();
        onNo?.Invoke();
    }

    public sealed class Data
    {
        /// <summary>The answer that does nothing, shared by every question that leaves one out.</summary>
        public static readonly Action Nothing = () => { };

        public string? Uid;
        public Action OnYes = Nothing;
        public Action? OnNo = Nothing;
        public bool GrayIcons;

        /// <summary>Whether <see cref="OnYes"/> runs after the popup has closed, or before.</summary>
        public bool YesAfter = true;
    }
}
