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
            (target.Transform.LocalPosition, target.Transform.LocalEulerAngles) = (
                localPosition,
                new Vector3(0, yaw, 0)
            );
            return target;
        }

        /// <summary>Marks where a shot counts as a head shot. The mark follows the bone and stops no ray but the one that looks for it.</summary>
        public SceneObject WithHead(string bone, float radius, Vector3 center)
        {
            var neck =
                target.FindDeep(bone)
                ?? throw new InvalidOperationException($"The model {target.Name} has no part {bone}.");
            neck.Add(
                new SceneObject("HeadShot")
                {
                    new SphereCollider { Radius = radius, IsTrigger = true },
                }
                    .On("Ignore Raycast", "EnemyHead")
                    .Placed(center)
            );
            return target;
        }
    }
}
