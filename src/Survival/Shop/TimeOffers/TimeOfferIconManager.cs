using Survival.Core;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The HUD button that cycles through the icons of the offers on show and opens their window.</summary>
public sealed class TimeOfferIconManager(TimeOfferIconView view, WindowsController windows, TimeOfferSet shown)
    : IPanel,
        IInitializable,
        IDisposable
{
    public const string UID = "TimeOfferIcon";

    public string Uid => UID;

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    public void Unlisten() => view.Unlisten();

    public void Initialize()
    {
        foreach (var offer in shown.Offers)
            OnAddOffer(offer);
        OnCurrentOfferChanged(shown.CurrentOffer.Value);
        OnOffersCountChanged();
        shown.OnAddOffer += OnAddOffer;
        shown.OnRemoveOffer += OnRemoveOffer;
        shown.CurrentOffer.Update += OnCurrentOfferChanged;
    }

    public void Dispose()
    {
        shown.OnAddOffer -= OnAddOffer;
        shown.OnRemoveOffer -= OnRemoveOffer;
        shown.CurrentOffer.Update -= OnCurrentOfferChanged;
    }

    public void Listen() => view.Listen(OnClick);

    public void OnAddOffer(TimeOfferState state)
    {
        OnOffersCountChanged();
        view.OnAddOffer(state);
    }

    public void OnRemoveOffer(TimeOfferState state)
    {
        OnOffersCountChanged();
        view.OnRemoveOffer(state);
    }

    public void OnCurrentOfferChanged(TimeOfferState? state)
    {
        if (state is not null)
            view.OnCurrentOfferChanged(state);
    }

    /// <summary>Shown while an offer is on show, but not for a single one that has no icon.</summary>
    public void OnOffersCountChanged() => view.SetShown(shown.Offers is not [] and not [{ Settings.IconPrefab: "" }]);

    public void OnClick()
    {
        shown.SetCurrent(view.CurrOfferUid);
        windows.Window<TimeOfferManager>().Fire();
    }
}

/// <summary>One offer's icon on the HUD button.</summary>
public sealed class TimeOfferIcon(TimeOfferState offer, SceneObject icon)
{
    public readonly TimeOfferState Offer = offer;
    public readonly SceneObject Icon = icon;
}

/// <summary>The icons of the offers on show, in the order they came, one at a time with its offer's time left.</summary>
public class TimeOfferIconView : AbstractPanel
{
    private const float IconSide = 40;

    private readonly LinkedList<TimeOfferIcon> _offerIcons = [];
    private readonly Row _iconPlace = new();
    private readonly UISimpleButton _button;
    private readonly Label _showTimer;
    private readonly float _offerSwitchDelay = 5;
    private float _switchTimer;
    private LinkedListNode<TimeOfferIcon>? _currentIconNode;

    public TimeOfferIconView()
    {
        _button = new UISimpleButton { Look = ButtonLook.Hud }
            .Named("TimeOffer")
            .Tall(Sizes.Button)
            .Padded(12, 0)
            .Docked(HudRegion.TopRight, 40)
            .Hidden();
        _button.Face.Add(_iconPlace);
        _iconPlace.SendToBack();
        _showTimer = _button.Caption;
        Add(_button);
    }

    /// <summary>The icon templates that the offers' rows name, each its picture of the same name.</summary>
    internal static readonly string[] Icons = ["OfferFuel", "OfferBuilder"];

    internal static Image Icon(string name) => new(name, IconSide);

    /// <summary>The uid of the offer whose icon is shown; empty with none.</summary>
    public string CurrOfferUid => _currentIconNode?.Value.Offer.Settings.Uid ?? "";

    public void Listen(Action onClick) => _button.Listen(onClick);

    public override void Unlisten() => _button.Unlisten();

    /// <summary>
    /// The view shows through its button: the HUD makes the panel itself visible every time it attaches it, which
    /// would undo the count rule's hiding.
    /// </summary>
    public void SetShown(bool shown) => _button.Visible = shown;

    /// <summary>The newest offer's icon is shown; an offer without an icon, or one already here, changes nothing.</summary>
    public void OnAddOffer(TimeOfferState state)
    {
        if (state.Settings.IconPrefab == "" || FindNode(state.Settings.Uid) is not null)
            return;
        SwitchIcon(AddIcon(state));
    }

    public LinkedListNode<TimeOfferIcon> AddIcon(TimeOfferState state)
    {
        var icon = ResourceManager.GetPrefab(ResourceFolders.WindowOffer, state.Settings.IconPrefab)!.Build();
        icon.Name = state.Settings.Uid + "Icon";
        _iconPlace.Add(icon.Get<Widget>()!);
        icon.SetActive(false);
        return _offerIcons.AddLast(new TimeOfferIcon(state, icon));
    }

    /// <summary>The icon after it takes its place before it goes.</summary>
    public void OnRemoveOffer(TimeOfferState state)
    {
        if (state.Settings.IconPrefab == "" || FindNode(state.Settings.Uid) is not { } node)
            return;
        SwitchIcon(node.Next ?? _offerIcons.First!);
        RemoveIcon(node);
        if (_offerIcons.Count == 0)
            _currentIconNode = null;
    }

    public void OnCurrentOfferChanged(TimeOfferState state)
    {
        if (FindNode(state.Settings.Uid) is not { } node)
            return;
        _switchTimer = 0;
        SwitchIcon(node);
    }

    public void SwitchIcon(LinkedListNode<TimeOfferIcon> node)
    {
        if (_currentIconNode is not null)
            _currentIconNode.Value.Icon.SetActive(false);
        _currentIconNode = node;
        node.Value.Icon.SetActive(true);
    }

    public LinkedListNode<TimeOfferIcon>? FindNode(string uid)
    {
        for (var node = _offerIcons.First; node is not null; node = node.Next)
            if (node.Value.Offer.Settings.Uid == uid)
                return node;
        return null;
    }

    protected override void OnUpdate()
    {
        if (!_button.Visible)
            return;
        if (_currentIconNode is not { } shown)
        {
            _button.Visible = false;
            return;
        }
        var time = TimeUtil.GetHMS((int)shown.Value.Offer.ObservableShowTime.Value);
        if (_showTimer.Text != time)
            _showTimer.Text = time;
        if (_offerIcons.Count == 1)
            return;
        if (_switchTimer <= _offerSwitchDelay)
            _switchTimer += Time.Delta;
        else
        {
            _switchTimer = 0;
            SwitchIcon(shown.Next ?? _offerIcons.First!);
        }
    }

    private void RemoveIcon(LinkedListNode<TimeOfferIcon> node)
    {
        node.Value.Icon.SetActive(false);
        node.Value.Icon.Destroy();
        node.Value.Icon.Transform.SetParent(null, false);
        _offerIcons.Remove(node);
    }
}
