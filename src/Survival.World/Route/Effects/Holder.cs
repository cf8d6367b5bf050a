namespace Survival.Route;

/// <summary>A named object at the top of the active scene that gathers things made while playing.</summary>
public sealed class Holder(string name)
{
    private SceneObject? _object;

    public SceneObject Object
    {
        get
        {
            if (_object is not { IsDestroyed: false })
                SceneManager.Active.Add(_object = new SceneObject(name));
            return _object;
        }
    }
}
