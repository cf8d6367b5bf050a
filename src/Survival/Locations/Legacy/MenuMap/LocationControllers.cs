using Survival.Ui;

namespace Survival.Locations;

/// <summary>A place of the older world map, as the map's managers see it.</summary>
public interface ILocation : IPanel
{
    Vector3 GetPosition();

    void SetState(bool state);
}

/// <summary>Shows a place's view as a panel, answers its point, and brings its buttons in and out.</summary>
public abstract class LocationController<TView>(TView view) : ILocation
    where TView : LocationView
{
    protected TView View => view;

    public string Uid => view.Uid;

    public void Attach(Transform parent) => view.Attach();

    public void Detach() => view.Detach();

    public virtual void Listen() { }

    public virtual void Unlisten() => view.Unlisten();

    public Vector3 GetPosition() => view.Point;

    public void SetState(bool state) => view.IsEnabled = state;
}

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
        video.ShowVideo(() => loading.LoadScene(SceneNames.Game));
    }
}

/// <summary>A place whose button does nothing yet: its expedition is on the event panel.</summary>
public abstract class PlainLocationController<TView>(TView view) : LocationController<TView>(view)
    where TView : PlainLocationView
{
    public override void Listen() => View.WorldButton.Listen(() => { });

    public override void Unlisten() => View.WorldButton.Unlisten();
}

public sealed class HouseLocationController(HouseLocationView view) : PlainLocationController<HouseLocationView>(view);

public sealed class TempleLocationController(TempleLocationView view)
    : PlainLocationController<TempleLocationView>(view);

public sealed class BoatLocationController(BoatLocationView view) : PlainLocationController<BoatLocationView>(view);

public sealed class IslandsLocationController(IslandsLocationView view)
    : PlainLocationController<IslandsLocationView>(view);

/// <summary>Makes the controller of a place from its uid, and keeps what it made.</summary>
public sealed class LocationFactory(Injector container)
{
    private readonly List<ILocation> _locations = [];

    public IReadOnlyList<ILocation> Locations => _locations;

    public ILocation Create(string uid)
    {
        var location = container.Resolve<ILocation>(uid);
        _locations.Add(location);
        return location;
    }
}

/// <summary>The islands of the older map, which this map never had; only its search answers.</summary>
public sealed class IslandsManager : IPanel
{
    private readonly List<IPanel> _panels = [];

    public string Uid => "Islands";

    public void Attach(Transform parent) => throw NotBuilt();

    public void Detach() => throw NotBuilt();

    public void Listen() => throw NotBuilt();

    public void Unlisten() => throw NotBuilt();

    public IPanel? Find(string uid) => _panels.SingleOrDefault(panel => panel.Uid == uid);

    private static NotSupportedException NotBuilt() => new("The world map of the menu has no islands panel.");
}
