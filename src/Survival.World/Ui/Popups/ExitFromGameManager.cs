using Survival.Core;
using Survival.Inventory;
using Survival.Player;

namespace Survival.Ui;

/// <summary>Asks before saving and quitting.</summary>
public sealed class ExitFromGameManager : AbstractWindowManager, IPopUp
{
    private readonly UIExitFromGameView _view;
    private readonly OnBack _onBack;
    private readonly PlayerManager _playerManager;
    private readonly IDataService _dataService;

    public ExitFromGameManager(UIExitFromGameView view, OnBack onBack, PlayerManager player, IDataService data)
        : base(view)
    {
        _view = view;
        _onBack = onBack;
        _playerManager = player;
        _dataService = data;
    }

    public override void Listen()
    {
        // Saved on opening, so that the question can say whether the game is kept.
        _playerManager.Save();
        _dataService.Save();
        _view.ShowWhetherSaved();
        _view.ShowWhereSettingsAre(StoryProgress.TutorialDone);
        _view.Listen(_onBack.Fire, _onBack.Fire, OnOk);
    }

    public void OnOk()
    {
        _playerManager.Save();
        _view.QuitGame();
    }
}

/// <summary>
/// Asks before quitting from the main menu, where there is nothing to save. The menu's exit button opens it on the
/// window stack, so it closes through the stack: hiding it by itself would leave a hidden window on top.
/// </summary>
public sealed class ExitFromGameManagerForMap : AbstractWindowManager, IPopUp
{
    private readonly UIExitFromGameView _view;
    private readonly OnBack _onBack;

    public ExitFromGameManagerForMap(UIExitFromGameView view, OnBack onBack)
        : base(view)
    {
        _view = view;
        _onBack = onBack;
    }

    public override void Listen()
    {
        _view.ShowWhetherSaved();
        _view.Listen(_onBack.Fire, _onBack.Fire, OnOk);
    }

    public void OnOk()
    {
        _onBack.Fire();
        _view.QuitGame();
    }
}

public sealed class UIExitFromGameView : UIPopupWindow2Buttons
{
    // The back key on the raft opens only this question, and a player looking for the main menu took it for all
    // there was: a line says where the settings and the main menu are.
    private readonly Label _settings;

    public UIExitFromGameView()
        : this(Labels.Small().Centered().Hidden().Named("ExitSettings")) { }

    private UIExitFromGameView(Label settings)
        : base("Popups.Exit.Header", "Popups.Exit.Description", "Popups.Exit.Quit", settings) => _settings = settings;

    /// <summary>Under the question, where the settings are, and the main menu once the opening is done.</summary>
    public void ShowWhereSettingsAre(bool withMainMenu)
    {
        _settings.Localize(withMainMenu ? "Popups.Exit.Settings" : "Popups.Exit.SettingsOnly");
        _settings.Visible = true;
    }

    public override void Listen(Action onClose, Action onCancel, Action onOk)
    {
        base.Listen(onClose, onCancel, onOk);
        BringToFront();
    }

    public void QuitGame() => App.Quit();

    /// <summary>Says that the game is saved only when the last save reached the disk, and otherwise why it did not.</summary>
    public void ShowWhetherSaved()
    {
        if (Preferences.LastSave == SaveTrouble.None)
            Description.Localize("Popups.Exit.Description");
        else
            Description.Text =
                $"{Resolve<LocalizationManager>().Get($"Alert.Save.{Preferences.LastSave}")}. {Resolve<LocalizationManager>().Get("Popups.Exit.Unsaved")}";
    }
}
