/*
 * Checks the mixer: a tree of named groups whose volumes are set in decibels through exposed
 * parameters. Setting a parameter changes the gain of its group, and a group's linear volume
 * multiplies the gains from that group up to the master. Nearly every test starts from the default
 * mixer with its three groups, so the expected numbers depend on each parameter starting at 0 dB.
 */
namespace Plateful.Platform.Tests.Audio;

public class AudioMixerTests
{
    [Fact]
    public void Default_mixer_has_master_with_three_groups_each_exposed_at_0_dB()
    {
        AudioMixer mixer = AudioMixer.CreateDefault();

        Assert.Equal("Master", mixer.Master.Name);
        Assert.Equal(["Music", "SFX", "DynamicUI_SFX"], mixer.Master.Children.Select(g => g.Name));
        foreach (string name in (string[])["Music", "SFX", "DynamicUI_SFX"])
        {
            Assert.Same(mixer.Master, mixer.FindGroup(name)!.Parent);
            Assert.True(mixer.GetFloat(name, out float dB));
            Assert.Equal(0f, dB);
            Assert.Equal(1f, mixer.LinearVolume(mixer.FindGroup(name)!));
        }
    }

    /// <summary>
    /// "music" differs from the exposed name in case, and "Master" is a group that the default
    /// mixer does not expose, so the existence of a group is not enough for its name to work as a
    /// parameter.
    /// </summary>
    [Theory]
    [InlineData("music")]
    [InlineData("Master")]
    [InlineData("Voices")]
    [InlineData("")]
    public void Unknown_parameters_are_neither_set_nor_read(string name)
    {
        AudioMixer mixer = AudioMixer.CreateDefault();

        Assert.False(mixer.SetFloat(name, -20));
        Assert.False(mixer.GetFloat(name, out float dB));
        Assert.Equal(0f, dB);
        Assert.All(mixer.Groups, g => Assert.Equal(1f, mixer.LinearVolume(g)));
    }

    /// <summary>
    /// Gain is 10^(dB / 20), so -20 gives 0.1 and -50 gives 10^-2.5 = 0.0031623. From -80 down the
    /// gain is exactly 0, where the formula would still give 0.0001; -79.9 shows that the cut comes
    /// at -80 and not before.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-50f, 0.0031623f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-79.9f, 0.000101f)]
    [InlineData(-80f, 0f)]
    [InlineData(-100f, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void Parameter_sets_the_group_gain_in_dB(float dB, float linear)
    {
        AudioMixer mixer = AudioMixer.CreateDefault();

        Assert.True(mixer.SetFloat("SFX", dB));

        Assert.True(mixer.GetFloat("SFX", out float read));
        // The level is read back as it was set, even at -100 or minus infinity; the floor applies
        // to the gain and not to the stored value.
        Assert.Equal(dB, read);
        Assert.Equal(linear, mixer.LinearVolume(mixer.FindGroup("SFX")!), 5);
        Assert.Equal(1f, mixer.LinearVolume(mixer.FindGroup("Music")!));
    }

    [Fact]
    public void Gain_is_the_product_along_the_chain_up_to_the_master()
    {
        AudioMixer mixer = AudioMixer.CreateDefault();
        AudioMixerGroup music = mixer.FindGroup("Music")!;
        AudioMixerGroup jingles = mixer.AddGroup("Jingles", music);
        // A parameter's name need not match its group: this one drives Master.
        mixer.ExposeParameter("MasterVolume", mixer.Master);
        mixer.ExposeParameter("Jingles", jingles);

        mixer.SetFloat("MasterVolume", -6.0206f);
        mixer.SetFloat("Music", -20f);
        mixer.SetFloat("Jingles", 6.0206f);

        // 0.5 from the master, 0.1 from Music and 2 from Jingles make 0.1. SFX below has no change
        // of its own and takes just the master's 0.5.
        Assert.Equal(0.5f * 0.1f * 2f, mixer.LinearVolume(jingles), 5);
        Assert.Equal(0.05f, mixer.LinearVolume(music), 5);
        Assert.Equal(0.5f, mixer.LinearVolume(mixer.FindGroup("SFX")!), 5);

        mixer.SetFloat("MasterVolume", -80f);
        // A silent master gives exact zero, which the boost on Jingles cannot lift.
        Assert.Equal(0f, mixer.LinearVolume(jingles));
    }

    /// <summary>
    /// Minus infinity is a legal level, meaning silence, but plus infinity and NaN would spoil each
    /// product they enter. The earlier -10 must survive the refused call.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Values_that_are_not_a_level_are_refused_and_change_nothing(float dB)
    {
        AudioMixer mixer = AudioMixer.CreateDefault();
        mixer.SetFloat("Music", -10);

        Assert.False(mixer.SetFloat("Music", dB));
        Assert.True(mixer.GetFloat("Music", out float read));
        Assert.Equal(-10f, read);
    }

    [Fact]
    public void Groups_and_parameters_are_unique_and_belong_to_one_mixer()
    {
        AudioMixer mixer = AudioMixer.CreateDefault();
        AudioMixer other = AudioMixer.CreateDefault();

        Assert.Throws<ArgumentException>(() => mixer.AddGroup("SFX"));
        Assert.Throws<ArgumentException>(() => mixer.ExposeParameter("SFX", mixer.Master));
        // A group of another mixer is refused both as a parent and as the subject of a volume
        // question, even though both mixers have a group named Master.
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("X", other.Master));
        Assert.Throws<ArgumentException>(() => mixer.LinearVolume(other.Master));
    }
}
