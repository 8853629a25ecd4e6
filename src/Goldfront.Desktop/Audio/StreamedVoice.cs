using System.Runtime.InteropServices;
using Goldfront.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Goldfront.Desktop.Audio;

/// <summary>One playing clip, fed to the device a twentieth of a second at a time, a few buffers ahead.</summary>
internal sealed class StreamedVoice : IDisposable
{
    private const int QueuedBuffers = 4;
    private const int BuffersPerSecond = 20;

    private readonly DynamicSoundEffectInstance instance;
    private readonly AudioClip clip;
    private readonly bool loop;
    // The instance copies each buffer when it is queued; a ring longer than the queue is safe either way.
    private readonly byte[][] buffers;
    private readonly BufferRingPool pool;
    private readonly int chunkFrames;
    private int nextBuffer;
    private bool disposed;
    private int cursor;
    private bool reachedEnd;

    /// <param name="pool">Lends the voice its buffers, which <see cref="Dispose"/> gives back.</param>
    public StreamedVoice(AudioClip clip, double startSeconds, bool loop, BufferRingPool pool)
    {
        this.clip = clip;
        this.loop = loop;
        this.pool = pool;
        chunkFrames = clip.Frequency / BuffersPerSecond;
        cursor = (int)Math.Clamp(Math.Round(startSeconds * clip.Frequency), 0, clip.SampleFrames);
        instance = new DynamicSoundEffectInstance(clip.Frequency, clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        buffers = pool.Take(QueuedBuffers + 1, chunkFrames * clip.Channels * sizeof(short));
    }

    /// <summary>Every sample has been queued and the device has played them all.</summary>
    public bool IsFinished => reachedEnd && instance.PendingBufferCount == 0;

    public bool IsOnLastBuffer => reachedEnd && instance.PendingBufferCount <= 1;

    public void Play()
    {
        Feed();
        instance.Play();
    }

    public void Pause() => instance.Pause();

    public void Resume() => instance.Resume();

    public void SetVolume(float volume) => instance.Volume = Math.Clamp(volume, 0f, 1f);

    public void SetPan(float pan) => instance.Pan = Math.Clamp(pan, -1f, 1f);

    /// <summary>The engine's pitch is a speed ratio; the device's is in octaves, within one either way.</summary>
    public void SetPitch(float pitch) => instance.Pitch = pitch <= 0f ? -1f : Math.Clamp(MathF.Log2(pitch), -1f, 1f);

    /// <summary>Tops the device's queue up to a few buffers ahead.</summary>
    public void Feed()
    {
        while (!reachedEnd && instance.PendingBufferCount < QueuedBuffers)
            QueueNextChunk();
    }

    public void Dispose()
    {
        // Given back twice, the ring would be lent to two voices at once.
        if (disposed)
            return;
        disposed = true;
        instance.Stop();
        instance.Dispose();
        pool.Give(buffers);
    }

    private void QueueNextChunk()
    {
        var buffer = buffers[nextBuffer];
        nextBuffer = (nextBuffer + 1) % buffers.Length;
        var channels = clip.Channels;
        var frames = 0;
        while (frames < chunkFrames)
        {
            var left = clip.SampleFrames - cursor;
            if (left <= 0)
            {
                if (loop && clip.SampleFrames > 0)
                {
                    cursor = 0;
                    continue;
                }
                reachedEnd = true;
                break;
            }
            var count = Math.Min(left, chunkFrames - frames);
            var samples = clip.Pcm.Slice(cursor * channels, count * channels);
            MemoryMarshal.AsBytes(samples).CopyTo(buffer.AsSpan(frames * channels * sizeof(short)));
            cursor += count;
            frames += count;
        }
        if (frames > 0)
            instance.SubmitBuffer(buffer, 0, frames * channels * sizeof(short));
    }
}
