using Survival.Core;
using Survival.Locations;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>
/// Opens the sanctuary's window; the first time, its help page comes first. The doorway in the world, which stands
/// below the shop and cannot name it, opens it through <see cref="ISanctuaryWindow"/>.
/// </summary>
public sealed class TreasureMainWindowStarter(WindowsController windows, IDataService dataService, OnBack onBack)
    : ISanctuaryWindow
{
    public const string SAVE_KEY = "treasures.window.first.open";

    private readonly WindowsController _windows = windows;
    private readonly IDataService _dataService = dataService;
    private readonly OnBack _onBack = onBack;

    public void OpenWindow()
    {
        if (IsFirstOpen())
        {
            if (!_onBack.Contains(OnCloseWindow))
                _onBack.Listen(OnCloseWindow);
            Help();
        }
        else
            MainWindow();
        SaveFirstOpen();
    }

    public bool IsFirstOpen() => !_dataService.Has(SAVE_KEY);

    public void SaveFirstOpen()
    {
        _dataService.SetBool(SAVE_KEY, true);
        _dataService.Save();
    }

    public void Help() =>
        _windows
            .Window<QuestDescriptionWindowManager, QuestDescriptionValue>()
            .Fire(new(QuestDescriptionType.Treasures));

    public void MainWindow() => _windows.Window<TreasuresMainWindowManager>().Fire();

    public void OnCloseWindow()
    {
        _onBack.Unlisten(OnCloseWindow);
        MainWindow();
    }
}
