namespace Survival.Interaction;

/// <summary>Lets the links in a popup's text be clicked: each asks for its own description and keeps the popup open.</summary>
public sealed class LinkComponent : Component, IPointerClick
{
    private readonly LinkObjectDescription _linkObject = new();
    private readonly BaseDescription _descr;
    private Label? _tmpText;

    public LinkComponent(BaseDescription descr) =>
        (_descr = descr).Add(new Widget().Sized(1).Floating(Anchor.Center).ClickThrough().With(_linkObject));

    protected override void OnCreated() => _tmpText = SceneObject.Get<Label>();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_tmpText?.LinkAt(pointer.Position) is not { } link)
            return;
        _linkObject.SceneObject.Transform.SetParent(_descr.Transform, keepWorldPlacement: false);
        _linkObject.SceneObject.Require<Widget>().ScreenPosition = pointer.Position;
        _linkObject.Show(link, _descr);
        _descr.AddLifeTime();
    }
}
