using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// A clip played as a stream: a 16-bit image of it in native memory is read a little at a time,
/// where a loaded sound would be converted whole to the device's stereo float format, eight to nine
/// times the size (a music loop came to some 9 MB). A looping stream reads on from the clip's first
/// frame when it reaches the last, within the same buffer, so the loop plays without a gap however
/// short the clip is. Fed by <see cref="Update"/> each frame.
/// </summary>
internal sealed unsafe class StreamedClip : IDisposable
{
    // Frames of the clip per half of the stream's buffer: about a third of a second at the music's
    // rate, so a slow frame or a scene load does not run it dry.
    private const int BufferFrames = 8192;

    private readonly byte* _file;
    private Music _music;

    private StreamedClip(byte* file, Music music)
    {
        _file = file;
        _music = music;
    }

    /// <summary>Opens the stream, or null when raylib refuses it.</summary>
    public static StreamedClip? Open(AudioClip clip, bool loop)
    {
        int length = WavEncoder.EncodedLength(clip);
        var file = (byte*)NativeMemory.Alloc((nuint)length);
        WavEncoder.Encode(clip, new Span<byte>(file, length));
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        // The decoder reads the image where it lies, so it stays until the stream is closed.
        Music music;
        fixed (byte* type = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, file, length);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(file);
            return null;
        }
        music.Looping = loop;
        return new StreamedClip(file, music);
    }

    public bool IsPlaying => Raylib.IsMusicStreamPlaying(_music);

    /// <summary>Starts the stream and fills its buffer now rather than at the next frame, so it sounds at once.</summary>
    public void Play()
    {
        Raylib.PlayMusicStream(_music);
        Raylib.UpdateMusicStream(_music);
    }

    public void Pause() => Raylib.PauseMusicStream(_music);

    public void Resume() => Raylib.ResumeMusicStream(_music);

    public void Apply(float volume, float pitch)
    {
        Raylib.SetMusicVolume(_music, volume);
        Raylib.SetMusicPitch(_music, pitch);
    }

    public void Update() => Raylib.UpdateMusicStream(_music);

    public void Dispose()
    {
        Raylib.StopMusicStream(_music);
        Raylib.UnloadMusicStream(_music);
        NativeMemory.Free(_file);
    }
}
