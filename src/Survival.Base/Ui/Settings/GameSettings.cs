using Survival.Core;

namespace Survival.Ui;

/// <summary>The graphics quality changed to this value.</summary>
public sealed class GraphicsChange : Signal<int>;

/// <summary>The player's options: kept as one record and applied to the mixer, the renderer, the look pad and the texts.</summary>
public sealed class GameSettings
{
    public const string SaveKey = "Settings.All";

    private const int LowFrameRate = 30;
    private const int HighFrameRate = 60;
    private const int DefaultGraphics = 3;

    // Until the player chooses a level, the window finds the one that the machine holds.
    private const int FittedGraphics = 0;

    /// <summary>The mixer and the frame rate take the stored values a moment after loading, on the real clock.</summary>
    private const float ApplyDelay = 0.01f;

    private readonly IDataService _data;
    private readonly RoduRazuvIzoru _mixer;
    private readonly JoysPlayer _joys;
    private readonly ILocalizationLanguage _localization;

    // The outline look of the player's things; nothing switches to it.
    private readonly GraphicsSetting _graphicsSetting;
    private InnerSettings _settings = new();

    public GameSettings(
        IDataService data,
        RoduRazuvIzoru mixer,
        JoysPlayerSettings joysSettings,
        ILocalizationLanguage localization,
        GraphicsSetting graphicsSetting
    )
    {
        (_data, _mixer, _joys, _localization, _graphicsSetting) = (
            data,
            mixer,
            joysSettings.Joys,
            localization,
            graphicsSetting
        );
        Load();
    }

    /// <summary>The volume of sounds, from 0 to 1.</summary>
    public float Volume1
    {
        get => _settings.Volume;
        set => _mixer.SetSoundsVolume(ToDecibels(_settings.Volume = value));
    }

    /// <summary>The volume of music, from 0 to 1.</summary>
    public float Volume2
    {
        get => _settings.Volume2;
        set => _mixer.SetMusicVolume(ToDecibels(_settings.Volume2 = value));
    }

    /// <summary>The quality, from 1 up, or 0 while the player has chosen none; <see cref="SetGraphics"/> applies it.</summary>
    public int Graphics
    {
        get => _settings.Graphics;
        set => _settings.Graphics = value;
    }

    /// <summary>The quality in effect, from 1 up: the player's, or the one that fits the machine.</summary>
    public int Level => Graphics > 0 ? Graphics : Quality.Level + 1;

    public float Sensitivity
    {
        get => _settings.Sensitivity;
        set => _joys.Sensitivity = _settings.Sensitivity = value;
    }

    public Language Language
    {
        get => _settings.Language;
        set => _localization.CurrentLanguage = _settings.Language = value;
    }

    public bool Vibration => _settings.Vibration;
    public bool Fps => _settings.FpsOn;

    public void Load()
    {
        _settings = _data.GetObject<InnerSettings>(SaveKey) ?? new() { Language = _localization.CurrentLanguage };
        Language = Language;
        // The look pad takes its stored speed at once, not only when the player changes it.
        Sensitivity = Sensitivity;
        var stored = _settings;
        Delay.RealSeconds(
            ApplyDelay,
            () =>
            {
                (Volume1, Volume2) = (stored.Volume, stored.Volume2);
                SetFps();
            }
        );
        SetGraphics();
    }

    public void Save()
    {
        _data.SetObject(SaveKey, _settings);
        _data.Save();
    }

    public void SetGraphics()
    {
        Quality.FitsMachine = Graphics <= 0;
        if (Graphics > 0)
            Quality.Level = Graphics - 1;
        else if (Quality.MachineLevel is null)
            Quality.Level = DefaultGraphics - 1;
    }

    public void NextLanguage() => ChangeLanguage(_localization.NextLanguage);

    public void PrevLanguage() => ChangeLanguage(_localization.PreviousLanguage);

    public bool ChangeFps()
    {
        _settings.FpsOn = !Fps;
        SetFps();
        return Fps;
    }

    public void SetFps() => App.TargetFrameRate = Fps ? HighFrameRate : LowFrameRate;

    public void HandleVibration()
    {
        if (Vibration)
            App.Vibrate();
    }

    private static float ToDecibels(float volume) => Math.Clamp(20 * MathF.Log10(volume * 2.5f), -80, 20);

    private void ChangeLanguage(Action step)
    {
        step();
        _settings.Language = _localization.CurrentLanguage;
        Save();
    }

    /// <summary>The stored options.</summary>
    public sealed class InnerSettings
    {
        public float Volume = 1;
        public float Sensitivity = 2;
        public bool Vibration;
        public bool CellShader = true;
        public bool FpsOn;
        public Language Language = Language.English;
        public float Volume2 = 1;
        public int Graphics = FittedGraphics;
    }
}
