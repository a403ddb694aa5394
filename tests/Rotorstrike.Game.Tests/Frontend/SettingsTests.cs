/*
 * Checks the settings page and the switches for sound, music and full screen, along with what the
 * start scene does on a first run. Most tests open a scene, move a control and compare the stored
 * preference with what the control shows or does. For both sound and music a stored 0 means on and
 * 1 means off, and a fresh store counts as on. The mission music test builds its own host and
 * scene, because there the name of the scene decides the result.
 */
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Scenes;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Frontend;

/// <summary>The settings page: the sensitivity steps, the two sound switches, full screen.</summary>
public class SettingsTests
{
    [Fact]
    public void A_fresh_install_opens_at_step_4_and_stores_its_value()
    {
        using var f = new ScreenFixture();
        f.Open(BuildList.Settings);
        var settings = f.Host.FindObjectOfType<Game.Frontend.Settings>()!;
        Assert.Equal(4, settings.indx);
        // Step 4 of 7 puts the slider at 4 / 7 = 0.571, which the text shows as 57.
        Assert.Equal(4f / 7f, settings.slider!.Value, 4);
        Assert.Equal("57", settings.pt!.Text);
        Assert.Equal(3f, f.Host.Prefs.GetFloat(PrefKeys.Sensitivity));
        Assert.Equal(4, f.Host.Prefs.GetInt(PrefKeys.PlayerIndx));
    }

    /// <summary>
    /// From step 2 up, the sensitivity is the step less 1, so step 5 stores 4. Step 1 stores 0.1
    /// where that rule would give 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1f, 1)]
    [InlineData(2, 1f, 2)]
    [InlineData(3, 2f, 3)]
    [InlineData(4, 3f, 4)]
    [InlineData(5, 4f, 5)]
    [InlineData(6, 5f, 6)]
    [InlineData(7, 6f, 7)]
    public void Each_slider_step_stores_its_sensitivity_and_position(int step, float sensitivity, int playerIndx)
    {
        using var f = new ScreenFixture();
        f.Open(BuildList.Settings);
        var settings = f.Host.FindObjectOfType<Game.Frontend.Settings>()!;
        // Setting the value runs the page's handler at once; the preferences are read back without
        // a frame in between.
        settings.slider!.Value = step / 7f;
        Assert.Equal(step, settings.indx);
        Assert.Equal(sensitivity, f.Host.Prefs.GetFloat(PrefKeys.Sensitivity));
        Assert.Equal(playerIndx, f.Host.Prefs.GetInt(PrefKeys.PlayerIndx));
    }

    [Fact]
    public void Step_0_stores_the_default_keeps_the_old_position_and_the_next_visit_starts_there()
    {
        using var f = new ScreenFixture();
        f.Open(BuildList.Settings);
        var settings = f.Host.FindObjectOfType<Game.Frontend.Settings>()!;
        // This move stores position 6. The move to 0 that follows stores the default sensitivity
        // of 3 but leaves the position at 6.
        settings.slider!.Value = 6f / 7f;
        settings.slider.Value = 0f;
        Assert.Equal(0, settings.indx);
        Assert.Equal(3f, f.Host.Prefs.GetFloat(PrefKeys.Sensitivity));
        Assert.Equal(6, f.Host.Prefs.GetInt(PrefKeys.PlayerIndx));
        Assert.Equal("0", settings.pt!.Text);
        f.Open(BuildList.Settings);
        settings = f.Host.FindObjectOfType<Game.Frontend.Settings>()!;
        Assert.Equal(6, settings.indx);
        // Opening the page applies the step it starts at, so the 5 of step 6 replaces the 3 stored
        // before.
        Assert.Equal(5f, f.Host.Prefs.GetFloat(PrefKeys.Sensitivity));
    }

    [Fact]
    public void The_sound_switch_pressed_twice_is_on_again_with_the_on_look()
    {
        using var f = new ScreenFixture();
        f.OpenSettled(BuildList.Settings);
        var sound = f.Host.FindObjectOfType<SoundMute>()!;
        var button = f.Host.Find("SoundButton")!;
        // Nothing is stored yet, and the button already has its on look.
        Assert.Same(sound.soundOnTxt, sound.sp!.Texture);
        f.Hands.Click(button);
        Assert.Equal(1, f.Host.Prefs.GetInt(PrefKeys.SoundKey));
        Assert.Same(sound.SoundOffTxt, sound.sp.Texture);
        Assert.Equal("SOUND OFF", sound.label!.Text);
        f.Hands.Click(button);
        Assert.Equal(0, f.Host.Prefs.GetInt(PrefKeys.SoundKey));
        Assert.Same(sound.soundOnTxt, sound.sp.Texture);
    }

    [Fact]
    public void A_stored_sound_value_other_than_0_or_1_is_left_alone()
    {
        using var f = new ScreenFixture();
        f.Host.Prefs.SetInt(PrefKeys.SoundKey, 5);
        f.Open(BuildList.Settings);
        // The check swaps 0 and 1; 5 is neither, so it must be kept and not turned into one of
        // them.
        f.Host.FindObjectOfType<SoundMute>()!.SoundCheck();
        Assert.Equal(5, f.Host.Prefs.GetInt(PrefKeys.SoundKey));
    }

    [Fact]
    public void The_music_switch_in_settings_stops_and_starts_the_menu_music()
    {
        using var f = new ScreenFixture();
        // Opening settings directly also brings the menu music, so there is no need to visit the
        // menu first.
        f.OpenSettled(BuildList.Settings);
        var music = f.Host.Find(MusicMute.MenuMusicObject)!.GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying);
        f.Hands.Click(f.Host.Find("MusicButton")!);
        Assert.Equal(1, f.Host.Prefs.GetInt(PrefKeys.MusicKey));
        Assert.False(music.IsPlaying);
        f.Hands.Click(f.Host.Find("MusicButton")!);
        Assert.Equal(0, f.Host.Prefs.GetInt(PrefKeys.MusicKey));
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Menu_music_does_not_start_while_the_music_is_off()
    {
        using var f = new ScreenFixture();
        f.Host.Prefs.SetInt(PrefKeys.MusicKey, 1);
        f.Open(BuildList.Menu);
        // The music object is still made; only its source stays silent.
        Assert.False(f.Host.Find(MusicMute.MenuMusicObject)!.GetComponent<AudioSource>()!.IsPlaying);
    }

    /// <summary>
    /// Level12 and the tutorial are within the switch's reach, while Level20 lies just past the
    /// last level it serves.
    /// </summary>
    [Theory]
    [InlineData("Level12", true)]
    [InlineData("Level20", false)]
    [InlineData("TutorialHelp2", true)]
    public void The_music_switch_in_a_mission_reaches_its_three_music_sources_up_to_level_19(string scene, bool reached)
    {
        // A bare host is used without the game's setup, so a real level name can be given to a
        // small scene with only the music sources and the switch.
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        MusicMute mute = null!;
        host.Scenes.Register(scene, h =>
        {
            foreach (var name in MusicMute.MissionMusicObjects)
            {
                var source = h.CreateObject(name).AddComponent<AudioSource>();
                source.Clip = new AudioClip(name, new float[4410]);
                // The clip is short, so it has to loop: one that ran out by itself would look the
                // same as one stopped by the switch.
                source.Loop = true;
            }
            mute = h.CreateObject("MusicMute").AddComponent<MusicMute>();
        });
        host.Scenes.LoadNow(scene);
        host.RunFrames(1);
        // The sources are started by hand, so all of them are known to play before the switch is
        // used.
        foreach (var name in MusicMute.MissionMusicObjects) host.Find(name)!.GetComponent<AudioSource>()!.Play();
        mute.MusicCheck();
        // The preference changes in every case, even on Level20, where the sources play on; only
        // the effect on them depends on the scene.
        Assert.Equal(1, host.Prefs.GetInt(PrefKeys.MusicKey));
        foreach (var name in MusicMute.MissionMusicObjects)
            Assert.Equal(!reached, host.Find(name)!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void The_full_screen_button_flips_the_window_and_says_which_mode_is_on()
    {
        using var f = new ScreenFixture();
        f.OpenSettled(BuildList.Settings);
        var full = f.Host.FindObjectOfType<FullScreenSwitch>()!;
        // The window does not start in full screen, so one click must end there with the label
        // saying so.
        f.Hands.Click(f.Host.Find("FullScreenButton")!);
        Assert.True(f.Host.Screen.FullScreen);
        Assert.Equal(FullScreenSwitch.OnText, full.label!.Text);
    }

    [Fact]
    public void The_first_start_goes_full_screen_a_second_in_and_later_starts_leave_it()
    {
        using var f = new ScreenFixture();
        f.Open(BuildList.Start);
        Assert.False(f.Host.Screen.FullScreen);
        f.Host.RunSeconds(1.1f);
        Assert.True(f.Host.Screen.FullScreen);
        Assert.Equal(1, f.Host.Prefs.GetInt(PrefKeys.EnableFullScreen));
        // The window is put back by hand. The stored EnableFullScreen must now keep the second
        // start from switching it again, even after the same wait.
        f.Host.Screen.FullScreen = false;
        f.Open(BuildList.Start);
        f.Host.RunSeconds(1.1f);
        Assert.False(f.Host.Screen.FullScreen);
    }

    [Fact]
    public void The_start_scene_seeds_the_first_run_and_opens_the_menu_after_its_wait()
    {
        using var f = new ScreenFixture();
        f.Open(BuildList.Start);
        Assert.Equal(1, f.Host.Prefs.GetInt(PrefKeys.FirstTimes));
        // The very first start waits for the welcome gift to be claimed; the wait counts from then.
        f.Host.RunSeconds(1f);
        var gift = Game.Rewards.WelcomeGiftPage.instance!;
        Assert.True(gift.GameObject.ActiveSelf);
        gift.claimBtnClick();
        // Stopping 0.2 seconds short of the wait shows that the menu does not open early; the step
        // after it covers the rest.
        f.Host.RunSeconds(Game.Ads.AdManager.MenuWaitSeconds - 0.2f);
        Assert.Equal(BuildList.Start, f.Scene);
        Assert.True(f.Host.RunUntil(() => f.Scene == BuildList.Menu, 1f));
    }
}
