/*
 * Fires a request to add one Item once the video ends with Result.Success; any other result gives
 * nothing. Type and Item are virtual, so a derived hint can change the reward and keep this video
 * flow.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Services;

namespace Survival.Interaction;

/// <summary>Gives an axe for a video; coins buy nothing here.</summary>
public class AxeUsefulHintAction(AdvertiseShow advertiseShow, AddItemGroup addItemGroup) : IUsefulHintAction
{
    private readonly AdvertiseShow _advertiseShow = advertiseShow;
    private readonly AddItemGroup _addItemGroup = addItemGroup;

    public virtual UsefulHintsType Type => UsefulHintsType.Axe;
    public virtual string Item => "BigAxe";

    public void OnVideo() =>
        _advertiseShow.ShowVideo(
            "useful_hint",
            result =>
            {
                if (result == Result.Success)
                    _addItemGroup.Fire(
                        new AddItemData(Item, 1) { Placement = "useful_hint", IfNotEnoughPlaceThenSendToMail = true }
                    );
            },
            "create_axe"
        );

    /// <summary>
    /// The plates for the axe and the pick-axe are built with a null price, so they carry no coin
    /// button.
    /// </summary>
    public void OnDublon() { }
}
