using Survival.Core;

namespace Survival.Ui;

/// <summary>Says that the network is needed. Closing it always leads to the main menu.</summary>
public sealed class NoInternetManager(NoInternetView view, OnBack onBack, LevelManager levels)
    : AbstractWindowManager(view),
        IOpen<NoInternetManager.Data>,
        IPopUp
{
    private Data _data = new();

    public void Open(Data data)
    {
        _data = data;
        view.SelectDescription(data.TextIndex);
    }

    public override void Listen() => view.Listen(Close, Close);

    private void Close()
    {
        onBack.Fire();
        _data.OnClose?.Invoke();
        levels.LoadScene(SceneNames.Map);
    }

    public sealed record Data(Action? OnClose = null, int TextIndex = 0);
}

public sealed class NoInternetView() : UIPopupWindow1Button("Popups.NoInternet.Header", Descriptions[0], Icons.Offline)
{
    private static readonly string[] Descriptions = ["Popups.NoInternet.Description", "Popups.NoInternet.Content"];

    public void SelectDescription(int index)
    {
        if (index >= 0 && index < Descriptions.Length)
            Description.Localize(Descriptions[index]);
    }
}
