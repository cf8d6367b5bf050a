using Survival.Player;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>A place of the older world map: its model, the buttons that float over it, and its marker's picture.</summary>
public abstract class LocationView : WorldCanvas
{
    public const string MarkerLayer = "Marker";

    private const float FadeTime = 0.25f;

    // The place itself: what a tap on the map can hit, and where the camera flies to.
    private readonly SceneObject _prefab;
    private readonly Column _content = new Column(Gap.Small).Centered();

    protected LocationView(string uid, string markerSprite, SceneObject model)
    {
        (Uid, MarkerSprite, MinZoom, MaxZoom, Anchor) = (uid, markerSprite, 0.8f, 1.2f, Anchor.Bottom);
        _prefab = new SceneObject("Place") { model }.On(MarkerLayer);
        _prefab.Add(new SphereCollider { Radius = PlaceRadius, IsTrigger = true });
        SceneObject.Add(_prefab);
        ScreenOffset = new(0, 24);
        Add(_content);
        _content.Alpha = 0;
        _content.Visible = false;
        this.Named(uid);
    }

    public string Uid { get; }
    public string MarkerSprite { get; }
    public Vector3 Point => _prefab.Transform.Position;

    /// <summary>How far round the place a tap still finds it.</summary>
    protected virtual float PlaceRadius => 14;

    /// <summary>The canvas animator's one flag: the place's buttons come in while it is the one looked at.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _content.Visible = true;
            _content
                .FadeTo(value ? 1 : 0, FadeTime)
                .OnComplete(() =>
                {
                    if (!IsEnabled)
                        _content.Visible = false;
                });
        }
    }

    public virtual void Attach() => Visible = true;

    public virtual void Detach() => Visible = false;

    public virtual void Unlisten() { }

    protected void Show(params Widget[] parts) => _content.Add(parts);

    /// <summary>A button on the map: the map's tap layer presses it through its world button.</summary>
    protected static UISimpleButton MapButton(UISimpleButton look, string name) =>
        look.Named(name)
            .Do(button => button.Add(new UIWorldButton()))
            .Do(button => button.SceneObject.Layer = Layers.Get(MarkerLayer));
}

/// <summary>The raft's place: the way into the game.</summary>
public sealed class RaftLocationView : LocationView
{
    private readonly Label _caption = Labels.Strong();

    public RaftLocationView(SceneObject model)
        : base("Zavu", "CompassRaft", model)
    {
        Button = MapButton(Buttons.Primary(), "StartGame");
        Button.Caption.Text = "";
        Button.Add(_caption);
        Show(Button);
        model.Add(new MapRaftMovement(1.2f, 2.2f));
    }

    public UISimpleButton Button { get; }
    public UIWorldButton WorldButton => Button.SceneObject.Require<UIWorldButton>();

    public void SetCaption(string key) => _caption.Localize(key);
}

/// <summary>A place that offers an expedition; its button is shown but leads nowhere yet.</summary>
public abstract class PlainLocationView : LocationView
{
    protected PlainLocationView(string uid, string markerSprite, SceneObject model)
        : base(uid, markerSprite, model)
    {
        Button = MapButton(Buttons.Plain(uid + ".Name"), "Visit");
        Show(Button);
    }

    public UISimpleButton Button { get; }
    public UIWorldButton WorldButton => Button.SceneObject.Require<UIWorldButton>();
}

public sealed class HouseLocationView(SceneObject model) : PlainLocationView("House", Icons.Home, model);

public sealed class TempleLocationView(SceneObject model) : PlainLocationView("Temple", Icons.Skull, model);

public sealed class BoatLocationView(SceneObject model)
    : PlainLocationView("BoatIsland", "island_keepers_shoal", model);

public sealed class IslandsLocationView(SceneObject model) : PlainLocationView("Islands", "island_palm_spit", model);

/// <summary>The floating marker over a place; a tap on it flies the camera in.</summary>
public sealed class MarkerView : WorldCanvas
{
    private const float IconSide = 56,
        FadeTime = 0.25f;

    private readonly Image _icon = new(null, IconSide);

    public MarkerView()
    {
        (MinZoom, MaxZoom, Anchor) = (1, 1, Anchor.Bottom);
        Button = new Widget { _icon }
            .Sized(IconSide + Gap.Medium)
            .Skinned(Theme.HudPill);
        Button.BlocksPointer = true;
        Button.Add(new UIWorldButton());
        _icon.At(Anchor.Center);
        Add(Button);
        SceneObject.Layer = Layers.Get(LocationView.MarkerLayer);
        Button.SceneObject.Layer = SceneObject.Layer;
    }

    public string Uid { get; set; } = "";
    public Widget Button { get; }
    public UIWorldButton WorldButton => Button.SceneObject.Require<UIWorldButton>();

    public string? Icon
    {
        get => _icon.SpriteName;
        set => _icon.SpriteName = value;
    }

    /// <summary>The animator's flag: the marker shows while the map is seen whole.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            Button.Visible = true;
            Button.FadeTo(value ? 1 : 0, FadeTime).OnComplete(() => Button.Visible = IsEnabled);
        }
    } = true;
}
