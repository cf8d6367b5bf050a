/*
 * Shows one of two network notices and leads the player to the main menu once it is closed. Open
 * keeps the data and has the view pick the text; Listen ties both the cross and the button to
 * Close. Close then goes back, runs the data's OnClose if there is one, and loads the menu scene,
 * in that order.
 */
using Survival.Core;

namespace Survival.Ui;

/// <summary>Says that the network is needed. Closing it always leads to the main menu.</summary>
public sealed class NoInternetManager : AbstractWindowManager, IOpen<NoInternetManager.Data>, IPopUp
{
    private readonly NoInternetView _view;
    private readonly OnBack _onBack;
    private readonly LevelManager _levelManager;
    private Data _data = new();

    public NoInternetManager(NoInternetView view, OnBack onBack, LevelManager levels)
        : base(view)
    {
        _view = view;
        _onBack = onBack;
        _levelManager = levels;
    }

    public void Open(Data data)
    {
        _data = data;
        _view.SelectDescription(data.TextIndex);
    }

    public override void Listen() => _view.Listen(Close, Close);

    public void Close()
    {
        _onBack.Fire();
        _data.OnClose?.Invoke();
        _levelManager.LoadScene(SceneNames.MAIN_MENU);
    }

    public sealed class Data
    {
        public Action? OnClose;
        public int TextIndex;
    }
}

public sealed class NoInternetView : UIPopupWindow1Button
{
    private readonly List<Label> _descriptions;

    public NoInternetView()
        : base("Popups.NoInternet.Header", null, Icons.Offline)
    {
        // The first description stands in the base's own place; the others take turns with it.
        Description.Localize("Popups.NoInternet.Description");
        // Position 0 is the label that the base constructor has already placed, so only the label
        // at 1 is added to Details.
        _descriptions = [Description, Labels.Body("Popups.NoInternet.Content").Centered().Padded(Gap.Small).Hidden()];
        Details.Add(_descriptions[1]);
    }

    public void SelectDescription(int index)
    {
        // Only 0 and 1 select a text; 2 or -1 leaves both labels as they were.
        if (index < 0 || index >= _descriptions.Count)
            return;
        foreach (var (position, description) in _descriptions.Index())
            description.Visible = position == index;
    }
}
