namespace Survival.Shop;

/// <summary>Opens the sanctuary's window; the first time, its help page comes first.</summary>
public sealed class TreasureMainWindowStarter(WindowsController windows, IDataService data, OnBack back)
{
    public const string SAVE_KEY = "treasures.window.first.open";

    public void OpenWindow()
    {
        if (data.Has(SAVE_KEY))
            MainWindow();
        else
        {
            windows
                .Window<QuestDescriptionWindowManager, QuestDescriptionValue>()
                .Fire(new(QuestDescriptionType.Treasures));
            back.Listen(OnCloseWindow);
        }
        data.SetBool(SAVE_KEY, true);
        data.Save();
    }

    private void OnCloseWindow()
    {
        back.Unlisten(OnCloseWindow);
        MainWindow();
    }

    private void MainWindow() => windows.Window<TreasuresMainWindowManager>().Fire();
}
