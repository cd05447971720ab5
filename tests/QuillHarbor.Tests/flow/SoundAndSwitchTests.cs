/*
 * Checks the sound, music and notification switches and what the game plays as a result, using an
 * audio recorder in place of real output. Every test starts the game to home, so the music has
 * already been started. Audio.Played is the history of sounds started, while Audio.Players shows
 * what each player holds and whether it is playing now.
 */
using QuillHarbor.Engine.Input;
using QuillHarbor.Engine.Visuals;
using QuillHarbor.Settings;
using QuillHarbor.Tests.Data;

namespace QuillHarbor.Tests.Flow;

[Collection(SingleInstanceCollection.Name)]
public sealed class SoundAndSwitchTests
{
    [Fact]
    public void A_new_player_has_every_switch_on_and_hears_the_music_from_the_start()
    {
        using var run = new GameAppRun().StartToHome();
        var settings = GameSetting.Instance!;
        Assert.True(settings.SoundOn);
        Assert.True(settings.MusicOn);
        Assert.True(settings.NotificaitonOn);
        // Single also proves that nothing but the music was played on the way to home.
        var music = Assert.Single(run.Audio.Played);
        Assert.Equal(BGMControl.MusicClip, music.ClipName);
        Assert.True(music.Loop);
    }

    [Fact]
    public void Turning_music_off_stops_it_and_turning_it_on_plays_it_again_from_the_start()
    {
        using var run = new GameAppRun().StartToHome();
        var changes = new List<(string, bool)>();
        GameSetting.Instance!.SettingChange += (name, on) => changes.Add((name, on));
        var player = run.Audio.Players.Single(p => p.Clip?.Name == BGMControl.MusicClip);

        GameSetting.Instance.MusicOn = false;
        Assert.False(player.IsPlaying);
        GameSetting.Instance.MusicOn = true;
        Assert.True(player.IsPlaying);
        // One start comes from the launch and one from switching the music on, so it is played
        // anew rather than resumed.
        Assert.Equal(2, run.Audio.Played.Count(p => p.ClipName == BGMControl.MusicClip));
        Assert.Equal([(GameSetting.Music, false), (GameSetting.Music, true)], changes);
        Assert.Equal(1, run.Store.GetInt(GameSetting.MusicSettingKey));
    }

    [Fact]
    public void With_sound_off_no_effect_or_click_plays_while_the_music_goes_on()
    {
        using var run = new GameAppRun().StartToHome();
        // Clearing empties only the history; the music's player is still found in Players below.
        run.Audio.Clear();
        GameSetting.Instance!.SoundOn = false;
        // Effects, interface sounds by kind and interface sounds by name are three ways in, and
        // each has to obey the switch.
        SoundManager.Instance!.PlayAudioEffect("word_right", false);
        SoundManager.Instance.PlayUISoundEffect(UIAFX.ui_click);
        SoundManager.Instance.PlayUIAudio("click");
        Assert.Empty(run.Audio.Played);
        Assert.True(run.Audio.Players.Single(p => p.Clip?.Name == BGMControl.MusicClip).IsPlaying);
    }

    [Fact]
    public void A_second_effect_replaces_the_first_and_a_click_does_not_cut_an_effect()
    {
        using var run = new GameAppRun().StartToHome();
        var sounds = SoundManager.Instance!;
        sounds.PlayAudioEffect("word_right", false);
        sounds.PlayAudioEffect("win", false);
        var effect = sounds.audioSourceEffect!;
        Assert.Equal("win", effect.Clip!.Name);
        Assert.Equal(SoundManager.EffectVolume, effect.Volume);

        sounds.PlayUISoundEffect(UIAFX.next_click);
        Assert.True(effect.IsPlaying);
        // The effect source still holds win, so the click was played elsewhere. The kind
        // next_click uses the clip named play, the same as play_click.
        Assert.Equal("win", effect.Clip!.Name);
        Assert.Equal("play", run.Audio.Played[^1].ClipName);
        Assert.Equal(SoundManager.InterfaceVolume, run.Audio.Played[^1].Volume);
    }

    [Fact]
    public void A_button_with_its_click_kind_plays_that_click_when_tapped()
    {
        using var run = new GameAppRun().StartToHome();
        var canvas = run.Host.CreateCanvas("Overlay", sortingOrder: 50);
        var buttonObject = canvas.CreateChild("Play");
        buttonObject.Rect.SizeDelta = new System.Numerics.Vector2(300, 120);
        buttonObject.AddComponent<Image>();
        buttonObject.AddComponent<Button>();
        buttonObject.AddComponent<AFXButton>().UIAFXType = UIAFX.play_click;
        // A frame passes so that the new button has been through the host's loop before the tap;
        // clearing afterwards leaves only the click in the history.
        run.Host.RunFrame();
        run.Audio.Clear();
        run.Host.Tap(buttonObject);
        Assert.Equal(["play"], run.Audio.PlayedNames);
    }
}
