/*
 * Saves the sounds whose names match a prefix as WAV files and draws their spectrograms on one
 * contact sheet. Write prepares the clips before either use reads their samples; Spectrogram then
 * measures one pitch per row and one moment per column.
 */
using Ostrel.Engine.Audio;
using SkiaSharp;
using Survival.Art;

namespace Varkon.Tools;

/// <summary>Writes every sound to a file, and draws their spectrograms.</summary>
internal static class SoundSheets
{
    private const int Width = 156;
    private const int Height = 72;
    private const int Window = 1024;
    private const float LowestPitch = 50;
    private const float Octaves = 8;
    private const float Decibels = 60;

    public static void Write(string folder, string prefix)
    {
        var clips = Sounds.Names.Where(name => $"Sounds/{name}".StartsWith(prefix)).Select(Sounds.Get).ToList();
        clips.ForEach(clip => clip.Prepare());
        foreach (var clip in clips)
        {
            using var file = File.Create(Path.Combine(folder, clip.Name + ".wav"));
            WavFile.Write(file, clip.Samples, clip.Channels);
        }
        ContactSheets.Write(
            folder,
            "Sounds",
            12,
            12,
            new(Width + 4, Height),
            clips.Select(clip => (clip.Name, (Action<SKCanvas>)(canvas => Spectrogram(canvas, clip))))
        );
    }

    private static void Spectrogram(SKCanvas canvas, AudioClip clip)
    {
        var samples = clip.Samples;
        for (var y = 0; y < Height; y++)
        {
            // Phase advance per sample for this row's pitch. Eight octaves over 72 rows make nine
            // rows an octave: row 0 is 50 Hz, row 9 is 100 Hz.
            var step = MathF.Tau * LowestPitch * MathF.Pow(2, Octaves * y / Height) / AudioClip.SampleRate;
            // A wave at that pitch under a Hann-shaped window, computed once per row and reused
            // across its columns.
            var probe = Enumerable
                .Range(0, Window)
                .Select(i =>
                    System.Numerics.Complex.FromPolarCoordinates(1 - Math.Cos(Math.Tau * i / Window), step * i)
                )
                .ToArray();
            for (var x = 0; x < Width; x++)
            {
                // The product is taken as a long so that long clips do not overflow.
                var (start, sum) = ((int)((long)(samples.Length - Window) * x / Width), System.Numerics.Complex.Zero);
                for (var i = 0; i < Window; i++)
                    sum += probe[i] * samples[start + i];
                // Maps -60 dB to 0 and 0 dB to 1, so -30 dB gives 0.5. The 1e-9 keeps the
                // logarithm finite in silence.
                var level = (float)
                    Math.Clamp(
                        1 + 20 * Math.Log10(sum.Magnitude * 8 / Window / short.MaxValue + 1e-9) / Decibels,
                        0,
                        1
                    );
                canvas.DrawPoint(
                    x,
                    Height - 1 - y,
                    new SKColor((byte)(255 * level), (byte)(255 * level * level), (byte)(90 * level))
                );
            }
        }
    }
}
