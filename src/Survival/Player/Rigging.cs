namespace Survival.Player;

/// <summary>Setters that return the object, so that a template can be written as one expression.</summary>
public static class Rigging
{
    extension(SceneObject target)
    {
        public SceneObject On(string layer, string? tag = null)
        {
            (target.Layer, target.Tag) = (Layers.Get(layer), tag ?? target.Tag);
            return target;
        }

        /// <summary>Puts the object and everything beneath it on a layer.</summary>
        public SceneObject AllOn(string layer)
        {
            foreach (var part in target.Tree())
                part.On(layer);
            return target;
        }

        public SceneObject Placed(Vector3 localPosition, float yaw = 0)
        {
            (target.Transform.LocalPosition, target.Transform.LocalEulerAngles) = (localPosition, new Vector3(0, yaw, 0));
            return target;
        }
    }
}
