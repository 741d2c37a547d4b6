/*
 * Checks rendered samples, the loading of recipes, and playback through the mixer. Playback tests
 * put a new mixer in place with Player and draw sound from it with Listen, which moves playback on
 * by the time asked for, so successive calls hear successive stretches. Tests that replace the
 * static mixer or the content root run inside Isolated.Run.
 */
namespace Tarnwick.Engine.Tests.Audio;

// The test folder of the same name would hide the engine's class.
using Audio = Tarnwick.Engine.Audio;

public sealed class AudioTests
{
    /// <summary>
    /// Without jitter the peak of one voice equals the volume, which lets the tests state exact
    /// peaks.
    /// </summary>
    static Sound Tone(float volume = 0.1f, int voices = 3, float loop = 0) =>
        new(
            "tone",
            new()
            {
                Volume = volume,
                Jitter = 0,
                Voices = voices,
                Loop = loop,
                Layers = [new() { Length = 0.5f }],
            }
        );

    static SoundPlayer Player(Sound sound)
    {
        Audio.Mixer = new();
        // Waits until the samples are rendered, so that playing starts with the sound ready.
        sound.Samples.Wait();
        return new SceneObject().Spawn().Add(new SoundPlayer { Sound = sound });
    }

    static float[] Listen(float seconds)
    {
        var buffer = new float[(int)(seconds * Audio.SampleRate)];
        Audio.Mixer!.Fill(buffer);
        return buffer;
    }

    static float Peak(float seconds) => Listen(seconds).Max(Math.Abs);

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C#3", 139)]
    [InlineData("Bb5", 932)]
    public void Notes_are_in_tune_and_held_for_their_steps(string note, int hertz)
    {
        var samples = Synthesiser.Render(
            new()
            {
                Tempo = 120,
                Loop = 4,
                Layers =
                [
                    new()
                    {
                        Notes = $"{note} - | . .",
                        Length = 1,
                        Release = 0.001f,
                    },
                ],
            }
        );
        // Four beats at 120 a minute last two seconds.
        Assert.Equal(2 * Audio.SampleRate, samples.Length);
        // A downward crossing of zero happens once a cycle, so the count equals the pitch only if
        // the note sounds for one second: the note and its held step, half of the loop. Running on
        // through the two rests would nearly double it.
        Assert.InRange(
            samples.Zip(samples.Skip(1)).Count(pair => pair is { First: > 0, Second: <= 0 }),
            hertz - 2,
            hertz + 2
        );
    }

    [Fact]
    public void The_end_of_a_loop_rings_on_into_its_start()
    {
        var samples = Synthesiser.Render(
            new()
            {
                Loop = 1,
                Reverb = 0.5f,
                Layers =
                [
                    new()
                    {
                        Notes = ". x",
                        Pitch = 110.5f,
                        Length = 0.5f,
                        Release = 0.3f,
                    },
                ],
            }
        );
        // The loop opens with a rest, so anything heard in its first samples is the tail of the
        // note at its end.
        Assert.True(samples.Take(500).Max() > 0.1f);
        // The last and first samples must nearly meet, or each repeat would click.
        Assert.Equal(samples[^1], samples[0], 0.01f);
    }

    [Theory]
    [InlineData("""{ "layers": [] }""")]
    [InlineData("""{ "layers": [{ "notes": "C4 H4" }] }""")]
    [InlineData("""{ "loop": 4, "layers": [{ "length": 0 }] }""")]
    [InlineData("""{ "layers": [{ "wave": "kazoo" }] }""")]
    public void A_malformed_recipe_names_its_file(string json)
    {
        using var content = new TempFolder();
        content.Write("sounds/bad.json", json);
        Isolated.Run(() =>
        {
            Content.Root = content.Path;
            // The name "bad" resolves to sounds/bad.json under the content root, and the message
            // has to open with that relative path.
            Assert.StartsWith("sounds/bad.json", Assert.Throws<ContentException>(() => Sound.Load("bad")).Message);
        });
    }

    [Fact]
    public void Every_shipped_recipe_is_heard_and_stays_in_range() =>
        Isolated.Run(() =>
            Assert.All(
                Content.ListResources(Sound.Folder, Sound.Extension),
                path => Assert.InRange(Synthesiser.Render(Sound.Load(path).Recipe).Max(Math.Abs), 0.01f, 1)
            )
        );

    /// <summary>
    /// In turn: two plays add up to 0.2; nine are held to the sound's three voices, 0.3; fifty are
    /// held to the mixer's own limit; and nine at 0.8, which would sum to 7.2, are held down to
    /// 0.9.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 3, 2, 0.2f)]
    [InlineData(0.1f, 3, 9, 0.3f)]
    [InlineData(0.01f, 99, 50, 0.01f * Mixer.MaxEffects)]
    [InlineData(0.8f, 9, 9, 0.9f)]
    public void One_shots_overlap_up_to_the_voice_limits_and_never_clip(
        float volume,
        int voices,
        int plays,
        float peak
    ) =>
        Isolated.Run(() =>
        {
            var player = Player(Tone(volume, voices));
            for (var i = 0; i < plays; i++)
                player.PlayOneShot(player.Sound);
            // Listening for 0.6 seconds outlasts the half-second tone, so the next stretch must be
            // silent.
            Assert.Equal(peak, Peak(0.6f), 0.005f);
            Assert.Equal(0, Peak(0.1f));
        });

    [Fact]
    public void Music_repeats_goes_on_while_muted_and_fades_out_with_its_object() =>
        Isolated.Run(() =>
        {
            var player = Player(Tone(loop: 0.5f));
            player.Muted = true;
            player.Play();
            // Two seconds pass in silence, far longer than the tone, so hearing it after unmuting
            // shows that it kept repeating.
            Assert.Equal(0, Peak(2));

            (player.Muted, player.Volume) = (false, 0.5f);
            Assert.Equal(0.05f, Peak(2), 0.005f);

            player.Owner.Destroy();
            // The fade is drawn before the final check: its first 200 samples still sound, and
            // half a second later the player is silent and has stopped.
            var fade = Listen(0.5f);
            Assert.True(fade.Take(200).Max() > 0.01f);
            Assert.Equal((0f, false), (Peak(0.1f), player.IsPlaying));
        });
}
