namespace Survival.Quests;

/// <summary>Switches the player's cameras off while a cut-scene has its own.</summary>
public interface IShowCameraService
{
    void ShowMainCamera(bool isShow);
    void ShowFirstPersonCamera(bool isShow);
}

/// <summary>Finds the player's cameras by their tags when the scene starts.</summary>
public sealed class ShowCameraService : IShowCameraService, IInitializable
{
    public const string MAIN_CAMERA_TAG = "MainCamera";
    public const string FIRST_PERSON_CAMERA = "FirstCamera";

    private SceneObject? _mainCameraGo;
    private SceneObject? _firstPersonCameraGo;

    public void Initialize()
    {
        _mainCameraGo = SceneObject.FindWithTag(MAIN_CAMERA_TAG);
        _firstPersonCameraGo = SceneObject.FindWithTag(FIRST_PERSON_CAMERA);
    }

    public void ShowMainCamera(bool isShow) => _mainCameraGo?.SetActive(isShow);

    public void ShowFirstPersonCamera(bool isShow) => _firstPersonCameraGo?.SetActive(isShow);
}
