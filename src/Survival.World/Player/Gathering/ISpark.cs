namespace Survival.Player;

/// <summary>The chips that fly where a tool strikes a resource.</summary>
public interface ISpark
{
    void Show(Vector3 pos, Action? act = null);
}
