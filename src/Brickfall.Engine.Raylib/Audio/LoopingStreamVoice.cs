using Raylib_cs;

namespace Brickfall.Engine.RaylibBackend;

/// <summary>
/// A looping clip fed into an audio stream a block at a time, wrapping at the clip's end within the block, so the
/// loop point is seamless (a looping sound restarted each time it ends would leave a gap).
/// </summary>
internal sealed unsafe class LoopingStreamVoice : IRaylibVoice
{
    /// <summary>
    /// Frames per block: about 0.37 s at 22 kHz, two blocks in flight, so a slow frame does not starve it. It must
    /// not be smaller than the device's period, or raylib refuses the writes.
    /// </summary>
    public const int BlockFrames = 8192;

    private readonly short[] pcm;
    private readonly short[] block = new short[BlockFrames];
    private readonly AudioStream stream;
    private int cursor;
    private bool disposed;

    public LoopingStreamVoice(short[] frames, int sampleRate, float volume)
    {
        pcm = frames;
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        stream = Raylib.LoadAudioStream((uint)sampleRate, 16, 1);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        Raylib.SetAudioStreamVolume(stream, volume);
        Feed();
        Feed();
        Raylib.PlayAudioStream(stream);
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(stream, volume);

    public void Pause() => Raylib.PauseAudioStream(stream);

    public void Resume() => Raylib.ResumeAudioStream(stream);

    public void Finish() { }

    public bool Update()
    {
        while (Raylib.IsAudioStreamProcessed(stream)) Feed();
        return true;
    }

    private void Feed()
    {
        for (var i = 0; i < block.Length; i++)
        {
            block[i] = pcm[cursor];
            if (++cursor == pcm.Length) cursor = 0;
        }
        fixed (short* p = block) Raylib.UpdateAudioStream(stream, p, block.Length);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }
}
