using Survival.Ui;

namespace Survival.Locations;

/// <summary>The raft: its button leaves the map for the game, after the intro film the first time.</summary>
public sealed class RaftLocationController(
    RaftLocationView view,
    WindowsController windows,
    MyVideoPlayer video,
    Loading loading
) : LocationController<RaftLocationView>(view)
{
    public override void Listen()
    {
        View.SetCaption("Interface.StartNewGame");
        View.WorldButton.Listen(OnClick);
    }

    public override void Unlisten() => View.WorldButton.Unlisten();

    private void OnClick()
    {
        if (windows.CurrentWindow is MapManager map)
            map.Hide(null);
        video.ShowVideo(() => loading.LoadScene(SceneNames.GAME));
    }
}
