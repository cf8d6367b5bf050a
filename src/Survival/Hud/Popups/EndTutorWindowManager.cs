using Survival.Building;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Tells the player that the tutorial is over.</summary>
public sealed class EndTutorWindowManager : AbstractWindowManager, IPopUp, IEndTutorWindow
{
    private readonly EndTutorWindow _view;
    private readonly OnBack _onBack;
    private readonly ReplaceSignals _replaceSignals;

    public EndTutorWindowManager(EndTutorWindow view, OnBack onBack, ReplaceSignals replace)
        : base(view)
    {
        _view = view;
        _onBack = onBack;
        _replaceSignals = replace;
    }

    public override void Show()
    {
        _replaceSignals.ResetReplace.Fire();
        base.Show();
    }

    public override void Listen() => _view.ListenButtons(_onBack.Fire, _onBack.Fire);
}

/// <summary>The notice that the tutorial part is over; only its buttons close it, not the back key.</summary>
public sealed class EndTutorWindow : UIPopupWindow1Button
{
    private readonly UISimpleButton _okButton;
    private readonly UISimpleButton _closeButton;

    public EndTutorWindow()
        : base("Popups.EndTutorial.Header", "Popups.EndTutorial.Description", Icons.Star) =>
        (_okButton, _closeButton) = (Ok, Popup.Close);

    public void ListenButtons(Action onOk, Action onClose)
    {
        _okButton.Listen(onOk);
        _closeButton.Listen(onClose);
    }
}
