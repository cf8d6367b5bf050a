/*
 * Keeps the uids of the effects on show and turns the fabric's calls into panel calls. Create
 * replaces the entry with the same head or adds a new one. OnHintClick decides what the hint's
 * button will do and stores it in _need, _isVideo and _currentCharacteristic. OnOkClick acts on
 * those fields, so the hint has to be filled before its button is pressed.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Gives each running effect its icon, one to a characteristic, and answers the icon's offer of something to eat.</summary>
public sealed class EffectViewManager(
    EffectPanelManager panel,
    ItemsForConsume food,
    Consumator consumator,
    StatisticsAdd statistics,
    AddItemGroup addItems,
    PlayerBackpacksManager backpacks,
    FoodOfferNeed foodOffer
) : IEffectViews
{
    public const string HINT_VIDEO_PLACEMENT = "debaff";

    private readonly List<string> _effects = [];
    private Cell? _need;
    private bool _isVideo;
    private string _uid = "";
    private string _currentCharacteristic = "";
    private bool _recursion;

    public void Create(EffectData effect)
    {
        var head = EffectsData.GetHead(effect.Uid);
        var listed = _effects.FindIndex(uid => EffectsData.GetHead(uid) == head);
        if (listed >= 0)
        {
            _effects[listed] = effect.Uid;
            panel.ChangeEffect(effect.Uid, effect.View, effect.HintKey);
        }
        else
        {
            _effects.Add(effect.Uid);
            panel.AddEffect(effect.Uid, effect.View, effect.HintKey, OnHintClick, OnOkClick);
        }
    }

    public void Remove(string uid)
    {
        // The whole uid must match: once a stage has been replaced, the end of the old one finds
        // nothing and the new icon stays. When several actions of one row end in turn, the first
        // takes the icon away.
        if (_effects.Remove(uid))
            panel.RemoveEffect(uid);
    }

    public void OnHintClick(HintStatusDataBase hint)
    {
        var head = _currentCharacteristic = EffectsData.GetHead(hint.Uid);
        _uid = head + ".up";
        _need = food.NeedForRefill(head, true);
        if (_need is not null)
        {
            hint.ButtonIcon = Sprites.Get(_need.Thing?.Icon);
            hint.IsVideoButton = _isVideo = false;
            return;
        }
        if (
            !_recursion
            && StoryProgress.IsQuestRun("UseEatButton")
            && food.GetSuitableItem(head) is { } gift
            && !backpacks.GetLargeBackpack().Full()
        )
        {
            // The gift is sent to the backpack first, then the hint is worked out again so that
            // NeedForRefill can find it. The flag keeps that second pass from giving another.
            addItems.Fire(new AddItemData(gift, 1) { NoMessageOnScreen = true, Placement = "tutorial" });
            _recursion = true;
            OnHintClick(hint);
            _recursion = false;
            return;
        }
        hint.ButtonIcon = null;
        if (head == "Temperature")
            // Nothing is sold for warmth; a press must not open the food offer left over from another icon's hint.
            _isVideo = false;
        else
        {
            hint.ButtonIcon = Sprites.Get(food.GetSuitableItemForBuyers(head)?.Icon);
            hint.IsButtonOn = false;
            // Nothing carried helps, so a press goes to the food offer instead of Consume.
            _isVideo = true;
        }
        hint.IsVideoButton = _isVideo;
    }

    public void OnOkClick()
    {
        if (_isVideo)
        {
            foodOffer.Fire(_currentCharacteristic);
            return;
        }
        if (StoryProgress.TutorialDone)
            statistics.Fire("use.eat.button.click", 1);
        consumator.Consume(_need);
    }
}
