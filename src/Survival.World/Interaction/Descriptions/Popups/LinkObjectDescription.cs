namespace Survival.Interaction;

/// <summary>Asks for the description of a link in a popup's text. No popup serves links yet, so it only keeps its host open.</summary>
public sealed class LinkObjectDescription : BaseObjectDescription
{
    public override ObjectDescriptionType Type => ObjectDescriptionType.Link;

    public void Show(string linkId, ItemDescriptionView host)
    {
        Uid = linkId;
        Ask();
        host.AddLifeTime();
    }
}
