using Survival.Interaction;

namespace Varkon.Driver;

/// <summary>The widgets that the tutorial's elements stand on, found by their element uids.</summary>
public static class Elements
{
    /// <summary>The widget of the first element of that uid in the scenes, of an active one when asked.</summary>
    public static Widget? Find(string uid, bool activeOnly = false) =>
        SceneObject
            .FindAll<IInteractableComponent>()
            .OfType<Component>()
            .FirstOrDefault(element =>
                ((IInteractableComponent)element).ComponentUid == uid && (!activeOnly || element.SceneObject.IsActive)
            )
            ?.SceneObject.Require<Widget>();
}
