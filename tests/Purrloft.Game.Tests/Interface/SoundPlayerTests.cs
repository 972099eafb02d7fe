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
        Assert.Same(tune, Player.BGMSource);

        Player.BgmSwitch(false);
        Player.PlayBGM("bgm_house", recovery: true);
        Player.PlayBGM("bgm_house", recovery: true);
        Player.SetBGMVolume(0.1f);
        Player.RecoveryBGM();

        var music = Assert.Single(Mixer.Current.Playing, voice => voice.Loops);
        Assert.Equal(("bgm_region_1", SoundPlayer.BGM_VOLUME, true), (music.Clip.Name, music.Volume, music.Muted));
    }

    [Fact]
    public void A_placed_loop_plays_until_it_is_stopped()
    {
        using var game = TestGame.Start();

        var engine = Player.PlayLoopSpaceSound("effect_bus_waiting", game.Root)!;
        game.Wait(5);
        Assert.True(engine.IsPlaying);
        engine.Stop();

        Assert.DoesNotContain(engine, Mixer.Current.Playing);
    }

    [Fact]
    public void With_effects_off_nothing_plays_but_an_unknown_key_is_still_an_error()
    {
        using var game = TestGame.Start();
        game.ExpectError("effect_bark");

        Player.EffectSwitch(false);
        Player.PlaySound("effect_stamp");
        Player.PlaySound("effect_bark");

        Assert.Equal(0, Mixer.Current.TimesPlayed("effect_stamp"));
    }
}
