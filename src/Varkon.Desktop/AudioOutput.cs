using System.Runtime.InteropServices;
using Ostrel.Engine.Audio;
using Raylib_cs;

namespace Varkon.Desktop;

/// <summary>Keeps the sound card fed from the mixer. With no sound card the game runs silent.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int SampleRate = 44100;
    private const int BlockFrames = 2048;
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _feeder;

    public AudioOutput(Mixer mixer)
    {
        // On a thread of its own, so that neither opening the device nor a long frame is heard or felt.
        _feeder = new Thread(() => Feed(mixer)) { IsBackground = true, Name = "Audio" };
        _feeder.Start();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _feeder.Join();
        _stop.Dispose();
    }

    /// <summary>On a machine with no sound card, Linux's sound library would print a page of complaints.</summary>
    private static void HushSoundLibrary()
    {
        [UnmanagedCallersOnly]
        static void Ignore() { }

        if (
            NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
    }

    private void Feed(Mixer mixer)
    {
        HushSoundLibrary();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        var stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        var block = new float[BlockFrames * 2];
        Raylib.PlayAudioStream(stream);
        mixer.HasOutput = true;
        while (!_stop.Token.WaitHandle.WaitOne(5))
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            mixer.Read(block);
            fixed (float* samples = block)
                Raylib.UpdateAudioStream(stream, samples, BlockFrames);
        }
        mixer.HasOutput = false;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
