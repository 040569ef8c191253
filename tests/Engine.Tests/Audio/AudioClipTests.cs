/*
 * Checks how a clip built from a render function fills its samples when they are read, can release
 * them and renders them again on the next read, while a clip built from a given array refuses the
 * release and keeps its data.
 */
using Cluckshot.Engine.Audio;

namespace Cluckshot.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_rendered_clip_lets_go_of_its_samples_keeps_its_length_and_renders_the_same_again()
    {
        var renders = 0;
        var clip = new AudioClip("tone", () =>
        {
            Interlocked.Increment(ref renders);
            // Stereo, with a value out of range that the clip clamps.
            return [0.5f, -0.25f, 2f, 0.1f, 0.3f, -0.3f];
        }, 8000, channels: 2);
        Assert.False(clip.ReleaseSamples());
        var first = clip.Samples.ToArray();
        Assert.Equal(1f, first[2]);

        Assert.True(clip.ReleaseSamples());
        Assert.False(clip.IsRendered);
        // Six interleaved values in two channels make 3 frames, still known after the release
        // without a second render, as the counter shows.
        Assert.Equal(3, clip.SampleFrames);
        Assert.Equal(3f / 8000, clip.Length);
        Assert.Equal(1, renders);

        Assert.Equal(first, clip.Samples.ToArray());
        Assert.Equal(2, renders);
        Assert.True(clip.IsRendered);
    }

    [Fact]
    public void A_clip_made_from_given_samples_keeps_them()
    {
        var clip = new AudioClip("given", [0.1f, 0.2f], 8000);
        Assert.False(clip.ReleaseSamples());
        Assert.True(clip.IsRendered);
        Assert.Equal([0.1f, 0.2f], clip.Samples.ToArray());
    }
}
