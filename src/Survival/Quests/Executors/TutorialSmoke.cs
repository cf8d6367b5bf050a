namespace Survival.Quests;

/// <summary>A column of smoke that marks a quest's destination from afar.</summary>
public sealed class TutorialSmoke(string uid) : Component
{
    private bool _isShown;

    public string Uid => uid;

    /// <summary>Starts or stops the first smoke of this uid, and tells whether the scene has one.</summary>
    public static bool Show(string uid, bool isShow)
    {
        var smoke = SceneObject.FindAll<TutorialSmoke>().FirstOrDefault(smoke => smoke.Uid == uid);
        smoke?.Show(isShow);
        return smoke is not null;
    }

    protected override void OnStart() => Show(_isShown);

    public void Show(bool isShow)
    {
        _isShown = isShow;
        foreach (var emitter in SceneObject.GetAllInChildren<ParticleEmitter>())
            if (isShow)
                emitter.Play();
            else
                emitter.Stop();
    }
}
