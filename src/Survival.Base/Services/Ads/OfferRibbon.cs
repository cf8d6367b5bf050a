/*
 * Holds two ribbons, both hidden at first, and lets Show reveal at most one of them according to
 * the offer type.
 */
using Survival.Ui;

namespace Survival.Services;

/// <summary>The ribbon on a product that is the best value or the best seller.</summary>
public sealed class SpecialOffer : Widget
{
    private readonly Widget _bestCost = Ribbon("SpecialOffer.BestCost");
    private readonly Widget _bestSeller = Ribbon("SpecialOffer.BestSeller");

    public SpecialOffer() => this.With(_bestCost, _bestSeller);

    public enum OfferType
    {
        None,
        BestCost,
        BestSeller,
    }

    public void Show(bool cond, OfferType type)
    {
        // With cond false the type is not checked and the ribbons keep their last setting, which
        // the next showing overwrites.
        Visible = cond;
        if (!cond)
            return;
        // OfferType.None is defined and passes, leaving the widget visible with both ribbons
        // hidden.
        if (!Enum.IsDefined(type))
            throw new ArgumentOutOfRangeException(nameof(type));
        (_bestCost.Visible, _bestSeller.Visible) = (type == OfferType.BestCost, type == OfferType.BestSeller);
    }

    private static Widget Ribbon(string key) =>
        new Widget().Skinned(Theme.Badge).Padded(Gap.Tiny).With(Labels.Strong(key).OneLine()).Hidden();
}
