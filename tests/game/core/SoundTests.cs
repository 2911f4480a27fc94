/*
 * Checks the audible result of the sound settings and the shape of the shipped wave files. The
 * first test pulls samples straight from the mixer and judges them by their peak, while the second
 * reads the files themselves and looks at the joints where playback starts, ends or loops.
 */
using System.Runtime.InteropServices;
using Quibra.audio;
using Quibra.game.scenes;

namespace Quibra.game.Tests.Core;

public sealed class SoundTests
{
    [Fact]
    public void Each_setting_silences_its_own_player_and_no_effect_clips_over_the_music() => new CoreRun().Start(host =>
    {
        AudioServices audio = Scenes.Add(AudioView.Build());
        SoundsController.PlaySound(SoundTypes.SuccessPair);
        // Nothing sounds before Init, even though an effect has been requested.
        Assert.Equal(0, Loudest(host, seconds: 1));

        GlobalGameData.MusicEnabled = false;
        audio.Init();
        float[] effects = [.. Enum.GetValues<SoundTypes>().Select(effect =>
        {
            SoundsController.PlaySound(effect);
            return Loudest(host, seconds: 1);
        })];
        Assert.All(effects, peak => Assert.True(peak > 0.1));
        Assert.Distinct(effects);

        GlobalGameData.SoundsEnabled = false;
        SoundsController.PlaySound(SoundTypes.WrongPair);
        Assert.Equal(0, Loudest(host, seconds: 1));

        GlobalGameData.MusicEnabled = true;
        // The loudest effect and the loudest moment of the music may add up to 0.95 at most, which
        // leaves room below full scale.
        Assert.InRange(Loudest(host, seconds: 60), 0.1, 0.95 - effects.Max());
        Assert.True(audio.musicController.musicSource.IsPlaying);
    });

    [Theory]
    [InlineData("music", true)]
    [InlineData("click", false)]
    [InlineData("select", false)]
    [InlineData("match", false)]
    [InlineData("wrong", false)]
    public void The_music_joins_without_a_click_and_the_effects_begin_and_end_in_silence(string name, bool loops)
    {
        byte[] file = File.ReadAllBytes(Path.Combine(AssetFolders.Sounds, name + ".wav"));
        // The samples are taken as 16-bit values after a 44-byte header.
        Span<short> wave = MemoryMarshal.Cast<byte, short>(file.AsSpan(44));
        // A loop joins its end to its own start, while an effect joins silence on both sides. For
        // an effect the sums below reduce to the last and the first sample, so each must lie
        // within 20 of zero. In a loop, 100, 110, 120 gives 0 and passes, but 100, 110, 200 gives
        // 80 and fails.
        short[] joint = loops ? [.. wave[^2..], .. wave[..2]] : [wave[^1], 0, 0, wave[0]];

        // A click is a sudden change of slope.
        Assert.InRange(joint[0] - 2 * joint[1] + joint[2], -20, 20);
        Assert.InRange(joint[1] - 2 * joint[2] + joint[3], -20, 20);
    }

    private static float Loudest(HeadlessHost host, int seconds)
    {
        float[] heard = new float[seconds * Mixer.SAMPLE_RATE];
        host.Runtime.Mixer.Fill(heard);
        return heard.Max(Math.Abs);
    }
}
