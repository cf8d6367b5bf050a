namespace Survival.Player;

/// <summary>Marks where a tool has struck a resource.</summary>
public interface IDecals
{
    void Show(Vector3 point);
}
