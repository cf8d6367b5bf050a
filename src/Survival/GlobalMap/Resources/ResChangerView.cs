/*
 * Ends a gathered resource by swapping its parts instead of tipping it over. DestroyMe leads to
 * Act in both classes: one hides a piece and leaves the rest standing with its colliders on, the
 * other shows a spent look, turns the colliders off and hides the whole object 7 seconds later.
 */
using Survival.Player;

namespace Survival.GlobalMap;

/// <summary>A resource that loses one piece, such as its fruit, and stays as scenery.</summary>
public sealed class ResChangerView(SceneObject? disableElement) : Component, IResDestroyer
{
    private readonly SceneObject? _disableElement = disableElement;

    public bool IsDestroy => false;

    public void DestroyMe() => Act();

    public void Act()
    {
        // With no piece to hide, the layer is left alone too.
        if (_disableElement is null)
            return;
        _disableElement.SetActive(false);
        SceneObject.Layer = Layers.Default;
    }
}

/// <summary>A resource that changes to its spent look, and later vanishes.</summary>
public sealed class ResExtChangerView(SceneObject? disableElement, SceneObject? enableElement)
    : Component,
        IResDestroyer
{
    private readonly float _disappearTime = ResEndings.DisappearTime;
    private readonly SceneObject? _disableElement = disableElement;
    private readonly SceneObject? _enableElement = enableElement;
    private bool _isDestroy;
    private bool _isAct;

    /// <summary>
    /// True from the moment Act runs, while the spent look is still showing. The _isDestroy field
    /// is something else: it marks the component's own destruction, so that the delayed hiding
    /// leaves a destroyed object alone.
    /// </summary>
    public bool IsDestroy => _isAct;

    public void DestroyMe() => Act();

    public void Act()
    {
        ResEndings.DisableColliders<Collider>(SceneObject);
        _disableElement?.SetActive(false);
        _enableElement?.SetActive(true);
        SceneObject.Layer = Layers.Default;
        _isAct = true;
        Delay.RealSeconds(
            _disappearTime,
            () =>
            {
                if (!_isDestroy && !IsDestroyed)
                    SceneObject.SetActive(false);
            },
            this
        );
    }

    protected override void OnDestroyed() => _isDestroy = true;
}
