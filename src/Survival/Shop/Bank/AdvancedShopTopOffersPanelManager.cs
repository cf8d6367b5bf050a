using Survival.Ui;

namespace Survival.Shop;

/// <summary>The kinds of offer that the Bank advertises in its header.</summary>
public enum AdvancedShopTopOfferType
{
    FundedBox = 1,
}

/// <summary>One advertised offer: its picture and the keys of its texts.</summary>
public sealed class AdvancedShopTopOfferValue
{
    public AdvancedShopTopOfferType Type = AdvancedShopTopOfferType.FundedBox;
    public string Image = "";
    public string Header = "";
    public string Description = "";
}

/// <summary>The offers that the Bank advertises, in order.</summary>
public sealed class AdvancedShopTopOfferData
{
    public List<AdvancedShopTopOfferValue> Offers = [];

    /// <summary>The first row of the kind, which every offer of that kind shows.</summary>
    public AdvancedShopTopOfferValue? Get(AdvancedShopTopOfferType type) => Offers.Find(row => row.Type == type);

    public List<AdvancedShopTopOfferValue> GetAll() => Offers;
}

/// <summary>Advertises the funded box until it has been bought.</summary>
public sealed class AdvancedShopTopOffersPanelManager(
    AdvancedShopTopOffersPanelView view,
    AdvancedShopTopOfferData table,
    FundedBoxShop fundedBox
) : AbstractPanelManager(view)
{
    public override string Uid => "TopOffersPanel";

    public override void Listen() =>
        view.CreateBlocks(
            table.GetAll().Where(_ => !fundedBox.IsBuy).Select(row => table.Get(row.Type)!),
            fundedBox.BuyFundedBox
        );
}

/// <summary>A row of small banners.</summary>
public sealed class AdvancedShopTopOffersPanelView : AbstractPanel
{
    private readonly Row _place = new();

    public AdvancedShopTopOffersPanelView() => Add(_place);

    public void CreateBlocks(IEnumerable<AdvancedShopTopOfferValue> offers, Action onClick)
    {
        _place.ClearChildren();
        foreach (var offer in offers)
        {
            var texts = new Column(Gap.None)
            {
                Labels.Section(offer.Header).OneLine(),
                Labels.Small(offer.Description).OneLine(),
            }.Justified(Align.Center);
            var block = Buttons
                .Card(new Row { new Image(offer.Image, Gap.Huge), texts })
                .Padded(12, 2)
                .Named($"TopOffer_{offer.Type}");
            block.Listen(onClick);
            _place.Add(block);
        }
    }

    public override void Unlisten() => this.UnlistenControls();
}
