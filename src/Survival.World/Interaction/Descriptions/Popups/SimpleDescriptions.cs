using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A title and a text about a thing in the world, for five seconds. No scene registers it yet.</summary>
public sealed class SimpleDescription : BaseDescription
{
    private readonly Label _title = Labels.Heading().Tinted(Theme.Gold);
    private readonly Label _text = Labels.Body();

    public SimpleDescription()
    {
        this.Wide(Sizes.SidePanel).Floating(Anchor.Center).OnTop(DrawOrder.Hint).Hidden();
        Add(
            new Column { _title, _text }
                .Skinned(Theme.Bubble)
                .Padded(Gap.Medium)
        );
    }

    public override DescriptionType Type => DescriptionType.Simple;

    public BaseDescription Init(string title, string text)
    {
        (_title.Text, _text.Text) = (title, text);
        Active();
        return this;
    }
}
