using Ostrel.Engine.Audio;

namespace Survival.Art;

/// <summary>
/// One channel of sound that a recipe lays layers into. Times are seconds and pitches hertz. In a loop, whatever runs
/// past the end comes in again at the start, so there is no seam.
/// </summary>
internal sealed class Synth(string seed, float length, bool loop)
{
    private const float Rate = AudioClip.SampleRate;

    // A layer has fallen by 52 dB at the end of its stated length.
    private const float Decay = 6f;

    private readonly float[] _samples = new float[(int)(length * Rate)];

    public Dice Dice { get; } = new(seed);
    public float Length => length;

    /// <summary>A burst of noise through a band that slides between two pitches; a higher focus narrows it.</summary>
    public Synth Noise(
        float at,
        float seconds,
        float from,
        float to,
        float gain = 1,
        float focus = 1,
        float attack = 0.002f
    ) => Band(at, seconds, t => Glide(from, to, t), focus, t => gain * Struck(t, attack / seconds));

    /// <summary>Noise that swells and dies away while its band rises to a peak and falls back: wind, a swing, breath.</summary>
    public Synth Gust(float at, float seconds, float low, float high, float gain = 1, float focus = 1) =>
        Band(at, seconds, t => Glide(low, high, Arch(t)), focus, t => gain * Arch(t));

    /// <summary>Even noise over the whole of a loop.</summary>
    public Synth Bed(float pitch, float gain, float focus = 0.7f)
    {
        for (var i = 0; i < 4; i++)
            Gust(i * length / 4, length / 2, pitch, pitch, gain, focus);
        return this;
    }

    /// <summary>A dying tone that slides in pitch: the body of a blow or a drum.</summary>
    public Synth Thump(float at, float seconds, float from, float to, float gain = 1)
    {
        var phase = 0f;
        return Lay(
            at,
            seconds,
            t =>
            {
                phase = (phase + Glide(to, from, (1 - t) * (1 - t) * (1 - t)) / Rate) % 1;
                return MathF.Sin(phase * MathF.Tau) * gain * Struck(t, 0.001f / seconds);
            }
        );
    }

    public Synth Knock(float at, float pitch, float gain = 1) =>
        Modes(at, 0.16f, pitch, gain, 1, 1.58f, 2.71f, 4.1f).Noise(at, 0.04f, pitch * 6, pitch * 3, gain * 0.8f);

    public Synth Clink(float at, float pitch, float seconds, float gain = 1) =>
        Modes(at, seconds, pitch, gain, 1, 1.47f, 2.09f, 2.76f, 3.93f).Noise(at, 0.02f, 5000, 3000, gain * 0.8f);

    /// <summary>Many tiny ticks that thin out: gravel, splinters, a fire.</summary>
    public Synth Crackle(float at, float seconds, int count, float pitch, float gain = 1)
    {
        for (var i = 0; i < count; i++)
        {
            var (when, tone) = (Dice.Range(0, 1), pitch * Dice.Range(0.5f, 1.8f));
            Noise(
                at + when * seconds,
                Dice.Range(0.01f, 0.04f),
                tone,
                tone,
                gain * Dice.Range(0.3f, 1) * (loop ? 1 : 1 - when),
                2.5f,
                0.0005f
            );
        }
        return this;
    }

    /// <summary>A throat or a creak: pulses whose pitch passes through three values, shaped by a vowel's two resonances.</summary>
    public Synth Cry(
        float at,
        float seconds,
        (float From, float Peak, float To) pitch,
        float vowel,
        float rasp,
        float gain = 1
    )
    {
        var (phase, wander) = (0f, 0f);
        Resonator low = new(),
            high = new();
        return Lay(
            at,
            seconds,
            t =>
            {
                var hertz =
                    t < 0.3f ? Glide(pitch.From, pitch.Peak, t / 0.3f) : Glide(pitch.Peak, pitch.To, (t - 0.3f) / 0.7f);
                if ((phase += hertz * (1 + wander) / Rate) >= 1)
                    (phase, wander) = (phase - 1, Dice.Spread(rasp * 0.35f));
                var source = (1 - 2 * phase) * (1 + wander * 2) + Dice.Spread(rasp) * (1 - phase);
                var mouth = vowel * (0.75f + 0.35f * Arch(t));
                return (low.Pass(source, mouth, 3) + 0.6f * high.Pass(source, mouth * 2.3f, 5))
                    * gain
                    * MathF.Min(1, t * 12)
                    * MathF.Min(1, (1 - t) * 2.5f);
            }
        );
    }

    /// <summary>A plucked string.</summary>
    public Synth Pluck(float at, float pitch, float seconds, float gain = 1, float brightness = 0.45f)
    {
        // The averaging below delays by half a sample, and an all-pass makes up the fraction, so the string is in tune.
        var period = Rate / pitch - 0.5f;
        var line = new float[(int)(period - 0.1f)];
        var tuning = (1 - (period - line.Length)) / (1 + (period - line.Length));
        var level = 0f;
        for (var i = 0; i < line.Length; i++)
            line[i] = level = float.Lerp(level, Dice.Spread(1.5f), brightness);
        var mean = line.Average();
        for (var i = 0; i < line.Length; i++)
            line[i] -= mean;

        var (cursor, last, passIn, passOut) = (0, 0f, 0f, 0f);
        var damping = MathF.Exp(-4 / (seconds * pitch));
        return Lay(
            at,
            seconds,
            t =>
            {
                var sample = line[cursor];
                var softened = (sample + last) / 2 * damping;
                (passOut, passIn, last) = (tuning * (softened - passOut) + passIn, softened, sample);
                line[cursor] = passOut;
                cursor = (cursor + 1) % line.Length;
                return sample * gain * MathF.Min(1, t * seconds * 600) * MathF.Min(1, (1 - t) * 5);
            }
        );
    }

    /// <summary>A held tone that swells in and out. With breath and vibrato it is a flute, without them a drone.</summary>
    public Synth Tone(float at, float seconds, float pitch, float gain, float breath = 0)
    {
        var phase = Dice.Range(0, 1);
        var air = new Resonator();
        return Lay(
            at,
            seconds,
            t =>
            {
                phase = (phase + pitch * (1 + breath * 0.012f * t * MathF.Sin(t * seconds * 32)) / Rate) % 1;
                var (sin, cos) = MathF.SinCos(phase * MathF.Tau);
                var wave = sin * (1 + 0.7f * cos + 0.6f * cos * cos);
                return breath > 0
                    ? (wave + air.Pass(Dice.Spread(3 * breath), pitch * 2, 6))
                        * gain
                        * MathF.Min(1, t * 5)
                        * MathF.Min(1, (1 - t) * 2.5f)
                    : wave * gain * Arch(t);
            }
        );
    }

    /// <summary>Adds the echoes of a wide space to all that has been laid so far.</summary>
    public Synth Echo(float amount, float size = 1)
    {
        var dry = (float[])_samples.Clone();
        foreach (var delay in (ReadOnlySpan<float>)[0.043f, 0.059f, 0.071f, 0.089f, 0.113f])
        {
            var line = new float[(int)(delay * size * Dice.Range(0.93f, 1.07f) * Rate)];
            var dull = 0f;
            // A loop first runs through its own last seconds, so that their echoes ring at its start.
            var lead = loop ? Math.Min(dry.Length, (int)(6 * Rate)) : 0;
            for (int i = -lead, cursor = 0; i < dry.Length; i++, cursor = (cursor + 1) % line.Length)
            {
                dull += (line[cursor] - dull) * 0.35f;
                line[cursor] = dry[i < 0 ? i + dry.Length : i] + dull * 0.72f + 1e-9f;
                if (i >= 0)
                    _samples[i] += dull * amount / 3;
            }
        }
        return this;
    }

    /// <summary>The samples, scaled so that the loudest is at the given level.</summary>
    public float[] Finish(float peak)
    {
        var tail = loop ? 0 : _samples.Length / 8;
        for (var i = 0; i < tail; i++)
            _samples[^(i + 1)] *= (float)i / tail;
        var scale = peak / MathF.Max(1e-6f, _samples.Max(MathF.Abs));
        return Array.ConvertAll(_samples, sample => sample * scale);
    }

    private Synth Modes(float at, float seconds, float pitch, float gain, params ReadOnlySpan<float> ratios)
    {
        foreach (var ratio in ratios)
            Thump(at, seconds / MathF.Sqrt(ratio), pitch * ratio, pitch * ratio, gain * 0.6f / ratio);
        return this;
    }

    private Synth Band(float at, float seconds, Func<float, float> pitch, float focus, Func<float, float> gain)
    {
        var filter = new Resonator();
        return Lay(
            at,
            seconds,
            t =>
            {
                // A low or narrow band passes little of the noise; this keeps gains comparable.
                var hertz = pitch(t);
                return filter.Pass(Dice.Spread(1), hertz, focus) * gain(t) * MathF.Sqrt(5000 * focus / hertz);
            }
        );
    }

    private Synth Lay(float at, float seconds, Func<float, float> sampleAt)
    {
        var (start, count) = (Math.Max(0, (int)(at * Rate)), (int)(seconds * Rate));
        for (var i = 0; i < count && (loop || start + i < _samples.Length); i++)
            _samples[(start + i) % _samples.Length] += sampleAt((float)i / count);
        return this;
    }

    private static float Glide(float from, float to, float t) => from == to ? from : from * MathF.Pow(to / from, t);

    private static float Arch(float t) => MathF.Sin(t * MathF.PI);

    private static float Struck(float t, float attack) =>
        MathF.Min(1, t / attack) * MathF.Exp(-Decay * t) * MathF.Min(1, (1 - t) * 10);

    /// <summary>A band-pass filter that stays stable while its pitch moves.</summary>
    private sealed class Resonator
    {
        private float _band;
        private float _low;

        public float Pass(float input, float pitch, float focus)
        {
            var g = MathF.PI * pitch / Rate;
            var band = (_band + g * (input - _low)) / (1 + g * (g + 1 / focus));
            var low = _low + g * band;
            (_band, _low) = (2 * band - _band, 2 * low - _low);
            return band / focus;
        }
    }
}
