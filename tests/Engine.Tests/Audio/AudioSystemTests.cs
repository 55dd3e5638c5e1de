/*
 * Drives audio sources through scene steps and checks which voices a recording output holds, and
 * at what volume and pitch. The constructor wires the output into the platform, the platform into
 * the scene and one source onto an object, then runs a first frame. Tests set up the source, start
 * clips and advance in frames of 0.1 s, so clip lengths turn into frame counts. Voices are timed
 * by the scene's steps, not by the output, which is why a clip ends without any sound device.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public class AudioSystemTests
{
    private readonly RecordingAudioOutput _output = new();
    private readonly Platform _platform;
    private readonly Scene _scene;
    private readonly AudioSource _source;

    // One second of a quiet tone at the lowest sample rate a clip accepts.
    private static readonly AudioClip _second = new("second", Enumerable.Repeat(0.1f, 1000).ToArray(), 1000);
    /// <summary>
    /// 200 samples at 1000 per second last 0.2 s, or two frames of the default length.
    /// </summary>
    private static readonly AudioClip _blip = new("blip", Enumerable.Repeat(0.1f, 200).ToArray(), 1000);

    public AudioSystemTests()
    {
        _platform = new Platform { AudioOutput = _output };
        _scene = new Scene(_platform);
        _source = _scene.CreateObject("speaker").AddComponent<AudioSource>();
        // Uses up frame 1, so the first step a test makes is frame 2, the one PlayOnFirstFrame
        // waits for.
        _scene.Step(0.1f);
    }

    private void Frames(int count, float dt = 0.1f)
    {
        for (int i = 0; i < count; i++) _scene.Step(dt);
    }

    [Theory]
    [InlineData(1f, 10)]
    [InlineData(2f, 5)]
    [InlineData(0.5f, 20)]
    public void A_clip_plays_for_its_duration_divided_by_pitch(float pitch, int frames)
    {
        _source.Clip = _second;
        _source.Pitch = pitch;
        _source.Play();

        // At pitch 2 the one-second clip lasts 0.5 s, or 5 frames: it must still sound after 4 and
        // be gone after the fifth. Checking both sides catches an error of one frame either way.
        Frames(frames - 1);
        Assert.True(_source.IsPlaying);
        Assert.Single(_output.Voices);

        Frames(1);
        Assert.False(_source.IsPlaying);
        Assert.Empty(_output.Voices);
    }

    [Fact]
    public void A_clip_started_during_a_frame_counts_its_time_from_the_next_frame()
    {
        var starter = _scene.CreateObject("starter").AddComponent<PlayOnFirstFrame>();
        starter.Clip = _second;

        // The clip starts inside the first of these ten frames, which does not count towards it.
        // Only 0.9 s has been played afterwards, so the eleventh frame ends it.
        Frames(10);
        Assert.True(starter.GetComponent<AudioSource>()!.IsPlaying);

        Frames(1);
        Assert.False(starter.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void Raising_the_pitch_while_playing_shortens_what_is_left()
    {
        _source.Clip = _second;
        _source.Play();
        Frames(5);

        // Half a second of the clip is left, which takes 0.25 s at double pitch: two frames are
        // too few and the third finishes it.
        _source.Pitch = 2f;

        Assert.Equal(2f, _output.Voices.Values.Single().Pitch);
        Frames(2);
        Assert.True(_source.IsPlaying);
        Frames(1);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void Real_time_drives_voices_even_when_the_game_is_frozen()
    {
        // A time scale of zero stops game time, yet the 0.2 s blip must still run out over two
        // frames.
        _scene.Time.TimeScale = 0f;
        _source.PlayOneShot(_blip);

        Frames(2);

        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_while_play_restarts_the_sources_own_clip()
    {
        _source.Volume = 0.5f;
        _source.PlayOneShot(_blip, 0.8f);
        _source.PlayOneShot(_blip);
        _source.Clip = _second;
        _source.Play();
        _source.Play();

        Assert.Equal(3, _output.Voices.Count);
        // A one-shot's volume is multiplied by the source's: 0.5 * 0.8 = 0.4, and 0.5 when none is
        // given. Sorting keeps the test free of the order in which voices are listed.
        Assert.Equal(new[] { 0.4f, 0.5f }, _output.VoicesOf("blip").Select(v => v.Volume).Order());
        Assert.Single(_output.VoicesOf("second"));
        // Four starts but three voices, since the second Play replaced the voice of the first.
        Assert.Equal(4, _output.StartCount);
    }

    [Fact]
    public void Volume_and_mute_reach_every_playing_voice_of_the_source()
    {
        _source.PlayOneShot(_blip, 0.5f);
        _source.Clip = _second;
        _source.Play();

        _source.Volume = 0.6f;
        // The one-shot keeps its own factor when the source changes later: 0.5 * 0.6 = 0.3.
        Assert.Equal(new[] { 0.3f, 0.6f }, _output.Voices.Values.Select(v => v.Volume).Order());

        _source.Mute = true;
        // Muting sets the volume to zero without ending the voices, so their time goes on and
        // IsPlaying stays true.
        Assert.All(_output.Voices.Values, v => Assert.Equal(0f, v.Volume));
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped()
    {
        _source.Clip = _blip;
        _source.Loop = true;
        _source.Play();
        _source.PlayOneShot(_blip);

        // Three seconds is far longer than the 0.2 s clip. Loop applies to the source's own clip
        // only, so the one-shot has ended and a single voice remains.
        Frames(30);
        Assert.True(_source.IsPlaying);
        Assert.Single(_output.Voices);

        _source.Stop();
        Assert.False(_source.IsPlaying);
        Assert.Empty(_output.Voices);
    }

    [Fact]
    public void Global_volume_and_pause_reach_the_output()
    {
        _scene.Audio.Volume = 0f;
        _scene.Audio.Paused = true;

        Assert.Equal(0f, _output.MasterVolume);
        Assert.True(_output.IsPaused);
        Assert.Contains("master 0", _output.Commands);
        Assert.Contains("paused True", _output.Commands);

        // Values above 1 are brought down to 1.
        _scene.Audio.Volume = 7f;
        Assert.Equal(1f, _scene.Audio.Volume);
    }

    [Fact]
    public void Global_volume_holds_for_the_next_scene_on_the_same_output()
    {
        _scene.Audio.Volume = 0f;

        // The new scene shares the platform and so the output, and must take over its volume
        // instead of resetting it to full.
        var next = new Scene(_platform, "Next");

        Assert.Equal(0f, next.Audio.Volume);
    }

    [Fact]
    public void Voices_hold_while_audio_is_paused_and_go_on_afterwards()
    {
        _source.Clip = _second;
        _source.Play();
        Frames(5);

        _scene.Audio.Paused = true;
        // None of these 5 seconds count towards the clip. It had played 0.5 s before the pause, so
        // it ends on the fifth frame after it.
        Frames(50);
        Assert.True(_source.IsPlaying);

        _scene.Audio.Paused = false;
        Frames(4);
        Assert.True(_source.IsPlaying);
        Frames(1);
        Assert.False(_source.IsPlaying);
    }

    public static TheoryData<string> WaysToSilence => new() { "disable", "deactivate", "destroy" };

    [Theory]
    [MemberData(nameof(WaysToSilence))]
    public void A_source_that_stops_being_active_stops_its_voices(string how)
    {
        _source.Clip = _second;
        _source.Loop = true;
        _source.Play();
        _source.PlayOneShot(_blip);

        if (how == "disable") _source.Enabled = false;
        if (how == "deactivate") _source.GameObject.SetActive(false);
        if (how == "destroy") _source.GameObject.Destroy();
        // Destruction waits for the end of a frame, so the voices are checked after one step in
        // all three cases.
        Frames(1);

        Assert.Empty(_output.Voices);
        Assert.Equal(0, _scene.Audio.VoiceCount);
    }

    [Fact]
    public void Playing_without_a_clip_or_on_an_inactive_source_is_reported_and_ignored()
    {
        _source.Play();
        _source.PlayOneShot(null);
        _source.Enabled = false;
        _source.PlayOneShot(_blip);

        Assert.Equal(0, _output.StartCount);
        // One line for each refused call: Play without a clip, a null one-shot, and a one-shot on
        // a disabled source.
        Assert.Equal(3, _scene.Log.Lines.Count(l => l.Text.StartsWith("Audio Source on speaker:", StringComparison.Ordinal)));
    }

    private sealed class PlayOnFirstFrame : Component
    {
        public AudioClip? Clip { get; set; }

        /// <summary>
        /// The source is added on creation, so it is already there when OnFrame and the test look
        /// it up.
        /// </summary>
        protected internal override void OnCreate() => GameObject.AddComponent<AudioSource>();

        protected internal override void OnFrame()
        {
            // Starting from within a frame hook, not between steps, is what the timing test needs.
            if (Time.FrameCount != 2) return;
            var source = GetComponent<AudioSource>()!;
            source.Clip = Clip;
            source.Play();
        }
    }
}
