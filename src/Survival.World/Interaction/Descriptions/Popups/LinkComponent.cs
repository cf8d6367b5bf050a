namespace Survival.Interaction;

/// <summary>Lets the links in a popup's text be clicked: each asks for its own description and keeps the popup open.</summary>
public sealed class LinkComponent : Component, IPointerClick
{
    private readonly ItemDescriptionView _host;
    private readonly LinkObjectDescription _linkObject = new();
    private readonly Widget _anchor = new Widget().Sized(1).Floating(Anchor.Center).ClickThrough();

    public LinkComponent(ItemDescriptionView host) => (_host = host).Add(_anchor.With(_linkObject).Hidden());

    public void OnPointerClick(PointerEvent pointer)
    {
        if (SceneObject.Get<Label>()?.LinkAt(pointer.Position) is not { } link)
            return;
        _anchor.Visible = true;
        _anchor.ScreenPosition = pointer.Position;
        _linkObject.Show(link, _host);
        _host.AddLifeTime();
    }
}
