using Survival.Core;
using Survival.Locations;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Opens the sanctuary's window; the first time, its help page comes first.</summary>
public sealed class TreasureMainWindowStarter(WindowsController windows, IDataService data, OnBack back)
    : ISanctuaryWindow
{
    public const string SAVE_KEY = "treasures.window.first.open";

    private bool _isWaitingForHelp;

    public void OpenWindow()
    {
        if (IsFirstOpen())
        {
            if (!_isWaitingForHelp)
                back.Listen(OnCloseWindow);
            _isWaitingForHelp = true;
            Help();
        }
        else
            MainWindow();
        SaveFirstOpen();
    }

    public bool IsFirstOpen() => !data.Has(SAVE_KEY);

    public void SaveFirstOpen()
    {
        data.SetBool(SAVE_KEY, true);
        data.Save();
    }

    public void Help() =>
        windows
            .Window<QuestDescriptionWindowManager, QuestDescriptionValue>()
            .Fire(new(QuestDescriptionType.Treasures));

    public void MainWindow() => windows.Window<TreasuresMainWindowManager>().Fire();

    private void OnCloseWindow()
    {
        _isWaitingForHelp = false;
        back.Unlisten(OnCloseWindow);
        MainWindow();
    }
}
