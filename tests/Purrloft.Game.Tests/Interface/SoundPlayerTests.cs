/*
 * Starts a test game and checks music and effects through the one shared SoundPlayer and the
 * voices that Mixer.Current reports. Tests that play sound start their own game first and dispose
 * of it at the end, because the player is reached through a static property. The comparison of the
 * region tunes needs no game and reads the notes straight from the sound library.
 */
namespace Purrloft.Tests.Interface;

public class SoundPlayerTests
{
    private static SoundPlayer Player => SoundPlayer.Instance;

    [Fact]
    public void The_office_tune_plays_on_between_stages_and_returns_after_a_temporary_track()
    {
        using var game = TestGame.Start();
        Player.PlayBGM("bgm_stage_1");
        var tune = Player.BGMSource!;
        Player.PlayBGM("bgm_stage_2");
        // The same source object, and not just the same clip, shows that the music was not started
        // afresh.
        Assert.Same(tune, Player.BGMSource);

        Player.BgmSwitch(false);
        Player.PlayBGM("bgm_house", recovery: true);
        // Asking twice must not make bgm_house itself the track to come back to.
        Player.PlayBGM("bgm_house", recovery: true);
        Player.SetBGMVolume(0.1f);
        Player.RecoveryBGM();

        // A single looping voice also proves that the temporary track has gone. It is still muted
        // because the switch was turned off before the track changed.
        var music = Assert.Single(Mixer.Current.Playing, voice => voice.Loops);
        // The office tune comes back at the volume the temporary track was left at, as under a pop-up still open.
        Assert.Equal(("bgm_region_1", 0.1f, true), (music.Clip.Name, music.Volume, music.Muted));
    }

    /// <summary>
    /// Stages 9 and 10 lie on either side of the change from one tune to the next.
    /// </summary>
    [Theory]
    [InlineData(7, "bgm_region_2")]
    [InlineData(9, "bgm_region_2")]
    [InlineData(10, "bgm_region_3")]
    [InlineData(12, "bgm_region_3")]
    public void The_offices_of_each_region_play_that_region_s_tune(int stage, string tune)
    {
        using var game = TestGame.Start(Saves.BareStage(stage));

        Assert.Equal(tune, Player.BGMSource!.Clip.Name);
    }

    [Fact]
    public void No_region_tune_is_another_played_faster_or_in_another_key()
    {
        // The steps from note to note, which stay the same under a change of tempo or key.
        static float[] Steps(int region)
        {
            var notes = SoundPlayer.Library.Find($"bgm_region_{region}")!.Score.Notes;
            // Notes that start together are put in order of pitch, so the steps do not depend on
            // how the score lists a chord. Pitches 60, 64, 62 give 4, -2, and so do 65, 69, 67.
            var pitches = notes.OrderBy(note => note.Start).ThenBy(note => note.Pitch).Select(n => n.Pitch).ToArray();
            return [.. pitches.Zip(pitches.Skip(1), (a, b) => b - a).Take(64)];
        }

        var tunes = Enumerable.Range(1, 3).Select(Steps).ToList();
        foreach (var (a, b) in ((int, int)[])[(0, 1), (0, 2), (1, 2)])
            Assert.NotEqual(tunes[a], tunes[b]);
    }

    [Fact]
    public void A_placed_loop_plays_until_it_is_stopped()
    {
        using var game = TestGame.Start();

        var engine = Player.PlayLoopSpaceSound("effect_bus_waiting", game.Root)!;
        game.Wait(5);
        Assert.True(engine.IsPlaying);
        engine.Stop();

        // No frame is stepped after Stop, so the voice must leave the mixer at once.
        Assert.DoesNotContain(engine, Mixer.Current.Playing);
    }

    [Fact]
    public void With_effects_off_nothing_plays_but_an_unknown_key_is_still_an_error()
    {
        using var game = TestGame.Start();
        game.ExpectError("effect_bark");

        Player.EffectSwitch(false);
        Player.PlaySound("effect_stamp");
        // The key must be looked up even while effects are off, or this mistake would go
        // unreported.
        Player.PlaySound("effect_bark");

        Assert.Equal(0, Mixer.Current.TimesPlayed("effect_stamp"));
    }
}
