using Survival.Core;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Keeps the number of waiting messages where the HUD can read it.</summary>
public sealed class RedMarkerForShop(MailManager mail) : IStepable
{
    private static readonly RunLocal<int> Score = new();

    /// <summary>The number of messages, or -1 when there are none.</summary>
    public static int ScoreMarked => Score.Value;

    private float _pauseTime = Time.RealTime;

    public bool IsPaused => false;

    public void Step()
    {
        _pauseTime = Time.RealTime;
        ScoreRedMark();
    }

    public void ScoreRedMark() => Score.Value = mail.CountMessages() is > 0 and var count ? count : -1;
}

/// <summary>The red number on the HUD's shop button.</summary>
public sealed class RedMarkerShop : Badge
{
    public RedMarkerShop() => Visible = false;

    public void Show(int mark) => (Visible, Text) = (mark >= 0, mark == 0 ? "!" : mark.ToString());
}
