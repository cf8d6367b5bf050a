using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Says what a repair gives: in words, or as the things that the station will make.</summary>
public sealed class LongUnlockDescriptionBlock : Column
{
    private const int MaxItems = 6;

    private readonly Label _text = Labels.Body().Centered();
    private readonly Row _items = new Row().Centered();

    public LongUnlockDescriptionBlock() => this.With(_text, _items);

    public void SetOrdinary(string text) => (_text.Text, _items.Visible) = (text, false);

    public void SetBlockWithItems(IEnumerable<string> sprites)
    {
        _text.Localize("Unlock.Makes");
        _items.ClearChildren();
        _items.Add(sprites.Take(MaxItems).Select(sprite => new Image(sprite, Sizes.Button)));
        _items.Visible = true;
    }
}
