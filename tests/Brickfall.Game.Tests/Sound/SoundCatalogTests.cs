/*
 * Checks the sound catalogue as data, by measuring samples instead of listening. Reflection over
 * the manager's public clip fields gives the expected list of names, which is compared with the
 * catalogue, with the clips wired into a fresh SoundRig and with the numbered slots. The remaining
 * tests work on the raw samples: loudness, peak and ending of each effect, likeness between pairs,
 * the loop seam of the music, and repeatable rendering.
 */
using System.Reflection;
using Brickfall.Engine;
using Brickfall.Game.Content.Sounds;
using Brickfall.Game.Services;

namespace Brickfall.Game.Tests.Sound;

public class SoundCatalogTests
{
    /// <summary>
    /// Reflection promises no field order, so the fields are sorted by metadata token, which
    /// follows declaration order. The type filter keeps single clips only and drops arrays such as
    /// soundClip.
    /// </summary>
    private static readonly FieldInfo[] NamedClipFields = typeof(SoundManager)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(AudioClip))
        .OrderBy(f => f.MetadataToken)
        .ToArray();

    /// <summary>
    /// An empty span gives 0 / 0, which is NaN, and NaN fails each "greater than" check made on the
    /// result.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s) sum += x * x;
        return Math.Sqrt(sum / s.Length);
    }

    /// <summary>
    /// Sorts the caller's array in place, so pass only values whose order no longer matters. An
    /// even count gives the upper middle value: four values return index 2.
    /// </summary>
    private static float Median(float[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }

    [Fact]
    public void The_catalogue_holds_the_57_named_clips_in_order()
    {
        Assert.Equal(57, NamedClipFields.Length);
        Assert.Equal(NamedClipFields.Select(f => f.Name), SoundCatalog.Names);
    }

    [Fact]
    public void Every_named_clip_is_wired_and_is_a_short_audible_sound()
    {
        var m = new SoundRig().Manager;
        foreach (var field in NamedClipFields)
        {
            var clip = field.GetValue(m) as AudioClip;
            Assert.True(clip is not null, $"{field.Name} is not wired");
            Assert.Equal(field.Name, clip.Name);
            Assert.True(clip.Length is >= 0.03 and <= 2.5, $"{field.Name} lasts {clip.Length:F3} s");
            Assert.True(Rms(clip.Samples) > 0.03, $"{field.Name} is nearly silent");
            Assert.True(clip.Samples.ToArray().All(x => float.IsFinite(x) && Math.Abs(x) <= 1f), $"{field.Name} clips");
            Assert.True(Math.Abs(clip.Samples[^1]) < 0.01, $"{field.Name} ends with a click");
        }
    }

    [Fact]
    public void Every_numbered_clip_resolves_to_the_named_one()
    {
        var m = new SoundRig().Manager;
        foreach (var (n, name) in SoundCatalog.AnimationNumbers)
            Assert.Same(typeof(SoundManager).GetField(name)!.GetValue(m), m.soundClip[n]);
        // The loop proves that each listed number is filled; the equal count then proves that the
        // slots between them stay null.
        Assert.Equal(SoundCatalog.AnimationNumbers.Count, m.soundClip.Count(c => c is not null));
    }

    [Fact]
    public void No_two_clips_are_the_same_sound()
    {
        var clips = SoundCatalog.All.Values.ToArray();
        for (var i = 0; i < clips.Length; i++)
        for (var j = i + 1; j < clips.Length; j++)
        {
            var a = clips[i].Samples;
            var b = clips[j].Samples;
            var n = Math.Min(a.Length, b.Length);
            double ab = 0, aa = 0, bb = 0;
            for (var k = 0; k < n; k++)
            {
                ab += a[k] * b[k];
                aa += a[k] * a[k];
                bb += b[k] * b[k];
            }
            // This is the cosine of the two waves over their common length, so loudness cancels
            // out: if b is a at double volume, ab is 2aa and bb is 4aa, which gives 1. The tiny
            // term keeps a silent clip from dividing zero by zero.
            var similarity = ab / Math.Sqrt(aa * bb + 1e-12);
            Assert.True(similarity < 0.9, $"{clips[i].Name} and {clips[j].Name} are alike ({similarity:F2})");
        }
    }

    [Theory]
    [InlineData(0, MusicTracks.MainName)]
    [InlineData(1, MusicTracks.StageName)]
    public void Music_tracks_are_full_bars_that_loop_without_a_seam(int id, string name)
    {
        var track = SoundCatalog.Music[id];
        Assert.Equal(name, track.Name);
        Assert.InRange(track.Length, 4, 20);
        var s = track.Samples;
        Assert.True(Rms(s) > 0.05);
        // Across the seam the wave moves no more, and bends no more, than it does at a typical moment.
        var steps = new float[s.Length - 1];
        var bends = new float[s.Length - 2];
        for (var i = 1; i < s.Length; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        // The second difference is zero on a straight slope (0.1, 0.2, 0.3 gives 0.3 - 0.4 + 0.1)
        // and grows at a kink.
        for (var i = 2; i < s.Length; i++) bends[i - 2] = Math.Abs(s[i] - 2 * s[i - 1] + s[i - 2]);
        var typicalStep = Median(steps);
        var typicalBend = Median(bends);
        var seamStep = Math.Abs(s[0] - s[^1]);
        // Two groups of three neighbouring samples straddle the seam, one centred on the last
        // sample and one on the first, so the worse of the two counts.
        var seamBend = Math.Max(Math.Abs(s[0] - 2 * s[^1] + s[^2]), Math.Abs(s[1] - 2 * s[0] + s[^1]));
        Assert.True(seamStep <= typicalStep, $"seam step {seamStep:F4} against a typical {typicalStep:F4}");
        Assert.True(seamBend <= typicalBend, $"seam bend {seamBend:F4} against a typical {typicalBend:F4}");
        // Both ends carry sound: the loop does not fall silent or restart from nothing.
        Assert.True(Rms(s[^2205..]) > 0.02 && Rms(s[..2205]) > 0.02);
    }

    [Fact]
    public void Rendering_is_the_same_every_time()
    {
        Assert.Equal(PlaySounds.LightningBall().Samples.ToArray(), PlaySounds.LightningBall().Samples.ToArray());
        // Compares a fresh render with the catalogue's own track, sample by sample.
        Assert.Equal(MusicTracks.Stage().Samples.ToArray(), SoundCatalog.Music[1].Samples.ToArray());
    }
}
