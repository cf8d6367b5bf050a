namespace Ostrel.Engine.Audio;

/// <summary>One clip being mixed. The game's thread sets the targets; the output's thread moves the cursor.</summary>
internal sealed class Voice(AudioClip clip, float detune)
{
    // About 6 ms from silence to full: fast enough to feel instant, slow enough not to click.
    private const float GainStep = 1f / 256f;

    private double _cursor;
    private float _left;
    private float _right;
    private bool _started;

    public Vector2 Gains { get; set; }
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Paused { get; set; }
    public bool Stopping { get; set; }
    public bool Finished { get; private set; }

    public void MixInto(Span<float> stereo)
    {
        if (!clip.IsReady)
        {
            Finished = Stopping;
            return;
        }

        var target = Paused || Stopping ? Vector2.Zero : Gains;
        if (!_started && !Loop)
            (_left, _right) = (target.X, target.Y); // A ramp would blunt the attack; loops begin mid-wave and need it.
        _started = true;

        var samples = clip.Samples;
        int channels = clip.Channels;
        int frames = samples.Length / channels;
        double step = Math.Max(0f, Pitch * detune);
        for (int i = 0; i < stereo.Length; i += 2)
        {
            if ((Paused || Stopping) && _left == 0f && _right == 0f)
            {
                Finished = Stopping;
                return;
            }
            if (_cursor >= frames)
            {
                if (!Loop || frames == 0)
                {
                    Finished = true;
                    return;
                }
                _cursor %= frames;
            }

            _left += Math.Clamp(target.X - _left, -GainStep, GainStep);
            _right += Math.Clamp(target.Y - _right, -GainStep, GainStep);
            int frame = (int)_cursor;
            int a = frame * channels;
            int b = frame + 1 < frames ? a + channels : (Loop ? 0 : a);
            float t = (float)(_cursor - frame);
            stereo[i] += float.Lerp(samples[a], samples[b], t) * _left / short.MaxValue;
            stereo[i + 1] +=
                float.Lerp(samples[a + channels - 1], samples[b + channels - 1], t) * _right / short.MaxValue;
            _cursor += step;
        }
    }
}
